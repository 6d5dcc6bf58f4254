namespace Gloamvault;

/// <summary>
/// A point to mark on a thing: where it is drawn, nearest on the screen to its origin. A pivot at a hinge, or the
/// middle of a crane's open frame, would show the wall or the sky behind.
/// </summary>
internal static class HintSpot
{
    /// <summary>How far from the origin on the screen the search goes, and in what steps, in points of the canvas.</summary>
    private const float Reach = 240;
    private const float Step = 12;
    private const int PointsPerRing = 12;

    /// <summary>A thing may lie under the surface that it belongs to by this share of its distance.</summary>
    private const float SkinDepth = 0.02f;

    /// <summary>
    /// A world point on the drawn model, seen from where the camera is and, given the scene, not hidden by the rest of
    /// it; the target's origin when none is found.
    /// </summary>
    public static Vector3 On(Node target, Node model, Node? scene = null)
    {
        var own = model.GetAllInChildren<MeshRenderer>();
        if (Camera.Main is not { } eye)
            return target.Position;
        if (own.Count == 0)
            return target.Get<Collider>() is { } zone ? InZone(zone, eye) : target.Position;

        List<MeshRenderer> others = scene is null
            ? []
            : [.. scene.GetAllInChildren<MeshRenderer>().Where(renderer => !renderer.Node.IsWithin(model))];

        var origin = eye.WorldToScreen(target.Position).AsVector2();
        for (float radius = 0; radius <= Reach * Canvas.Scale; radius += Step * Canvas.Scale)
        {
            var points = radius == 0 ? 1 : PointsPerRing;
            for (int i = 0; i < points; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / points);
                var ray = eye.ScreenToRay(origin + radius * new Vector2(cos, sin));
                if (
                    ModelHit.Distance(model, ray) is { } distance
                    && !(ModelHit.DistanceToSolid(others, ray) < distance * (1 - SkinDepth))
                )
                    return ray.At(distance);
            }
        }
        return target.Position;
    }

    /// <summary>
    /// A tap zone that names no thing of its own stands for what is drawn inside its box: the point nearest to its
    /// middle on the screen where the eye first meets something within the box, not the sky or a wall behind it.
    /// </summary>
    private static Vector3 InZone(Collider zone, Camera eye)
    {
        var box = zone.Bounds;
        var origin = eye.WorldToScreen(box.Center).AsVector2();
        for (float radius = 0; radius <= Reach * Canvas.Scale; radius += Step * Canvas.Scale)
        {
            var points = radius == 0 ? 1 : PointsPerRing;
            for (int i = 0; i < points; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / points);
                var ray = eye.ScreenToRay(origin + radius * new Vector2(cos, sin));
                if (Sight.First(ray) is var (_, distance) && Within(box, ray.At(distance)))
                    return ray.At(distance);
            }
        }
        return zone.Node.Position;
    }

    private static bool Within(Bounds box, Vector3 point) => Vector3.Clamp(point, box.Min, box.Max) == point;
}
