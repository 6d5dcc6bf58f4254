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

    /// <summary>How the back button shows while the way back is barred: faint, and only for a moment.</summary>
    private const float BarredBackAlpha = 0.45f;
    private const float BarredBackTime = 1.2f;

    private CanvasGroup backFade = null!;

    /// <summary>The room in which a hint was asked for that waits to be shown.</summary>
    private Level? hintAskedIn;
    private bool backShownBeforeRefusal;

    public void SetBackButton(bool flag)
    {
        Cancel(EndBackRefusal);
        backFade.Alpha = 1;
        backBtn.SetActive(flag);
    }

    /// <summary>
    /// Answers a way back that is barred for now, by a lock or a cut scene: the back button shows faint for a moment,
    /// whether it was shown or not, and jolts with a clack, so that the player sees that the press came and that the
    /// way back opens later.
    /// </summary>
    public void RefuseBack()
    {
        if (backFade.Alpha == 1)
            backShownBeforeRefusal = backBtn.ActiveSelf;

        backBtn.SetActive(true);
        backFade.Alpha = BarredBackAlpha;
        Cancel(EndBackRefusal);
        After(BarredBackTime, EndBackRefusal);
        Refusal.RefuseButton(backBtn);
    }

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

    private void EndBackRefusal() => SetBackButton(backShownBeforeRefusal);

    private void RefuseClick(Button button)
    {
        if (button.Node == backBtn)
            RefuseBack();
        else
            Refusal.RefuseButton(button.Node);
    }

    private void InitPulses()
    {
        backFade = backBtn.GetOrAdd<CanvasGroup>();
        helpPulse = helpBtn.Node.Add(new AttractAttention());
        helpPulse.Init();
        backPulse = backBtn.Get<AttractAttention>()!;
        backPulse.Init();
        buttonStartScale = helpBtn.Node.LocalScale;
    }

    /// <summary>How often a help press that came while the story held the room looks whether it has let go.</summary>
    private const float AwaitedHelpPoll = 0.1f;

    private void OpenHelp()
    {
        ResetHelpButton();
        Cancel(OpenAwaitedHelp);
        if (Level.instance is { locked: false } && !locked)
            Windows.instance.OpenWindow(WindowType.HELP, false);
        else if (Level.instance is not null)
            AwaitHelp();
    }

    /// <summary>
    /// A press on the help button while the story holds the room or the interface, such as a picture that a close-up
    /// is still showing or a cut scene, is kept: the button beckons until they let go, and the window opens then.
    /// </summary>
    private void AwaitHelp()
    {
        if (helpBtn.Enabled)
            helpPulse.Attract();
        After(AwaitedHelpPoll, OpenAwaitedHelp);
    }

    private void OpenAwaitedHelp()
    {
        // The player may have left the room, or opened another window meanwhile.
        if (Level.instance is not { } room || Windows.instance.currentWindow is not null || !helpBtn.Enabled)
        {
            ResetHelpButton();
            return;
        }

        if (room.locked || locked)
            After(AwaitedHelpPoll, OpenAwaitedHelp);
        else
            OpenHelp();
    }

    /// <summary>
    /// Shows the best hint as soon as the room lets it. The help window lights its button for the candidates that it
    /// found when it opened, but the story may take the room while it is open, for an animation or a cut scene that a
    /// solve set off a moment before; a lit button that was pressed then must still show the hint, once it can be
    /// seen. The candidates are found again at that moment, since the story may have changed them.
    /// </summary>
    public void ShowHintWhenFree()
    {
        Cancel(ShowAwaitedHint);
        hintAskedIn = Level.instance;
        ShowAwaitedHint();
    }

    private void ShowAwaitedHint()
    {
        // Not in the next room, nor in one that is finished.
        if (Level.instance is not { complete: false } room || room != hintAskedIn)
            return;

        // The help window itself is closing, and the hint shows through it.
        if (!room.CanShowHint() || locked || Windows.instance.currentWindow is not (null or Help))
        {
            After(AwaitedHelpPoll, ShowAwaitedHint);
            return;
        }

        Hints.UpdateHintsList();
        Hints.ShowHint();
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
