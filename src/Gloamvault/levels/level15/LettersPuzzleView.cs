namespace Gloamvault.Room15;

/// <summary>
/// The ring of ten letter stones at the stern. The mover takes one stone in, carries it round and sets it down in a
/// gap, until the ring reads GOLD and SHIP with a blank between them.
/// </summary>
public sealed partial class LettersPuzzleView : Puzzle
{
    /// <summary>The mover's local z once it is on its axle.</summary>
    public const float MoverHome = 7.668335f;
    public const float SlotAngle = 36;

    /// <summary>Where the pivot of a stone on the ring lies.</summary>
    public static readonly Vector3 outPosition = new(0, 0, 0.34f);

    private static readonly int[] initialShuffleOrder = [0, 2, 9, 4, 1, 5, 3, 7, 8, 6];
    private static readonly int[] skipOrder = [6, 7, 8, 9, 0, 4, 3, 2, 1, 5];
    private static readonly int[][] correctIdOrder =
    [
        [0, 1, 2, 3, -1, 5, 6, 7, 8, -1],
        [0, 1, 2, 3, -1, 8, 7, 6, 5, -1],
    ];

    [AwaitsCompletion]
    public required DragRotator[] doors;
    public required LetterStone[] stones;
    public required Rotator stoneRotator;

    /// <summary>A fixed frame, in which a stone's way in and out is taken.</summary>
    public required Node stoneMover;
    public required Touchable stoneRotatorTarget;

    /// <summary>Shows a hint the stone that may slide next.</summary>
    public required StoneHandle stoneHandle;

    private Node stoneParent = null!;
    private bool rotatorInserted;
    private bool hintSeen;

    public override void Init()
    {
        base.Init();
        stoneParent = stones[0].Node.Parent!;
        foreach (var (number, stone) in stones.Index())
        {
            stone.Init(this);
            stone.id = correctIdOrder[0][number];
        }

        stoneHandle.puzzle = this;
        Node.Moving(FollowRing);
        SetStonePositions(initialShuffleOrder);
        MarkPlaced(heard: false);
        EnableStones(false);
        PrepareWin();
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (evt == ComponentEventType.AutoComplete)
            DoorOpen();
        else if (component == stoneRotatorTarget)
            InsertRotator();
        else if (component == stoneRotator && evt == ComponentEventType.Start)
            RotatorGrabbed();
        else if (component == stoneRotator && evt == ComponentEventType.Stop)
        {
            // A bare tap on the wheel does nothing, so the wheel itself says so, as the empty socket did.
            if (!stoneRotator.Moved && !isComplete)
                Refusal.Refuse(stoneRotator.Node);
            RotatorReleased();
        }
        else if (component == stoneRotator && evt == ComponentEventType.Finish)
            CalculateStoneLimits();
    }

    public void ScrollHintSeen()
    {
        hintSeen = true;
        UpdateSkip();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        SettleRing();
        (stoneInRotator, freeOuterPos) = (null, None);
        foreach (var stone in stones)
        {
            stone.Node.SetParent(stoneParent);
            stone.Node.LocalPosition = outPosition;
        }

        SetStonePositions(skipOrder);
        OnComplete(null);
    }

    private void UpdateSkip() => canSkip = hintSeen && rotatorInserted && !isComplete;

    private void DoorOpen()
    {
        Play("lvl15OpenHatch");
        if (doors.Any(door => door.isEnabled))
            return;

        SetCamera(1);
        level.OpenView(id);
        stoneRotatorTarget.Enable(true, true);
        Track(AnalyticsManager.PUZZLE_DOORS_OPEN);
    }

    private void InsertRotator()
    {
        stoneRotator.Node.MoveLocalZ(MoverHome, 1).Ease(Ease.InBack).Then(RotatorInserted);
        Play("lvl14UseShipWheel");
    }

    private void RotatorInserted()
    {
        stoneRotator.Enable(true, true);
        CalculateStoneLimits();
        rotatorInserted = true;
        UpdateSkip();
    }

    private void SetStonePositions(int[] slots)
    {
        foreach (var (stone, slot) in stones.Zip(slots))
        {
            stone.Node.CancelTweens();
            stone.Node.LocalEuler = new(0, 0, SlotAngle * slot);
            stone.positionOrder = slot;
        }

        OrderStones();
    }

    private void EnableStones(bool flag)
    {
        foreach (var stone in stones)
            stone.Enable(flag);
    }

    private void CheckComplete()
    {
        if (!isComplete && correctIdOrder.Any(IsMatching))
            OnComplete(null);
    }

    private bool IsMatching(int[] row) =>
        row.Index().All(goal => orderedStones[(stones[0].positionOrder + goal.Index) % Slots].id == goal.Item);
}
