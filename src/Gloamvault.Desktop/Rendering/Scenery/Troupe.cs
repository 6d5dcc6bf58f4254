using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// Parts of one material that have moved or come late, merged each in its own frame, with each vertex naming its part.
/// One draw places them all by their present poses, so nothing is rebuilt as they move, stop and set off again.
/// </summary>
internal sealed class Troupe : IDisposable
{
    /// <summary>So many poses fit in the smallest block of uniforms that OpenGL allows.</summary>
    public const int MostMembers = 256;

    private readonly Member[] members;
    private readonly Matrix4x4[] poses;
    private readonly List<Run> runs = [];

    private Troupe(Gpu gpu, Plan plan)
    {
        (Material, members) = (plan.Material, plan.Members);
        var vertices = GpuMesh.Reserved(gpu, plan.Outline.Positions.Length);
        int next = 0;
        foreach (var part in plan.Parts)
        {
            vertices.Write<Vertex>(next, part.Vertices);
            next += part.Vertices.Length;
        }
        Mesh = new GpuMesh(gpu, vertices, plan.Outline, plan.MemberOf);
        poses = new Matrix4x4[MostMembers];
        Poses = new GpuBuffer(gpu, BufferTargetARB.UniformBuffer);
    }

    public Material Material { get; }
    public GpuMesh Mesh { get; }
    public IReadOnlyList<Member> Members => members;

    /// <summary>The block of uniforms that holds the members' poses, as many as the shaders read.</summary>
    public GpuBuffer Poses { get; }

    /// <summary>Which members a pass wants.</summary>
    public enum Wanted
    {
        All,

        /// <summary>The casters at rest, whose shadows a half of the shadow maps now keeps: they are marked so.</summary>
        Kept,

        /// <summary>The casters whose shadows a half does not keep, to be drawn in each frame.</summary>
        Live,

        /// <summary>The casters at rest whose shadows a half does not keep yet: its next redraw takes them in.</summary>
        Arriving,
    }

    /// <summary>Whether a part may be drawn in a troupe, as it looks and stands now.</summary>
    public static bool Takes(Prop prop, MeshPart part) =>
        Batch.Takes(prop, part) && !prop.IsMirrored && MayHold(part.Material);

    /// <summary>Whether a part is drawn in a troupe, and so neither in a batch nor alone.</summary>
    public static bool Draws(Prop prop, MeshPart part) => prop.IsTrouped && !prop.IsBatched && Takes(prop, part);

    /// <summary>Merges parts on any thread, from what the main one has read of them.</summary>
    /// <param name="parts">Each with the version of its prop that it shows.</param>
    public static Plan Merge(
        Material material,
        IReadOnlyList<(Prop Prop, MeshPart Part, int Version, MeshData Data)> parts
    )
    {
        int vertexCount = 0;
        int indexCount = 0;
        foreach (var (_, _, _, data) in parts)
        {
            vertexCount += data.Vertices.Length;
            indexCount += Aligned(data.Indices.Length);
        }

        var (positions, indices) = (new Vector3[vertexCount], new int[indexCount]);
        var memberOf = new float[vertexCount];
        var members = new Member[parts.Count];
        int nextVertex = 0;
        int nextIndex = 0;
        for (int m = 0; m < parts.Count; m++)
        {
            var (prop, part, version, data) = parts[m];
            for (int i = 0; i < data.Vertices.Length; i++)
                positions[nextVertex + i] = data.Vertices[i].Position;
            memberOf.AsSpan(nextVertex, data.Vertices.Length).Fill(m);
            for (int i = 0; i < data.Indices.Length; i++)
                indices[nextIndex + i] = nextVertex + data.Indices[i];

            // A cluster must not straddle two members, which stand in frames of their own. The filler is never picked.
            indices
                .AsSpan(nextIndex + data.Indices.Length, Aligned(data.Indices.Length) - data.Indices.Length)
                .Fill(nextVertex);
            members[m] = new Member(prop, part, version, nextIndex / 3, data.TriangleCount);
            (nextVertex, nextIndex) = (nextVertex + data.Vertices.Length, nextIndex + Aligned(data.Indices.Length));
        }

        var meshes = parts.Select(part => part.Data).ToArray();
        return new Plan(material, members, meshes, GpuMesh.Outline.Of(positions, indices), memberOf);

        static int Aligned(int indices) =>
            (indices + 3 * GpuMesh.ClusterSize - 1) / (3 * GpuMesh.ClusterSize) * 3 * GpuMesh.ClusterSize;
    }

    public static Troupe Make(Gpu gpu, Plan plan) => new(gpu, plan);

    /// <summary>The props that it holds as they looked when it was planned, and so draws.</summary>
    public IEnumerable<Prop> Holding() =>
        from member in members
        where member.Prop.Version == member.Version
        select member.Prop;

    /// <summary>Sends the members' present poses to the GPU, once a frame.</summary>
    public void Pose()
    {
        for (int i = 0; i < members.Length; i++)
            poses[i] = members[i].Prop.Pose;
        Poses.Upload<Matrix4x4>(poses);
    }

    /// <summary>Lets the next draws read these poses.</summary>
    public static void Bind(Gpu gpu, GpuBuffer poses) =>
        gpu.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, Shaders.PosesBinding, poses.Handle);

    /// <summary>Whether parts in this material could be drawn in a troupe, at some time.</summary>
    public static bool MayHold(Material material) =>
        material is { Color.A: >= 1, Dissolve: 0 } && !Shuns(material.Shading);

    /// <summary>
    /// Whether parts so shaded are never drawn in a troupe. Glass is sorted by its distance, and a mask is drawn alone
    /// with the depth shader by a pose of its own, between the surfaces that it hides and those it leaves.
    /// </summary>
    public static bool Shuns(Shading shading) => shading is Shading.Glass or Shading.DepthMask or Shading.Mask;

    /// <summary>The triangles of the members that it draws and that are in sight. The span holds until the next call.</summary>
    /// <param name="half">Of the shadow maps, for the casters.</param>
    /// <param name="leastRadius">Of the live casters, those smaller than this are left out.</param>
    public ReadOnlySpan<Run> Runs(in Viewpoint viewpoint, Wanted wanted, int half = 0, float leastRadius = 0)
    {
        runs.Clear();
        int bit = 1 << half;
        foreach (var (prop, part, version, first, count) in members)
        {
            if (prop.Version != version || !Draws(prop, part) || !viewpoint.Sees(prop, part.NearOnly))
                continue;

            bool casts = prop.CastsWith(Material);
            if (wanted == Wanted.Kept)
                prop.KeptShadows = prop.IsResting ? prop.KeptShadows | bit : prop.KeptShadows & ~bit;

            bool isWanted = wanted switch
            {
                Wanted.All => true,
                Wanted.Kept => casts && prop.IsResting,
                Wanted.Arriving => casts && prop.IsResting && (prop.KeptShadows & bit) == 0,
                _ => casts && (prop.KeptShadows & bit) == 0 && prop.Radius >= leastRadius,
            };
            if (isWanted)
                runs.Add(new Run(prop, first..(first + count)));
        }
        return CollectionsMarshal.AsSpan(runs);
    }

    public void Dispose()
    {
        Mesh.Dispose();
        Poses.Dispose();
    }

    /// <summary>A member's triangles, and the pose that places them.</summary>
    public readonly record struct Run(Prop Prop, Range Triangles);

    /// <summary>
    /// A troupe merged on a worker thread, to be sent to the GPU on the main one. Its vertices are sent from its parts'
    /// meshes as they stand, so that no merged copy of them is made only to be thrown away.
    /// </summary>
    public sealed record Plan(
        Material Material,
        Member[] Members,
        MeshData[] Parts,
        GpuMesh.Outline Outline,
        float[] MemberOf
    );

    public readonly record struct Member(Prop Prop, MeshPart Part, int Version, int FirstTriangle, int Triangles);
}
