using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// Finds, on all cores, the triangles that would not show, and the depth of those that do. A software rasteriser sets
/// triangles up on one thread and shades each hidden pixel in full, so this costs a fraction of what it saves there.
/// </summary>
internal sealed class DepthSieve : IDisposable
{
    private readonly DepthImage image;
    private readonly Crew crew = new();
    private readonly Action<int> draw;
    private readonly Action<int> judge;
    private readonly List<SieveJob> jobs = [];
    private readonly List<int> left = [];
    private int jobCount;

    public DepthSieve(int width, int height)
    {
        image = new DepthImage(width, height);

        // Two threads may write one pixel at once. The one that loses only leaves it deeper, which hides less.
        draw = job => jobs[job].Draw(image);
        judge = job => jobs[job].Judge(image);
    }

    /// <summary>Forgets the last frame's triangles.</summary>
    public void Clear()
    {
        for (; jobCount > 0; jobCount--)
            jobs[jobCount - 1].Assign(default, default);
        image.Clear();
    }

    /// <summary>Adds runs of a mesh's triangles, and returns the ticket by which to ask for those that are left.</summary>
    public Range Add(in TriangleFilter filter, ReadOnlySpan<Range> runs)
    {
        int firstJob = jobCount;
        foreach (var run in runs)
        {
            for (int first = run.Start.Value; first < run.End.Value; first += SieveJob.MostTriangles)
            {
                if (jobCount == jobs.Count)
                    jobs.Add(new SieveJob());
                jobs[jobCount++].Assign(filter, first..Math.Min(first + SieveJob.MostTriangles, run.End.Value));
            }
        }
        return firstJob..jobCount;
    }

    /// <summary>Begins to sift on other threads.</summary>
    public void Start() => crew.Start(jobCount, draw);

    /// <summary>Ends the sifting, and writes the depths of what shows into a picture of floats.</summary>
    public void Finish(GpuTexture depths)
    {
        crew.Finish();
        crew.Start(jobCount, judge);
        image.CopyTo(depths);
        crew.Finish();
    }

    /// <summary>The indices of the triangles that are left. The span holds until the next call.</summary>
    public ReadOnlySpan<int> Left(Range ticket)
    {
        left.Clear();
        foreach (var job in CollectionsMarshal.AsSpan(jobs)[ticket])
            left.AddRange(job.Left);
        return CollectionsMarshal.AsSpan(left);
    }

    public void Dispose() => crew.Dispose();
}
