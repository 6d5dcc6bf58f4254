using static Gloamvault.Art.Contour;
using static Gloamvault.Art.Signal;

namespace Gloamvault.Art;

/// <summary>
/// The sounds of things, to be layered in a <see cref="SoundTable"/>. A size of 1 is a thing that fills the hand: 0.3
/// is a pin or a pebble, 3 a door, 8 a boulder.
/// </summary>
public static partial class Foley
{
    // The pitches at which each kind of body rings, as multiples of its lowest.
    private static readonly float[] PlankModes = [1, 1.47f, 2.09f, 2.76f, 3.6f, 4.9f, 6.3f, 8.4f];
    private static readonly float[] BlockModes = [1, 1.31f, 1.83f, 2.4f, 3.2f, 4.3f, 5.7f];
    private static readonly float[] PlateModes = [1, 1.59f, 2.14f, 2.76f, 3.5f, 4.15f, 5.4f, 6.8f, 8.93f, 11.3f];
    private static readonly float[] GobletModes = [1, 2.32f, 4.25f, 6.63f];

    /// <summary>A knock on wood.</summary>
    public static Sound Wood(float size = 1) =>
        Struck(PitchOf(330, size), PlankModes, decay: 0.16f * MathF.Sqrt(size), grit: 0.5f);

    /// <summary>Stone set down on stone.</summary>
    public static Sound Stone(float size = 1) =>
        Struck(PitchOf(620, size), BlockModes, decay: 0.09f * MathF.Sqrt(size), grit: 1.1f)
        + Thud(size) * Math.Min(0.3f * size, 0.9f);

    /// <param name="ring">In seconds: 0.15 for a part that is held fast, 2 for one that hangs free.</param>
    public static Sound Metal(float size = 1, float ring = 0.5f) =>
        Struck(PitchOf(740, size), PlateModes, ring, grit: 0.3f);

    /// <summary>A clink of glass or china.</summary>
    public static Sound Glass(float size = 1) =>
        Struck(PitchOf(1900, size), GobletModes, decay: 0.55f * MathF.Sqrt(size), grit: 0.12f);

    /// <summary>A soft, heavy landing; also the weight under any other hit.</summary>
    public static Sound Thud(float size = 1)
    {
        float seconds = 0.25f * MathF.Sqrt(size);
        float pitch = 45 + 70 / MathF.Sqrt(size);
        return Sound.Of(
            seconds,
            chance =>
                Tone(seconds, time => pitch * (1 + 0.7f * MathF.Exp(-40 * time)), 1, 0.3f)
                    .Add(Noise(seconds, chance).Below(5 * pitch), gain: 5)
                    .Shaped(Burst(0.004f, seconds))
        );
    }

    /// <summary>A small catch, switch or tooth.</summary>
    public static Sound Click(float size = 1) => Struck(PitchOf(1500, size), BlockModes, decay: 0.045f, grit: 0.6f);

    /// <summary>A part that drops into its seat, or a lock that gives: two quick beats of metal.</summary>
    public static Sound Latch(float size = 1) =>
        Click(size) * 0.6f + (Metal(size, ring: 0.22f) + Wood(1.5f * size) * 0.7f).At(0.07f * MathF.Sqrt(size));

    /// <summary>Something wet and soft: a fish, a fruit, a tentacle.</summary>
    public static Sound Squelch(float seconds = 0.3f) =>
        Sound.Of(
            seconds,
            chance =>
                Spikes(seconds, _ => 500, 1, chance)
                    .Around(Wander(seconds, 22, 450, 2200, chance), 5)
                    .Shaped(Hill(seconds, top: 0.15f))
        )
        + Thud(0.6f) * 0.5f;

    /// <summary>A spring or a taut rope, let go.</summary>
    public static Sound Twang(float size = 1)
    {
        const float Seconds = 0.8f;
        float pitch = PitchOf(190, size);
        return Sound.Of(
                Seconds,
                _ =>
                    Tone(Seconds, time => pitch * (1 + 0.12f * MathF.Sin(85 * time) * MathF.Exp(-4 * time)), Reedy(14))
                        .Around(Through(Seconds, 7 * pitch, 3 * pitch, 2 * pitch), 2)
                        .Shaped(Burst(0.003f, Seconds))
            )
            + Click(size) * 0.4f;
    }

    /// <summary>A dropped thing that hops to rest, each hop sooner and softer.</summary>
    public static Sound Bouncing(Sound hit, float firstHop = 0.22f)
    {
        var (all, time, hop) = (hit, 0f, 1f);
        for (int i = 0; i < 4; i++)
        {
            time += firstHop * hop;
            hop *= 0.62f;
            all += hit.At(time) * hop;
        }

        return all;
    }

    private static Sound Struck(float pitch, float[] modes, float decay, float grit) =>
        Sound.Of(
            decay,
            chance =>
            {
                // No two blows land on the same spot, so each wakes the modes differently.
                var body = Silence(decay);
                foreach (float mode in modes)
                    body.Ring(
                        pitch * mode * (1 + chance.Spread(0.025f)),
                        chance.Between(0.4f, 1) / MathF.Sqrt(mode),
                        decay / MathF.Sqrt(mode)
                    );

                float contact = Math.Min(decay, 0.02f + 25 / pitch);
                var scuff = Noise(contact, chance).Around(3 * pitch, 0.6f).Shaped(Burst(0.0005f, contact));
                return body.Levelled().Add(scuff.Below(9000).Levelled(), grit);
            }
        );

    private static float PitchOf(float pitchAtSizeOne, float size) => pitchAtSizeOne / MathF.Pow(size, 0.7f);

    /// <summary>The harmonics of a reed or a throat: all of them, each weaker than the last.</summary>
    private static float[] Reedy(int count) => [.. Enumerable.Range(1, count).Select(n => 1f / n)];

    /// <summary>A sound that holds for a time, with soft ends that overlap exactly when it is looped.</summary>
    private static Sound Steady(float seconds, Func<float, Chance, float[]> samples)
    {
        float edge = Math.Min(0.12f, seconds / 5);
        return Sound.Of(seconds + edge, chance => samples(seconds + edge, chance).Faded(edge, edge)) with
        {
            Body = seconds,
        };
    }
}
