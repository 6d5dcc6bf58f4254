namespace Gloamvault;

/// <summary>The lists of positions that controls snap to.</summary>
internal static class Stops
{
    /// <summary>The index of the nearest stop; of two as near, the earlier.</summary>
    public static int Nearest(float[] stops, float value)
    {
        var best = 0;
        for (var i = 1; i < stops.Length; i++)
        {
            if (Math.Abs(stops[i] - value) < Math.Abs(stops[best] - value))
                best = i;
        }

        return best;
    }

    /// <summary>Stops at equal distances, the first at 0 and the last at <paramref name="end"/>.</summary>
    public static float[] Even(int count, float end) =>
        [.. Enumerable.Range(0, count).Select(i => end * i / (count - 1))];
}
