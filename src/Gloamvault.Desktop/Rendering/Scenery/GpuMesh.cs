using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>A mesh's vertices on the GPU. Its triangles stay here, to be picked afresh for each draw.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>Neighbouring triangles are tested against the edges of the picture this many at a time.</summary>
    public const int ClusterSize = 32;

    private readonly GpuBuffer vertices;
    private readonly GpuBuffer? members;

    /// <param name="instances">Where each copy's pose will come from, for a mesh that is drawn many times at once.</param>
    public GpuMesh(Gpu gpu, MeshData data, GpuBuffer? instances = null)
        : this(gpu, data, Outline.Of(data))
    {
        if (instances is not null)
            Array.PerInstance(instances, 4, 4, 4, 4);
    }

    /// <param name="outline">What the processor needs to pick triangles, worked out beforehand on any thread.</param>
    /// <param name="memberOf">For each vertex, the number of the pose that places it.</param>
    public GpuMesh(Gpu gpu, MeshData data, Outline outline, ReadOnlySpan<float> memberOf = default)
    {
        vertices = new GpuBuffer(gpu);
        vertices.Upload<Vertex>(data.Vertices, BufferUsageARB.StaticDraw);
        Array = new VertexArray(gpu).PerVertex(vertices, 3, 3, 3, 4, 2, 1);
        if (!memberOf.IsEmpty)
        {
            members = new GpuBuffer(gpu);
            members.Upload(memberOf, BufferUsageARB.StaticDraw);
            Array.PerVertex(members, 1);
        }
        (Positions, Indices, Planes, Clusters) = outline;
    }

    public VertexArray Array { get; }
    public Vector3[] Positions { get; }
    public int[] Indices { get; }
    public Range AllTriangles => ..Planes.Length;

    /// <summary>The plane of each triangle, facing outward.</summary>
    public Vector4[] Planes { get; }

    /// <summary>The centre and radius of each cluster.</summary>
    public Vector4[] Clusters { get; }

    public void Dispose()
    {
        Array.Dispose();
        vertices.Dispose();
        members?.Dispose();
    }

    /// <summary>A mesh's corners, and the planes of its triangles and the spheres of its clusters.</summary>
    public sealed record Outline(Vector3[] Positions, int[] Indices, Vector4[] Planes, Vector4[] Clusters)
    {
        public static Outline Of(MeshData data)
        {
            var positions = System.Array.ConvertAll(data.Vertices, vertex => vertex.Position);
            var planes = new Vector4[data.TriangleCount];
            var clusters = new Vector4[(planes.Length + ClusterSize - 1) / ClusterSize];
            var box = Bounds.Empty;
            for (int i = 0; i < planes.Length; i++)
            {
                var (a, b, c) = (Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
                var normal = Vector3.Cross(b - a, c - a);
                planes[i] = new Vector4(normal, -Vector3.Dot(normal, a));
                box = (i % ClusterSize == 0 ? Bounds.Empty : box).Including(a).Including(b).Including(c);
                clusters[i / ClusterSize] = new Vector4(box.Center, box.Size.Length() / 2);
            }
            return new(positions, data.Indices, planes, clusters);

            Vector3 Corner(int index) => positions[data.Indices[index]];
        }
    }
}
