namespace Gloamvault.Engine;

/// <summary>Where a ray enters a shape, with the sums that find it. A ray that starts inside enters nowhere.</summary>
public readonly record struct RayEntry(float Distance, Vector3 Normal)
{
    public static RayEntry? Nearer(RayEntry? a, RayEntry? b) => a is null || b?.Distance < a?.Distance ? b : a;

    public static RayEntry? OfBox(Ray ray, Bounds box)
    {
        var (enter, leave, normal) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high, heading) = (
                box.Min[axis] - ray.Origin[axis],
                box.Max[axis] - ray.Origin[axis],
                ray.Direction[axis]
            );
            if (heading == 0)
            {
                if (low > 0 || high < 0)
                    return null;
                continue;
            }

            var (near, far) = heading > 0 ? (low / heading, high / heading) : (high / heading, low / heading);
            leave = Math.Min(leave, far);
            if (near > enter)
                (enter, normal) = (near, Vector3.Zero.WithElement(axis, heading > 0 ? -1 : 1));
        }
        return enter >= 0 && enter <= leave ? new(enter, normal) : null;
    }

    public static RayEntry? OfSphere(Ray ray, Vector3 centre, float radius) =>
        OfRound(ray.Origin - centre, ray.Direction, radius);

    /// <summary>The wall of an open tube that reaches <paramref name="reach"/> to either side of its centre.</summary>
    public static RayEntry? OfTube(Ray ray, Vector3 centre, Vector3 axis, float reach, float radius)
    {
        var offset = ray.Origin - centre;
        var (height, climb) = (Vector3.Dot(offset, axis), Vector3.Dot(ray.Direction, axis));
        var entry = OfRound(offset - axis * height, ray.Direction - axis * climb, radius);
        return entry is { } wall && MathF.Abs(height + climb * wall.Distance) <= reach ? wall : null;
    }

    /// <summary>Either side of a triangle; the normal is that of its front.</summary>
    public static RayEntry? OfTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var facing = -Vector3.Dot(ray.Direction, normal);
        var offset = ray.Origin - a;
        var across = Vector3.Cross(offset, ray.Direction);
        var (u, v) = (Vector3.Dot(c - a, across) / facing, -Vector3.Dot(b - a, across) / facing);
        var distance = Vector3.Dot(offset, normal) / facing;
        return facing != 0 && u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? new(distance, normal) : null;
    }

    // Measured from the ray's closest approach, which keeps its precision for a small shape far away.
    private static RayEntry? OfRound(Vector3 offset, Vector3 heading, float radius)
    {
        var pace = heading.LengthSquared();
        var closest = -Vector3.Dot(offset, heading) / pace;
        var distance = closest - MathF.Sqrt((radius * radius - (offset + heading * closest).LengthSquared()) / pace);
        return distance >= 0 ? new(distance, offset + heading * distance) : null;
    }
}
