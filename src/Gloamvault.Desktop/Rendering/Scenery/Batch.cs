using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// The resting parts of one material, merged in world space. A part that moves or goes is simply no longer picked, so
/// nothing has to be rebuilt.
/// </summary>
internal sealed class Batch : IDisposable
{
    /// <summary>
    /// Vertices are placed in world space and sent this many at a time, so that a room's merged copy is never held
    /// whole beside the GPU's.
    /// </summary>
    private const int PlacedAtOnce = 512;

    private readonly List<Member> members = [];
    private readonly List<Range> runs = [];

    public Batch(Gpu gpu, Material material, IReadOnlyList<(Prop Prop, MeshPart Part)> parts)
    {
        Material = material;
        var positions = new Vector3[parts.Sum(entry => entry.Part.Mesh.Data.Vertices.Length)];
        var indices = new int[parts.Sum(entry => entry.Part.Mesh.Data.Indices.Length)];
        var vertices = GpuMesh.Reserved(gpu, positions.Length);
        var placed = new Vertex[PlacedAtOnce];
        int nextVertex = 0;
        int nextIndex = 0;
        foreach (var (prop, part) in parts)
        {
            var data = part.Mesh.Data;
            for (int first = 0; first < data.Vertices.Length; first += placed.Length)
            {
                var some = data.Vertices.AsSpan(first, Math.Min(placed.Length, data.Vertices.Length - first));
                Place(some, prop.Pose, placed);
                for (int i = 0; i < some.Length; i++)
                    positions[nextVertex + first + i] = placed[i].Position;
                vertices.Write<Vertex>(nextVertex + first, placed.AsSpan(0, some.Length));
            }
            for (int i = 0; i < data.Indices.Length; i++)
                indices[nextIndex + i] = nextVertex + data.Indices[i];
            if (prop.Pose.GetDeterminant() < 0)
                indices.AsSpan(nextIndex, data.Indices.Length).Reverse();

            members.Add(new Member(prop, nextIndex / 3, data.TriangleCount, part.NearOnly));
            (nextVertex, nextIndex) = (nextVertex + data.Vertices.Length, nextIndex + data.Indices.Length);
        }
        Mesh = new GpuMesh(gpu, vertices, GpuMesh.Outline.Of(positions, indices));
        Coarseness = Mesh.Planes.Sum(plane => plane.AsVector3().Length()) / Math.Max(Mesh.Planes.Length, 1);
    }

    public Material Material { get; }
    public GpuMesh Mesh { get; }

    /// <summary>What <see cref="LampShares"/> worked out for each vertex, fed to the mesh's inputs after its own.</summary>
    public GpuBuffer? Shares { get; set; }

    /// <summary>The lighting of which <see cref="Shares"/> hold true, as <see cref="LampShares"/> counts it.</summary>
    public int SharesVersion { get; set; } = -1;

    /// <summary>
    /// Grows with the size of its triangles. Large ones are drawn first, to keep a software rasteriser's threads busy
    /// while the many small ones are set up.
    /// </summary>
    public float Coarseness { get; }

    /// <summary>Whether a part can be merged: what is seen through must be sorted, so it stays apart.</summary>
    public static bool Takes(Prop prop, MeshPart part) =>
        prop.Renderer.Color == Color.White
        && part.Material is { Color.A: >= 1, Shading: not (Shading.Glass or Shading.DepthMask) };

    /// <summary>The triangles of the parts that are still in place and in sight. The span holds until the next call.</summary>
    public ReadOnlySpan<Range> Runs(in Viewpoint viewpoint, bool castersOnly)
    {
        runs.Clear();
        foreach (var (prop, first, count, nearOnly) in members)
        {
            if (!prop.IsBatched || !viewpoint.Sees(prop, nearOnly) || castersOnly && !prop.CastsWith(Material))
                continue;

            if (runs is [.., var last] && last.End.Value == first)
                runs[^1] = last.Start..(first + count);
            else
                runs.Add(first..(first + count));
        }
        return CollectionsMarshal.AsSpan(runs);
    }

    public void Dispose()
    {
        Mesh.Dispose();
        Shares?.Dispose();
    }

    private static void Place(ReadOnlySpan<Vertex> local, in Matrix4x4 pose, Span<Vertex> placed)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < local.Length; i++)
        {
            placed[i] = local[i] with
            {
                Position = Vector3.Transform(local[i].Position, pose),
                Normal = Vector3.Normalize(Vector3.TransformNormal(local[i].Normal, normalPose)),
                Tangent = Vector3.TransformNormal(local[i].Tangent, pose),
            };
        }
    }

    private readonly record struct Member(Prop Prop, int FirstTriangle, int Triangles, bool NearOnly);
}
