/*
 * Builds four clips: a sustained drone, two tunes and a sea ambience scattered at uneven
 * intervals. The tunes share a grid of Beat and Verse, and each part gives its start and the
 * length of one step, so the number of steps in its string decides where it ends. A dot takes up a
 * step without a new note, a plus sounds notes together, and a bar line takes no time.
 */
using static Gloamvault.Art.Instruments;

namespace Gloamvault;

/// <summary>The Drowned Coast: harp, wooden flute and a far-off bell in D Dorian, over an open fifth and the sea.</summary>
internal static class CoastMusic
{
    private const float Beat = 1;

    /// <summary>Four bars of eight beats, with one chord to a bar.</summary>
    private const float Verse = 32 * Beat;
    /// <summary>
    /// Equals one bar of eight beats, so the pads change chord with the bar. Changing Beat alone
    /// would pull them out of step with the other parts.
    /// </summary>
    private const float Swell = 8;

    public static SequencedClip Drone() => SequencedClip.Held(Pad, Swell, 0.5f, "D2+A2 D3+A2 D2+A2 D3+A3 D2+A2 D3+A2");

    public static SequencedClip Lanterns() =>
        new(
            3 * Verse,
            score =>
            {
                // Thirty-two steps of one beat fill exactly one Verse, so three copies last the
                // whole clip of 96.
                const string Rocking =
                    "D3 A3 E4 F4 . . . . | C3 G3 D4 E4 . . . . | G2 D3 A3 B3 . . . . | D3 A3 D4 E4 . . . .";
                score.Play(Harp, at: 0, Beat, volume: 0.65f, $"{Rocking} {Rocking} {Rocking}");
                score.Play(Flute, at: Verse, 2 * Beat, volume: 0.42f, ". A4 D5 E5 | G5 E5 . . | . D5 B4 G4 | A4 . . .");
                // Seven chords of 8 run from 32 to 88, which leaves the last bar without the pad.
                score.Play(Pad, at: Verse, Swell, volume: 0.16f, "F4+A4 E4+G4 D4+B3 D4+A4 F4+A4 E4+G4 D4+G4");
                score.Play(
                    Celesta,
                    at: 2 * Verse,
                    Beat,
                    volume: 0.5f,
                    ". . . . A5 . F5 E5 | . . . . G5 . E5 D5 | . . . . B4 D5 . E5 | . . D5"
                );
                score.Play(Bell, at: 0, Verse, volume: 0.22f, "D4 A3 D4");
            }
        );

    public static SequencedClip SlackWater() =>
        new(
            3 * Verse,
            score =>
            {
                const string Ebbing =
                    "A3 . E4 . C4 . . . | G3 . D4 . B3 . . . | F3 . C4 . A4 . G4 . | D3 . A3 . E4 . . .";
                // Eight chords of 8 cover 0 to 64, so the pad gives way just as the flute enters.
                score.Play(Pad, at: 0, Swell, volume: 0.18f, "A3+E4 G3+D4 F3+C4 A3+D4 A3+E4 G3+B3 F3+A3 A3+D4");
                score.Play(Celesta, at: 0, 2 * Beat, volume: 0.5f, ". E5 . A5 | . G5 D5 . | . C5 . E5 | D5 . . .");
                score.Play(Harp, at: Verse, Beat, volume: 0.65f, $"{Ebbing} {Ebbing}");
                score.Play(
                    Flute,
                    at: 2 * Verse,
                    2 * Beat,
                    volume: 0.42f,
                    "E5 . C5 A4 | B4 D5 . . | C5 A4 G4 E4 | D4 . . ."
                );
                score.Play(Bell, at: Verse, Verse, volume: 0.2f, "A3 D4");
            }
        );

    public static SequencedClip Shore()
    {
        const float Length = 200;
        return new(
            Length,
            score =>
            {
                score.Scatter(Foley.Wave(), from: 0, until: Length - 4, every: (3.5f, 6), volume: 0.5f);
                // A gust of 12 that starts near 191 ends after 200, so the wind carries over the
                // clip's end.
                score.Scatter(
                    Foley.Wind(12).Swelling(0, 1, 0.7f, 0),
                    from: 1,
                    until: Length - 9,
                    every: (7, 12),
                    volume: 0.3f
                );
                score.Scatter(Foley.Gull().Muffled(2600), from: 9, until: Length - 4, every: (17, 35), volume: 0.16f);
                score.Scatter(
                    Foley.Creak(1.2f, size: 3).Muffled(1500),
                    from: 15,
                    until: Length - 4,
                    every: (20, 40),
                    volume: 0.12f
                );
            }
        )
        {
            Echo = 0.25f,
        };
    }
}
