using static Gloamvault.Art.Instruments;

namespace Gloamvault;

/// <summary>
/// The Hollow House: a music box running down, bowed glass and low strings in G harmonic minor, whose raised seventh
/// never quite comes home, over a house that ticks and settles in the dark.
/// </summary>
internal static class HollowMusic
{
    private const float Beat = 1.25f;

    /// <summary>Four bars of six beats, with one chord to a bar.</summary>
    private const float Verse = 24 * Beat;
    private const float Swell = 9;

    /// <summary>
    /// The strings' open fifth under the whole chapter, sinking now and then to the sixth and lifting to the fifth
    /// degree, where the house's one sharp note waits.
    /// </summary>
    private const string Bow =
        "G1+D2 G1+D2 Eb2+Bb2 G1+D2 G1+D2+G2 D2+A2 G1+D2 C2+G2 "
        + "G1+D2 Eb2+Bb2 G1+D2 G1+D2 D2+A2 G1+D2+Bb2 C2+G2 G1+D2 "
        + "G1+D2 G1+D2 Eb2+Bb2 C2+G2 G1+D2 D2+A2 G1+D2 G1+D2+D3";

    public static SequencedClip Drone() => SequencedClip.Held(LowStrings, Swell, 0.4f, Bow);

    /// <summary>A lullaby on a music box, wound once and left to run down, with glass taking up what it drops.</summary>
    public static SequencedClip WindingDown() =>
        new(
            4 * Verse,
            score =>
            {
                const string Lullaby =
                    "D5 . Bb4 . G4 . D5 . Bb4 . G4 . | Eb5 . C5 . G4 . Eb5 . D5 . C5 . "
                    + "| F#5 . D5 . A4 . C5 . Bb4 . A4 . | G4 . . . . . D4 . . . . . "
                    + "| G5 . Eb5 . Bb4 . G5 . Eb5 . Bb4 . | C5 . Eb5 . G5 . F#5 . Eb5 . C5 . "
                    + "| A4 . C5 . Eb5 . D5 . C5 . A4 . | F#4 . A4 . D5 . . . C5 . . .";
                score.Play(MusicBox, at: 0, Beat / 2, volume: 0.5f, Lullaby);
                score.Play(
                    LowStrings,
                    at: 0,
                    6 * Beat,
                    volume: 0.2f,
                    "G2+D3+Bb3 C3+G3+Eb4 D3+A3+F#3 G2+D3+Bb3 Eb3+Bb3+G3 C3+G3+Eb4 A2+Eb3+C4 D3+A3+F#3"
                );

                // The spring slackens: the same tune, a beat to a note and with gaps, until the glass carries it.
                score.Play(
                    MusicBox,
                    at: 2 * Verse,
                    Beat,
                    volume: 0.45f,
                    "D5 . Bb4 . G4 . | Eb5 . . C5 . . | F#5 . . . D5 . | . . . . . ."
                );
                score.Play(BowedGlass, at: 2 * Verse, 3 * Beat, volume: 0.28f, ". . D5 . | C5 . Bb4 . | A4 . . .");
                score.Play(
                    LowStrings,
                    at: 2 * Verse,
                    6 * Beat,
                    volume: 0.18f,
                    "G2+D3+Bb3 C3+G3+Eb4 D3+A3+C4 Eb3+Bb3+G3 C3+G3+Eb4 A2+Eb3+C4 D3+A3+F#3 G2+D3"
                );
                score.Play(BowedGlass, at: 3 * Verse, 3 * Beat, volume: 0.26f, "G5 . F#5 . | Eb5 . D5 . | . . . .");
                score.Play(MusicBox, at: 3 * Verse + 12 * Beat, 2 * Beat, volume: 0.35f, "G4 . . D4 . . ");
            }
        );

    /// <summary>Glass bowed in the next room, the strings under it, and a music box that plays three notes and stops.</summary>
    public static SequencedClip Candles() =>
        new(
            4 * Verse,
            score =>
            {
                score.Play(
                    LowStrings,
                    at: 0,
                    6 * Beat,
                    volume: 0.2f,
                    "Eb3+Bb3+G3 C3+G3+Eb4 G2+D3+Bb3 D3+A3+F#3 Eb3+Bb3+G3 A2+Eb3+C4 C3+G3+Eb4 D3+A3+F#3"
                );
                score.Play(
                    BowedGlass,
                    at: 0,
                    3 * Beat,
                    volume: 0.3f,
                    ". . Bb4 . | C5 . Eb5 . | D5 . . . | F#4 . A4 . | G4 . . . | C5 . A4 . | G4 . Eb5 . | D5 . . ."
                );
                score.Play(MusicBox, at: Verse + 3 * Beat, Beat / 2, volume: 0.4f, "G5 Eb5 D5 . . . . . . . . .");
                score.Play(MusicBox, at: 2 * Verse + 9 * Beat, Beat / 2, volume: 0.4f, "F#5 D5 A4 . . . . . . . . .");
                score.Play(
                    LowStrings,
                    at: 2 * Verse,
                    6 * Beat,
                    volume: 0.18f,
                    "C3+G3+Eb4 G2+D3+Bb3 A2+Eb3+C4 D3+A3+F#3 Eb3+Bb3+G3 C3+G3+Eb4 D3+A3+C4 G2+D3+Bb3"
                );
                score.Play(
                    BowedGlass,
                    at: 2 * Verse,
                    3 * Beat,
                    volume: 0.28f,
                    "Eb5 . D5 . | C5 . . . | . . Bb4 . | A4 . . . | G4 . Bb4 . | Eb5 . . . | D5 . C5 . | Bb4 . . ."
                );
            }
        );

    /// <summary>The house itself: a slow clock in another room, boards that settle, a draught under the door, a drip.</summary>
    public static SequencedClip House()
    {
        const float Length = 200;
        return new(
            Length,
            score =>
            {
                // A tall clock two rooms away, heard for a while and then lost under the wind.
                score.Scatter(
                    Foley.Click(2.2f).Repeated(16, 0.7f, 0.02f).Muffled(1200),
                    from: 3,
                    until: Length - 20,
                    every: (34, 52),
                    volume: 0.18f
                );
                score.Scatter(
                    Foley.Wind(12, howl: 0.08f).Swelling(0, 1, 0.7f, 0).Muffled(1400),
                    from: 0,
                    until: Length - 6,
                    every: (9, 13),
                    volume: 0.2f
                );
                score.Scatter(
                    Foley.Creak(1.6f, size: 5).Muffled(1000),
                    from: 14,
                    until: Length - 4,
                    every: (26, 48),
                    volume: 0.14f
                );
                score.Scatter(
                    Foley.Drip(1.2f).Repeated(4, 0.6f, 0.3f).Muffled(2400),
                    from: 40,
                    until: Length - 6,
                    every: (38, 64),
                    volume: 0.1f
                );
            }
        )
        {
            Echo = 0.45f,
        };
    }
}
