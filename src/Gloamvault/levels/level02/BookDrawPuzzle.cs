namespace Gloamvault.Room02;

/// <summary>
/// The dots of the ritual book. Lit in the order of the star burnt over the skull, from either end, they open the door;
/// a line of fire joins each lit dot to the next, and putting a dot out puts out every dot lit after it. While the
/// pointer is held, the stroke runs on from the last lit dot to the pointer, so the figure is seen as it is drawn.
/// </summary>
public sealed class BookDrawPuzzle : Puzzle
{
    public required BookDrawPoint[] points;
    public List<BookDrawPoint> path = [];
    public required int[] correctCombo;
    public required int[] correctComboReverse;

    /// <summary>How far the lines of fire run above the page, so that the page does not cut them in half.</summary>
    private const float LineLift = 0.006f;

    /// <summary>The stroke still being drawn, from the last lit dot to the held pointer on the page.</summary>
    public LightningBolt? stroke;

    /// <summary>A press that lit a dot goes on lighting every unlit dot that the held pointer passes over.</summary>
    private bool tracing;

    public override void Init()
    {
        base.Init();
        foreach (var point in points)
            point.main = this;
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        Reset();
        if (!isComplete)
            OnComplete(null);
    }

    public void OnPointTap(BookDrawPoint point)
    {
        tracing = point.isActive;
        UpdatePath(point);
        Play("lvl2DotsConnect");
    }

    protected override void Update()
    {
        base.Update();
        if (!tracing)
            return;

        if (!Input.PointerHeld || isComplete || Camera.Main is not { } eye)
        {
            tracing = false;
            stroke?.Stop();
            return;
        }

        var ray = eye.ScreenToRay(Input.PointerPosition);
        if (
            Physics.Raycast(ray, out var hit, eye.Far)
            && hit.Collider.Node.Get<BookDrawPoint>() is { isActive: false, isEnabled: true } next
        )
        {
            next.ToggleActive(false);
            OnPointTap(next);
        }

        DrawStroke(ray);
    }

    /// <summary>Runs the stroke from the last lit dot to where the pointer meets the page.</summary>
    private void DrawStroke(Ray ray)
    {
        if (stroke is null)
            return;

        var page = points[0].Node.Parent!;
        if (path.Count == 0 || path.Count == points.Length || !ray.HitsPlane(page.Position, page.Up, out var at))
        {
            stroke.Stop();
            return;
        }

        var ends = stroke.Node.Children;
        (ends[0].Position, ends[1].Position) = (Above(path[^1]), at + LineLift * page.Up);
        if (!stroke.IsPlaying)
            stroke.Play();
    }

    public void UpdatePath(BookDrawPoint point)
    {
        if (point.isActive)
        {
            path.Add(point);
            if (path.Count == correctCombo.Length)
                CheckComplete();
        }
        else if (path.IndexOf(point) is var k and >= 0)
        {
            for (var i = k; i < path.Count; i++)
            {
                if (path[i] != point)
                    path[i].ToggleActive(true);
                if (i > 0)
                    path[i - 1].lineDrawer.StopDrawing();
            }

            path.RemoveRange(k, path.Count - k);
        }

        if (path.Count > 1)
            UpdateRays();
    }

    /// <summary>Each place may match the order forwards or backwards, so a mixed path also counts.</summary>
    public void CheckComplete()
    {
        for (var i = 0; i < path.Count; i++)
            if (path[i].id != correctCombo[i] && path[i].id != correctComboReverse[i])
                return;

        if (!isComplete)
            OnComplete(null);
    }

    public void UpdateRays()
    {
        for (var i = 0; i < path.Count - 1; i++)
            if (!path[i].lineDrawer.isActive)
                path[i].lineDrawer.DrawLine(Above(path[i]), Above(path[i + 1]));
    }

    private static Vector3 Above(BookDrawPoint point) => point.Node.Position + LineLift * point.Node.Up;

    public void Reset()
    {
        foreach (var point in path)
            point.ToggleActive(true);
        path = [];
    }

    public void OnPuzzleComplete()
    {
        if (!isComplete)
            OnComplete(null);
    }

    public void HideAllElements() => Reset();

    public void ClearRays() { }
}
