namespace Gloamvault.Engine;

/// <summary>Turns a coverage mask into the signed distance to its outline, which stays sharp however far it is enlarged.</summary>
internal static class DistanceField
{
    /// <param name="coverage">One byte a texel, row by row; at least half covered counts as inside.</param>
    /// <param name="shrink">How many texels of the mask go to one of the field, each way.</param>
    /// <param name="spread">The distance, in texels of the field, at which the bytes reach 0 and 255.</param>
    /// <returns>Four equal bytes a texel, 128 on the outline and more inside.</returns>
    public static byte[] Of(ReadOnlySpan<byte> coverage, int width, int height, int shrink, float spread)
    {
        var toInside = SquaredDistances(coverage, width, height, inside: true);
        var toOutside = SquaredDistances(coverage, width, height, inside: false);

        int fieldWidth = width / shrink;
        int fieldHeight = height / shrink;
        var texels = new byte[fieldWidth * fieldHeight * 4];
        float scale = 127 / (spread * shrink * shrink * shrink);
        for (int y = 0; y < fieldHeight; y++)
        for (int x = 0; x < fieldWidth; x++)
        {
            float sum = 0;
            for (int dy = 0; dy < shrink; dy++)
            for (int dx = 0; dx < shrink; dx++)
            {
                int i = (y * shrink + dy) * width + x * shrink + dx;
                float away = coverage[i] >= 128 ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);

                // Beside the outline the coverage itself tells where it runs, more finely than whole texels can.
                sum += MathF.Abs(away) <= 0.5f ? coverage[i] / 255f - 0.5f : away;
            }
            byte value = (byte)Math.Clamp(MathF.Round(128 + sum * scale), 0, 255);
            texels.AsSpan((y * fieldWidth + x) * 4, 4).Fill(value);
        }
        return texels;
    }

    /// <summary>For each texel, the squared distance to the nearest one that is inside, or outside.</summary>
    private static float[] SquaredDistances(ReadOnlySpan<byte> coverage, int width, int height, bool inside)
    {
        // Farther than any two texels can be, yet small enough to keep its sums exact.
        double far = 4.0 * (width + height) * (width + height);
        var grid = new double[width * height];
        for (int i = 0; i < grid.Length; i++)
            grid[i] = coverage[i] >= 128 == inside ? 0 : far;

        int most = Math.Max(width, height);
        var line = new double[most];
        var lowest = new double[most];
        var roots = new int[most];
        var bounds = new double[most + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
                line[y] = grid[y * width + x];
            Lower(line.AsSpan(0, height), lowest, roots, bounds);
            for (int y = 0; y < height; y++)
                grid[y * width + x] = lowest[y];
        }

        var squared = new float[width * height];
        for (int y = 0; y < height; y++)
        {
            grid.AsSpan(y * width, width).CopyTo(line);
            Lower(line.AsSpan(0, width), lowest, roots, bounds);
            for (int x = 0; x < width; x++)
                squared[y * width + x] = (float)lowest[x];
        }
        return squared;
    }

    /// <summary>The lower envelope of the parabolas rooted at each sample: one pass of the exact transform.</summary>
    private static void Lower(ReadOnlySpan<double> f, Span<double> lowest, Span<int> roots, Span<double> bounds)
    {
        int k = 0;
        (roots[0], bounds[0], bounds[1]) = (0, double.NegativeInfinity, double.PositiveInfinity);
        for (int q = 1; q < f.Length; q++)
        {
            double s = Crossing(f, roots[k], q);
            while (s <= bounds[k])
                s = Crossing(f, roots[--k], q);
            k++;
            (roots[k], bounds[k], bounds[k + 1]) = (q, s, double.PositiveInfinity);
        }

        k = 0;
        for (int q = 0; q < f.Length; q++)
        {
            while (bounds[k + 1] < q)
                k++;
            lowest[q] = (q - roots[k]) * (q - roots[k]) + f[roots[k]];
        }
    }

    private static double Crossing(ReadOnlySpan<double> f, int p, int q) =>
        (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p));
}
