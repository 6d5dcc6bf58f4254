namespace Gloamvault;

// What shows the player the way: the help and back buttons with their pulses, the hint arrow and the tutorial's hand.
public sealed partial class LevelUI
{
    private const float HelpButtonScaleTime = 0.4f;

    public required Button helpBtn;
    public required Node backBtn;

    private AttractAttention helpPulse = null!;
    private AttractAttention backPulse = null!;
    private Vector3 buttonStartScale;

    public void SetBackButton(bool flag) => backBtn.SetActive(flag);

    public void AttractBackButton(bool stopOnDisable)
    {
        backPulse.Attract();
        backPulse.stopOnDisable = stopOnDisable;
    }

    public void StopBackButton()
    {
        backPulse.Stop();
        backPulse.stopOnDisable = true;
    }

    public void ShowHelpButton() => ScaleHelpButton(shown: true, HelpButtonScaleTime);

    public void HideHelpButton(bool instant)
    {
        ScaleHelpButton(shown: false, HelpButtonScaleTime);
        if (instant)
            helpBtn.Node.LocalScale = Vector3.Zero;
    }

    /// <summary>Makes the help button pulse once the player has been stuck for a while.</summary>
    public void StartHintTimer() => After(Settings.instance.helpButtonWaitTime, AttractHelpButton);

    public void AttractHelpButton()
    {
        if (helpBtn.Enabled)
            helpPulse.Attract();
    }

    public void ResetHelpButton()
    {
        Cancel(AttractHelpButton);
        helpPulse.Stop();
    }

    /// <summary>Points the arrow at a node; given null, hides it.</summary>
    public void ShowHintArrow(Node? location, bool targetIsUI)
    {
        if (location is null)
        {
            HideHintArrow();
            return;
        }

        hintArrow.Node.SetActive(true);
        hintArrow.Show(location, targetIsUI);
    }

    public void HideHintArrow()
    {
        hintArrow.Node.SetActive(false);
        hintArrow.Hide();
    }

    public void ShowTutorialArrow(Vector3 startPos, Vector3 endPos, TutorialArrow.ArrowType anim) =>
        tutorialArrow.ActivateArrow(startPos, endPos, anim);

    public void HideTutorialArrow() => tutorialArrow.HideArrow();

    /// <summary>For trying rooms out: skips the open puzzle, or else shows the next hint.</summary>
    public void ShowTestHint()
    {
        Hints.UpdateHintsList();
        if (Level.instance?.currentView is Puzzle { canSkip: true, isComplete: false } puzzle)
            puzzle.SkipPuzzle();
        else
            Hints.ShowHint();
    }

    private void InitPulses()
    {
        helpPulse = helpBtn.Node.Add(new AttractAttention());
        helpPulse.Init();
        backPulse = backBtn.Get<AttractAttention>()!;
        backPulse.Init();
        buttonStartScale = helpBtn.Node.LocalScale;
    }

    private void OpenHelp()
    {
        if (Level.instance is { locked: false })
            Windows.instance.OpenWindow(WindowType.HELP, false);

        ResetHelpButton();
    }

    private void ScaleHelpButton(bool shown, float duration)
    {
        helpBtn.Enabled = shown;

        // A pulse that ran on would bring a hidden button back.
        helpPulse.Stop();
        helpBtn.Node.CancelTweens();
        helpBtn.Node.Scale(shown ? buttonStartScale : Vector3.Zero, duration).Ease(Ease.OutBack);
    }
}
