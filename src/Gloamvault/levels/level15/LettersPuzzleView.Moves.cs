namespace Gloamvault.Room15;

// One move: a stone goes into the mover, the mover turns, and the ring parts to take the stone back.
public sealed partial class LettersPuzzleView
{
    /// <summary>How far a stone slides between the ring and the mover.</summary>
    public const float StoneTravel = 57;

    private const int Slots = 10;
    private const int Gaps = Slots - 1;
    private const int None = -1;
    private const float HalfSlot = SlotAngle / 2;

    /// <summary>Whether the ring follows a stone that is leaving the mover.</summary>
    public bool updateProgress = true;
    public LetterStone? stoneInRotator;

    /// <summary>The stones by slot; one that is inside the mover comes first.</summary>
    public List<LetterStone> orderedStones = [];

    /// <summary>The mover's resting angles: the ten slots or, with a stone inside, its own place and the gaps.</summary>
    public float[] snapAngles = [.. Enumerable.Range(0, Slots).Select(slot => slot * SlotAngle)];

    private readonly Quaternion[] currentRotations = new Quaternion[Slots];
    private readonly float[] targetRotations = new float[Slots];

    /// <summary>The slot that the stone inside the mover came from.</summary>
    private int freeOuterPos = None;
    private int clockwiseStones;
    private int counterClockwiseStones;

    public void DragStarted() => stoneRotator.Enable(false, true);

    /// <summary>The stone that may slide now, and whether into the notch; none while anything is moving.</summary>
    public (LetterStone Stone, bool Inwards)? NextSlide()
    {
        var settling = MathF.Abs(stoneRotator.currentAngle - stoneRotator.targetAngle) > 0.5f;
        if (isComplete || !rotatorInserted || stoneRotator.dragging || settling)
            return null;
        if (stones.Any(stone => stone.isBusy || stone.dragging))
            return null;
        if (stoneInRotator is { } carried)
            return stoneRotator.snapPosition == freeOuterPos || !carried.isEnabled ? null : (carried, false);

        return orderedStones.Find(stone => stone.isEnabled) is { } faced ? (faced, true) : null;
    }

    /// <summary>
    /// A press on a stone that will not move while another is carried: the carried one starts out of the notch and back,
    /// so that the refusal shows its reason, that the stone in hand is to be set down first.
    /// </summary>
    public void CallCarried(LetterStone refused)
    {
        if (stoneInRotator is { isBusy: false, dragging: false } carried && carried != refused)
            carried.called = 1;
    }

    /// <summary>Closes the old gap and opens the new one, as far as the stone has left the mover.</summary>
    public void UpdateStones(float percent)
    {
        var goesHome = stoneRotator.snapPosition == freeOuterPos || clockwiseStones == 0 || counterClockwiseStones == 0;
        if (!updateProgress || stoneInRotator is null || goesHome)
            return;

        // The whole ring grinds round as it parts, so that its turn is heard as well as seen.
        if (ringMoving is null && ringShown == 0)
            Play("lvl15RingParts");
        (ringWanted, ringMoving) = (percent, stoneInRotator);
    }

    /// <summary>Seconds that the ring takes to part and close up fully, however quickly the stone was flicked.</summary>
    public const float RingGlide = 0.5f;

    private float ringWanted;
    private float ringShown;
    private float ringClock;

    /// <summary>The stone whose slide the ring follows, which stays still itself.</summary>
    private LetterStone? ringMoving;

    /// <summary>The stones in the order in which their turns were worked out, which a drop reorders.</summary>
    private LetterStone[] ringStones = [];

    /// <summary>The ring's stones follow the stone's slide at their own pace, so that their parting is seen as motion.</summary>
    public bool RingSettled => ringMoving is null;

    private void FollowRing(float time)
    {
        var step = Math.Clamp(time - ringClock, 0, 0.1f);
        ringClock = time;
        if (ringMoving is null)
            return;

        ringShown = Maths.MoveTowards(ringShown, ringWanted, step / RingGlide);
        PoseRing(Maths.SmoothStep(0, 1, ringShown));
        if (ringShown == ringWanted && !ringMoving.isBusy && !ringMoving.dragging)
            ringMoving = null;
    }

    /// <summary>Brings the ring at once to where the stone's slide has taken it, before anything reads its stones.</summary>
    private void SettleRing()
    {
        if (ringMoving is null)
            return;

        PoseRing(ringWanted);
        ringMoving = null;
    }

    private void PoseRing(float share)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (ringStones[i] != ringMoving)
                ringStones[i].Node.LocalRotation =
                    currentRotations[i] * Rotations.About(Vector3.UnitZ, Maths.Lerp(0, targetRotations[i], share));
        }
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        var stone = (LetterStone)puzzlePart;

        // A stone has no last rest before its first drag, but with the mover empty it can only have been on the ring.
        var fellBack = stone.snapPosition == LetterStone.OnRing && stoneInRotator is null;
        StoneSnapped(stone, samePosition: fellBack || stone.snapPosition == stone.oldSnap);
    }

    private void StoneSnapped(LetterStone stone, bool samePosition)
    {
        if (!samePosition)
        {
            level.DeactivateHint(stoneHandle);
            if (stone.snapPosition == LetterStone.InMover)
                TakeIn(stone);
            else
                SetDown(stone);

            CalculateSnapAngles();
        }

        stoneRotator.Enable(!isComplete, true);
    }

    private void TakeIn(LetterStone stone)
    {
        (freeOuterPos, stone.positionOrder) = (stone.positionOrder, None);
        OrderStones();
        stoneInRotator = stone;
    }

    private void SetDown(LetterStone stone)
    {
        orderedStones.RemoveAt(0);
        orderedStones.Insert(stoneRotator.snapPosition, stone);
        foreach (var (slot, placed) in orderedStones.Index())
            placed.positionOrder = slot;

        (freeOuterPos, stoneInRotator) = (None, null);
        CheckComplete();
        MarkPlaced(heard: true);
    }

    /// <summary>
    /// The stones that already stand where the words want them, counted round from the G, which the ring marks, so
    /// that the player sees each letter that is right wherever it stands; all of them once solved. A stone in the mover
    /// leaves the marks as they were.
    /// </summary>
    public IReadOnlySet<LetterStone> Placed => placed;

    private readonly HashSet<LetterStone> placed = [];

    /// <summary>The goal row drawn on the chart on deck, GOLD on from the G and SHIP read back from the S.</summary>
    public const int ChartedOrder = 1;

    private void MarkPlaced(bool heard)
    {
        if (stoneInRotator is not null)
            return;

        var before = placed.Count;
        var first = stones.First(stone => stone.id == 0).positionOrder;
        LetterStone At(int place) => orderedStones[(first + place) % Slots];
        // Always the order that the chart draws: a mark that followed whichever order the ring came nearer to would
        // light stones that stand right by chance, and put them out again as the other order drew level.
        var goal = correctIdOrder[ChartedOrder];
        placed.Clear();
        for (var place = 0; place < Slots; place++)
            if (isComplete || At(place).id == goal[place])
                placed.Add(At(place));

        if (heard && placed.Count > before && !isComplete)
            Play("lvl15StoneInPlace");
    }

    private void OrderStones() => orderedStones = [.. stones.OrderBy(stone => stone.positionOrder)];

    private void RotatorGrabbed()
    {
        grabbedAt = stoneRotator.currentAngle;
        EnableStones(false);
        if (stoneInRotator is null)
            return;

        updateProgress = false;
        stoneInRotator.Node.SetParent(stoneRotator.Node);
    }

    private void RotatorReleased()
    {
        SnapRotator();
        if (stoneRotator.currentAngle == stoneRotator.targetAngle)
            CalculateStoneLimits();
    }

    /// <summary>
    /// How far short of halfway to the next stone the notch counts as still on the one it passes, in degrees. A drag let
    /// go of about halfway leaves the notch on the stone it has reached, rather than jumping it on past the pointer.
    /// </summary>
    public const float SnapHold = 6;

    private float grabbedAt;

    private void SnapRotator()
    {
        var turned = stoneRotator.currentAngle - grabbedAt;
        var held = stoneRotator.currentAngle - MathF.Sign(turned) * Math.Min(SnapHold, MathF.Abs(turned) / 2);
        var nearest = snapAngles.Index().MinBy(stop => MathF.Abs(Maths.DeltaAngle(held, stop.Item)));
        stoneRotator.snapPosition = nearest.Index;
        stoneRotator.targetAngle += Maths.DeltaAngle(stoneRotator.targetAngle % 360, nearest.Item);
        CalculateStoneRotations();
    }

    private void CalculateSnapAngles()
    {
        if (stoneInRotator is null)
        {
            var first = stoneRotator.currentAngle - stoneRotator.snapPosition * SlotAngle;
            snapAngles = [.. Enumerable.Range(0, Slots).Select(slot => (first + slot * SlotAngle) % 360)];
            return;
        }

        var home = snapAngles[freeOuterPos] % 360;
        snapAngles = new float[Gaps];
        for (var gap = 0; gap < Gaps; gap++)
            snapAngles[(freeOuterPos + gap) % Gaps] = gap == 0 ? home : (home + HalfSlot + gap * SlotAngle) % 360;
    }

    /// <summary>Lets the one stone that the mover faces, or holds, slide.</summary>
    private void CalculateStoneLimits()
    {
        if (isComplete)
            return;

        var stone = stoneInRotator ?? orderedStones.Find(faced => faced.positionOrder == stoneRotator.snapPosition);
        if (stone is null)
            return;

        stone.Node.SetParent(stoneParent);
        stone.Enable(true);
        if (stone == stoneInRotator)
            stone.SetLimits(stone.Node.LocalPosition, GetSnapPosition(stone, 1));
        else
            stone.SetLimits(GetSnapPosition(stone, -1), stone.Node.LocalPosition);

        updateProgress = true;
    }

    private Vector3 GetSnapPosition(LetterStone stone, int direction) =>
        stone.Node.LocalPosition + StoneTravel * direction * stoneMover.ToLocalDirection(stone.Node.Up);

    /// <summary>Works out which stones give way in which direction, for the gap that the mover now faces.</summary>
    private void CalculateStoneRotations()
    {
        if (freeOuterPos == None)
            return;

        SettleRing();
        OrderStones();
        (ringShown, ringWanted, ringStones) = (0, 0, [.. orderedStones]);
        for (var i = 0; i < Slots; i++)
            (currentRotations[i], targetRotations[i]) = (orderedStones[i].Node.LocalRotation, 0);

        clockwiseStones = TurnRun(freeOuterPos, stoneRotator.snapPosition, -HalfSlot);
        counterClockwiseStones = TurnRun(stoneRotator.snapPosition, freeOuterPos, HalfSlot);
    }

    /// <summary>Marks the stones after one place, up to another, for a turn, and counts them.</summary>
    private int TurnRun(int from, int to, float degrees)
    {
        var count = 0;
        for (var place = from % Gaps; place != to && count < snapAngles.Length; count++)
        {
            place = (place + 1) % Slots;
            targetRotations[place] = degrees;
        }

        return count;
    }
}
