/*
 * Builds rigging by running thin tubes, torus links or small sheets along a route, which maps 0 to
 * 1 onto the points of a curve. Bond.Count turns a length and a piece size into a number of
 * pieces, so the detail follows the real length. The chain leaves its surface to the caller, while
 * the other builders set theirs.
 */
namespace Gloamvault.Art;

/// <summary>Ropes, chains, nets and flags that stay where they are hung.</summary>
public static class Rigging
{
    public static Shape Rope(Route route, float radius = 0.018f) =>
        Shapes.Tube(route, radius, Math.Clamp(Bond.Count(route.Length(), 0.12f), 8, 40), sides: 5).In(Surfaces.Hemp);

    public static Shape Rope(Vector3 from, Vector3 to, float sag, float radius = 0.018f) =>
        Rope(Routes.Sag(from, to, sag), radius);

    /// <summary>Rope coiled flat on the ground.</summary>
    public static Shape Flake(float radius, float rope = 0.018f)
    {
        // One turn per rope thickness: the spiral starts at 0.3 of the radius and spreads by the
        // other 0.7, so its turns lie side by side.
        int turns = Bond.Count(radius * 0.7f, rope * 2);
        var spiral = Routes.Helix(radius * 0.3f, turns, spread: radius * 0.7f);
        return Shapes.Tube(spiral, rope, turns * 12, sides: 5).At(0, rope, 0).In(Surfaces.Hemp);
    }

    /// <summary>Interlocking links along a curve, 64 triangles each; it takes any metal.</summary>
    public static Shape Chain(Route route, float link = 0.09f)
    {
        int count = Bond.Count(route.Length(), link);
        // A link is 2 * (0.36 + 0.12) * 1.65 = 1.58 spacings long, so it reaches into its
        // neighbours; the quarter turn between odd and even links lets them interlock.
        var ring = Shapes.Torus(link * 0.36f, link * 0.12f, steps: 8, sides: 4).FacingFront().Scaled(1, 1.65f, 1);
        return Shapes.Many(
            count,
            i =>
            {
                float along = (i + 0.5f) / count;
                return ring.Turned(y: 25 + i % 2 * 90).Pointing(route.Heading(along)).At(route(along));
            }
        );
    }

    /// <summary>A net that hangs from its two top corners, either side of the origin.</summary>
    public static Shape Net(float width, float height, float mesh = 0.14f)
    {
        const float Twine = 0.007f;
        var (columns, rows) = (Bond.Count(width, mesh), Bond.Count(height, mesh));
        // u runs across and v down. The sag adds to the height: a net 2 wide and 1 high has its
        // bottom middle at y = -1.32 and a bottom edge 1.5 wide.
        Vector3 Knot(float u, float v) =>
            new(
                (u - 0.5f) * width * (1 - 0.25f * v),
                -v * height - 0.16f * width * MathF.Sin(u * MathF.PI),
                0.04f * MathF.Sin(u * 9 + v * 4)
            );
        return (
            Shapes.Many(columns + 1, i => Shapes.Tube(v => Knot((float)i / columns, v), Twine, steps: 3, sides: 3))
            + Shapes.Many(rows + 1, i => Shapes.Tube(u => Knot(u, (float)i / rows), Twine, columns, sides: 3))
        ).In(Surfaces.Hemp);
    }

    /// <summary>Pennants on a string, in the given colours by turns.</summary>
    public static Shape Bunting(Route route, params Color[] colours)
    {
        // Seeded by the number of colours, so the same call hangs the same way each time. At least
        // one colour is needed for the modulo below.
        var chance = new Chance(colours.Length);
        int count = Bond.Count(route.Length(), 0.27f);
        var pennants = Shapes.Many(
            count - 1,
            i =>
            {
                // A pennant spans 0.76 of a step around (i + 1) / count: with a count of 10, the
                // first runs from 0.062 to 0.138.
                var (from, to) = (route((i + 0.62f) / count), route((i + 1.38f) / count));
                var tip = (from + to) / 2 + new Vector3(0, -0.24f, 0) + chance.Spread(0.05f, 0, 0.05f);
                // At v = 0 every u gives the tip, so the single cell closes to a triangle. Only
                // the tip sways; the top edge stays on the string.
                return Shapes
                    .Sheet((u, v) => Vector3.Lerp(tip, Vector3.Lerp(from, to, u), v), 1, 1)
                    .Swaying(point => Vector3.Distance(point, tip) < 0.01f ? 1 : 0)
                    .In(Surfaces.Canvas.Tinted(colours[i % colours.Length]));
            }
        );
        return Shapes.Tube(route, 0.009f, steps: 16, sides: 4).In(Surfaces.TarredRope) + pennants;
    }
}
