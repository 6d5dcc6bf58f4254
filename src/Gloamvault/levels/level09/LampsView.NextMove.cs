namespace Gloamvault.Room09;

// The hint inside the open puzzle: the next block to slide, and which way. It follows the known solution, and leads a
// player who has wandered off it back the way they came, one slide at a time.
public sealed partial class LampsView
{
    /// <summary>Marks the block to slide next for the hint; it catches no pointer, as it is never enabled.</summary>
    public DragArea? nextMove;

    /// <summary>The layouts that the solution passes through, from the start.</summary>
    private Vector2[][] solutionStates = [];

    /// <summary>How many slides of the solution the blocks have made.</summary>
    private int solutionStep;

    /// <summary>Layouts off the solution that the player slid through, latest last: the way back.</summary>
    private readonly List<Vector2[]> detour = [];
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

        var reached = Array.FindLastIndex(solutionStates, state => Same(state, now));
        var back = detour.FindLastIndex(state => Same(state, now));
        if (reached >= 0)
        {
            solutionStep = reached;
            detour.Clear();
        }
        else if (back >= 0)
            detour.RemoveRange(back, detour.Count - back);
        else if (detour.Count > 0 || !PartWay(now))
            detour.Add(lastLayout);

        lastLayout = now;
        level.DeactivateHint(nextMove);
        AimNextMove();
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

    /// <summary>Whether only the block of the next slide has moved, and part of the way.</summary>
    private bool PartWay(Vector2[] now)
    {
        if (solutionStep + 1 >= solutionStates.Length)
            return false;

        var (from, to) = (solutionStates[solutionStep], solutionStates[solutionStep + 1]);
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] == from[i])
                continue;
            if (from[i] == to[i])
                return false;
            var (step, rest) = (now[i] - from[i], to[i] - now[i]);
            if (step.X * rest.Y != step.Y * rest.X || Vector2.Dot(step, rest) <= 0)
                return false;
        }
        return true;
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
