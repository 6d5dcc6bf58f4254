/*
 * Runs the room as a chain of unlocked steps. The exit starts hidden and the dials disabled; an
 * event from the winch view enables the dials and opens the grille's cut scene, and one from the
 * dials shows the exit half a second later.
 */
namespace Gloamvault.Playtest;

/// <summary>The fixture room's story.</summary>
public sealed class FixtureLevel : Level
{
    public required View barrelView;
    public required Touchable crankPickup;
    public required Touchable scrollPickup;
    public required FixtureWinchView winchView;
    public required FixtureBenchView benchView;
    public required FixtureCasketView casketView;
    public required FixtureGrilleCutScene grilleCutScene;
    public required FixtureDialPuzzle dialPuzzle;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        EnableView(dialPuzzle.id, false, true);
    }

    public override void HandleViewEvent(EventManager.ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        // Events from other views get only the base handling.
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
    }

    /// <summary>
    /// The winch is disabled as the dials are enabled, so the two are not open to use together. The
    /// cut scene waits half a second, and its own grille motion another half.
    /// </summary>
    private void RaiseGrille()
    {
        EnableView(winchView.id, false, true);
        EnableView(dialPuzzle.id, true, true);
        OpenView(grilleCutScene.id, delay: 0.5f);
    }
}
