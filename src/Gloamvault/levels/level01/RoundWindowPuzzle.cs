namespace Gloamvault.Room01;

/// <summary>
/// The round window in the gable. A latch pops its flap; swung open, the flap lets down a round board of loose blocks,
/// which the player turns by its handles until every block has slid into the slot of its colour.
/// </summary>
public sealed class RoundWindowPuzzle : Puzzle
{
    public const float BoardOutY = -1.55f;
    public const float SlotTolerance = 0.02f;
    private const int SlotGlints = 6;
    private const float LatchGivesAt = 0.3f;
    private const float FlapPops = 0.12f;
    public const float FlapOpensAt = 0.35f;

    public required Rotator puzzleRot;
    public required Slider lockSlider;
    public required DragRotator doorRot;
    public required Node puzzleContainer;
    public required Node[] handles;
    public required Node[] handlesOutPositions;
    public required Node[] blocks;
    public required Node[] correctPositions;

    /// <summary>Glints at each slot as its block comes to lie in it.</summary>
    public required ParticleSystem[] slotGlints;

    /// <summary>The blocks that lay in their slots when last looked at.</summary>
    private bool[] seated = [];

    /// <summary>After a release the blocks still slide for a moment: they are looked at again until they lie still.</summary>
    private const float SettleLook = 0.25f;
    private const int SettleLooks = 8;
    private int looksLeft;
    public bool sliderOpen;
    public bool doorOpen;

    public override void Init()
    {
        base.Init();
        doorRot.Enable(false, true);
        puzzleRot.Enable(false, true);
        canSkip = false;
    }

    /// <summary>The window is not played in augmented reality: the roof stands open from the start.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        lockSlider.Enable(false, false);
        puzzleContainer.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == lockSlider && evt == ComponentEventType.Update)
            OnSliderUpdate();
        else if (component == doorRot && evt == ComponentEventType.Update)
            OnDoorUpdate();
        else if (component == puzzleRot && evt == ComponentEventType.Stop)
            WatchSettling();
        else if (component == puzzleRot && evt == ComponentEventType.Start)
            Cancel(LookAgain);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var (block, slot) in blocks.Zip(correctPositions))
            block.LocalPosition = slot.LocalPosition;
        puzzleRot.Enable(false, true);
        OnPuzzleComplete();
    }

    public void OnSliderUpdate()
    {
        if (sliderOpen || lockSlider.currentProgress <= LatchGivesAt)
            return;

        sliderOpen = true;
        lockSlider.Enable(false, true);
        lockSlider.targetPosition = lockSlider.endPosition;
        After(0.25f, PopDoor);
        Play("lvl1SlideUnlockWindow");
    }

    public void PopDoor()
    {
        doorRot.Enable(true, true);
        doorRot.targetAngle = FlapPops * doorRot.minAngle;
    }

    public void OnDoorUpdate()
    {
        if (doorOpen || doorRot.targetAngle >= FlapOpensAt * doorRot.minAngle)
            return;

        doorOpen = true;
        doorRot.Enable(false, true);
        doorRot.targetAngle = doorRot.minAngle;
        ActivatePuzzle();
        Play("lvl1WindowOpen");
    }

    public void ActivatePuzzle()
    {
        level.Lock(true, 7);
        puzzleContainer.MoveLocalY(BoardOutY, 0.75f).Delay(0.35f).Ease(Ease.InQuad);
        foreach (var (handle, outPose) in handles.Zip(handlesOutPositions))
            handle.MoveLocal(outPose.LocalPosition, 0.3f).Delay(1).Ease(Ease.OutBack);
        Play("lvl1WindowPuzzleComeOut", delay: 0.35f);
        After(1, OnPuzzleActivated);
    }

    public void OnPuzzleActivated()
    {
        canSkip = true;
        level.Lock(false);
        puzzleRot.Enable(true, true);
        Reframe(1, delay: 0);
        if (arMode)
            SkipPuzzle();
    }

    /// <summary>Judged as the player lets go, and while what that release set sliding comes to rest.</summary>
    public void WatchSettling()
    {
        looksLeft = SettleLooks;
        Cancel(LookAgain);
        CheckComplete();
        if (!isComplete)
            After(SettleLook, LookAgain);
    }

    private void LookAgain()
    {
        if (isComplete || puzzleRot.dragging)
            return;
        CheckComplete();
        if (!isComplete && --looksLeft > 0)
            After(SettleLook, LookAgain);
    }

    /// <summary>Every block must lie in its slot at once. A block that has come to its slot clicks and glints.</summary>
    public void CheckComplete()
    {
        if (isComplete)
            return;
        if (seated.Length != blocks.Length)
            seated = new bool[blocks.Length];
        for (var i = 0; i < blocks.Length; i++)
        {
            var now = InSlot(blocks[i], correctPositions[i]);
            if (now && !seated[i])
            {
                slotGlints[i].Emit(SlotGlints);
                Play("lvl1BlockSeated");
            }
            seated[i] = now;
        }
        if (!seated.All(static s => s))
            return;

        OnPuzzleComplete();
        MoveToFinalPositions();
    }

    public void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(null);
        foreach (var block in blocks)
            block.Get<RigidBody>()?.Destroy();
        Play("lvl1WindowPuzzleWin", delay: 0.25f);
    }

    public void MoveToFinalPositions()
    {
        foreach (var (block, slot) in blocks.Zip(correctPositions))
            block.MoveLocal(slot.LocalPosition, 0.15f);
    }

    private static bool InSlot(Node block, Node slot) =>
        Vector3.Distance(block.LocalPosition, slot.LocalPosition) < SlotTolerance;
}
