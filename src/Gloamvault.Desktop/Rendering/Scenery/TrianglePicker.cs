using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// Draws only the triangles that face the eye and may be in the picture. A software rasteriser is bound by vertices,
/// and picking them here costs it far less than shading them.
/// </summary>
internal sealed class TrianglePicker(Gpu gpu) : IDisposable
{
    /// <summary>After so many triangles a software rasteriser is told to start shading while more are transformed.</summary>
    private const int TrianglesPerFlush = 4000;

    private readonly GpuBuffer buffer = new(gpu, BufferTargetARB.ElementArrayBuffer);
    private readonly Vector4[] edges = new Vector4[4];
    private int[] picked = [];
    private int count;
    private int unflushed;
    private GpuMesh mesh = null!;
    private Vector4 eye;
    private bool takesBacks;
    private float slack;

    public ReadOnlySpan<int> Picked => picked.AsSpan(0, count);
    public bool IsEmpty => count == 0;

    public void Begin(GpuMesh next, in Matrix4x4 pose, in Viewpoint viewpoint, Material material)
    {
        (mesh, count, slack) = (next, 0, material.Sway);
        takesBacks = material.TwoSided || material.Shading == Shading.Veil;
        if (picked.Length < mesh.Indices.Length)
            picked = new int[mesh.Indices.Length];

        Matrix4x4.Invert(pose, out var toLocal);
        eye = Vector4.Transform(viewpoint.Eye, toLocal);
        var clip = Matrix4x4.Transpose(pose * viewpoint.Projection);
        (edges[0], edges[1], edges[2], edges[3]) = (clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y);
        foreach (ref var edge in edges.AsSpan())
            edge /= edge.AsVector3().Length();
    }

    public void PickAll(GpuMesh whole, in Matrix4x4 pose, in Viewpoint viewpoint, Material material)
    {
        Begin(whole, pose, viewpoint, material);
        Pick(0, whole.Planes.Length);
    }

    public void Pick(int first, int length)
    {
        for (int end = first + length, next; first < end; first = next)
        {
            int cluster = first / GpuMesh.ClusterSize;
            next = Math.Min((cluster + 1) * GpuMesh.ClusterSize, end);
            if (IsInPicture(mesh.Clusters[cluster]))
                PickFacing(first, next);
        }
    }

    public void Draw() => Draw(mesh, Picked);

    public void Draw(GpuMesh source, ReadOnlySpan<int> indices, int instances = 1)
    {
        source.Array.Bind();
        buffer.Upload(indices);
        source.Array.DrawIndexed(buffer, 0, indices.Length, instances);
        if ((unflushed += indices.Length / 3) < TrianglesPerFlush || !gpu.IsSoftware)
            return;

        gpu.Gl.Flush();
        unflushed = 0;
    }

    public void Dispose() => buffer.Dispose();

    private bool IsInPicture(Vector4 sphere)
    {
        foreach (var edge in edges)
        {
            if (Vector4.Dot(edge, sphere with { W = 1 }) < -sphere.W - slack)
                return false;
        }
        return true;
    }

    private void PickFacing(int first, int end)
    {
        var (indices, planes, into, filled) = (mesh.Indices, mesh.Planes, picked, count);
        for (int i = first; i < end; i++)
        {
            // Always writing, and only sometimes moving on, leaves no branch to mispredict.
            (into[filled], into[filled + 1], into[filled + 2]) = (
                indices[3 * i],
                indices[3 * i + 1],
                indices[3 * i + 2]
            );
            filled += takesBacks | Vector4.Dot(planes[i], eye) > 0 ? 3 : 0;
        }
        count = filled;
    }
}
