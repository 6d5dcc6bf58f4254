namespace Gloamvault.Room13;

/// <summary>Four marbles in a ring of cups round an empty fifth. Each must reach the cup of its own number.</summary>
public sealed class CompassPuzzleView : Puzzle
{
    public const int centerSlot = 4;

    /// <summary>Where the compass ends up, along z in its parent's frame.</summary>
    public const float CompassSeated = 3.46f;

    /// <summary>Where a marble rests in its slot's frame.</summary>
    public static readonly Vector3 MarbleSeat = new(0, 0, 3.03f);

    private const float MoveTime = 0.35f;

    private static readonly int[][] initialSlotConnections =
    [
        [1, 3, 4],
        [2, 0, 4],
        [3, 1, 4],
        [0, 2, 4],
        [0, 1, 2, 3],
    ];
    private static readonly int[] initialMarblePositions = [2, 3, 1, 0, MarbleSlot.Empty];
    private static readonly int[] correctSlots = [0, 1, 2, 3, MarbleSlot.Empty];

    public required Touchable compassTarget;
    public required Node usedCompass;
    public required MarbleSlot[] slots;
    public required Node[] marbles;

    /// <summary>At the ring's centre; it carries a marble from one cup of the ring to the next.</summary>
    public required Node marblesRotator;

    private Node destinationTransform = null!;
    private Node currentMarble = null!;

    public override void Init()
    {
        base.Init();
        foreach (var (id, slot) in slots.Index())
        {
            slot.Init(this, initialSlotConnections[id]);
            slot.slotId = id;
        }
        LayOut(initialMarblePositions);
        canSkip = false;
        EnableSlots(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == compassTarget)
            InsertCompass();
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        var tapped = (MarbleSlot)puzzlePart;
        if (
            tapped.connectedSlots.Select(id => slots[id]).FirstOrDefault(slot => slot.ballId == MarbleSlot.Empty)
            is not { } free
        )
            return;

        EnableSlots(false);
        SetMarbleInSlot(tapped.ballId, free.slotId, instant: false);
        tapped.ballId = MarbleSlot.Empty;
        CheckComplete();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        EnableSlots(false);
        LayOut(correctSlots);
        After(0.2f, CheckComplete);
    }

    private void LayOut(int[] marbleOfSlot)
    {
        foreach (var (slot, marble) in marbleOfSlot.Index())
            SetMarbleInSlot(marble, slot, instant: true);
    }

    private void EnableSlots(bool flag) => Array.ForEach(slots, slot => slot.Enable(flag));

    private void InsertCompass()
    {
        usedCompass.SetActive(true);
        usedCompass.MoveLocalZ(CompassSeated, 0.65f).Delay(0.1f).Ease(Ease.OutCubic).Then(CompassInserted);
        Play("lvl13UseCompass");
    }

    private void CompassInserted()
    {
        EnableSlots(true);
        canSkip = true;
    }

    private void SetMarbleInSlot(int marbleId, int destinationSlot, bool instant)
    {
        slots[destinationSlot].ballId = marbleId;
        if (marbleId == MarbleSlot.Empty)
            return;

        (currentMarble, destinationTransform) = (marbles[marbleId], slots[destinationSlot].Node);
        currentMarble.SetParent(destinationTransform);
        if (instant)
        {
            currentMarble.CancelTweens();
            currentMarble.LocalPosition = MarbleSeat;
            return;
        }

        var move =
            GetStartingSlot(marbleId) == centerSlot ? currentMarble.MoveLocal(MarbleSeat, MoveTime) : RollRound();
        move.Ease(Ease.OutCubic).Then(MarbleMoved);
        Play("lvl6OctopusSlide");
    }

    private Tween RollRound()
    {
        int angle = GetRotAngle();
        currentMarble.SetParent(marblesRotator);
        return marblesRotator.TurnLocalBy(Vector3.UnitZ, angle, MoveTime);
    }

    /// <summary>Both ends of a move hold the marble for the moment, so this is the centre if either is.</summary>
    private int GetStartingSlot(int marbleId) => Array.FindLastIndex(slots, slot => slot.ballId == marbleId);

    /// <summary>This holds for slots at 45 degrees off the axes whose y points at the ring's centre.</summary>
    private int GetRotAngle()
    {
        var (marble, slot) = (currentMarble.LocalPosition, destinationTransform.LocalPosition);
        int angle = marble.X == slot.X ? 0 : 90 * MathF.Sign(slot.Y - marble.Y);
        return marble.X < 0 ? -angle : angle;
    }

    private void MarbleMoved()
    {
        if (isComplete)
            return;

        currentMarble.SetParent(destinationTransform);
        EnableSlots(true);
    }

    private void CheckComplete()
    {
        if (isComplete || !slots.Select(slot => slot.ballId).SequenceEqual(correctSlots))
            return;

        OnComplete(null);
        Play("lvl13CompassWin");
    }
}
