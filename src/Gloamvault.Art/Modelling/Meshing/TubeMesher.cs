/*
 * Walks the route from 0 to 1, setting a ring of corners square to the heading at each step and
 * joining it to the ring before. The direction across and the length so far carry over from step
 * to step, so rings must be made in order. Open routes then get a cap at each end.
 */
using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>Sweeps a circle along a curve without twisting it, and closes the ends.</summary>
internal static class TubeMesher
{
    public static Piece Mesh(Route route, Func<float, float> radiusAt, int steps, int sides)
    {
        var faces = new Faces();
        var rings = new Corner[steps + 1][];
        var across = route.Heading(0).Perpendicular();
        float girth = MathF.Tau * radiusAt(0.5f);
        float length = 0;
        bool isLoop = Distance(route(0), route(1)) < 1e-4f;
        for (int step = 0; step <= steps; step++)
        {
            float along = (float)step / steps;
            // A loop's first and last rings share one averaged heading, so they lie in the same
            // plane where they meet.
            var heading =
                isLoop && step % steps == 0 ? Normalize(route.Heading(0) + route.Heading(1)) : route.Heading(along);
            // Dropping the part along the new heading turns the old direction as little as
            // possible, which keeps twist out.
            across = Normalize(across - heading * Dot(across, heading));
            length += step == 0 ? 0 : Distance(route(along), route((step - 1f) / steps));
            rings[step] = new Corner[sides + 1];
            // The last corner repeats the first place with round = 1, so the pattern need not run
            // backwards over the last side.
            for (int side = 0; side <= sides; side++)
            {
                float round = (float)side / sides;
                var normal =
                    across * MathF.Cos(MathF.Tau * round) + Cross(heading, across) * MathF.Sin(MathF.Tau * round);
                rings[step][side] = new(route(along) + normal * radiusAt(along), normal)
                {
                    Grain = new(length, -round * girth),
                    Tangent = heading,
                    Picture = new(along, round),
                };
                if (step > 0 && side > 0)
                    faces.Add(
                        rings[step - 1][side - 1],
                        rings[step - 1][side],
                        rings[step][side],
                        rings[step][side - 1]
                    );
            }
        }
        if (!isLoop)
        {
            AddCap(faces, rings[0], -route.Heading(0));
            AddCap(faces, rings[steps], route.Heading(1));
        }
        return faces.AsMapped(girth);
    }

    /// <summary>
    /// Leaves out the ring's repeated last corner.
    /// </summary>
    private static void AddCap(Faces faces, Corner[] ring, Vector3 normal) =>
        faces.Add([.. ring[..^1].Select(corner => corner with { Normal = normal, Tangent = ring[0].Normal })]);
}
