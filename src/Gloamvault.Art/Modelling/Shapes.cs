using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>The forms that every model starts from. A shape's front is -z and its top +y.</summary>
public static class Shapes
{
    /// <summary>A bevelled box about its centre: 44 triangles, or 12 with no bevel.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0.012f) =>
        new(() => BoxMesher.Mesh(new(width, height, depth), bevel));

    /// <summary>A dressed stone: a box with worn edges and faces slightly out of true.</summary>
    public static Shape Hewn(float width, float height, float depth, int seed = 0)
    {
        float least = MathF.Min(width, MathF.Min(height, depth));
        var offset = new Vector3(seed % 97, seed % 89, seed % 83);
        return Box(width, height, depth, bevel: MathF.Min(0.028f, least * 0.2f))
            .Warp(point => point + MathF.Min(0.014f, least * 0.07f) * Mottle.Drift(point * 7 + offset));
    }

    /// <summary>A squared timber between two points.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float? depth = null) =>
        Box(width, Vector3.Distance(from, to), depth ?? width).Pointing(to - from).At((from + to) / 2);

    /// <summary>Spins an SVG profile about y. Its x is the radius, and it is drawn from the bottom up.</summary>
    public static Shape Lathe(string profile, int sides = 16, float sweep = 360, int curveSteps = 5) =>
        new(() => LatheMesher.Mesh(Contours.Of(profile, curveSteps)[0], sides, sweep));

    /// <summary>A bevelled cylinder that stands on the origin.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 16, float bevel = 0.01f)
    {
        bevel = MathF.Min(bevel, MathF.Min(radius, height) * 0.4f);
        return Lathe(
            $"M0 0 H{radius - bevel} L{radius} {bevel} V{height - bevel} L{radius - bevel} {height} H0",
            sides
        );
    }

    /// <summary>A cone, or with a top radius a bucket, that stands on the origin.</summary>
    public static Shape Cone(float radius, float height, float topRadius = 0, int sides = 12) =>
        Lathe($"M0 0 H{radius} L{topRadius} {height} H0", sides);

    /// <summary>A square-edged ring that stands on the origin: a hoop, a collar, a short pipe.</summary>
    public static Shape Band(float radius, float height, float thickness, int sides = 16) =>
        Lathe($"M{radius - thickness} 0 H{radius} V{height} H{radius - thickness} V0", sides);

    /// <summary>A sphere about its centre, of about sides x sides triangles.</summary>
    public static Shape Ball(float radius, int sides = 12) =>
        new(() => LatheMesher.Mesh(Arc(radius, -90, 90, Math.Max(sides / 2 + 1, 5)), sides, 360));

    /// <summary>A half sphere, open below.</summary>
    public static Shape Dome(float radius, int sides = 12) =>
        new(() => LatheMesher.Mesh(Arc(radius, 0, 90, Math.Max(sides / 4, 3)), sides, 360));

    /// <summary>A ring lying flat about the origin; <paramref name="thickness"/> is the radius of its wire.</summary>
    public static Shape Torus(float radius, float thickness, int steps = 24, int sides = 6) =>
        Tube(Routes.Helix(radius, turns: 1), thickness, steps, sides);

    /// <summary>Gives an SVG path (y up; see <see cref="Outlines"/>) depth, centred on z = 0.</summary>
    public static Shape Extrude(string outline, float depth, float bevel = 0.005f, int curveSteps = 5) =>
        new(() => ExtrusionMesher.Mesh(Contours.Of(outline, curveSteps), depth, bevel));

    /// <summary>Raised serif lettering about its centre; <paramref name="height"/> is that of a capital.</summary>
    public static Shape Text(string text, float height, float depth, int curveSteps = 3) =>
        new(() =>
        {
            using SKPath outline = Lettering.Outline(text, height);
            return ExtrusionMesher.Mesh(Contours.Of(outline, curveSteps), depth, bevel: height * 0.015f);
        });

    /// <summary>A round bar along a curve; its end is <paramref name="taper"/> times as thick as its start.</summary>
    public static Shape Tube(Route route, float radius, int steps = 12, int sides = 6, float taper = 1) =>
        Tube(route, along => radius * float.Lerp(1, taper, along), steps, sides);

    /// <summary>A bar whose radius varies along the curve.</summary>
    public static Shape Tube(Route route, Func<float, float> radiusAt, int steps = 12, int sides = 6) =>
        new(() => TubeMesher.Mesh(route, radiusAt, steps, sides));

    /// <summary>A straight round bar.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 6, float taper = 1) =>
        Tube(Routes.Line(from, to), radius, steps: 1, sides, taper);

    /// <summary>Rope wound up a drum that stands on the origin, each turn on the last.</summary>
    public static Shape Coil(float radius, int turns, float thickness = 0.018f, int stepsPerTurn = 10) =>
        Tube(Routes.Helix(radius, turns, rise: turns * thickness * 1.9f), thickness, turns * stepsPerTurn, sides: 5);

    /// <summary>A boulder of about unit radius: some 150 triangles, or 45 without its worn rims.</summary>
    public static Shape Rock(int seed, int facets = 13, float rim = 0.09f) =>
        new Shape(() => RockMesher.Mesh(new Chance(seed), facets, rim)).Warp(point =>
            point * (1 + 0.07f * Mottle.At(point * 1.3f + new Vector3(seed % 97)))
        );

    /// <summary>Any surface, from a function of u (to the right) and v (upwards), each from 0 to 1.</summary>
    public static Shape Sheet(
        Func<float, float, Vector3> pointAt,
        int columns = 10,
        int rows = 10,
        bool hasBack = true
    ) => new(() => SheetMesher.Mesh(pointAt, columns, rows, hasBack));

    /// <summary>A flat rectangle about its centre that faces the front, for a painting.</summary>
    public static Shape Panel(float width, float height) =>
        Sheet((u, v) => new((u - 0.5f) * width, (v - 0.5f) * height, 0), 1, 1, hasBack: false);

    /// <summary>Cloth that hangs from the origin in folds; <paramref name="belly"/> swells it forwards like a sail.</summary>
    public static Shape Cloth(
        float width,
        float height,
        float folds = 4,
        float foldDepth = 0.04f,
        float belly = 0,
        int rows = 6
    ) =>
        Sheet(
                (u, v) =>
                {
                    float pleat = MathF.Sin(u * folds * MathF.Tau + 1.5f * Mottle.At(new(u * 3, v * 1.5f, width)));
                    float swell = MathF.Sin(v * MathF.PI * 0.85f + 0.47f) * (0.4f + 0.6f * MathF.Sin(u * MathF.PI));
                    return new(
                        (u - 0.5f) * width,
                        (v - 1) * height,
                        pleat * foldDepth * (1 - 0.6f * v) - swell * belly
                    );
                },
                columns: Math.Max(8, (int)(folds * 6)),
                rows
            )
            .Swaying(point => -point.Y / height);

    /// <summary>
    /// Limbs melted into one skin. <paramref name="cell"/> is the size of a facet (halving it makes four times the
    /// triangles) and <paramref name="softness"/> the width of the fillet where limbs meet.
    /// </summary>
    public static Shape Blend(float cell, float softness, params IEnumerable<Limb> limbs)
    {
        Limb[] all = [.. limbs];
        return new(() => new BlendMesher(all, cell, softness).Mesh());
    }

    /// <summary>One shape for each number from 0 up to <paramref name="count"/>, together.</summary>
    public static Shape Many(int count, Func<int, Shape> shapeOf) =>
        Shape.Join(Enumerable.Range(0, count).Select(shapeOf));

    public static Shape Group(params IEnumerable<Shape> shapes) => Shape.Join(shapes);

    private static Vector2[] Arc(float radius, float from, float to, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Outlines.Polar(90 - float.Lerp(from, to, (float)i / steps), radius))
                // A pole that missed the axis by a rounding error would be ringed with slivers.
                .Select(point => point.X < radius * 1e-5f ? point with { X = 0 } : point),
        ];
}
