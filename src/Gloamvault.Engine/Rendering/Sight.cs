namespace Gloamvault.Engine;

/// <summary>What the eye meets along a ray: the triangles that are drawn, whatever the colliders say.</summary>
public static class Sight
{
    /// <summary>Anything fainter than this is seen through.</summary>
    private const float Opaque = 0.85f;

    /// <summary>The nearest opaque thing of the whole scene, if one lies nearer than the limit.</summary>
    public static (Node Node, float Distance)? First(Ray ray, float limit = float.PositiveInfinity) =>
        First(ray, Running<MeshRenderer>.All, IsOpaque, limit);

    /// <summary>The nearest part of one model, glass included.</summary>
    public static (Node Node, float Distance)? FirstOf(Ray ray, IReadOnlyList<MeshRenderer> model) =>
        First(ray, model, IsTangible, float.PositiveInfinity);

    /// <summary>The running renderers on and under a node that draw something solid.</summary>
    public static List<MeshRenderer> ModelOf(Node node) =>
        [
            .. node.GetAllInChildren<MeshRenderer>()
                .Where(renderer =>
                    renderer.IsRunning && renderer.Parts.Any(part => IsTangible(renderer, part.Material))
                ),
        ];

    private static bool IsTangible(MeshRenderer renderer, Material material) =>
        material.Shading is not (Shading.Veil or Shading.DepthMask or Shading.Mask);

    private static bool IsOpaque(MeshRenderer renderer, Material material) =>
        material.Shading is Shading.Solid or Shading.Glow or Shading.Unlit or Shading.Water
        && renderer.Color.A * material.Color.A * (1 - material.Dissolve) > Opaque;

    private static (Node Node, float Distance)? First(
        Ray ray,
        IReadOnlyList<MeshRenderer> renderers,
        Func<MeshRenderer, Material, bool> counts,
        float reach
    )
    {
        (Node Node, float Distance)? nearest = null;
        foreach (var renderer in renderers)
        {
            // The direction keeps the frame's scale, so that distances along it stay those of the world.
            var frame = renderer.Node.InverseWorldMatrix;
            var local = new Ray(Vector3.Transform(ray.Origin, frame), Vector3.TransformNormal(ray.Direction, frame));
            foreach (var part in renderer.Parts.Where(part => counts(renderer, part.Material)))
            {
                float limit = nearest?.Distance ?? reach;
                if (DistanceTo(part.Mesh.Data, local, limit) is var distance && distance < limit)
                    nearest = (renderer.Node, distance);
            }
        }
        return nearest;
    }

    private static float DistanceTo(MeshData mesh, Ray ray, float limit)
    {
        if (!mesh.Bounds.Crosses(ray, out float enter, out _) || enter > limit)
            return limit;

        var (vertices, indices) = mesh;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (RayEntry.OfTriangle(ray, a.Position, b.Position, c.Position) is { } entry)
                limit = MathF.Min(limit, entry.Distance);
        }
        return limit;
    }
}
