namespace Gloamvault.Engine;

/// <summary>
/// The triangles of a mesh, for shapes that no box can stand for, such as a ring around other controls. Rays meet the
/// triangles themselves; rigid bodies and triggers meet the mesh as if it were wrapped tight, without its hollows.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    private const int HullDetail = 2;

    private Vector3[]? hull;

    public Mesh Mesh { get; } = mesh;

    public override Bounds LocalBounds => Mesh.Data.Bounds;

    public override IEnumerable<Asset> Assets => [Mesh];

    internal override Vector3 Furthest(Vector3 direction) => FurthestOf(hull ??= Hull(), direction);

    private protected override RayEntry? Intersect(Ray ray)
    {
        if (!LocalBounds.Crosses(ray, out _, out _))
            return null;

        var (vertices, indices) = (Mesh.Data.Vertices, Mesh.Data.Indices);
        RayEntry? nearest = null;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );

            // Back faces are passed over, which lets a ray out of a mesh that it starts in.
            if (RayEntry.OfTriangle(ray, a, b, c) is { } entry && Vector3.Dot(entry.Normal, ray.Direction) < 0)
                nearest = RayEntry.Nearer(nearest, entry);
        }
        return nearest;
    }

    // The outermost vertices in a hundred or so directions: close enough, and quick to search.
    private Vector3[] Hull()
    {
        Vector3[] points = [.. Mesh.Data.Vertices.Select(vertex => vertex.Position)];
        var steps = Enumerable.Range(-HullDetail, 2 * HullDetail + 1);
        var directions = from x in steps from y in steps from z in steps select new Vector3(x, y, z);
        return [.. directions.Select(direction => FurthestOf(points, direction)).Distinct()];
    }

    private static Vector3 FurthestOf(Vector3[] points, Vector3 direction)
    {
        var (best, bestReach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var point in points)
            if (Vector3.Dot(point, direction) is var reach && reach > bestReach)
                (best, bestReach) = (point, reach);
        return best;
    }
}
