namespace Gloamvault;

// Finding the way through the network.
public partial class DragObject
{
    /// <summary>A snap point is its groove's index times this, plus 1 at the groove's end.</summary>
    public const int PointsPerLine = 100;

    public Line[] lines = [];

    /// <summary>How near the piece must be to a groove to turn into it.</summary>
    public float threshold = 0.2f;
    public int snapPoint;

    /// <summary>The groove that it was last put on.</summary>
    public Line? currentLine;

    /// <summary>The groove that a drag last followed.</summary>
    public Line? closestLine;

    public void SetLines(Line[] l) => lines = l;

    public void PutOnLine(Line line, bool onEnd)
    {
        SetAtPosition((onEnd ? line.p1 : line.p0).Position);
        line.active = true;
        currentLine = line;
    }

    public void UpdateActiveLines(Vector3 position)
    {
        foreach (var line in lines)
            line.active = Vector3.Distance(position, line.GetPoint(position)) <= threshold;
    }

    /// <summary>The nearest point of any open groove within reach; with none, the position itself.</summary>
    public Vector3 SnapToClosestLine(Vector3 position)
    {
        var (nearest, best) = (position, float.MaxValue);
        foreach (var line in lines)
        {
            var point = line.GetPoint(position);
            var distance = Vector3.Distance(point, position);
            if (line.active && !line.isBlocked && distance < best)
                (nearest, best, closestLine) = (point, distance, line);
        }

        return nearest;
    }

    /// <summary>Sends the piece to the nearest end of a groove within reach; of two as near, the later.</summary>
    public void DoSnap()
    {
        var (from, best) = (targetPosition, float.MaxValue);
        foreach (var (index, line) in lines.Index())
        {
            foreach (var (end, point) in line.points.Index())
            {
                var distance = Vector3.Distance(from, point);
                if (line.active && distance <= best)
                    (targetPosition, best, snapPoint) = (point, distance, index * PointsPerLine + end);
            }
        }

        DispatchEvent(ComponentEventType.Snap, snapPoint);
    }
}
