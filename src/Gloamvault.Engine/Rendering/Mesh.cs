namespace Gloamvault.Engine;

/// <param name="Color">Linear, multiplied with the material's; w is alpha.</param>
/// <param name="Sway">Its share of the material's sway: 0 where a flag is tied, 1 at its tip.</param>
public readonly record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Tangent,
    Vector4 Color,
    Vector2 Uv,
    float Sway = 1
);

/// <summary>Triangles whose cross(b - a, c - a) points outwards.</summary>
public sealed record MeshData(Vertex[] Vertices, int[] Indices)
{
    public Bounds Bounds { get; } = Vertices.Aggregate(Bounds.Empty, (box, vertex) => box.Including(vertex.Position));

    public int TriangleCount => Indices.Length / 3;
}

public sealed class Mesh(Func<MeshData> recipe) : Asset<MeshData>(recipe);
