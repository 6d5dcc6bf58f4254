namespace Gloamvault.Playtest;

/// <summary>The fixture room's story.</summary>
public sealed class FixtureLevel : Level
{
    private const float AjarAngle = 14;
    private const float OpenAngle = 88;

    public required View barrelView;
    public required Touchable crankPickup;
    public required Touchable scrollPickup;
    public required FixtureWinchView winchView;
    public required FixtureBenchView benchView;
    public required FixtureCasketView casketView;
    public required FixtureGrilleCutScene grilleCutScene;
    public required FixtureDialPuzzle dialPuzzle;
    public required Node door;
    public required Interactable doorZone;
    public required Interactable exitInteractable;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        EnableView(dialPuzzle.id, false, true);
    }

    public override void HandleViewEvent(EventManager.ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == winchView)
            RaiseGrille();
        else if (view == dialPuzzle)
            After(0.5f, PopDoorOnUnlock);
    }

    public override void PopDoorOnUnlock()
    {
        exit!.Show(true);
        base.PopDoorOnUnlock();
        EnableView(dialPuzzle.id, false, true);
        GoBack();
        door.TurnLocalTo(AjarAngle * Vector3.UnitY, 0.4f).Ease(Ease.OutBack).Then(() => doorZone.Enable(true));
    }

    public override void OnInteractableAction(int id)
    {
        doorZone.Enable(false);
        door.TurnLocalTo(OpenAngle * Vector3.UnitY, 0.8f).Ease(Ease.OutCubic);
        OpenDoorFully();
    }

    public override void EnableExitInteractable() => exitInteractable.Enable(true);

    private void RaiseGrille()
    {
        EnableView(winchView.id, false, true);
        EnableView(dialPuzzle.id, true, true);
        OpenView(grilleCutScene.id, delay: 0.5f);
    }
}
