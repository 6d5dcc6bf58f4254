using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// Finds, on all cores, the triangles that would not show, and the depth of those that do. A software rasteriser sets
/// triangles up on one thread and shades each hidden pixel in full, so this costs a fraction of what it saves there.
/// </summary>
internal sealed class DepthSieve(int width, int height)
{
    private const int TrianglesPerJob = 1024;

    private readonly DepthImage exact = new(width, height);
    private readonly DepthImage eroded = new(width, height);
    private readonly List<Job> jobs = [];
    private readonly List<int> indices = [];
    private ScreenTriangle[] projected = [];
    private Verdict[] verdicts = [];

    private enum Verdict : byte
    {
        Open,
        Keep,
        Drop,
    }

    public void Begin()
    {
        jobs.Clear();
        indices.Clear();
    }

    /// <summary>Adds triangles of a mesh, and returns the range by which to ask for those that are left.</summary>
    public Range Add(GpuMesh mesh, ReadOnlySpan<int> picked, in Matrix4x4 toClip, Material material)
    {
        int first = indices.Count / 3;
        indices.AddRange(picked);

        int end = indices.Count / 3;
        for (int start = first; start < end; start += TrianglesPerJob)
            jobs.Add(new Job(mesh.Positions, toClip, start, Math.Min(start + TrianglesPerJob, end), material));
        return first..end;
    }

    /// <summary>Sifts the triangles, and fills a depth buffer so that nothing behind what shows will be shaded.</summary>
    public void Sift(GpuTexture depthBuffer)
    {
        if (projected.Length < indices.Count / 3)
            (projected, verdicts) = (new ScreenTriangle[indices.Capacity / 3], new Verdict[indices.Capacity / 3]);

        // Two threads may write one pixel at once. The one that loses only leaves it deeper, which hides less.
        Array.Fill(exact.Depths, 1);
        Parallel.For(0, jobs.Count, job => Draw(jobs[job]));
        Parallel.For(0, height, row => eroded.Erode(exact, row));
        Parallel.For(0, jobs.Count, job => Judge(jobs[job]));
        depthBuffer.WriteRows(MemoryMarshal.AsBytes(eroded.Depths.AsSpan(eroded.IndexOf(0, 0))), eroded.Stride);
    }

    /// <summary>The indices of the triangles that are left of a range. Ask only once.</summary>
    public ReadOnlySpan<int> Left(Range triangles)
    {
        var all = CollectionsMarshal.AsSpan(indices);
        int start = 3 * triangles.Start.Value;
        int filled = start;
        for (int i = triangles.Start.Value; i < triangles.End.Value; i++)
        {
            (all[filled], all[filled + 1], all[filled + 2]) = (all[3 * i], all[3 * i + 1], all[3 * i + 2]);
            filled += verdicts[i] == Verdict.Keep ? 3 : 0;
        }
        return all[start..filled];
    }

    private void Draw(in Job job)
    {
        // What sways is not where its vertices say, and what dissolves has holes.
        bool sways = job.Material.Sway != 0;
        bool hides = job.Material.Dissolve == 0;
        var all = CollectionsMarshal.AsSpan(indices);
        for (int i = job.First; i < job.End; i++)
        {
            var a = Vector4.Transform(job.Positions[all[3 * i]], job.ToClip);
            var b = Vector4.Transform(job.Positions[all[3 * i + 1]], job.ToClip);
            var c = Vector4.Transform(job.Positions[all[3 * i + 2]], job.ToClip);
            verdicts[i] = sways || IsClipped(a) || IsClipped(b) || IsClipped(c) ? Verdict.Keep : Verdict.Open;
            if (verdicts[i] != Verdict.Open)
                continue;

            projected[i] = new ScreenTriangle(ToPixels(a), ToPixels(b), ToPixels(c));
            if (hides)
                projected[i].Draw(exact);
        }

        static bool IsClipped(Vector4 corner) => MathF.Abs(corner.Z) >= corner.W;
    }

    private void Judge(in Job job)
    {
        for (int i = job.First; i < job.End; i++)
        {
            if (verdicts[i] == Verdict.Open)
                verdicts[i] = projected[i].Shows(eroded) ? Verdict.Keep : Verdict.Drop;
        }
    }

    /// <summary>With the centres of pixels at whole numbers.</summary>
    private Vector3 ToPixels(Vector4 clip) =>
        (clip.AsVector3() / clip.W + Vector3.One) * new Vector3(width, height, 1) / 2 - new Vector3(0.5f, 0.5f, 0);

    private readonly record struct Job(Vector3[] Positions, Matrix4x4 ToClip, int First, int End, Material Material);
}
