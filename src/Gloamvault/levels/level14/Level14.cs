/*
 * Steers the room's story. A view that has done its part reports to HandleViewEvent, which picks
 * the next step by the view it came from: ball, boat, reel, tower lever, then door. Most steps
 * enable the next close-up and play a cut scene, and a cut scene's clock starts at once even where
 * its view opens after a delay. Tutorials are told of progress along the way, with one for AR and
 * one for other play.
 */
namespace Gloamvault.Room14;

/// <summary>
/// The lighthouse, where the game begins. A ball sinks a boat, a shark pulls down a wall, a lever lowers the lamp room,
/// and the disk from the lamp opens the octopus's door.
/// </summary>
public sealed class Level14 : Level
{
    public required GiantBallView giantBallView;
    public required TowerMechanismView towerMechanismView;
    public required ReelMechanismView reelMechanismView;
    public required OctopusPuzzle ostopusPuzzle;
    public required View diskPickupView;
    public required BallCutScene ballCutScene;
    public required LightHouseCutScene lightHouseCutScene;
    public required ReelCutScene reelCutScene;
    public required DoorOpenCutScene doorOpenCutScene;
    public required Tutorial tutorial;
    public required TutorialAR tutorialAr;
    public bool skipTutorial;

    public override void Init()
    {
        base.Init();
        // Hidden until DoorUnlocked shows it.
        exit!.Show(false);
    }

    public override void StartToPlay()
    {
        base.StartToPlay();
        if (skipTutorial)
            return;

        // Only the AR tutorial can already be active here, in which case it goes on instead of
        // starting again.
        if (!ARActive)
            tutorial.StartTutorial(this, LevelUI.instance.infoBox);
        else if (tutorialAr.active)
            tutorialAr.ContinueTutorial();
        else
            tutorialAr.StartTutorial(this, LevelUI.instance.infoBox);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == giantBallView)
            BallRolled();
        else if (view == ballCutScene)
            BoatSmashed();
        else if (view == reelMechanismView)
            ReelReleased();
        else if (view == towerMechanismView)
            TowerLeverPulled();
        else if (view == ostopusPuzzle)
            DoorUnlocked();
    }

    public void HookAttached()
    {
        if (ARActive)
            tutorialAr.HookAttached();
        else
            tutorial.HookAttached();
    }

    private void BallRolled()
    {
        OpenView(ballCutScene.id);
        ballCutScene.StartCutScene();
        // The ordinary tutorial hears of the roll at once; the AR one hears only from BoatSmashed,
        // after the cut scene.
        if (gameMode == GameMode.Normal)
            tutorial.BallRolled();

        EnableView(reelMechanismView.id, true, false);
    }

    private void BoatSmashed()
    {
        reelMechanismView.BoatCrushed();
        if (ARActive)
            tutorialAr.BallRolled();
    }

    private void ReelReleased()
    {
        EnableView(reelMechanismView.id, false, true);
        EnableView(towerMechanismView.id, true, false);
        towerMechanismView.TowerDestroyed();
        // The 0.25 s delay is spent well before the shark drops, 1 s into the scene.
        OpenView(reelCutScene.id, delay: 0.25f);
        reelCutScene.StartCutScene();
    }

    private void TowerLeverPulled()
    {
        EnableView(diskPickupView.id, true, false);
        OpenView(lightHouseCutScene.id, delay: 0.5f);
        lightHouseCutScene.StartCutScene();
    }

    private void DoorUnlocked()
    {
        EnableView(ostopusPuzzle.id, false, true);
        exit!.Show(true);
        OpenView(doorOpenCutScene.id, delay: 0.5f);
        doorOpenCutScene.StartCutScene();
        // The door comes to rest 4.5 s into its cut scene, so the exit can be used only once the
        // way is open.
        After(5, EnableExitInteractable);
    }
}
