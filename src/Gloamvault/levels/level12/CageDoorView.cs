namespace Gloamvault.Room12;

/// <summary>
/// The lock of the cage. Two small doors cover a slot; the handle goes into the mechanism, and dragged along the
/// grooves to the end of the one behind the slot it draws the bolt, and the cage door swings open.
/// </summary>
public sealed class CageDoorView : Puzzle
{
    /// <summary>The groove behind the slot, blocked until the small doors are open.</summary>
    public const int SlotLine = 8;

    /// <summary>The local y at which the handle sits in the mechanism.</summary>
    public const float HandleSeatY = 0.158f;

    private const float SmallDoorTurn = 135;
    private const float CageDoorTurn = 135;

    /// <summary>Shown by its use target's action, and dragged along <see cref="lines"/>.</summary>
    public required Touchable handleTarget;
    public required Touchable openSmallDoors;
    public required DragObject usedHandle;
    public required Line[] lines;
    public required Node[] smallDoors;
    public required Node cageDoor;
    public required Touchable[] cageItems;
    public bool cageUnblocked;
    public bool slotOpened;
    public bool handleUsed;

    /// <summary>The far end of <see cref="SlotLine"/>.</summary>
    public int correctSnapPos = SlotLine * DragObject.PointsPerLine + 1;
    public required Node handleRing;
    public required Touchable wrenchAR;

    /// <summary>The bare socket, which turns a tap away and lights up for a moment: something is to be fitted there.</summary>
    public Touchable? socketTap;

    private const float SocketLit = 1.2f;

    // The small doors open only once; after their tap the handle's target no longer trades places with them.
    private bool smallDoorsTapped;

    private bool SmallDoorsShut => openSmallDoors.Exists() && !smallDoorsTapped;

    public override void Init()
    {
        base.Init();
        foreach (var line in lines)
            line.Init();

        usedHandle.Init();
        usedHandle.goal = correctSnapPos;
        lines[SlotLine].isBlocked = true;
        usedHandle.lines = lines;
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        cageItems[0].Node.SetActive(false);
        wrenchAR.Node.SetActive(true);
        canSkip = false;
    }

    public void CageUnblocked()
    {
        cageUnblocked = true;
        openSmallDoors.Enable(true, true);
        socketTap?.Enable(true, true);

        // The target wakes only while the handle is held, so the help must be able to point at it while it sleeps.
        handleTarget.hintWhenDisabled = true;
    }

    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!handleTarget.Exists() || !cageUnblocked)
            return;

        if (
            type == InventoryEventType.Select
            && string.Equals(item.type, handleTarget.itemId[0], StringComparison.OrdinalIgnoreCase)
        )
            EnableHandleTarget(true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            EnableHandleTarget(false);
    }

    /// <summary>Lets only one of the handle's target and the small doors take taps.</summary>
    public void EnableHandleTarget(bool flag)
    {
        handleTarget.Enable(flag, true);
        handleRing.SetActive(flag && !handleUsed);
        // Out of the way of the held crank, so that a drop on the socket reaches its target.
        socketTap?.Enable(!flag && !handleUsed, true);
        if (SmallDoorsShut)
            openSmallDoors.Enable(!flag, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == handleTarget)
            FitHandle();
        else if (component == openSmallDoors)
            OpenSmallDoors();
        else if (component == usedHandle && evt == ComponentEventType.Snap)
            HandleSnapped();
        // The hand takes over from a dip still under way; it ran along the slot's groove, so the crank is on it.
        else if (component == usedHandle && evt == ComponentEventType.Start)
            usedHandle.Node.CancelTweens();
        else if (component == socketTap)
            RefuseBareSocket();
    }

    private void RefuseBareSocket()
    {
        handleRing.SetActive(true);
        Refusal.Refuse(socketTap!.Node);
        After(SocketLit, DimSocket);
    }

    private void DimSocket() => handleRing.SetActive(handleTarget.isEnabled && !handleUsed);

    public void HandlePlaced()
    {
        if (!arMode)
        {
            usedHandle.Enable(true, true);
            usedHandle.PutOnLine(lines[0], false);
        }

        handleUsed = true;
        handleRing.SetActive(false);
        socketTap?.Enable(false, true);
        canSkip = slotOpened;
        CheckSkip();
    }

    public void SlotOpened()
    {
        lines[SlotLine].isBlocked = false;
        slotOpened = true;
        NudgeIntoSlot();
        Track(AnalyticsManager.SLOT_DOORS_OPEN);
        canSkip = handleUsed;
        CheckSkip();
    }

    /// <summary>In augmented reality the bolt is drawn as soon as the slot is open and the handle fitted.</summary>
    public void CheckSkip()
    {
        if (slotOpened && handleUsed && arMode)
            SkipPuzzle();
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        usedHandle.Enable(false, true);
        cageDoor.TurnLocalBy(Vector3.UnitX, CageDoorTurn, 3).Delay(1).Ease(Ease.OutBack);
        Play("lvl5BikeOpenBatteryComp", delay: 1);
        After(2, EnableCageItems);
    }

    public void EnableCageItems()
    {
        foreach (var item in cageItems)
            item.Enable(true, true);

        if (!arMode)
            return;

        cageItems[0].Enable(false, true);
        wrenchAR.Enable(true, true);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        if (arMode)
            usedHandle.SetAtPosition(lines[SlotLine].p1.Position);
        else
            usedHandle.PutOnLine(lines[SlotLine], true);

        OnComplete(null);
    }

    protected override void OnDestroy() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    private void FitHandle()
    {
        if (SmallDoorsShut)
            openSmallDoors.Enable(true, true);

        usedHandle.Node.MoveLocalY(HandleSeatY, 0.6f).Delay(0.1f).Ease(Ease.InBack).Then(HandlePlaced);
        Play("lvl11UseHandle");
    }

    private void OpenSmallDoors()
    {
        smallDoorsTapped = true;
        foreach (var door in smallDoors)
            door.TurnLocalBy(Vector3.UnitX, SmallDoorTurn, 0.7f).Ease(Ease.OutBack);

        Play("lvl1SmallDoorOpen");
        After(0.5f, SlotOpened);
    }

    private static bool AtSlot(int point) =>
        point == SlotLine * DragObject.PointsPerLine || point == (SlotLine - 1) * DragObject.PointsPerLine + 1;

    private void HandleSnapped()
    {
        if (usedHandle.snapPoint == correctSnapPos)
            OnComplete(null);

        Play("lvl6OctopusSlide");
        // Stopped by the shut doors over the last groove, the crank rattles them: they are what is in its way.
        if (SmallDoorsShut && AtSlot(usedHandle.snapPoint))
            Refusal.Refuse(openSmallDoors.Node);
        else if (slotOpened)
            NudgeIntoSlot();
    }

    private const float NudgeDepth = 0.03f;

    // At the mouth of the open slot the crank dips twice towards it, as a thing that wants to be pushed on down there.
    private void NudgeIntoSlot()
    {
        if (!handleUsed || !usedHandle.isEnabled || !AtSlot(usedHandle.snapPoint))
            return;

        var here = usedHandle.Node.LocalPosition;
        var towards = lines[SlotLine].p1.LocalPosition - here;
        if (towards.Length() < 1e-4f)
            return;

        usedHandle.Node.MoveLocal(here + Vector3.Normalize(towards) * NudgeDepth, 0.2f).Delay(0.3f).PingPong(4);
    }
}
