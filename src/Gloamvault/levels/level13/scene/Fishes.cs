/*
 * Models the fish in two halves, plus a skeleton, as shapes for the scene builders to place. Both
 * halves come from Flank, which spins a profile round, lays it along x and flattens it. Because
 * they share that step and the same radius at the origin, they join without a gap, and each can
 * also be shown alone.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The harbour's one kind of fish, side on and swimming to the right. Head and body meet at the origin.</summary>
internal static class Fishes
{
    /// <summary>
    /// The lathe gives round bodies, and this halves their depth along z. The cut face uses it too,
    /// so that it keeps to the trunk's outline.
    /// </summary>
    private const float Flatness = 0.5f;

    private static readonly Surface Fin = Surfaces.Gloss.Tinted(0xe08038);

    public static Shape Body()
    {
        // The profile's y becomes x after the turn in Flank, so the trunk runs from the tail at
        // -0.4 to the origin, where its radius is 0.12.
        var trunk = Flank("M.022 -.4 Q.03 -.33 .06 -.27 Q.125 -.14 .12 0 H0");
        var tail = Shapes.Extrude("M-.37 0 Q-.45 .12 -.55 .13 Q-.48 0 -.55 -.13 Q-.45 -.12 -.37 0Z", 0.018f);
        var fins = Shapes.Extrude(
            "M-.02 .1 Q-.1 .21 -.25 .15 L-.26 .05Z M-.12 -.09 Q-.17 -.17 -.25 -.14 L-.24 -.05Z",
            0.014f
        );
        // The flesh shows where the head is missing. At 0.105 it is narrower than the trunk's
        // 0.12, so a rim of skin stays round it, and a joined head covers it.
        var cut = Shapes.Cylinder(0.105f, 0.006f, bevel: 0).Turned(z: -90).Scaled(1, 1, Flatness).In(Surfaces.Skin);
        return trunk + (tail + fins).In(Fin) + cut;
    }

    public static Shape Head()
    {
        var lips = Shapes.Torus(0.026f, 0.014f, 10, 5).Turned(z: -90).At(0.215f, -0.005f, 0).In(Fin);
        var gill = Shapes.Tube(
            along =>
                new(
                    0.05f - 0.035f * MathF.Sin(along * MathF.PI),
                    float.Lerp(-0.09f, 0.09f, along),
                    -0.04f - 0.02f * MathF.Sin(along * MathF.PI)
                ),
            0.008f,
            8,
            4
        );
        // The eye and the gill are made for the near side, at negative z, and mirrored to the far
        // one below.
        var side = Creatures.Eye(0.034f, 0xf0d878).At(0.12f, 0.035f, -0.028f) + gill.In(Fin);
        return Flank("M0 0 H.12 Q.12 .14 .02 .215 H0") + lips + side.Mirrored(Vector3.UnitZ);
    }

    /// <summary>What is left of one after the gulls have been.</summary>
    public static Shape Bones()
    {
        // Each rib starts 0.055 further back than the last and leans back by 0.04. Their height
        // falls from 0.11 to 0.045, so the outline tapers to the tail.
        var ribs = Shapes.Many(
            6,
            i =>
                Shapes.Rod(
                    new(-0.02f - 0.055f * i, 0, 0),
                    new(-0.06f - 0.055f * i, 0.11f - 0.013f * i, 0),
                    0.009f,
                    taper: 0.4f
                )
        );
        var ends = Shapes.Extrude(
            "M0 .1 Q.16 .1 .21 0 Q.16 -.1 0 -.1Z"
                + Outlines.Circle(0.024f, 0.1f, 0.025f)
                + "M-.38 0 L-.5 .1 L-.46 0 L-.5 -.1Z",
            0.025f
        );
        return (Shapes.Rod(default, new(-0.4f, 0, 0), 0.012f) + ribs.Mirrored(Vector3.UnitY) + ends).In(Surfaces.Bone);
    }

    /// <summary>A dark back over a pale belly.</summary>
    private static Shape Flank(string profile) =>
        Shapes
            .Lathe(profile, sides: 12, curveSteps: 4)
            .Turned(z: -90)
            .Scaled(1, 1, Flatness)
            .Painted(at => Color.Lerp(0xe8dcc0, 0x3c78a8, Maths.InverseLerp(-0.06f, 0.05f, at.Y)))
            .In(Surfaces.Scales.Finer(2));
}
