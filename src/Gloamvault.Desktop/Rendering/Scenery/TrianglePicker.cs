using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// Draws only the triangles that face the eye and may be in the picture. A software rasteriser is bound by vertices,
/// and picking them here costs it far less than shading them.
/// </summary>
internal sealed class TrianglePicker(Gpu gpu) : IDisposable
{
    private readonly GpuBuffer buffer = new(gpu, BufferTargetARB.ElementArrayBuffer);
    private int[] picked = [];

    /// <summary>The indices of the triangles that pass, of runs of a mesh. The span holds until the next call.</summary>
    public ReadOnlySpan<int> Pick(scoped in TriangleFilter filter, params scoped ReadOnlySpan<Range> runs)
    {
        if (picked.Length < filter.Mesh.Indices.Length)
            picked = new int[filter.Mesh.Indices.Length];

        int count = 0;
        foreach (var run in runs)
            count += filter.Pick(run, picked.AsSpan(count));
        return picked.AsSpan(0, count);
    }

    /// <summary>The indices of the triangles that pass, of runs of a troupe's members, each in its own pose.</summary>
    public ReadOnlySpan<int> Pick(Troupe troupe, in Viewpoint viewpoint, ReadOnlySpan<Troupe.Run> runs)
    {
        if (picked.Length < troupe.Mesh.Indices.Length)
            picked = new int[troupe.Mesh.Indices.Length];

        int count = 0;
        foreach (var (prop, triangles) in runs)
        {
            var filter = new TriangleFilter(troupe.Mesh, prop.Pose, viewpoint, troupe.Material);
            count += filter.Pick(triangles, picked.AsSpan(count));
        }
        return picked.AsSpan(0, count);
    }

    public void Draw(GpuMesh mesh, ReadOnlySpan<int> indices, int instances = 1)
    {
        if (indices.IsEmpty)
            return;

        mesh.Array.Bind();
        buffer.Upload(indices);
        mesh.Array.DrawIndexed(buffer, indices.Length, instances);
    }

    public void Dispose() => buffer.Dispose();
}
