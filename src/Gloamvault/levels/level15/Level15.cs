namespace Gloamvault.Room15;

/// <summary>
/// The pirate ship. A model in a bottle opens two crates, the letter stones drop the anchor, its key frees a candle,
/// and gunpowder clears the way to the drawbridge.
/// </summary>
public sealed class Level15 : Level
{
    private const float DoorOpenTime = 4;

    public required BrokenBottleView brokenBottleView;
    public required View roofCutScene;
    public required View anchorCutScene;
    public required RoofSideView roofLeftView;
    public required RoofSideView roofRightView;
    public required LettersPuzzleView lettersPuzzleView;
    public required View tableView;
    public required View anchorView;
    public required MapHintView mapHintView;
    public required TntBarrelView tntBarrelView;
    public required View explosionCutScene;
    public required ParrotView parrotView;
    public required TreasureView treasureView;
    public required HookSlotView hookSlotView;
    public required Node door;
    public required Node doorInner;
    public required Node innerDoorOpenPos;
    public required Interactable openDoor;
    public required Interactable exitInteractable;
    public required Node exitHider;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        exitHider.SetActive(true);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (type == ViewEventType.Complete && view == lettersPuzzleView)
            LettersOrdered();
        if (type != ViewEventType.Action)
            return;

        if (view == brokenBottleView)
            ShipBottled();
        else if (view == mapHintView)
            lettersPuzzleView.ScrollHintSeen();
        else if (view == tntBarrelView)
            FuseLit();
        else if (view == hookSlotView)
            HookTurned();
    }

    public override void OnInteractableAction(int id)
    {
        base.OnInteractableAction(id);
        if (id != openDoor.id)
            return;

        openDoor.Enable(false);
        OpenDoor();
    }

    public override void PopDoorOnUnlock()
    {
        base.PopDoorOnUnlock();
        EnableView(hookSlotView.id, false, true);
        door.TurnLocalBy(Vector3.UnitX, 20, 1).Delay(0.25f).Ease(Ease.OutBack).Then(DoorPopped);
        SoundEngine.instance.PlaySound("lvl15TurnHook", 1, 0.25f);
    }

    public override void EnableExitInteractable() => exitInteractable.Enable(true);

    private void ShipBottled()
    {
        OpenView(roofCutScene.id);
        EnableView(roofRightView.id, true, true);
        EnableView(roofLeftView.id, true, true);
        roofRightView.OpenCrate(0.75f);
        roofLeftView.OpenCrate(3.5f);
    }

    private void LettersOrdered()
    {
        OpenView(anchorCutScene.id, delay: 3);
        EnableView(tableView.id, false, true);
        EnableView(anchorView.id, true, true);
    }

    private void FuseLit()
    {
        OpenView(explosionCutScene.id, delay: 2);
        parrotView.FlyAway(4);
        EnableView(treasureView.id, false, true);
        EnableView(hookSlotView.id, true, true);
        hookSlotView.DoorUnblocked();
    }

    private void HookTurned()
    {
        exit!.Show(true);
        exitHider.SetActive(false);
        PopDoorOnUnlock();
        GoBack();
    }

    private void DoorPopped() => openDoor.Enable(true);

    private void OpenDoor()
    {
        door.TurnLocalBy(Vector3.UnitX, 80, DoorOpenTime).Ease(Ease.OutCubic);
        doorInner.MoveLocal(innerDoorOpenPos.LocalPosition, DoorOpenTime).Ease(Ease.OutCubic);
        SoundEngine.instance.PlaySound("lvl15OpenDoor");
        Shake(1.5f, 2);
        After(2, EnableExitInteractable);
    }
}
