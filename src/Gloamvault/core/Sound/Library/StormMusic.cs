using static Gloamvault.Art.Instruments;

namespace Gloamvault;

/// <summary>
/// Brass and Thunder: hammered dulcimer, a far-off horn, a reed organ and a singing saw in B Phrygian, over the reed
/// organ's open fifth and a storm that never quite arrives.
/// </summary>
internal static class StormMusic
{
    private const float Beat = 1.2f;

    /// <summary>Four bars of six beats, with one chord to a bar.</summary>
    private const float Verse = 24 * Beat;
    private const float Swell = 8;

    /// <summary>
    /// The fifth under the whole chapter, leaning now and then on the sixth, the seventh and the fourth. The flat second
    /// is left to the tunes: under them, against whatever they play, it would grind.
    /// </summary>
    private const string Bellows =
        "B1+F#2 B1+F#2 A1+E2 B1+F#2 B1+F#2+B2 G1+D2 B1+F#2 B1+F#2 "
        + "G1+D2 B1+F#2 B1+F#2 A1+E2 B1+F#2+D3 B1+F#2 E2+B2 B1+F#2 "
        + "B1+F#2 E2+B2 B1+F#2 B1+F#2 A1+E2 A1+E2 B1+F#2 B1+F#2+B2";

    public static SequencedClip Drone() => SequencedClip.Held(Harmonium, Swell, 0.45f, Bellows);

    /// <summary>A dulcimer turning over like a slow engine, a horn's falling answer, and the saw above the storm.</summary>
    public static SequencedClip Gauges() =>
        new(
            4 * Verse,
            score =>
            {
                const string Turning = "B2 F#3 D4 . . . | C3 G3 E4 . . . | A2 E3 C4 . . . | B2 F#3 B3 . . .";
                const string Climbing = "B2 . F#3 . D4 C4 | G2 . D3 . B3 A3 | E3 . B3 . G4 . | F#3 . C4 . B3 .";
                score.Play(Dulcimer, at: 0, Beat, volume: 0.55f, $"{Turning} {Climbing} {Turning}");
                score.Play(
                    Harmonium,
                    at: Verse,
                    6 * Beat,
                    volume: 0.2f,
                    "B2+F#3+D4 G2+D3+B3 E3+B3+G4 F#3+C4+A4 B2+F#3+D4 C3+G3+E4 A2+E3+C4 B2+F#3+D4"
                );
                score.Play(Horn, at: Verse, 2 * Beat, volume: 0.4f, ". F#4 G4 | F#4 . E4 | D4 . C4 | B3 . .");
                score.Play(Horn, at: 2 * Verse, 2 * Beat, volume: 0.4f, ". . B3 | D4 . E4 | F#4 . G4 | F#4 . .");
                score.Play(SingingSaw, at: 2 * Verse, 3 * Beat, volume: 0.3f, ". . . . | F#5 . E5 . | D5 . . .");
                score.Play(
                    Dulcimer,
                    at: 3 * Verse,
                    Beat,
                    volume: 0.5f,
                    "B3 . . F#4 . . | C4 . . G4 . . | A3 . . E4 . C4 | B3 . . . . ."
                );
                score.Play(Harmonium, at: 3 * Verse, 6 * Beat, volume: 0.18f, "B2+F#3+D4 C3+G3+E4 A2+E3+C4 B2+F#3");
            }
        );

    /// <summary>The saw and the organ alone, then single notes falling like the first drops, and the horn far off.</summary>
    public static SequencedClip StormLight() =>
        new(
            4 * Verse,
            score =>
            {
                score.Play(
                    Harmonium,
                    at: 0,
                    6 * Beat,
                    volume: 0.2f,
                    "G2+D3+B3 E3+B3+G4 C3+G3+E4 B2+F#3+D4 G2+D3+B3 A2+E3+C4 C3+G3+E4 B2+F#3+D4"
                );
                score.Play(SingingSaw, at: 0, 3 * Beat, volume: 0.3f, ". . B4 . | . . G5 . | . F#5 . E5 | F#5 . . .");
                score.Play(
                    Dulcimer,
                    at: Verse,
                    Beat,
                    volume: 0.5f,
                    ". . D5 . . B4 | . . E5 . G4 . | . C5 . . E5 . | . . F#4 . . ."
                        + " | . D5 . . A4 . | . . C5 . . E4 | G4 . . E5 . . | . F#4 . . B4 ."
                );
                score.Play(Horn, at: 2 * Verse, 2 * Beat, volume: 0.38f, "D4 . C4 | B3 . . | A3 . B3 | C4 . B3");
                score.Play(
                    Harmonium,
                    at: 2 * Verse,
                    6 * Beat,
                    volume: 0.2f,
                    "A2+E3+C4 G2+D3+B3 A2+E3+C4 C3+G3+E4 E3+B3+G4 C3+G3+E4 D3+A3+F#4 B2+F#3+B3"
                );
                score.Play(
                    Dulcimer,
                    at: 3 * Verse,
                    Beat,
                    volume: 0.5f,
                    "E3 B3 E4 G4 . . | C3 G3 C4 E4 . . | D3 A3 D4 F#4 . . | B2 F#3 B3 . . ."
                );
                score.Play(SingingSaw, at: 3 * Verse, 3 * Beat, volume: 0.26f, ". . B4 . | C5 . B4 .");
            }
        );

    /// <summary>The storm outside and the works within: far thunder, steam, knocking pipes and ticking metal.</summary>
    public static SequencedClip Works()
    {
        const float Length = 210;
        return new(
            Length,
            score =>
            {
                // Two storms' worth of thunder, so that no one peal comes round again within a few minutes.
                score.Scatter(
                    Foley.Thunder(7).Muffled(700),
                    from: 6,
                    until: Length - 8,
                    every: (40, 70),
                    volume: 0.45f
                );
                score.Scatter(
                    Foley.Thunder(4.5f).Muffled(1100),
                    from: 27,
                    until: Length - 6,
                    every: (45, 80),
                    volume: 0.35f
                );
                // Each gust is longer than the wait for the next, so the wind never quite drops, and the last rings
                // on into the next round.
                score.Scatter(
                    Foley.Wind(14, howl: 0.15f).Swelling(0, 1, 0.6f, 0),
                    from: 0,
                    until: Length - 6,
                    every: (8, 12),
                    volume: 0.22f
                );
                score.Scatter(
                    Foley.Steam(3).Swelling(0, 1, 0.5f, 0).Muffled(5000),
                    from: 11,
                    until: Length - 4,
                    every: (15, 28),
                    volume: 0.16f
                );
                // Water hammer in the pipes: a few knocks, quick and uneven.
                score.Scatter(
                    Foley.Metal(2.5f, ring: 0.3f).Repeated(0.9f, 4, 0.8f).Muffled(1600),
                    from: 20,
                    until: Length - 4,
                    every: (22, 44),
                    volume: 0.16f
                );
                score.Scatter(
                    Foley.Click(0.6f).Repeated(3, 2.5f, 0.9f).Muffled(3000),
                    from: 33,
                    until: Length - 5,
                    every: (30, 52),
                    volume: 0.1f
                );
                score.Scatter(
                    Foley.Creak(2, size: 6).Muffled(900),
                    from: 45,
                    until: Length - 4,
                    every: (35, 60),
                    volume: 0.12f
                );
            }
        )
        {
            Echo = 0.3f,
        };
    }
}
