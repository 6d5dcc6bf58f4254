namespace Gloamvault.Room09;

// The hint inside the open puzzle: the next block to slide, and which way. It follows the known solution, and leads a
// player who has wandered off it back by the fewest slides, through the layouts they came by or straight to one of the
// solution's own, so that it never asks for a block to be slid back out of a place that it was just slid home to.
public sealed partial class LampsView
{
    /// <summary>Marks the block to slide next for the hint; it catches no pointer, as it is never enabled.</summary>
    public DragArea? nextMove;

    /// <summary>The layouts that the solution passes through, from the start.</summary>
    private Vector2[][] solutionStates = [];

    /// <summary>How many slides of the solution the blocks have made.</summary>
    private int solutionStep;

    /// <summary>
    /// The way back to the solution, each layout one slide from the next: the solution's layout that it reaches first,
    /// and the one to slide to next last. Empty while the blocks stand in one of the solution's layouts.
    /// </summary>
    private List<Vector2[]> detour = [];
    private Vector2[] lastLayout = [];
    private int hintedBlock = -1;
    private bool hintAsked;
    private Vector2 hintedCell;

    /// <summary>The block that the hint would have slid next, and the cell it goes to; none once solved.</summary>
    public (int Block, Vector2 Cell)? NextSlide => hintedBlock < 0 || isComplete ? null : (hintedBlock, hintedCell);

    private void InitNextMove()
    {
        solutionStates = LampLayout09.SolutionStates();
        (solutionStep, lastLayout) = (0, Layout());
        detour.Clear();
        AimNextMove();
    }

    /// <summary>Offers the hint only while the puzzle face is out and unsolved.</summary>
    private void OfferNextMove(bool offer)
    {
        if (nextMove is null)
            return;

        nextMove.hintWhenDisabled = offer;
        if (!offer)
            level.DeactivateHint(nextMove);
    }

    /// <summary>Hears that a block has come to rest, in its old cell or a new one.</summary>
    private void NoteLayout()
    {
        var now = Layout();
        if (Same(now, lastLayout))
            return;

        // The slide just made can always be slid back, and the way back from where it started is known, so a way on is
        // always found; a shorter one may cut across them.
        (solutionStep, detour) = WayOn(now, [.. detour, lastLayout]) ?? (solutionStep, [.. detour, lastLayout]);
        lastLayout = now;
        level.DeactivateHint(nextMove);
        AimNextMove();
    }

    /// <summary>
    /// The fewest slides from this layout through the ones known to the end of the solution: which of the solution's
    /// layouts the way joins it at, and the way there, as <see cref="detour"/> holds it. None if no way is known.
    /// </summary>
    private (int Step, List<Vector2[]> Way)? WayOn(Vector2[] now, IEnumerable<Vector2[]> known)
    {
        List<Vector2[]> layouts = [now];
        List<int> steps = [-1];
        foreach (var (step, state) in solutionStates.Index())
            Include(state, step);
        foreach (var layout in known)
            Include(layout, -1);

        var from = new int[layouts.Count];
        var slides = Enumerable.Repeat(-1, layouts.Count).ToArray();
        slides[0] = 0;
        var queue = new Queue<int>([0]);
        while (queue.TryDequeue(out var at))
            for (var next = 0; next < layouts.Count; next++)
                if (slides[next] < 0 && OneSlide(layouts[at], layouts[next]))
                {
                    (slides[next], from[next]) = (slides[at] + 1, at);
                    queue.Enqueue(next);
                }

        // What is left to do by way of each of the solution's layouts; a tie goes to the later one.
        var best = -1;
        for (var i = 0; i < layouts.Count; i++)
            if (steps[i] >= 0 && slides[i] >= 0 && (best < 0 || Remaining(i) <= Remaining(best)))
                best = i;
        if (best < 0)
            return null;

        List<Vector2[]> way = [];
        for (var i = best; i != 0; i = from[i])
            way.Add(layouts[i]);
        return (steps[best], way);

        int Remaining(int i) => slides[i] + solutionStates.Length - 1 - steps[i];

        void Include(Vector2[] layout, int step)
        {
            var same = layouts.FindIndex(each => Same(each, layout));
            if (same >= 0)
                steps[same] = Math.Max(steps[same], step);
            else
            {
                layouts.Add(layout);
                steps.Add(step);
            }
        }
    }

    /// <summary>Whether one block, slid straight over free cells, takes the one layout to the other.</summary>
    private bool OneSlide(Vector2[] from, Vector2[] to)
    {
        var moved = -1;
        for (var i = 0; i < from.Length; i++)
            if (from[i] != to[i])
            {
                if (moved >= 0)
                    return false;
                moved = i;
            }
        if (moved < 0)
            return false;

        var way = to[moved] - from[moved];
        if (way.X != 0 && way.Y != 0)
            return false;

        var grid = FreshGrid();
        for (var i = 0; i < from.Length; i++)
            if (i != moved)
                SetBlockTileState(grid, from[i], blocks[i].type, Taken);
        var (step, cells) = (Vector2.Normalize(way), (int)MathF.Abs(way.X + way.Y));
        for (var cell = 1; cell <= cells; cell++)
            if (!Fits(grid, from[moved] + step * cell, blocks[moved].type))
                return false;
        return true;
    }

    /// <summary>Lays the marker on the block to slide and turns its stroke the way the block must go.</summary>
    private void AimNextMove()
    {
        hintedBlock = -1;
        if (nextMove is null || solutionStep + 1 >= solutionStates.Length && detour.Count == 0)
            return;

        var goal = detour.Count > 0 ? detour[^1] : solutionStates[solutionStep + 1];
        var now = Layout();
        for (var i = 0; i < now.Length && hintedBlock < 0; i++)
            if (now[i] != goal[i])
                hintedBlock = i;
        if (hintedBlock < 0)
            return;

        hintedCell = goal[hintedBlock];
        nextMove.Node.LocalPosition = BlockMiddle(hintedBlock, now[hintedBlock]);
    }

    /// <summary>Keeps the stroke of the hint on the screen the way the block goes, from wherever the camera looks.</summary>
    private void StrokeNextMove()
    {
        // A player stuck enough to ask is shown again what the board wants, as well as the slide to make.
        var asked = nextMove is not null && level.hint?.component == nextMove;
        if (asked && !hintAsked)
            ShowTubesHome();
        hintAsked = asked;

        if (nextMove is null || hintedBlock < 0 || !nextMove.hintWhenDisabled || Camera.Main is null)
            return;

        var frame = nextMove.Node.Parent!;
        var from = Utils.WorldToCanvasPosition(frame.ToWorld(BlockMiddle(hintedBlock, blocks[hintedBlock].tile)));
        var to = Utils.WorldToCanvasPosition(frame.ToWorld(BlockMiddle(hintedBlock, hintedCell)));
        if (Vector2.Distance(from, to) > 1)
            nextMove.hintStroke = Vector2.Normalize(to - from);
    }

    private Vector3 BlockMiddle(int block, Vector2 cell)
    {
        var (across, up) = ShapeSize(blocks[block].type);
        var at = CellPosition(cell);
        return new(at.X - 0.02f, at.Y + (up - 1) * gridSize.Y / 2, at.Z - (across - 1) * gridSize.X / 2);
    }

    /// <summary>The columns and rows that a shape covers.</summary>
    public static (int Across, int Up) ShapeSize(int type) =>
        type switch
        {
            1 => (1, 2),
            2 => (1, 3),
            3 => (3, 1),
            4 => (2, 1),
            _ => (1, 1),
        };

    private Vector2[] Layout() => [.. blocks.Select(block => block.tile)];

    private static bool Same(Vector2[] a, Vector2[] b) => a.AsSpan().SequenceEqual(b);
}
