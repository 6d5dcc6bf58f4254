using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The pirates' emblem, in the round and as a flat figure.</summary>
internal static class Carvings
{
    /// <summary>The right eye of a skull.</summary>
    public static readonly Vector3 Eye = new(0.2f, -0.02f, -0.3f);

    /// <summary>A skull about one unit tall. A coarse one will do for dressing.</summary>
    public static Shape Skull(float cell = 0.075f)
    {
        Limb[] limbs =
        [
            Limb.Egg(new(0, 0.12f, 0), new(0.45f, 0.42f, 0.42f)),
            Limb.Egg(new(0, -0.26f, -0.14f), new(0.26f, 0.18f, 0.24f)),
            .. Limb.Paired(Limb.Ball(new(0.29f, -0.17f, -0.2f), 0.12f)),
            .. Limb.Paired(Limb.Ball(Eye with { Z = -0.38f }, 0.15f) with { Carves = true }),
        ];
        var hollows =
            Shapes.Ball(0.14f, 8).Scaled(1, 1, 0.5f).At(Eye with { Z = -0.25f }).Mirrored()
            + Shapes.Extrude("M0 -.12 L.06 -.25 L0 -.23 L-.06 -.25Z", 0.08f, 0).At(0, 0, -0.36f);
        var teeth = Shapes.Many(5, i => Shapes.Box(0.075f, 0.13f, 0.06f, 0.015f).AtBearing((i - 2) * 22, 0.21f));
        return (Shapes.Blend(cell, 0.06f, limbs) + teeth.At(0, -0.44f, -0.12f)).In(Surfaces.Bone) + hollows.In(Jet);
    }

    /// <summary>A bone one unit long, along x.</summary>
    public static Shape Bone() =>
        (
            Shapes.Rod(new(-0.46f, 0, 0), new(0.46f, 0, 0), 0.04f)
            + Shapes.Ball(0.055f, 6).At(0.47f, 0.04f, 0).Mirrored().Mirrored(Vector3.UnitY)
        ).In(Surfaces.Bone);

    public static Shape Crossbones() => Bone().Turned(z: 28).Mirrored();

    /// <summary>A skull's outline one unit tall, with its eyes and nose as holes.</summary>
    public static string SkullFigure =>
        "M0 .5 C.5 .5 .58 -.05 .3 -.22 L.24 -.48 H.13 V-.36 H.06 V-.48 H-.06 V-.36 H-.13 V-.48 H-.24 L-.3 -.22 C-.58 -.05 -.5 .5 0 .5Z"
        + "M0 -.1 L.06 -.24 H-.06Z"
        + Outlines.Circle(0.12f, 0.18f, 0.04f)
        + Outlines.Circle(0.12f, -0.18f, 0.04f);

    /// <summary>Skull and crossbones on a clear ground.</summary>
    public static void JollyRoger(Pen pen, float size, Color ink)
    {
        using (pen.At(0, 0, turn: 180, scale: size))
        {
            pen.Fill(SkullFigure, ink);
            pen.LeftAndRight(() =>
            {
                pen.Stroke("M-.62 -.46 L.62 -.98", 0.11f, ink);
                foreach (var (x, y) in new[] { (-0.63f, -0.39f), (-0.68f, -0.51f), (0.63f, -1.05f), (0.68f, -0.93f) })
                    pen.Fill(Outlines.Circle(0.075f, x, y), ink);
            });
        }
    }

    /// <summary>A sword that stands on its point, 0.7 long.</summary>
    public static Shape Cutlass() =>
        Shapes.Extrude("M.05 0 Q-.07 .12 -.025 .52 H.025 Q.01 .2 .05 0Z", 0.014f).In(Surfaces.Steel)
        + Shapes.Rod(new(0, 0.52f, 0), new(0, 0.68f, 0), 0.018f).In(Surfaces.Leather)
        + Shapes
            .Tube(
                Routes.Through(new(0.06f, 0.52f, 0), new(-0.07f, 0.53f, 0), new(-0.08f, 0.64f, 0), new(0, 0.69f, 0)),
                0.013f,
                8,
                5
            )
            .In(Surfaces.Bronze);
}
