namespace Gloamvault.Art;

/// <summary>Flat figures as SVG paths with y up. Join them with +: a figure inside another is a hole in it.</summary>
public static class Outlines
{
    public static string Circle(float radius, float x = 0, float y = 0) =>
        $"M{x - radius} {y} a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0Z";

    /// <summary>A rectangle about its centre.</summary>
    public static string Rectangle(float width, float height, float x = 0, float y = 0) =>
        $"M{x - width / 2} {y - height / 2} h{width} v{height} h{-width}Z";

    /// <summary>A rectangle with round corners.</summary>
    public static string Rounded(float width, float height, float corner, float x = 0, float y = 0) =>
        Cornered(width, height, corner, x, y, sweep: 1);

    /// <summary>A rectangle with its corners scooped out, as on a name plate.</summary>
    public static string Plaque(float width, float height, float corner, float x = 0, float y = 0) =>
        Cornered(width, height, corner, x, y, sweep: 0);

    /// <summary>A round-headed opening that stands on the origin; the height is to its crown.</summary>
    public static string Arch(float width, float height) =>
        $"M{-width / 2} 0 V{height - width / 2} A{width / 2} {width / 2} 0 0 0 {width / 2} {height - width / 2} V0Z";

    /// <summary>A regular polygon with a corner at the top.</summary>
    public static string Polygon(int sides, float radius) =>
        Through(Enumerable.Range(0, sides).Select(i => Polar(360f * i / sides, radius)));

    public static string Star(int points, float outer, float inner) =>
        Through(Enumerable.Range(0, points * 2).Select(i => Polar(180f * i / points, i % 2 == 0 ? outer : inner)));

    /// <summary>The closed figure with these corners.</summary>
    public static string Through(params IEnumerable<Vector2> corners) =>
        $"M{string.Join(' ', corners.Select(corner => $"{corner.X:F5} {corner.Y:F5}"))}Z";

    /// <summary>The point at an angle clockwise from the top, as on a dial.</summary>
    public static Vector2 Polar(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(sin, cos) * radius;
    }

    private static string Cornered(float width, float height, float corner, float x, float y, int sweep)
    {
        string arc = $"a{corner} {corner} 0 0 {sweep}";
        var (across, up) = (width - 2 * corner, height - 2 * corner);
        return $"M{x - across / 2} {y - height / 2} h{across} {arc} {corner} {corner} v{up} {arc} {-corner} {corner} "
            + $"h{-across} {arc} {-corner} {-corner} v{-up} {arc} {corner} {-corner}Z";
    }
}
