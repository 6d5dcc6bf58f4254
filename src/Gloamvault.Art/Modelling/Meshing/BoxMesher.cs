/*
 * Pushes the eight corners of a shrunken core outwards by the bevel along each adjoining face's
 * normal, then joins the resulting points into six sides, twelve chamfers and eight corner
 * triangles.
 */
using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>A box with chamfered edges. Normals turn across each chamfer, which the renderer shows as wear.</summary>
internal static class BoxMesher
{
    private static readonly Vector3[] Axes = [UnitX, UnitY, UnitZ];
    private static readonly int[] Signs = [1, -1];

    public static Piece Mesh(Vector3 size, float bevel)
    {
        // At most 0.45 of the shortest side, so the core keeps some width: a side of 1 leaves 0.1.
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.45f);
        var core = size / 2 - new Vector3(bevel);
        var faces = new Faces();
        Corner At(Vector3 octant, Vector3 normal) => new(octant * core + normal * bevel, normal);

        for (int axis = 0; axis < 3; axis++)
            foreach (int sign in Signs)
            {
                var (a, b, c) = (Axes[axis] * sign, Axes[(axis + 1) % 3], Axes[(axis + 2) % 3]);
                faces.Add(At(a + b + c, a), At(a + b - c, a), At(a - b - c, a), At(a - b + c, a));
                foreach (var side in new[] { b, -b })
                {
                    faces.Add(At(a + side + c, a), At(a + side - c, a), At(a + side - c, side), At(a + side + c, side));
                    // Each chamfer comes up once over the three axes, but a corner triangle would
                    // come up three times, so only the first axis adds them.
                    if (axis > 0)
                        continue;
                    foreach (var end in new[] { c, -c })
                        faces.Add(At(a + side + end, a), At(a + side + end, side), At(a + side + end, end));
                }
            }
        return faces.AsProjected();
    }
}
