using static Gloamvault.Art.Contour;
using static Gloamvault.Art.Signal;

namespace Gloamvault.Art;

public static partial class Foley
{
    /// <summary>Wood sliding on wood: a drawer, a lid, a panel.</summary>
    public static Sound WoodSlide(float seconds, float size = 1) =>
        Rubbing(seconds, PitchOf(380, size), PlankModes, sharpness: 5, grains: 1500);

    /// <summary>Stone grinding over stone.</summary>
    public static Sound StoneScrape(float seconds, float size = 1) =>
        Rubbing(seconds, PitchOf(520, size), BlockModes, sharpness: 2.5f, grains: 320)
        + Rumble(seconds) * Math.Min(0.2f * size, 0.9f);

    /// <summary>A bolt, a blade or a key, drawn over metal.</summary>
    public static Sound MetalScrape(float seconds, float size = 1) =>
        Rubbing(seconds, PitchOf(1100, size), PlateModes, sharpness: 28, grains: 2500);

    /// <summary>Timber or rope under strain; at sizes under 0.5, a squeaking hinge.</summary>
    public static Sound Creak(float seconds, float size = 1) =>
        Steady(
            seconds,
            (length, chance) =>
            {
                // The joint sticks and slips, faster as the strain grows.
                var strain = Through(length, 0.45f, 1, 1.35f, 0.7f);
                var catching = Wander(length, 7, 0.8f, 1.2f, chance);
                float pitch = PitchOf(470, size);
                return Spikes(length, time => 95 / size * strain(time) * catching(time), 0.07f, chance)
                    .Resonating(14, pitch, 1.7f * pitch, 2.9f * pitch, 4.6f * pitch)
                    .Shaped(Wander(length, 5, 0.4f, 1, chance));
            }
        );

    /// <summary>Something passing through the air.</summary>
    /// <param name="rise">Above 1 it ends higher than it began, as if coming near; below 1 it leaves.</param>
    public static Sound Whoosh(float seconds = 0.4f, float size = 1, float rise = 0.8f)
    {
        float pitch = PitchOf(900, size);
        var sweep = Through(seconds, 0.6f * pitch / rise, 1.3f * pitch, 0.6f * pitch * rise);
        return Sound.Of(
            seconds,
            chance => Noise(seconds, chance).Around(sweep, 1.6f).Below(4 * pitch).Shaped(Hill(seconds, top: 0.4f))
        ) with
        {
            Body = seconds,
        };
    }

    /// <summary>A curtain, a sail or a sack, moved.</summary>
    public static Sound Cloth(float seconds) =>
        Steady(
            seconds,
            (length, chance) =>
                Noise(length, chance)
                    .Around(Wander(length, 9, 500, 2200, chance), 0.8f)
                    .Below(5000)
                    .Shaped(Wander(length, 14, 0.1f, 1, chance))
        );

    /// <summary>Paper or dry leaves, handled.</summary>
    public static Sound Paper(float seconds) => Crackle(seconds, perSecond: 420, pitch: 3200) + Cloth(seconds) * 0.5f;

    /// <summary>Cloth, paper or rope, torn or cut.</summary>
    public static Sound Rip(float seconds) =>
        Steady(
            seconds,
            (length, chance) =>
                Spikes(length, Through(length, 120, 420, 700), 0.6f, chance)
                    .Around(Through(length, 1100, 2600), 1.2f)
                    .Below(7000)
                    .Shaped(Wander(length, 18, 0.4f, 1, chance))
        );

    /// <summary>A pawl running over teeth: a winch, a dial, a key being wound.</summary>
    public static Sound Ratchet(float seconds, float perSecond = 12, float size = 1) =>
        (Click(size) + Metal(size, ring: 0.09f).At(0.012f) * 0.5f).Repeated(seconds, perSecond, 0.12f);

    public static Sound Chain(float seconds, float size = 1) =>
        Metal(0.35f * size, ring: 0.16f).Repeated(seconds, 26, 1)
        + Metal(size, ring: 0.2f).Repeated(seconds, 8, 0.7f) * 0.6f;

    /// <summary>A train of cogs at work.</summary>
    public static Sound Gears(float seconds, float size = 1) =>
        Ratchet(seconds, 16 / MathF.Sqrt(size), size) * 0.6f
        + Wood(2 * size).Repeated(seconds, 4 / MathF.Sqrt(size)) * 0.6f
        + Rubbing(seconds, PitchOf(240, size), PlateModes, sharpness: 9, grains: 900) * 0.45f;

    /// <summary>A ball, a barrel or a boulder, rolling.</summary>
    public static Sound Roll(float seconds, float size = 1) =>
        Rubbing(seconds, PitchOf(260, size), BlockModes, sharpness: 4, grains: 140).Muffled(PitchOf(2600, size))
        + Thud(size).Repeated(seconds, 7 / MathF.Sqrt(size), 0.8f) * 0.5f;

    /// <summary>The ground shaking.</summary>
    public static Sound Rumble(float seconds) =>
        Steady(
            seconds,
            (length, chance) =>
                Noise(length, chance).Around(85, 0.8f).Below(320).Shaped(Wander(length, 9, 0.45f, 1, chance))
        );

    /// <summary>Stones tumbling down and settling.</summary>
    public static Sound Rubble(float seconds, float size = 1) =>
        (
            Stone(size).Repeated(seconds, 9, 1)
            + Stone(0.3f * size).Repeated(seconds, 30, 1) * 0.5f
            + Crackle(seconds, 300, 1800) * 0.25f
        ).Swelling(1, 0.8f, 0.35f, 0.05f);

    /// <summary>Wood breaking.</summary>
    public static Sound Splinter(float size = 1) =>
        Wood(2 * size) + (Wood(0.3f * size).Repeated(0.3f, 55, 1) + Crackle(0.3f, 500, 2200)).Swelling(1, 0.5f, 0);

    /// <summary>Glass or pottery breaking.</summary>
    public static Sound Shatter(float size = 1) =>
        Stone(0.6f * size)
        + Crackle(0.25f, 1500, 4500).Swelling(1, 0.3f, 0)
        + (Glass(0.7f * size).Repeated(0.7f, 14, 1) + Glass(0.3f * size).Repeated(0.9f, 22, 1)).Swelling(
            0.8f,
            0.3f,
            0.05f
        );

    private static Sound Rubbing(float seconds, float pitch, float[] modes, float sharpness, float grains) =>
        Steady(
            seconds,
            (length, chance) =>
                Spikes(length, Wander(length, 8, 0.6f * grains, 1.4f * grains, chance), 1, chance)
                    .Resonating(sharpness, [.. modes.Select(mode => mode * pitch)])
                    .Below(10 * pitch)
                    .Shaped(Wander(length, 11, 0.5f, 1, chance))
        );

    private static Sound Crackle(float seconds, float perSecond, float pitch) =>
        Steady(
            seconds,
            (length, chance) =>
                Spikes(length, Wander(length, 12, 0.2f * perSecond, 1.8f * perSecond, chance), 1, chance)
                    .Around(Wander(length, 40, 0.6f * pitch, 1.4f * pitch, chance), 1.5f)
                    .Below(9000)
                    .Shaped(Wander(length, 16, 0.15f, 1, chance))
        );
}
