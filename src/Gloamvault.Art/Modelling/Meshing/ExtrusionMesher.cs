/*
 * Combines the contours into one figure, triangulates its shrunken cap for the front and back, and
 * runs a bevelled wall round every ring of the cap's boundary. Because the wall is built from the
 * cap's own points, the two meet without gaps. Mesh needs at least one contour of three points,
 * and throws if the bevel consumes the figure.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Triangulate.Polygon;

namespace Gloamvault.Art;

/// <summary>Gives a flat figure depth along z. The cap is shrunk first and the bevel grown back from it.</summary>
internal static class ExtrusionMesher
{
    private static readonly BufferParameters SharpCorners = new() { JoinStyle = JoinStyle.Mitre };

    public static Piece Mesh(List<List<Vector2>> contours, float depth, float bevel)
    {
        // The two bevels take at most 0.9 of the depth, so some straight wall remains between
        // them.
        bevel = MathF.Min(bevel, depth * 0.45f);
        // Symmetric difference keeps what an odd number of rings cover, so a ring inside another
        // becomes a hole whichever way it is drawn.
        var figure = contours.Where(ring => ring.Count > 2).Select(Fill).Aggregate((a, b) => a.SymmetricDifference(b));
        // Normal form runs shells clockwise and holes anticlockwise, which NormalOf in AddWall
        // relies on to point out of the solid.
        var cap = figure.Buffer(-bevel, SharpCorners).Normalized();
        if (cap.IsEmpty)
            throw new ArgumentException($"A bevel of {bevel} leaves nothing of the outline.");

        var faces = new Faces();
        foreach (var triangle in (GeometryCollection)ConstrainedDelaunayTriangulator.Triangulate(cap))
        foreach (var normal in new[] { Vector3.UnitZ, -Vector3.UnitZ })
            faces.Add([.. PointsOf(triangle).Select(point => new Corner(new(point, normal.Z * depth / 2), normal))]);

        var rings = cap.Boundary;
        for (int i = 0; i < rings.NumGeometries; i++)
            AddWall(faces, PointsOf(rings.GetGeometryN(i)), depth, bevel);
        return faces.AsProjected();
    }

    /// <summary>
    /// The first point is repeated because a polygon's ring must be closed; the zero buffer
    /// rebuilds rings that cross themselves.
    /// </summary>
    private static Geometry Fill(List<Vector2> ring) =>
        new Polygon(new([.. ring.Append(ring[0]).Select(point => new Coordinate(point.X, point.Y))])).Buffer(0);

    /// <summary>
    /// Leaves out the closing point, which repeats the first.
    /// </summary>
    private static Vector2[] PointsOf(Geometry ring) =>
        [.. ring.Coordinates[..^1].Select(point => new Vector2((float)point.X, (float)point.Y))];

    private static void AddWall(Faces faces, Vector2[] ring, float depth, float bevel)
    {
        Vector2 Point(int i) => ring[(i + ring.Length) % ring.Length];
        Vector2 NormalOf(int edge) =>
            Vector2.Normalize(new(Point(edge).Y - Point(edge + 1).Y, Point(edge + 1).X - Point(edge).X));

        // Four levels from front to back: the cap's rim, the two ends of the wall, the other cap's rim.
        Corner At(int point, int edge, int level)
        {
            float side = level < 2 ? -1 : 1;
            if (level is 0 or 3)
                return new(new(Point(point), side * depth / 2), Vector3.UnitZ * side);
            // The neighbour is the other edge that meets at this point: the one before at the
            // edge's start, the one after at its end.
            var (own, neighbour) = (NormalOf(edge), NormalOf(point == edge ? edge - 1 : point));
            // Moves both edges out by exactly one bevel: normals (1, 0) and (0, 1) give (1, 1).
            // The floor of 0.4 keeps sharp points from shooting out beyond about 2.24 bevels.
            var mitre = (own + neighbour) / MathF.Max(1 + Vector2.Dot(own, neighbour), 0.4f);
            return new(
                new(Point(point) + mitre * bevel, side * (depth / 2 - bevel)),
                new(Contours.Soften(own, neighbour), 0)
            );
        }

        for (int edge = 0; edge < ring.Length; edge++)
        for (int level = 0; level < 3; level++)
            faces.Add(
                At(edge, edge, level),
                At(edge + 1, edge, level),
                At(edge + 1, edge, level + 1),
                At(edge, edge, level + 1)
            );
    }
}
