using System.Runtime.CompilerServices;

namespace Gloamvault.Desktop;

/// <summary>Tells which triangles of a posed mesh face the eye and may be in the picture. Any thread may ask it.</summary>
internal readonly struct TriangleFilter
{
    private readonly Vector4 eye;
    private readonly bool takesBacks;

    /// <summary>Its columns are the planes through the picture's four edges, in the mesh's own frame.</summary>
    private readonly Matrix4x4 edges;

    public TriangleFilter(GpuMesh mesh, in Matrix4x4 pose, in Viewpoint viewpoint, Material material)
    {
        (Mesh, Material, ToClip) = (mesh, material, pose * viewpoint.Projection);
        takesBacks = material.TwoSided || material.Shading == Shading.Veil;
        Matrix4x4.Invert(pose, out var toLocal);
        eye = Vector4.Transform(viewpoint.Eye, toLocal);

        var clip = Matrix4x4.Transpose(ToClip);
        edges = Matrix4x4.Transpose(
            Matrix4x4.Create(Unit(clip.W + clip.X), Unit(clip.W - clip.X), Unit(clip.W + clip.Y), Unit(clip.W - clip.Y))
        );

        static Vector4 Unit(Vector4 plane) => plane / plane.AsVector3().Length();
    }

    public GpuMesh Mesh { get; }
    public Material Material { get; }
    public Matrix4x4 ToClip { get; }

    /// <summary>Writes the indices of those of a run that pass, and returns how many indices that makes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pick(Range triangles, Span<int> into)
    {
        int filled = 0;
        for (int first = triangles.Start.Value, end = triangles.End.Value, next; first < end; first = next)
        {
            int cluster = first / GpuMesh.ClusterSize;
            next = Math.Min((cluster + 1) * GpuMesh.ClusterSize, end);
            if (IsInPicture(Mesh.Clusters[cluster]))
                filled += PickFacing(first, next, into[filled..]);
        }
        return filled;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsInPicture(Vector4 sphere) =>
        !Vector4.LessThanAny(Vector4.Transform(sphere.AsVector3(), edges), new Vector4(-sphere.W - Material.Sway));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PickFacing(int first, int end, Span<int> into)
    {
        var (indices, planes, filled) = (Mesh.Indices, Mesh.Planes, 0);
        for (int i = first; i < end; i++)
        {
            // Always writing, and only sometimes moving on, leaves no branch to mispredict.
            into[filled] = indices[3 * i];
            into[filled + 1] = indices[3 * i + 1];
            into[filled + 2] = indices[3 * i + 2];
            filled += takesBacks | Vector4.Dot(planes[i], eye) > 0 ? 3 : 0;
        }
        return filled;
    }
}
