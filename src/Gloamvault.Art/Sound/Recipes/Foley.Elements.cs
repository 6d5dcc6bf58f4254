using static Gloamvault.Art.Contour;
using static Gloamvault.Art.Signal;

namespace Gloamvault.Art;

public static partial class Foley
{
    /// <param name="howl">From 0, a breeze in the open, to 1, a gale through a keyhole.</param>
    public static Sound Wind(float seconds, float howl = 0.3f) =>
        Steady(
            seconds,
            (length, chance) =>
            {
                var gust = Wander(length, 0.6f, 0.35f, 1, chance);
                var whistle = Noise(length, chance).Around(time => 330 + 520 * gust(time), 22).Levelled();
                var air = Noise(length, chance).Around(time => 180 + 420 * gust(time), 1).Below(2400).Levelled();
                return air.Add(whistle, howl).Shaped(gust);
            }
        );

    /// <summary>One wave that gathers, breaks and hisses back down the shore.</summary>
    public static Sound Wave(float seconds = 7) =>
        Sound.Of(
            seconds,
            chance =>
            {
                var swell = Noise(seconds, chance).Around(Through(seconds, 140, 520, 380, 240, 160), 0.6f).Below(1800);
                var foam = Noise(seconds, chance).Around(Through(seconds, 900, 1500, 2600, 3400), 0.6f).Below(6000);
                foam.Shaped(Wander(seconds, 20, 0.7f, 1, chance)).Shaped(Hill(seconds, top: 0.45f));
                return swell.Shaped(Hill(seconds, top: 0.3f)).Levelled().Add(foam.Levelled(), gain: 0.45f);
            }
        );

    /// <summary>One drop, or one bubble: a short note that bends upwards.</summary>
    public static Sound Drip(float size = 1)
    {
        float seconds = 0.11f * MathF.Sqrt(size);
        return Sound.Of(
            seconds,
            chance =>
            {
                float pitch = PitchOf(950, size) * chance.Between(0.8f, 1.2f);
                return Tone(seconds, time => pitch * (1 + 1.1f * time / seconds), 1, 0.06f)
                    .Shaped(Burst(0.002f, seconds));
            }
        );
    }

    /// <summary>Bubbling water; at sizes over 4, mud or molten metal.</summary>
    public static Sound Bubbles(float seconds, float size = 2) =>
        Drip(size).Repeated(seconds, 28 / MathF.Sqrt(size), 1);

    /// <summary>Water running or being poured.</summary>
    public static Sound Water(float seconds) =>
        Drip(0.6f).Repeated(seconds, 90, 1) * 0.6f
        + Bubbles(seconds, 2.2f) * 0.6f
        + Crackle(seconds, 3000, 2200) * 0.5f;

    public static Sound Splash(float size = 1)
    {
        float seconds = 0.8f * MathF.Sqrt(size);
        return Blast(seconds, attack: 0.02f, from: PitchOf(1500, size), to: 3200)
            + Drip(5 * size) * 0.7f
            + Water(seconds).Swelling(0.5f, 0.6f, 0.2f, 0).At(0.06f);
    }

    /// <summary>Flames, burning steadily.</summary>
    public static Sound Fire(float seconds) =>
        Steady(
            seconds,
            (length, chance) =>
                Noise(length, chance).Around(170, 0.6f).Below(1100).Shaped(Wander(length, 13, 0.4f, 1, chance))
        ) * 0.6f
        + Crackle(seconds, 26, 2400)
        + Steam(seconds) * 0.06f;

    /// <summary>A flame catching.</summary>
    public static Sound Ignite(float size = 1) =>
        Whoosh(0.45f * MathF.Sqrt(size), 3 * size, rise: 1.3f)
        + Fire(0.9f * MathF.Sqrt(size)).Swelling(0.3f, 0.8f, 0.4f, 0);

    /// <summary>A burning fuse, or hot metal in water.</summary>
    public static Sound Sizzle(float seconds) =>
        Crackle(seconds, 900, 5000) + Steam(seconds) * 0.4f + Crackle(seconds, 30, 1800) * 0.6f;

    /// <summary>Escaping steam or air, running sand, or a snake.</summary>
    public static Sound Steam(float seconds) =>
        Steady(
            seconds,
            (length, chance) =>
                Noise(length, chance)
                    .Resonating(2.5f, 3600, 5800)
                    .Below(8000)
                    .Shaped(Wander(length, 6, 0.75f, 1, chance))
        );

    /// <summary>An explosion; at 0.2 a cork, at 1 a keg of powder.</summary>
    public static Sound Explosion(float size = 1) =>
        Blast(0.5f * size, attack: 0.001f, from: 2400, to: 500) * 0.8f
        + Blast(3.2f * size, attack: 0.006f, from: PitchOf(190, size), to: 55)
        + Thud(9 * size);

    public static Sound Thunder(float seconds = 5) =>
        Blast(seconds / 3, attack: 0.03f, from: 900, to: 150) * 0.6f
        + Rumble(seconds).Swelling(0.7f, 1, 0.5f, 0.6f, 0.2f, 0);

    /// <summary>A burst of noise whose colour slides from one pitch to another as it dies.</summary>
    private static Sound Blast(float seconds, float attack, float from, float to) =>
        Sound.Of(
            seconds,
            chance =>
                Noise(seconds, chance)
                    .Around(Through(seconds, from, (from + to) / 2, to), 0.6f)
                    .Below(4 * Math.Max(from, to))
                    .Shaped(Wander(seconds, 25, 0.55f, 1, chance))
                    .Shaped(Burst(attack, seconds))
        );
}
