namespace Gloamvault;

/// <summary>One straight groove of a network that a <see cref="DragObject"/> moves through.</summary>
public sealed class Line
{
    public required Node p0;
    public required Node p1;

    /// <summary>Where both ends were in the world, when last read.</summary>
    public Vector3[] points = new Vector3[2];

    /// <summary>Within reach of the piece.</summary>
    public bool active;

    /// <summary>The story forbids moving along it.</summary>
    public bool isBlocked;

    /// <summary>Brings a point of the endless line through both ends onto the stretch between them.</summary>
    public static Vector3 ClampProjection(Vector3 point, Vector3 start, Vector3 end)
    {
        var (toStart, toEnd) = (Vector3.DistanceSquared(point, start), Vector3.DistanceSquared(point, end));
        if (Math.Max(toStart, toEnd) <= Vector3.DistanceSquared(start, end))
            return point;

        return toStart > toEnd ? end : start;
    }

    public void Init() => UpdateLinePoints();

    public void UpdateLinePoints() => (points[0], points[1]) = (p0.Position, p1.Position);

    /// <summary>The point of the groove that is nearest to another.</summary>
    public Vector3 GetPoint(Vector3 p)
    {
        var along = (points[1] - points[0]).Normalized();
        return ClampProjection(points[0] + along * Vector3.Dot(p - points[0], along), points[0], points[1]);
    }
}
