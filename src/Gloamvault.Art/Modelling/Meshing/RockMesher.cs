/*
 * Draws the planes first, then cuts a wide square on each plane by all the others, so that what
 * remains is that plane's face of the rock. Each face is shrunk towards its centre, and bands
 * joining it to the true edges carry blended normals, which makes the edges look worn. A positive
 * side of a plane is outside the rock throughout.
 */
using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>A boulder of about unit radius: whatever lies inside a handful of random planes.</summary>
internal static class RockMesher
{
    /// <summary>
    /// In radians, about 137.5 degrees, which keeps successive facets from lining up above one
    /// another.
    /// </summary>
    private const float GoldenAngle = 2.4f;

    public static Piece Mesh(Chance chance, int facets, float rim)
    {
        // The list fixes the planes: a lazy sequence would draw new random numbers each time it
        // was read.
        var planes = Enumerable.Range(0, facets).Select(i => Facet(chance, i, facets)).ToList();
        var faces = new Faces();
        foreach (var plane in planes)
        {
            var outline = planes.Where(other => other != plane).Aggregate(WideSquareOn(plane), Clip);
            // The other planes have cut this one away entirely, so it has no face.
            if (outline.Count < 3)
                continue;
            var centre = outline.Aggregate(Zero, Add) / outline.Count;
            // Moves in by the rim's width, but at most 0.6 of the way, so small faces do not
            // collapse or turn over.
            Corner Inner(Vector3 point) =>
                new(Lerp(point, centre, MathF.Min(0.6f, rim / Distance(point, centre))), plane.Normal);
            Corner Edge(Vector3 point) => new(point, NormalOfPlanesThrough(point, planes));

            faces.Add([.. outline.Select(Inner)]);
            if (rim == 0)
                continue;
            foreach (var (from, to) in Edges(outline))
                faces.Add(Inner(from), Edge(from), Edge(to), Inner(to));
        }
        return faces.AsProjected();
    }

    // Cubing the height stands most facets upright, which gives cliffs with flat tops.
    private static Plane Facet(Chance chance, int index, int count)
    {
        // Heights step evenly from 0.99 to -0.99, so count must be above 1. Five facets give 0.99,
        // 0.495, 0, -0.495 and -0.99.
        float y = (1 - 2f * index / (count - 1)) * 0.99f;
        float ring = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(index * GoldenAngle + chance.Spread(0.4f));
        return new(Normalize(new(ring * cos, y * y * y, ring * sin)), -chance.Between(0.78f, 0.98f));
    }

    private static List<Vector3> WideSquareOn(Plane plane)
    {
        var u = plane.Normal.Perpendicular() * 9;
        var v = Cross(plane.Normal, u);
        // -D is the plane's distance from the origin, so this is its nearest point to the origin.
        var centre = plane.Normal * -plane.D;
        return [centre + u, centre + v, centre - u, centre - v];
    }

    /// <summary>
    /// Sums the normals of the planes that meet here, so every face sharing the point gets the same
    /// normal. The tolerance allows for rounding in the clipped points.
    /// </summary>
    private static Vector3 NormalOfPlanesThrough(Vector3 point, List<Plane> planes) =>
        Normalize(
            planes
                .Where(plane => Plane.DotCoordinate(plane, point) > -0.001f)
                .Aggregate(Zero, (sum, plane) => sum + plane.Normal)
        );

    /// <summary>
    /// Pairs each point with the next and the last with the first; an empty polygon gives no pairs.
    /// </summary>
    private static IEnumerable<(Vector3 From, Vector3 To)> Edges(List<Vector3> polygon) =>
        polygon.Zip(polygon.Skip(1).Concat(polygon));

    /// <summary>
    /// Keeps the part on the negative side and adds a point where an edge crosses. Distances of -1
    /// and 3 put it at -1 / (-1 - 3) = 0.25 of the way.
    /// </summary>
    private static List<Vector3> Clip(List<Vector3> polygon, Plane plane)
    {
        var kept = new List<Vector3>();
        foreach (var (from, to) in Edges(polygon))
        {
            var (start, end) = (Plane.DotCoordinate(plane, from), Plane.DotCoordinate(plane, to));
            if (start < 0)
                kept.Add(from);
            if (start < 0 != end < 0)
                kept.Add(Lerp(from, to, start / (start - end)));
        }
        return kept;
    }
}
