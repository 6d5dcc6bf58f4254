/*
 * Builds each brazier as one node holding stone, bowl, light, fire and embers, all placed from the
 * given height. The size scales that whole node afterwards, so a height of 1 at size 2 stands 2
 * tall.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The fires that light the temple from below.</summary>
internal static class Braziers
{
    /// <summary>
    /// The initializer runs once, so all braziers share this shape.
    /// </summary>
    public static Shape Bowl { get; } =
        Shapes
            .Lathe("M.2 0 L.09 .07 Q.05 .16 .11 .21 Q.3 .24 .32 .4 H.36 V.45 H.29 L0 .38", 10, curveSteps: 3)
            .In(Surfaces.Bronze.Shaded(0.8f));

    /// <summary>A burning bowl on a pedestal of the given height.</summary>
    public static void Brazier(this Node parent, Vector3 at, float height, float size = 1, float brightness = 1.3f)
    {
        var brazier = parent
            .Child("Brazier", at, scale: size)
            .Add(
                Shapes.Hewn(0.52f, 0.14f, 0.52f).At(0, 0.07f, 0)
                    + Shapes.Hewn(0.5f, 0.1f, 0.5f, 1).At(0, height - 0.05f, 0),
                PaleStone
            )
            .Add(Shapes.Hewn(0.36f, height, 0.36f, 2).At(0, height / 2, 0), RedStone)
            .Add(Bowl.At(0, height, 0));

        // The bowl's profile ends on the axis at 0.38, so the coals lie there: 1.38 up for a
        // height of 1.
        var coals = (height + 0.38f) * Vector3.UnitY;
        brazier.Flame(coals, 0.52f, brightness);
        brazier.Child("Fire", coals + 0.1f * Vector3.UnitY).Add(Particles.Fire(0.34f));
        brazier.Child("Embers", coals).Add(Embers());
    }

    /// <summary>
    /// Prewarming shows embers already aloft at the start; about 3 * 2.25, or seven, are alive at
    /// once.
    /// </summary>
    private static ParticleSystem Embers() =>
        new()
        {
            Prewarm = true,
            Rate = 3,
            ColorOverLife = [Color.Hex(0xffd080) * 1.8f, Ember * 1.4f, 0xa02810],
            Spread = 25,
            Speed = (0.5f, 0.9f),
            Life = (1.5f, 3),
            Size = (0.03f, 0.06f),
            Turbulence = 0.8f,
        };
}
