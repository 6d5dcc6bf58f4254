using static Gloamvault.Art.Contour;
using static Gloamvault.Art.Signal;

namespace Gloamvault.Art;

/// <summary>What the music and the chimes are played on.</summary>
public static class Instruments
{
    /// <summary>A gut string, plucked a little off its middle.</summary>
    public static readonly Instrument Harp = hertz =>
    {
        const int Harmonics = 14;
        const float PluckedAt = 0.23f;
        float seconds = Math.Clamp(60 / MathF.Sqrt(hertz), 1.5f, 5);
        return Note(
            seconds,
            chance =>
            {
                var note = Noise(seconds, chance).Around(2 * hertz, 1).Below(2500).Shaped(Burst(0.001f, 0.05f));
                for (int n = 1; n <= Harmonics; n++)
                {
                    float gain = MathF.Sin(MathF.PI * n * PluckedAt) / MathF.Pow(n, 1.5f);
                    float decay = seconds / (0.6f + 0.4f * n);
                    // A string swings in two planes, a hair apart in pitch, which makes the note breathe.
                    note.Ring(hertz * n, gain, decay).Ring(hertz * n * 1.0012f, 0.4f * gain, 0.7f * decay);
                }

                return note.Faded(0.003f, 0.2f);
            }
        );
    };

    /// <summary>A small steel bar over a box: the music box of the game's chimes.</summary>
    public static readonly Instrument Celesta = hertz =>
        Partials(
            hertz,
            Math.Clamp(65 / MathF.Sqrt(hertz), 1, 3),
            (1, 1),
            (1.002f, 0.3f),
            (2, 0.18f),
            (2.76f, 0.1f),
            (4.01f, 0.1f),
            (5.4f, 0.06f)
        );

    /// <summary>Cast bronze, with the hum below its note and the minor third above.</summary>
    public static readonly Instrument Bell = hertz =>
        Partials(
            hertz,
            6,
            (0.5f, 0.45f),
            (1, 1),
            (1.003f, 0.4f),
            (1.19f, 0.35f),
            (1.5f, 0.2f),
            (2, 0.6f),
            (2.006f, 0.25f),
            (2.52f, 0.15f),
            (3.01f, 0.22f),
            (4.1f, 0.12f),
            (5.4f, 0.06f)
        );

    /// <summary>A breathy wooden flute, holding each note for two seconds.</summary>
    public static readonly Instrument Flute = hertz =>
    {
        const float Seconds = 2.2f;
        var vibrato = Through(Seconds, 0, 0.004f, 0.006f);
        return Note(
            Seconds,
            chance =>
                Tone(Seconds, time => hertz * (1 + vibrato(time) * MathF.Sin(30 * time)), 1, 0.22f, 0.13f, 0.04f, 0.02f)
                    .Add(Noise(Seconds, chance).Resonating(9, hertz, 2 * hertz, 3 * hertz).Below(4000), gain: 1.2f)
                    .Shaped(Through(Seconds, 1, 0.9f, 0.5f, 0))
                    .Faded(0.14f, 0.2f)
        );
    };

    private static readonly (float Tuning, float Gain)[] PadPlayers = [(1, 1), (0.9965f, 0.4f), (1.0041f, 0.35f)];
    private static readonly float[] PadHarmonics = [1, 0.5f, 0.3f, 0.16f, 0.1f, 0.06f, 0.03f];

    /// <summary>Soft strings that swell and ebb over twelve seconds; chords eight seconds apart melt together.</summary>
    public static readonly Instrument Pad = hertz =>
    {
        const float Seconds = 12;
        return Note(
            Seconds,
            chance =>
            {
                var section = Section(Seconds, _ => hertz, PadPlayers, (0.8f, 0.001f), chance, PadHarmonics);
                return section.Below(1600).Faded(3.5f, 5);
            }
        );
    };

    /// <summary>Paired steel strings under a bare hammer: bright, a little out of true, and long in the bass.</summary>
    public static readonly Instrument Dulcimer = hertz =>
    {
        const int Harmonics = 12;
        const float StruckAt = 0.12f;

        // A steel string is stiff, so its upper partials run a little sharp of the harmonics.
        const float Stiffness = 0.0003f;
        float seconds = Math.Clamp(70 / MathF.Sqrt(hertz), 1.2f, 4.5f);
        return Note(
            seconds,
            chance =>
            {
                var note = Noise(seconds, chance).Around(4 * hertz, 1.5f).Below(5000).Shaped(Burst(0.0005f, 0.03f));
                for (int n = 1; n <= Harmonics; n++)
                {
                    float partial = hertz * n * MathF.Sqrt(1 + Stiffness * n * n);
                    float gain = MathF.Abs(MathF.Sin(MathF.PI * n * StruckAt)) / n;
                    float decay = seconds / (0.5f + 0.5f * n);
                    // Two strings to a note, never quite in unison, which is the shimmer of the instrument.
                    note.Ring(partial, gain, decay).Ring(partial * 1.0021f, 0.8f * gain, 0.9f * decay);
                }

                return note.Faded(0.001f, 0.2f);
            }
        );
    };

    /// <summary>A valve horn in the next hall: it speaks softly, brightens as it swells, and holds three seconds.</summary>
    public static readonly Instrument Horn = hertz =>
    {
        const float Seconds = 3.2f;
        var swell = Through(Seconds, 0, 1, 0.85f, 0.55f, 0);
        var vibrato = Through(Seconds, 0, 0, 0.003f, 0.004f);
        return Note(
            Seconds,
            chance =>
            {
                // The lips find the note from a little below it.
                Func<float, float> pitch = time =>
                    hertz * (1 - 0.015f * MathF.Exp(-time / 0.04f)) * (1 + vibrato(time) * MathF.Sin(31 * time));
                var dark = Tone(Seconds, pitch, 1, 0.45f, 0.2f, 0.08f).Shaped(swell);
                var brassy = Tone(Seconds, pitch, 0.4f, 0.6f, 0.55f, 0.45f, 0.32f, 0.22f, 0.13f, 0.08f)
                    .Shaped(time => swell(time) * swell(time));
                var breath = Noise(Seconds, chance).Around(3 * hertz, 4).Shaped(swell);
                return dark.Add(brassy, gain: 0.8f).Add(breath, gain: 0.04f).Below(2600).Faded(0.05f, 0.3f);
            }
        );
    };

    private static readonly (float Tuning, float Gain)[] Reeds = [(1, 1), (1.0032f, 0.7f)];

    /// <summary>A reed is rich: its tenth harmonic still sounds.</summary>
    private static readonly float[] ReedHarmonics = [1, 0.75f, 0.6f, 0.42f, 0.35f, 0.24f, 0.2f, 0.12f, 0.09f, 0.05f];

    /// <summary>A reed organ: two reeds a beat apart, on bellows that waver, swelling and ebbing over twelve seconds.</summary>
    public static readonly Instrument Harmonium = hertz =>
    {
        const float Seconds = 12;
        return Note(
            Seconds,
            chance =>
            {
                var reeds = Silence(Seconds);
                foreach (var (tuning, gain) in Reeds)
                    reeds.Add(Tone(Seconds, _ => hertz * tuning, ReedHarmonics), gain);

                return reeds.Below(2000).Shaped(Wander(Seconds, 0.6f, 0.75f, 1, chance)).Faded(3.5f, 5);
            }
        );
    };

    /// <summary>A bowed saw: nearly a pure tone, sliding up into its note and wavering more the longer it is held.</summary>
    public static readonly Instrument SingingSaw = hertz =>
    {
        const float Seconds = 4.5f;
        var waver = Through(Seconds, 0, 0.002f, 0.007f, 0.011f);
        return Note(
            Seconds,
            _ =>
                Tone(
                        Seconds,
                        time =>
                            hertz
                            * (1 - 0.03f * MathF.Exp(-time / 0.25f))
                            * (1 + waver(time) * MathF.Sin(MathF.Tau * 5.2f * time)),
                        1,
                        0.08f,
                        0.03f
                    )
                    .Shaped(Through(Seconds, 0, 1, 0.9f, 0.6f, 0))
                    .Faded(0.3f, 0.8f)
        );
    };

    /// <summary>
    /// A steel comb plucked by a pin: a clean note with the tine's own clang far above it, short-lived and a little
    /// sour where two tines are tuned to the one note.
    /// </summary>
    public static readonly Instrument MusicBox = hertz =>
    {
        float seconds = Math.Clamp(45 / MathF.Sqrt(hertz), 0.8f, 2.4f);
        return Note(
            seconds,
            chance =>
            {
                var note = Noise(seconds, chance).Around(6 * hertz, 1).Below(7000).Shaped(Burst(0.0004f, 0.008f));
                note.Ring(hertz, 1, seconds / 2)
                    .Ring(hertz * 1.0024f, 0.45f, seconds / 2.5f)
                    .Ring(hertz * 5.93f, 0.12f, seconds / 9)
                    .Ring(hertz * 13.4f, 0.04f, seconds / 20);
                return note.Below(6500).Faded(0.0015f, 0.15f);
            }
        );
    };

    /// <summary>A wet rim of glass under a finger: nearly pure, slow to speak, and trembling where two glasses beat.</summary>
    public static readonly Instrument BowedGlass = hertz =>
    {
        const float Seconds = 5.5f;
        return Note(
            Seconds,
            _ =>
                Tone(Seconds, _ => hertz, 1, 0.04f, 0.015f)
                    .Add(Tone(Seconds, _ => hertz * 1.0035f, 1, 0.02f), gain: 0.55f)
                    .Shaped(Through(Seconds, 0, 0.8f, 1, 0.85f, 0.5f, 0))
                    .Faded(0.7f, 1.2f)
        );
    };

    private static readonly (float Tuning, float Gain)[] DeskPlayers = [(1, 1), (0.9972f, 0.5f), (1.0033f, 0.45f)];
    private static readonly float[] DeskHarmonics = [1, 0.62f, 0.45f, 0.34f, 0.24f, 0.17f, 0.11f, 0.07f];

    /// <summary>Cellos and basses, bowed slowly: each note leans in, swells over nine seconds and lets go.</summary>
    public static readonly Instrument LowStrings = hertz =>
    {
        const float Seconds = 10;
        return Note(
            Seconds,
            chance =>
            {
                // A slow vibrato, the same in every desk, over each player's own drift.
                var section = Section(
                    Seconds,
                    time => hertz * (1 + 0.003f * MathF.Sin(34 * time)),
                    DeskPlayers,
                    (0.9f, 0.0015f),
                    chance,
                    DeskHarmonics
                );

                var rosin = Noise(Seconds, chance).Around(5 * hertz, 3).Below(3000);
                return section
                    .Add(rosin, gain: 0.03f)
                    .Below(1800)
                    .Shaped(Through(Seconds, 0, 0.7f, 1, 0.8f, 0.4f, 0))
                    .Faded(2.5f, 3.5f);
            }
        );
    };

    /// <summary>
    /// Several players on one note, each a little off the pitch and drifting about it on their own, which is what makes
    /// a section sound like many and not like one louder.
    /// </summary>
    /// <param name="drift">How often each player's tuning wanders, and how far either side of it, as a share.</param>
    private static float[] Section(
        float seconds,
        Func<float, float> pitch,
        (float Tuning, float Gain)[] players,
        (float PerSecond, float Depth) drift,
        Chance chance,
        params float[] harmonics
    )
    {
        var section = Silence(seconds);
        foreach (var (tuning, gain) in players)
        {
            var wander = Wander(seconds, drift.PerSecond, 1 - drift.Depth, 1 + drift.Depth, chance);
            section.Add(Tone(seconds, time => pitch(time) * tuning * wander(time), harmonics), gain);
        }

        return section;
    }

    private static Sound Partials(float hertz, float seconds, params (float Ratio, float Gain)[] partials) =>
        Note(
            seconds,
            chance =>
            {
                var note = Noise(seconds, chance).Around(3 * hertz, 2).Below(6000).Shaped(Burst(0.001f, 0.02f));
                foreach (var (ratio, gain) in partials)
                    note.Ring(hertz * ratio, gain, seconds / Math.Max(ratio, 1));
                return note.Faded(0.002f, 0.2f);
            }
        );

    private static Sound Note(float seconds, Func<Chance, float[]> samples) =>
        Sound.Of(seconds, samples) with
        {
            IsTuned = true,
        };
}
