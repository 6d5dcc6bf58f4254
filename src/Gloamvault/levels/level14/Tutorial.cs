/*
 * Runs as a state machine over currentStep. StartStep shuts the room's parts down, enables the
 * taught one and schedules Focus, which shows the text and the hand; FinishStep clears these, then
 * starts the next number or pauses. Steps end through component events, level events, a timer, or
 * the calls BallRolled and HookAttached. A pause leaves currentStep on the finished step with
 * stepInProgress false, so whatever resumes the lessons tests for that old step or starts a new
 * one outright. StartTutorial has to run first, because it supplies level and textBox.
 */
namespace Gloamvault.Room14;

/// <summary>
/// Teaches the controls in ten steps, each of which leaves only the taught thing working. From the step of exploring on
/// it pauses after each lesson, and waits for the player to reach the next.
/// </summary>
public sealed partial class Tutorial : Component, IComponentEventReceiver
{
    public const int ZOOM_ON_KNIFE = 0;
    public const int PICKUP_KNIFE = 1;
    public const int BACK_BUTTON = 2;
    public const int SWIPE_TO_LOOK = 3;
    public const int ZOOM_ON_TARP = 4;
    public const int USE_KNIFE = 5;
    public const int EXPLORE = 6;
    public const int DRAG_HOOK = 7;
    public const int PULL_LEVER = 8;
    public const int ROTATE_DISK = 9;

    public required View knifeView;
    public required View ballTarpView;
    public required View reelMechanismView;
    public required Touchable knife;
    public required Touchable knifeTarget;
    public required Touchable openBoxView;
    public required Slider ball;
    public required RopeHandleDrag hook;

    [AwaitsCompletion]
    public required Slider lever;
    public required Touchable diskTarget;
    public required Rotator disk;

    public bool active;
    public bool stepInProgress;
    public int currentStep;

    private Level level = null!;
    private InfoBox textBox = null!;
    private bool swipeToLookFinished;

    private static LevelUI UI => LevelUI.instance;

    public void StartTutorial(Level room, InfoBox box)
    {
        (level, textBox, active) = (room, box, true);
        // The event belongs to the class EventManager, not to this room, so OnDestroy must
        // unsubscribe or the handler would go on being called after the room is gone.
        EventManager.OnLevelEvent += HandleLevelEvent;
        UI.HideHelpButton(instant: true);
        StartStep(ZOOM_ON_KNIFE);
    }

    public void BallRolled()
    {
        if (currentStep == EXPLORE)
            FinishExploreStep();
    }

    public void HookAttached()
    {
        if (currentStep == DRAG_HOOK)
            FinishStep();
    }

    public void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (!active)
            return;

        if (component == knifeTarget)
            openBoxView.Enable(true, true);

        // The lesson pauses after PULL_LEVER, so nothing counts on to ROTATE_DISK; touching the
        // disk's target starts it, whether or not a step is in progress.
        if (component == diskTarget)
            StartStep(ROTATE_DISK);
        else if (stepInProgress && EndsStep(component, evt))
            FinishStep();
    }

    protected override void OnDestroy()
    {
        EventManager.OnLevelEvent -= HandleLevelEvent;

        // The interface outlives the room, unless the whole game is ending.
        if (active && textBox.Exists())
            StopTutorial();
    }

    /// <summary>
    /// The current step is not compared here. The disk must snap to a half turn: a targetAngle of
    /// 0, 180 or -180 leaves no remainder and passes, while 90 does not.
    /// </summary>
    private bool EndsStep(BaseComponent component, ComponentEventType evt) =>
        component == knife
        || component == knifeTarget
        || (component == lever && evt == ComponentEventType.AutoComplete)
        || (component == disk && evt == ComponentEventType.Snap && disk.targetAngle % 180 == 0);

    private void HandleLevelEvent(LevelEventType type, Level room, object? data)
    {
        if (type == LevelEventType.OpenView && data is int opened)
            ViewOpened(opened);
        else if (type == LevelEventType.CloseView && data is int closed)
            ViewClosed(closed);
        else if (type == LevelEventType.CameraOrbit && data is float yaw)
            OnCameraRotate(yaw);
    }

    private void ViewOpened(int viewId)
    {
        // EXPLORE still matches during the pause that follows it, which is how opening the reel
        // brings the lessons back.
        if (currentStep == ZOOM_ON_KNIFE && viewId == knifeView.id)
            FinishStep();
        else if (currentStep == ZOOM_ON_TARP && viewId == ballTarpView.id)
            FinishStep();
        else if (currentStep == EXPLORE && viewId == reelMechanismView.id)
            StartStep(DRAG_HOOK);
    }

    // A moment later, because the room switches its tap zones back on after telling of this.
    private void ViewClosed(int viewId)
    {
        if (currentStep == BACK_BUTTON && viewId == knifeView.id)
            After(0.01f, FinishStep);
    }

    private void OnCameraRotate(float yaw)
    {
        // DeltaAngle gives the signed turn from zero, so a yaw of 310 counts as -50 and passes,
        // while 50 fails. Both bounds are exclusive.
        if (currentStep != SWIPE_TO_LOOK || swipeToLookFinished || Maths.DeltaAngle(0, yaw) is not (> -80 and < -30))
            return;

        swipeToLookFinished = true;
        FinishStep();
    }

    private void StartStep(int step)
    {
        (currentStep, stepInProgress) = (step, true);
        // Drops calls left over from the step before, such as its Focus. It must stay ahead of the
        // After below, or the new Focus would be lost too.
        CancelCalls();

        // The back key works without the button, so the player may have left the reel while its hook was settling.
        level.ActivateInteractables(step == PULL_LEVER && level.currentView is null);
        level.DeactivateHint();
        LimitNavigation();
        // Everything goes off before EnableTaughtThing switches one thing on; in the other order
        // the taught thing would be dead as well.
        level.ActivateComponents(false);
        EnableTaughtThing();
        After(GetDelay(), Focus);
        if (step != EXPLORE)
            UI.HideHelpButton(instant: false);
    }

    /// <summary>
    /// Steps without a case keep what an earlier one set: canShowBack goes false at ZOOM_ON_KNIFE
    /// and is still false during PICKUP_KNIFE. BACK_BUTTON shows the button directly, and
    /// FinishStep then sets the flag to true.
    /// </summary>
    private void LimitNavigation()
    {
        switch (currentStep)
        {
            case ZOOM_ON_KNIFE or ZOOM_ON_TARP:
                LockCamera();
                level.canShowBack = false;
                break;
            case BACK_BUTTON:
                UI.SetBackButton(true);
                UI.AttractBackButton(stopOnDisable: false);
                break;
            case EXPLORE or DRAG_HOOK or ROTATE_DISK:
                level.canShowBack = currentStep == EXPLORE;
                UI.SetBackButton(level.canShowBack);
                break;
        }
    }

    private void LockCamera() => level.gameCamera!.mode = GameCamera.CameraMode.Start;

    private void FinishExploreStep()
    {
        // Either the timer or the rolling ball gets here first. Cancelling the timer keeps it from
        // finishing a second time, by when DRAG_HOOK may be running.
        Cancel(FinishExploreStep);
        FinishStep();
    }

    private void FinishStep()
    {
        stepInProgress = false;
        level.ActivateComponents(false);
        UI.HideTutorialArrow();
        level.UnFocus();
        textBox.Hide();
        // A quick player can finish before the delay is over, and the text and hand of a finished
        // step would then appear.
        Cancel(Focus);
        if (currentStep == BACK_BUTTON)
        {
            level.canShowBack = true;
            UI.StopBackButton();
        }

        if (currentStep is EXPLORE or PULL_LEVER or ROTATE_DISK)
            PauseTutorial();
        else
            StartStep(currentStep + 1);
    }

    private void PauseTutorial()
    {
        level.ActivateViewComponents(true);
        UI.ShowHelpButton();
        level.canShowBack = true;
        if (level.currentView is not null)
            level.ShowBackButton();
    }

    private void StopTutorial()
    {
        stepInProgress = false;
        textBox.Hide();
        UI.HideTutorialArrow();
        UI.StopBackButton();
        UI.ShowHelpButton();
    }
}
