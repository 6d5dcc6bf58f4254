namespace Gloamvault.Room04;

/// <summary>
/// The library, last of the hollow house. The telephone draws the pattern of the books, the books bare the drawers,
/// the pincers take the key from the fire and the ice cools it; lock 13 opens the disks, the disks the keyhole, the
/// key raises the steps and the crossbow. The skeleton's arrow shoots the spider, and the bust's mask opens the door.
/// </summary>
public sealed class Level04 : Level
{
    /// <summary>The wings first spring ajar, then a tap swings them open.</summary>
    public const float DoorPop = -25;
    public const float DoorSwing = -60;

    /// <summary>How far the sheets behind the door slide as it swings.</summary>
    public const float PaperSlide = 0.15f;

    /// <summary>How long the lock stays in view once its pin is drawn, before the camera goes down to the disks.</summary>
    private const float PinSeen = 1.6f;

    public required TelephoneView telephoneView;
    public required BooksView booksView;
    public required View booksCutScene;
    public required LockersView lockersView;
    public required FloorMechanismView floorMechanismView;
    public required CrossbowView crossBowView;
    public required DoorSlotViewCached doorSlotView;
    public required Number13 number13View;
    public required RotatingDiskPuzzle rotatingDiskPuzzle;
    public required FireplaceView fireplaceView;
    public required View plankCutScene;
    public required View crossbowCutScene;
    public required View spiderCutScene;
    public required Interactable openDoor;
    public required Node[] doors;
    public required Node paper;
    public required Node paperHint;

    public override string? Ambience => Sounds04.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
    }

    public override void HandleLevelEvent(LevelEventType type, Level level, object? data)
    {
        base.HandleLevelEvent(type, level, data);
        if (data is not int viewId || viewId != fireplaceView.id)
            return;

        if (type == LevelEventType.OpenView)
            SoundEngine.instance.PlaySound("lvl4FireLoop", 1, 0);
        else if (type == LevelEventType.CloseView)
            SoundEngine.instance.FadeOutSound("lvl4FireLoop", 0.5f);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (type == ViewEventType.Complete)
        {
            if (view.id == booksView.id)
                BooksSolved();
            else if (view.id == rotatingDiskPuzzle.id)
                DisksSolved();
        }
        else if (type == ViewEventType.Action)
        {
            if (view.id == telephoneView.id)
                booksView.canSkip = true;

            if (view.id == floorMechanismView.id)
                FloorOpened();
            else if (view.id == doorSlotView.id)
                MaskPlaced();
            else if (view.id == crossBowView.id)
                SpiderShot();
        }

        if (view.id == number13View.id)
            PinPulled();
    }

    public override void OnInteractableAction(int id)
    {
        base.OnInteractableAction(id);
        if (id != openDoor.id)
            return;

        EnableInteractable(openDoor.id, false);
        RotateDoors(DoorSwing, 1, 0, false);
        foreach (var sheet in new[] { paper, paperHint })
            sheet.MoveLocal(sheet.LocalPosition - PaperSlide * sheet.Right, 0.5f).Ease(Ease.OutCubic);

        After(1, EnableExitInteractable);
    }

    public override void PopDoorOnUnlock()
    {
        base.PopDoorOnUnlock();
        OpenMainCamera(false);
        RotateDoors(DoorPop, 0.6f, 0.5f, true);
        After(1.1f, EnableOpenDoor);
    }

    public override void EnableExitInteractable()
    {
        base.EnableExitInteractable();
        exitInteractable!.Enable(true);
    }

    public void RotateDoors(float angle, float time, float delay, bool isPop)
    {
        foreach (var wing in doors)
            wing.TurnLocalBy(Vector3.UnitZ, angle, time).Delay(delay).Ease(Ease.OutBack);

        if (!isPop)
            SoundEngine.instance.PlaySound("lvl4MainDoorOpen", 1, delay);
    }

    public void EnableOpenDoor() => EnableInteractable(openDoor.id, true);

    public void EnableLockers() => lockersView.EnableLockers(true);

    private void BooksSolved()
    {
        OpenView(booksCutScene.id, 0.5f, true);
        EnableView(booksView.id, false, true);
        EnableView(lockersView.id, true, true);
        After(booksCutScene.duration + 0.5f, EnableLockers);
    }

    private void DisksSolved()
    {
        OpenView(plankCutScene.id, 1, true);
        SoundEngine.instance.PlaySound("lvl4KeyholeReveal", 1, 1);
        rotatingDiskPuzzle.OpenFloorPlanks();
        floorMechanismView.woodPiece.hasHint = true;
    }

    private void FloorOpened()
    {
        OpenView(crossbowCutScene.id, 0.5f, true);
        EnableView(floorMechanismView.id, false, true);
        EnableView(crossBowView.id, true, true);
        crossBowView.ShowCrossbow();
        SoundEngine.instance.PlaySound("lvl4CrossbowAppear", 1, 0.5f);
    }

    private void MaskPlaced()
    {
        EnableView(doorSlotView.id, false, true);
        exit!.Show(true);
        After(0.2f, PopDoorOnUnlock);
    }

    private void SpiderShot()
    {
        OpenView(spiderCutScene.id, false);
        EnableView(doorSlotView.id, true, true);
        doorSlotView.SpiderKilled();
    }

    private void PinPulled()
    {
        EnableView(number13View.id, false, true);
        EnableView(rotatingDiskPuzzle.id, true, true);
        rotatingDiskPuzzle.EnableControls();
        // The lock's close-up holds while the pin is flung off and the boards start down, so that the disks are seen
        // bared by them rather than found with the boards gone.
        Lock(true, PinSeen + 1);
        After(PinSeen, OpenDisks);
    }

    private void OpenDisks() => OpenView(rotatingDiskPuzzle.id, 1, true);
}
