/*
 * Moves through its steps on two conditions: the delay after StartStep, which sets componentReady
 * and enables the step's target, and the player's distance, which Update watches through
 * steppedInRange. Instructions appear once both hold, from whichever side comes last; steps
 * without a range text need only the delay. FinishStep clears the step and either starts the next
 * or pauses, after which BallRolled or the disk's target resumes the lessons. StartTutorial must
 * come before the other calls, since it supplies the level and text box.
 */
namespace Gloamvault.Room14;

/// <summary>The tutorial in augmented reality: six steps, each told only to a player who has walked up to it.</summary>
public sealed partial class TutorialAR : Component, IComponentEventReceiver
{
    public const int PICKUP_KNIFE = 0;
    public const int USE_KNIFE = 1;
    public const int EXPLORE = 2;
    public const int DRAG_HOOK = 3;
    public const int PULL_LEVER = 4;
    public const int ROTATE_DISK = 5;

    private const float ComponentDelay = 0.7f;
    private const float ExploreTime = 3;

    public required Touchable knife;
    public required Touchable knifeTarget;
    public required Slider ball;
    public required RopeHandleDrag hook;

    [AwaitsCompletion]
    public required Slider lever;
    public required Touchable diskTarget;
    public required Rotator disk;

    /// <summary>For each step, the view to turn towards a player who is too far away.</summary>
    public required View?[] focusViews;

    public bool active;
    public bool stepInProgress;
    public int currentStep;

    private Level level = null!;
    private InfoBox textBox = null!;
    private bool componentReady;

    private static LevelUI UI => LevelUI.instance;

    /// <summary>The one thing that works during the step; while exploring, everything does.</summary>
    private BaseComponent? FocusTarget =>
        currentStep switch
        {
            PICKUP_KNIFE => knife,
            USE_KNIFE => knifeTarget,
            DRAG_HOOK => hook,
            PULL_LEVER => lever,
            ROTATE_DISK => disk,
            _ => null,
        };

    public void StartTutorial(Level room, InfoBox box)
    {
        (level, textBox, active) = (room, box, true);
        // This scales the field in place, so it must happen once per instance: at a scale of 0.5
        // the threshold of 8 becomes 4, and a second call would make it 2.
        viewThreshold *= Settings.instance.arContentScale.X;
        UI.HideHelpButton(instant: true);
        StartStep(PICKUP_KNIFE);
    }

    /// <summary>Takes up the running step again after the room has been placed anew.</summary>
    public void ContinueTutorial()
    {
        // A step that is done would wait for ever for a thing that no longer moves.
        if (!stepInProgress)
            return;

        StartStep(currentStep);
        // Storing the opposite of the truth makes the next Update in play see a change, so it
        // shows the instruction or the request to come closer again, even if the player has not
        // moved.
        steppedInRange = !IsInRange();
    }

    public void BallRolled()
    {
        if (!active || currentStep != EXPLORE)
            return;

        // Assuming the player is near lets Update notice if that is untrue and ask them closer.
        // With false left here, a distant player would count as no change and see nothing.
        steppedInRange = true;
        StartStep(DRAG_HOOK);
    }

    public void HookAttached()
    {
        if (active && currentStep == DRAG_HOOK)
            FinishStep();
    }

    public void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (!active)
            return;

        if (component == diskTarget)
            StartStep(ROTATE_DISK);
        else if (stepInProgress && EndsStep(component, evt))
            FinishStep();
    }

    protected override void OnDestroy()
    {
        // The interface outlives the room, unless the whole game is ending.
        if (!active || !textBox.Exists())
            return;

        textBox.Hide();
        UI.HideHintArrow();
    }

    /// <summary>
    /// DRAG_HOOK falls to the default because HookAttached ends it. For the knife steps an event of
    /// whatever type from the target is enough.
    /// </summary>
    private bool EndsStep(BaseComponent component, ComponentEventType evt) =>
        currentStep switch
        {
            PICKUP_KNIFE or USE_KNIFE => component == FocusTarget,
            EXPLORE => component == ball && evt == ComponentEventType.AutoComplete,
            PULL_LEVER => component == lever && evt == ComponentEventType.AutoComplete,
            ROTATE_DISK => component == disk && evt == ComponentEventType.Snap && disk.targetAngle % 180 == 0,
            _ => false,
        };

    private void StartStep(int step)
    {
        // Must precede the change of step and the next glow: GlowObject records the renderer's
        // present colour as the one to restore, and in mid-pulse that would be too bright.
        HighlightObjects(false);
        (currentStep, stepInProgress, componentReady) = (step, true, false);
        CancelCalls();

        level.ActivateInteractables(false);
        level.DeactivateHint();
        level.ActivateComponents(false);
        After(ComponentDelay, FocusComponent);

        // The timer runs from the start of the step, so with the delay of 0.7 the text of
        // exploring stays for about 2.3 seconds of the 3.
        if (step == EXPLORE)
            After(ExploreTime, FinishStep);
        else
            UI.HideHelpButton(instant: false);
    }

    private void FocusComponent()
    {
        componentReady = true;
        if (FocusTarget is { } target)
            target.Activate(true);
        else
            level.ActivateComponents(true);

        HighlightObjects(true);
        // A player who is still too far away gets the instruction later, when Update sees them
        // arrive and finds componentReady set.
        if (RangeTextId is null || IsInRange())
            Instruct();
    }

    private void FinishStep()
    {
        (stepInProgress, componentReady) = (false, false);
        CancelCalls();
        level.ActivateComponents(false);
        HighlightObjects(false);
        // The last step is tested first because it has no successor, and reading entry currentStep
        // + 1 would run past the array. Neighbouring steps that share a view keep their focus.
        if (currentStep == ROTATE_DISK || focusViews[currentStep + 1] != focusViews[currentStep])
            DropFocus();

        level.UnFocus();
        // The or only ever raises the flag. After these two steps the next one has a different
        // range text, so a player who is away must register as a change for Update to show it.
        steppedInRange |= currentStep is PICKUP_KNIFE or EXPLORE;
        if (currentStep is EXPLORE or PULL_LEVER or ROTATE_DISK)
            Pause();
        else
            StartStep(currentStep + 1);
    }

    private void DropFocus()
    {
        level.viewInFocus = null;
        if (level.hint is null)
            UI.HideHintArrow();
    }

    private void Pause()
    {
        textBox.Hide();
        UI.ShowHelpButton();
        level.ActivateComponents(true);
    }
}
