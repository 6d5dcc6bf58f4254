/*
 * Flattens curves into points for the meshers that need polygons. Of starts a list at each move,
 * drops lines of no length and samples curves evenly in their parameter, while Soften lets those
 * meshers hide the joins. Closing a path adds no point, so a caller that wants a ring must join
 * the last point to the first.
 */
using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>Turns SVG paths into runs of straight edges.</summary>
internal static class Contours
{
    /// <summary>Edges that meet within about 44 degrees are shaded as one curve.</summary>
    private const float SmoothJoin = 0.72f;

    public static SKPath Parse(string svg) =>
        SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not an SVG path: {svg}");

    public static List<List<Vector2>> Of(string svg, int curveSteps)
    {
        using var path = Parse(svg);
        return Of(path, curveSteps);
    }

    public static List<List<Vector2>> Of(SKPath path, int curveSteps)
    {
        using var verbs = path.CreateRawIterator();
        var contours = new List<List<Vector2>>();
        var raw = new SKPoint[4];
        for (SKPathVerb verb; (verb = verbs.Next(raw)) != SKPathVerb.Done; )
        {
            // For drawing verbs the first point is where the pen already stands, so lines add the
            // second point and curves start at step 1.
            var points = Array.ConvertAll(raw, point => new Vector2(point.X, point.Y));
            if (verb == SKPathVerb.Move)
                contours.Add([points[0]]);
            else if (verb == SKPathVerb.Line && points[1] != contours[^1][^1])
                contours[^1].Add(points[1]);
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic)
            {
                // A quadratic curve is a conic of weight 1, whose divisor is then (s + t)² = 1.
                float weight = verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1;
                for (float step = 1; step <= curveSteps; step++)
                    contours[^1]
                        .Add(
                            verb == SKPathVerb.Cubic
                                ? Cubic(points, step / curveSteps)
                                : Conic(points, weight, step / curveSteps)
                        );
            }
        }
        return contours;
    }

    /// <summary>An edge's normal at the end where it meets another: shared if the two make a curve.</summary>
    public static Vector2 Soften(Vector2 own, Vector2 neighbour) =>
        Vector2.Dot(own, neighbour) > SmoothJoin ? Vector2.Normalize(own + neighbour) : own;

    private static Vector2 Cubic(Vector2[] p, float t)
    {
        float s = 1 - t;
        return s * s * s * p[0] + 3 * s * t * (s * p[1] + t * p[2]) + t * t * t * p[3];
    }

    /// <summary>
    /// The weight sets the pull of the middle point. For (1, 0), (1, 1), (0, 1) with weight 0.707,
    /// t = 0.5 gives (0.707, 0.707), on the unit circle.
    /// </summary>
    private static Vector2 Conic(Vector2[] p, float weight, float t)
    {
        float s = 1 - t;
        return (s * s * p[0] + 2 * weight * s * t * p[1] + t * t * p[2]) / (s * s + 2 * weight * s * t + t * t);
    }
}
