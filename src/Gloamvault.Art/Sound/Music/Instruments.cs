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

    /// <summary>Soft strings that swell and ebb over twelve seconds; chords eight seconds apart melt together.</summary>
    public static readonly Instrument Pad = hertz =>
    {
        const float Seconds = 12;
        return Note(
            Seconds,
            chance =>
            {
                var section = Silence(Seconds);
                foreach (var (tuning, gain) in new[] { (1, 1), (0.9965f, 0.4f), (1.0041f, 0.35f) })
                {
                    var drift = Wander(Seconds, 0.8f, 0.999f, 1.001f, chance);
                    section.Add(
                        Tone(Seconds, time => hertz * tuning * drift(time), 1, 0.5f, 0.3f, 0.16f, 0.1f, 0.06f, 0.03f),
                        gain
                    );
                }

                return section.Below(1600).Faded(3.5f, 5);
            }
        );
    };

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
