namespace Gloamvault.Engine;

/// <summary>Paths, each a function from 0..1 to a point.</summary>
public static class Curves
{
    /// <summary>A smooth path through every point, spending equal time between each pair.</summary>
    public static Func<float, Vector3> Through(params Vector3[] points) =>
        along =>
        {
            int last = points.Length - 1;
            int i = Math.Clamp((int)(along * last), 0, last - 1);
            float t = along * last - i;
            Vector3 a = points[Math.Max(i - 1, 0)],
                b = points[i],
                c = points[i + 1],
                d = points[Math.Min(i + 2, last)];
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        };
}
