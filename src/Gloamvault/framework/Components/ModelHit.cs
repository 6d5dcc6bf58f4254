namespace Gloamvault;

/// <summary>Where a ray first meets the triangles drawn on and under a node, which a padded collider only wraps.</summary>
internal static class ModelHit
{
    /// <summary>Anything fainter than this is seen through.</summary>
    private const float Opaque = 0.85f;

    /// <summary>The distance along a ray whose direction is of unit length, or null when it misses.</summary>
    public static float? Distance(Node node, Ray ray) => Distance(node.GetAllInChildren<MeshRenderer>(), ray, false);

    /// <summary>As far as the nearest thing that hides what lies behind it, glass and veils passed through.</summary>
    public static float? DistanceToSolid(IReadOnlyList<MeshRenderer> renderers, Ray ray) =>
        Distance(renderers, ray, true);

    private static float? Distance(IReadOnlyList<MeshRenderer> renderers, Ray ray, bool solidOnly)
    {
        float nearest = float.PositiveInfinity;
        foreach (var renderer in renderers)
        {
            if (!renderer.IsRunning)
                continue;

            // The direction keeps the frame's scale, so that distances along it stay those of the world.
            var frame = renderer.Node.InverseWorldMatrix;
            var local = new Ray(Vector3.Transform(ray.Origin, frame), Vector3.TransformNormal(ray.Direction, frame));
            foreach (var part in renderer.Parts)
            {
                if (!solidOnly || Hides(renderer, part.Material))
                    nearest = MathF.Min(nearest, DistanceTo(part.Mesh.Data, local, nearest));
            }
        }
        return float.IsFinite(nearest) ? nearest : null;
    }

    private static bool Hides(MeshRenderer renderer, Material material) =>
        material.Shading is Shading.Solid or Shading.Glow or Shading.Unlit or Shading.Water
        && renderer.Color.A * material.Color.A * (1 - material.Dissolve) > Opaque;

    private static float DistanceTo(MeshData mesh, Ray ray, float limit)
    {
        if (!mesh.Bounds.Crosses(ray, out float enter, out _) || enter > limit)
            return limit;

        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var entry = RayEntry.OfTriangle(
                ray,
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
            if (entry is { } met)
                limit = MathF.Min(limit, met.Distance);
        }
        return limit;
    }
}
