/*
 * Builds each symbol as a thin solid: the number picks a path string, written round the origin in
 * multiples of half the size, and the extrusion gives it depth.
 */
namespace Gloamvault.Room01;

/// <summary>
/// The ten symbols of the door's wheels, flat and facing the front, about their centre: circle, cross, crescent,
/// triangle, eye, star, hourglass, bat, drop and skull.
/// </summary>
internal static class Symbols
{
    /// <summary>
    /// Skull has no arm of its own in Shape's switch but falls to the last one, so a number outside
    /// 0 to 9 also draws a skull instead of throwing.
    /// </summary>
    public const int Circle = 0,
        Cross = 1,
        Crescent = 2,
        Triangle = 3,
        Eye = 4,
        Star = 5,
        Hourglass = 6,
        Bat = 7,
        Drop = 8,
        Skull = 9;

    public static Shape Shape(int symbol, float size)
    {
        // Outlines stay between -r and r on both axes: a size of 0.2 gives r 0.1, a depth of 0.03
        // and a crescent whose inner arc has radius 0.11 against the outer 0.1.
        var r = size / 2;
        var depth = size * 0.15f;
        string outline = symbol switch
        {
            Circle => Outlines.Circle(r) + Outlines.Circle(r * 0.6f),
            Cross => Outlines.Rectangle(size, r * 0.4f) + Outlines.Rectangle(r * 0.4f, size),
            Crescent => $"M0 {r} A{r} {r} 0 1 0 0 {-r} A{r * 1.1f} {r * 1.1f} 0 0 0 0 {r}Z",
            Triangle => Outlines.Polygon(3, r),
            Eye => $"M{-r} 0 Q0 {r} {r} 0 Q0 {-r} {-r} 0Z" + Outlines.Circle(r * 0.3f),
            Star => Outlines.Star(5, r, r * 0.45f),
            Hourglass => $"M{-r * 0.7f} {r} H{r * 0.7f} L{r * 0.1f} 0 L{r * 0.7f} {-r} H{-r * 0.7f} L{-r * 0.1f} 0Z",
            Bat =>
                $"M0 {r * 0.3f} L{r * 0.3f} {r * 0.5f} L{r} {r * 0.4f} L{r * 0.8f} {-r * 0.1f} L{r * 0.5f} 0 L0 {-r * 0.4f} L{-r * 0.5f} 0 L{-r * 0.8f} {-r * 0.1f} L{-r} {r * 0.4f} L{-r * 0.3f} {r * 0.5f}Z",
            Drop => $"M0 {r} Q{r * 0.8f} {-r * 0.1f} 0 {-r} Q{-r * 0.8f} {-r * 0.1f} 0 {r}Z",
            _ => Outlines.Circle(r * 0.8f, 0, r * 0.15f)
                + Outlines.Circle(r * 0.2f, -r * 0.3f, r * 0.15f)
                + Outlines.Circle(r * 0.2f, r * 0.3f, r * 0.15f)
                + Outlines.Rectangle(r * 0.8f, r * 0.5f, 0, -r * 0.65f),
        };
        return Shapes.Extrude(outline, depth, bevel: 0);
    }
}
