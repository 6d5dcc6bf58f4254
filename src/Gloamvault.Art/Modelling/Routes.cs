namespace Gloamvault.Art;

/// <summary>Curves for tubes, ropes, chains and limbs to follow.</summary>
public static class Routes
{
    public static Route Line(Vector3 from, Vector3 to) => along => Vector3.Lerp(from, to, along);

    /// <summary>A slack line whose middle hangs <paramref name="drop"/> below the straight one.</summary>
    public static Route Sag(Vector3 from, Vector3 to, float drop) =>
        along => Vector3.Lerp(from, to, along) - Vector3.UnitY * (drop * 4 * along * (1 - along));

    /// <summary>A smooth curve through every point.</summary>
    public static Route Through(params Vector3[] points) => Curves.Through(points).Invoke;

    /// <summary>Winds about the y axis from the front, climbing by <paramref name="rise"/> and widening by <paramref name="spread"/>.</summary>
    public static Route Helix(float radius, float turns, float rise = 0, float spread = 0) =>
        along => Bearing(360 * turns * along, radius + spread * along, rise * along);

    /// <summary>A scroll of wrought iron in the xy plane, winding clockwise in from the top.</summary>
    public static Route Curl(float radius, float turns = 1.75f) =>
        along =>
        {
            var (sin, cos) = MathF.SinCos(along * turns * MathF.Tau);
            return new Vector3(sin, cos, 0) * radius * MathF.Exp(-2.2f * along);
        };

    /// <summary>The point at a bearing about the y axis: 0 is the front (-z), 90 the left (-x).</summary>
    public static Vector3 Bearing(float degrees, float radius, float y = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(-sin * radius, y, -cos * radius);
    }

    /// <summary>The way that the curve runs at a point of it.</summary>
    public static Vector3 Heading(this Route route, float along) =>
        Vector3.Normalize(route(MathF.Min(along + 0.002f, 1)) - route(MathF.Max(along - 0.002f, 0)));

    public static float Length(this Route route)
    {
        const int Steps = 32;
        return Enumerable.Range(0, Steps).Sum(i => Vector3.Distance(route((float)i / Steps), route((i + 1f) / Steps)));
    }
}
