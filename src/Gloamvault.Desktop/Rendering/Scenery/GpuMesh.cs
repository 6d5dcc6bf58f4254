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
        : this(gpu, Uploaded(gpu, data.Vertices), outline, memberOf) { }

    /// <param name="vertices">Filled already, for a mesh that was never whole in memory.</param>
    public GpuMesh(Gpu gpu, GpuBuffer vertices, Outline outline, ReadOnlySpan<float> memberOf = default)
    {
        this.vertices = vertices;
        Array = Fed(gpu, vertices);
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

    /// <summary>A store for so many vertices, to be filled piece by piece.</summary>
    public static GpuBuffer Reserved(Gpu gpu, int count)
    {
        var vertices = new GpuBuffer(gpu);
        vertices.Reserve<Vertex>(count, BufferUsageARB.StaticDraw);
        return vertices;
    }

    /// <summary>A second array over the same vertices, with none of the inputs added since.</summary>
    public static VertexArray Reader(Gpu gpu, GpuMesh mesh) => Fed(gpu, mesh.vertices);

    public void Dispose()
    {
        Array.Dispose();
        vertices.Dispose();
        members?.Dispose();
    }

    private static VertexArray Fed(Gpu gpu, GpuBuffer vertices) =>
        new VertexArray(gpu).PerVertex(vertices, 3, 3, 3, 4, 2, 1);

    private static GpuBuffer Uploaded(Gpu gpu, ReadOnlySpan<Vertex> data)
    {
        var vertices = new GpuBuffer(gpu);
        vertices.Upload(data, BufferUsageARB.StaticDraw);
        return vertices;
    }

    /// <summary>A mesh's corners, and the planes of its triangles and the spheres of its clusters.</summary>
    public sealed record Outline(Vector3[] Positions, int[] Indices, Vector4[] Planes, Vector4[] Clusters)
    {
        public static Outline Of(MeshData data) =>
            Of(System.Array.ConvertAll(data.Vertices, vertex => vertex.Position), data.Indices);

        public static Outline Of(Vector3[] positions, int[] indices)
        {
            var planes = new Vector4[indices.Length / 3];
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
            return new(positions, indices, planes, clusters);

            Vector3 Corner(int index) => positions[indices[index]];
        }
    }
}
