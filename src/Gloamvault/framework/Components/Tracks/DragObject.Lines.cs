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

    /// <summary>The snap point that its puzzle wants it at, so that a hint can lead it there groove by groove.</summary>
    public int? goal;

    public void SetLines(Line[] l) => lines = l;

    /// <summary>
    /// Where the piece heads next on its way to <see cref="goal"/> through the open grooves: the joint at which it
    /// turns, or the goal itself on the last groove. Null with no goal, at the goal, or where no open way leads there.
    /// </summary>
    public Vector3? WayOn()
    {
        if (goal is not { } wanted || wanted / PointsPerLine >= lines.Length)
            return null;

        foreach (var line in lines)
            line.UpdateLinePoints();

        var here = Node.Position;
        var last = lines[wanted / PointsPerLine];
        var end = last.points[Math.Clamp(wanted % PointsPerLine, 0, 1)];
        if (Vector3.Distance(here, end) <= threshold || last.isBlocked)
            return null;

        // Breadth first from every open groove that the piece lies on, back from the goal's groove to the first turn.
        var cameFrom = new Dictionary<Line, Line?>();
        var queue = new Queue<Line>();
        void Reach(Line line, Line? from)
        {
            cameFrom[line] = from;
            queue.Enqueue(line);
        }

        foreach (var line in lines)
            if (!line.isBlocked && Vector3.Distance(here, line.GetPoint(here)) <= threshold)
                Reach(line, null);

        while (!cameFrom.ContainsKey(last) && queue.TryDequeue(out var line))
            foreach (var next in lines)
                if (!next.isBlocked && !cameFrom.ContainsKey(next) && JointOf(line, next) is not null)
                    Reach(next, line);

        if (!cameFrom.ContainsKey(last))
            return null;

        var (on, after) = (last, (Line?)null);
        while (cameFrom[on] is { } before)
            (on, after) = (before, on);

        return after is null ? end : JointOf(on, after);
    }

    /// <summary>The point of one groove where another meets it, end to end or end to side; null where they don't.</summary>
    private Vector3? JointOf(Line from, Line to)
    {
        foreach (var point in to.points)
            if (from.GetPoint(point) is var met && Vector3.Distance(met, point) <= threshold)
                return met;
        foreach (var point in from.points)
            if (Vector3.Distance(to.GetPoint(point), point) <= threshold)
                return point;
        return null;
    }

    public void PutOnLine(Line line, bool onEnd)
    {
        SetAtPosition((onEnd ? line.p1 : line.p0).Position);
        line.active = true;
        currentLine = line;
    }

    public void UpdateActiveLines(Vector3 position)
    {
        foreach (var line in lines)
            line.active = Reaches(line, position);
    }

    private void UpdateActiveLines(Vector3 position, Vector3 headedFor)
    {
        foreach (var line in lines)
            line.active = Reaches(line, position) || Reaches(line, headedFor);
    }

    private bool Reaches(Line line, Vector3 position) =>
        Vector3.Distance(position, line.GetPoint(position)) <= threshold;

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
