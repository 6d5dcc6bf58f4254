using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Gloamvault.Desktop;

/// <summary>
/// A triangle in pixels, with depth from 0 to 1, that can be drawn into or tested against a depth image. OpenGL rounds
/// differently, so it hides only what it surely covers, and shows wherever it might.
/// </summary>
internal readonly record struct ScreenTriangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>In pixels: more than the rounding of a corner to a 256th can move an edge.</summary>
    private const float Margin = 0.003f;

    /// <summary>More than the error of a depth, so that no surface is hidden by its own.</summary>
    private const float Bias = 2e-6f;

    /// <summary>From so many pixels across, it pays to work out where each row begins and ends.</summary>
    private const int WideTriangle = 24;

    private static int Lanes => Vector<float>.Count;

    /// <summary>Brings the depths that it covers nearer, and returns where it showed, if anywhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Glimpse? Draw(DepthImage image) => Scan(image, draws: true);

    /// <summary>Whether it covers a pixel at which nothing is nearer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Shows(DepthImage image) => Scan(image, draws: false) is not null;

    /// <summary>How many pixels a point is inside an edge, as a plane over the pixels from the first corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Edge(Vector3 from, Vector3 to, float sense)
    {
        var (x, y) = (from.Y - to.Y, to.X - from.X);
        return new Vector3(x, y, -x * from.X - y * from.Y) * (sense / (MathF.Abs(x) + MathF.Abs(y)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> At(Vector3 plane, Vector<float> x, Vector<float> y) =>
        Vector.MultiplyAddEstimate(x, new(plane.X), Vector.MultiplyAddEstimate(y, new(plane.Y), new(plane.Z)));

    /// <summary>Cuts a stretch of a row down to what lies inside an edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float From, float To) Narrow(Vector3 edge, float y, (float From, float To) row)
    {
        float crossing = -(edge.Y * y + edge.Z + Margin) / edge.X;
        return edge.X > 0 ? (float.ClampNative(crossing, row.From, row.To), row.To)
            : edge.X < 0 ? (row.From, float.ClampNative(crossing, row.From, row.To))
            : row;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Glimpse? Scan(DepthImage image, bool draws)
    {
        var least = Vector3.MinNative(A, Vector3.MinNative(B, C)).AsVector2() - new Vector2(Margin);
        var most = Vector3.MaxNative(A, Vector3.MaxNative(B, C)).AsVector2() + new Vector2(Margin);
        least = Vector128.Ceiling(Vector2.MaxNative(least, default).AsVector128()).AsVector2();
        most = Vector2.MinNative(most, new Vector2(image.Width - 1, image.Height - 1));
        if (Vector2.GreaterThanAny(least, most))
            return null;

        var (b, c) = (B - A, C - A);
        var normal = Vector3.Cross(b, c);
        if (normal.Z == 0)
            return Glimpse.Always;

        float sense = MathF.CopySign(1, normal.Z);
        var (first, second, third) = (Edge(default, b, sense), Edge(b, c, sense), Edge(c, default, sense));
        var slope = normal / -normal.Z;
        float doubt = Bias + Margin * (MathF.Abs(slope.X) + MathF.Abs(slope.Y));
        slope.Z = A.Z - doubt;

        var (left, right, top) = ((int)least.X, (int)most.X, (int)most.Y);
        var (depths, stride) = (image.Depths, image.Stride);
        var (pixel, seenDepths, seenLanes) = (-1, Vector<float>.Zero, Vector<int>.Zero);
        for (int row = (int)least.Y; row <= top; row++)
        {
            var (from, to) = (least.X - A.X, most.X - A.X);
            if (right - left >= WideTriangle)
                (from, to) = Narrow(third, row - A.Y, Narrow(second, row - A.Y, Narrow(first, row - A.Y, (from, to))));

            int column = Math.Max(left, (int)(from + A.X));
            int end = row * stride + Math.Min(right, (int)(to + A.X) + 1);
            var (x, y) = (Vector<float>.Indices + new Vector<float>(column - A.X), new Vector<float>(row - A.Y));
            for (int i = row * stride + column; i <= end; i += Lanes, x += new Vector<float>(Lanes))
            {
                var inside = Vector.MinNative(At(first, x, y), Vector.MinNative(At(second, x, y), At(third, x, y)));
                var (depth, known) = (At(slope, x, y), new Vector<float>(depths, i));
                var shows = Vector.GreaterThanOrEqual(inside, new(-Margin)) & Vector.LessThanOrEqual(depth, known);
                if (shows == Vector<int>.Zero)
                    continue;

                (pixel, seenDepths, seenLanes) = (i, depth, shows);
                if (!draws)
                    return Glimpse.Always;

                var covers = Vector.GreaterThan(inside, new Vector<float>(Margin));
                var nearer = Vector.MinNative(depth + new Vector<float>(2 * doubt), known);
                Vector.ConditionalSelect(covers, nearer, known).CopyTo(depths, i);
            }
        }
        if (pixel < 0)
            return null;

        int lane = Vector.IndexOfWhereAllBitsSet(seenLanes);
        return new Glimpse(pixel + lane, seenDepths[lane]);
    }
}
