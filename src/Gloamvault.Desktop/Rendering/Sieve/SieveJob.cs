using System.Runtime.CompilerServices;

namespace Gloamvault.Desktop;

/// <summary>A run of one mesh's triangles on its way through the sieve. It is used again from frame to frame.</summary>
internal sealed class SieveJob
{
    public const int MostTriangles = 512;

    private readonly int[] indices = new int[3 * MostTriangles];
    private readonly Glimpse[] glimpses = new Glimpse[MostTriangles];
    private TriangleFilter filter;
    private Range run;
    private int count;

    /// <summary>The indices of the triangles that have not been dropped.</summary>
    public ReadOnlySpan<int> Left => indices.AsSpan(0, 3 * count);

    public void Assign(in TriangleFilter filter, Range run) => (this.filter, this.run) = (filter, run);

    /// <summary>Draws the triangles' depths, and drops those that are hidden by what has been drawn so far.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(DepthImage image)
    {
        // What sways is not where its vertices say, what dissolves has holes, and what is masked may not be drawn.
        bool isSolid = filter.Material is { Sway: 0, Dissolve: 0, Masked: false };
        int picked = filter.Pick(run, indices) / 3;
        count = 0;
        for (int i = 0; i < picked; i++)
        {
            var seen = isSolid && Project(i, image, out var triangle) ? triangle.Draw(image) : Glimpse.Always;
            if (seen is not { } glimpse)
                continue;

            glimpses[count] = glimpse;
            Keep(i);
        }
    }

    /// <summary>Drops the triangles that others have hidden since they were drawn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Judge(DepthImage image)
    {
        int drawn = count;
        bool sways = filter.Material.Sway != 0;
        count = 0;
        for (int i = 0; i < drawn; i++)
        {
            bool shows = sways
                ? MayShowSwaying(i, image)
                : glimpses[i].StillShows(image) || Project(i, image, out var triangle) && triangle.Shows(image);
            if (shows)
                Keep(i);
        }
    }

    /// <summary>Tests a flat triangle that covers every place the wind can take this one, at the nearest of them.</summary>
    private bool MayShowSwaying(int triangle, DepthImage image)
    {
        var (positions, toClip) = (filter.Mesh.Positions, filter.ToClip);
        var reach = filter.Material.Sway * (Vector4.Abs(toClip.X) + Vector4.Abs(toClip.Y) + Vector4.Abs(toClip.Z));
        var box = Bounds.Empty;
        foreach (int corner in indices.AsSpan(3 * triangle, 3))
        {
            var nearest = Vector4.Transform(positions[corner], toClip) - reach with { X = 0, Y = 0 };
            if (MathF.Abs(nearest.Z) >= nearest.W)
                return true;

            var margin = new Vector3(reach.X + reach.W, reach.Y + reach.W, 0);
            box = box.Including(Bounds.Around(nearest.AsVector3() / nearest.W, 2 * margin / nearest.W));
        }

        var half = new Vector3(image.Width, image.Height, 1) / 2;
        var (least, size) = ((box.Min + Vector3.One) * half - new Vector3(1, 1, 0), box.Size * half + Vector3.One);
        return new ScreenTriangle(least, least + 2 * size.X * Vector3.UnitX, least + 2 * size.Y * Vector3.UnitY).Shows(
            image
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Keep(int triangle)
    {
        int to = 3 * count++;
        indices[to] = indices[3 * triangle];
        indices[to + 1] = indices[3 * triangle + 1];
        indices[to + 2] = indices[3 * triangle + 2];
    }

    /// <summary>Fails for a triangle that the near or the far plane cuts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Project(int triangle, DepthImage image, out ScreenTriangle projected)
    {
        var (positions, toClip) = (filter.Mesh.Positions, filter.ToClip);
        var a = Vector4.Transform(positions[indices[3 * triangle]], toClip);
        var b = Vector4.Transform(positions[indices[3 * triangle + 1]], toClip);
        var c = Vector4.Transform(positions[indices[3 * triangle + 2]], toClip);

        // The centres of pixels lie at whole numbers.
        var half = new Vector3(image.Width, image.Height, 1) / 2;
        var middle = half - new Vector3(0.5f, 0.5f, 0);
        projected = new(
            a.AsVector3() / a.W * half + middle,
            b.AsVector3() / b.W * half + middle,
            c.AsVector3() / c.W * half + middle
        );
        return MathF.Abs(a.Z) < a.W && MathF.Abs(b.Z) < b.W && MathF.Abs(c.Z) < c.W;
    }
}
