namespace Gloamvault.Room15;

/// <summary>
/// The pirate ship. A model in a bottle opens two crates, the letter stones drop the anchor, its key frees a candle,
/// and gunpowder clears the way to the drawbridge.
/// </summary>
public sealed class Level15 : Level
{
    /// <summary>Seconds that the door takes to fall open, and the bolt to slide back.</summary>
    public const float DoorOpenTime = 4;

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
    public required Node doorInner;
    public required Node innerDoorOpenPos;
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

    public override void PopDoorOnUnlock()
    {
        base.PopDoorOnUnlock();
        EnableView(hookSlotView.id, false, true);
    }

    /// <summary>The bolt slides back as the door falls.</summary>
    public override void OpenDoor()
    {
        base.OpenDoor();
        doorInner.MoveLocal(innerDoorOpenPos.LocalPosition, DoorOpenTime).Ease(Ease.OutCubic);
    }

    private void ShipBottled()
    {
        OpenView(roofCutScene.id);
        EnableView(roofRightView.id, true, true);
        EnableView(roofLeftView.id, true, true);
        roofRightView.OpenCrate(0.75f);
        roofLeftView.OpenCrate(0.75f);
    }

    private void LettersOrdered()
    {
        OpenView(anchorCutScene.id, delay: 3);
        EnableView(tableView.id, false, true);
        EnableView(anchorView.id, true, true);
        mapHintView.Outlived();
    }

    private void FuseLit()
    {
        OpenView(explosionCutScene.id, delay: 2);
        // The hissing fuse sends the parrot off its perch while the blast's cut scene looks on, so that its going is seen.
        parrotView.FlyAway(TntBarrelView.FuseTime);
        EnableView(treasureView.id, false, true);
        // The beach's close-up is gone with the hoard, so the parrot's scroll is reached from the orbit.
        parrotView.parent = null;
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
}
