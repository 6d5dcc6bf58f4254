namespace Gloamvault.Art;

public static partial class Foley
{
    /// <summary>Small bells, one after another. D, E, G and A agree with all of the music.</summary>
    /// <param name="notes">Such as "D5 A5 D6"; see <see cref="Notes"/>.</param>
    /// <param name="step">Seconds from one note to the next.</param>
    public static Sound Chime(string notes, float step = 0.09f) => Tune(Instruments.Celesta, notes, step);

    /// <summary>A few notes on any instrument.</summary>
    public static Sound Tune(Instrument instrument, string notes, float step = 0.12f) =>
        Notes
            .Read(notes)
            .Select(note => instrument(Notes.Hertz(note.Key)).At(note.Step * step))
            .Aggregate((a, b) => a + b);

    /// <summary>A ship's or a tower's bell.</summary>
    public static Sound Bell(string note = "A4") => Tune(Instruments.Bell, note);

    public static Sound Gong(float size = 1) =>
        Metal(14 * size, ring: 4.5f) + Metal(6 * size, ring: 3) * 0.5f + Thud(4) * 0.5f;

    /// <summary>The glitter of something magic.</summary>
    public static Sound Shimmer(float seconds) =>
        (
            Notes
                .Read("A6 D7 E7 A7")
                .Select(note =>
                    Instruments.Celesta(Notes.Hertz(note.Key)).Repeated(seconds, 4, 1).At(0.04f * note.Step)
                )
                .Aggregate((a, b) => a + b)
            + Steam(seconds).Swelling(0, 1, 0.4f, 0) * 0.15f
        ).Swelling(0.4f, 1, 0.6f, 0.2f);

    /// <summary>The game's own flourish for a puzzle that is solved.</summary>
    public static Sound Solved() => Tune(Instruments.Harp, "D4 A4 D5 E5 A5", 0.075f) + Chime("A5+D6").At(0.38f) * 0.6f;
}
