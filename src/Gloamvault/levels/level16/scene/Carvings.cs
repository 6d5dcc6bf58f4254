using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The ornaments that the temple's masons used everywhere. Each faces the front.</summary>
internal static class Carvings
{
    private const string SteppedFret =
        "M-.7 -.5 H-.25 V-.17 H-.02 V.26 H.46 V-.26 H.36 V.08 H.16 V-.5 H.7 V.5 H-.26 V.07 H-.48 V-.25 H-.7Z";
    private const string FeatherOutline = "M-.1 0 Q-.3 .55 0 1 Q.3 .55 .1 0Z";

    /// <summary>A band of stepped spirals along x.</summary>
    public static Shape Frets(float length, float height)
    {
        var count = (int)(length / (height * 1.6f));
        var fret = Shapes.Extrude(SteppedFret, 0.3f, bevel: 0).FrontOnly().Scaled(height);
        return fret.Repeat(count, length / count * Vector3.UnitX);
    }

    /// <summary>A feather that stands on the origin.</summary>
    public static Shape Feather(float length) => Shapes.Extrude(FeatherOutline, 0.07f, 0.028f, 3).Scaled(length);

    /// <summary>Feathers fanned about z, evenly to both sides of the top.</summary>
    public static Shape Fan(Shape feather, int count, float degrees, float radius) =>
        Shapes.Many(count, i => feather.At(0, radius, 0).Turned(z: degrees * (i / (count - 1f) - 0.5f)));

    /// <summary>A coin of any size about its centre.</summary>
    public static Shape Disc(float radius, float depth, int sides = 20) =>
        Shapes.Cylinder(radius, depth, sides, MathF.Min(depth / 3, 0.015f)).At(0, -depth / 2, 0).FacingFront();

    public static Shape Ring(float radius, float wire, int steps = 24) =>
        Shapes.Torus(radius, wire, steps, sides: 5).FacingFront();

    /// <summary>The dark bed of an item, rimmed with gold.</summary>
    public static Shape Socket(string outline) =>
        Shapes.Extrude(outline, 0.02f, 0).Scaled(1.14f, 1.14f, 1).In(Surfaces.Gold)
        + Shapes.Extrude(outline, 0.026f, 0).In(Hollow);

    /// <summary>Two stacked jambs and a carved lintel round an opening that stands on the origin.</summary>
    public static Shape Portal(float width, float height, float jamb = 0.22f)
    {
        const int Courses = 4;
        var course = height / Courses;
        var jambs = Shapes.Many(
            Courses,
            i =>
                Shapes
                    .Hewn(jamb + i % 2 * 0.04f, course - 0.012f, 0.36f + i % 2 * 0.04f, i)
                    .At((width + jamb) / 2 + i % 2 * 0.02f, (i + 0.5f) * course, 0)
                    .In(i % 2 == 0 ? PaleStone : RedStone)
        );
        var span = width + jamb * 2.6f;
        return jambs.Mirrored()
            + Shapes.Hewn(span, jamb, 0.44f).At(0, height + jamb / 2, 0).In(PaleStone)
            + Frets(span - 0.1f, jamb * 0.55f).At(0, height + jamb / 2, -0.225f).In(Turquoise);
    }

    /// <summary>The lining of a recess that stands on the origin and reaches back from it.</summary>
    public static Shape Recess(float width, float height, float depth) =>
        Shapes.Box(width, height, depth, 0).InsideOut().FrontOnly().At(0, height / 2, depth / 2);

    /// <summary>The side of a hinge or a track that lies along x, for a shape that was drawn facing the front.</summary>
    public static Shape FacingLeft(this Shape shape) => shape.Turned(y: 90);
}
