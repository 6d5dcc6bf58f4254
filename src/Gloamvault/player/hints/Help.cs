namespace Gloamvault;

/// <summary>The window that shows a hint or skips the open puzzle, and closes at once so that the player sees it.</summary>
public sealed class Help : Window
{
    public const string SHOW_HINT_BUTTON = "ShowHintButton";
    public const string SKIP_PUZZLE_BUTTON = "SkipPuzzleButton";

    private const string Endless = "∞";

    public required Label availableHintsText;
    public required Label hintCountText;
    public required Button hintButton;
    public required Button skipButton;
    public required Label showHintText;
    public required Label skipPuzzleText;
    public MenuButton? hintButtonScript;
    public MenuButton? skipButtonScript;

    public static bool CanShowHint() =>
        Hints.availableHints.Count > 0 || (Hints.skippablePuzzles.Count > 0 && Game.instance.mode != GameMode.AR);

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        UpdateControls();
    }

    public override void Open()
    {
        base.Open();
        SetTexts();
        Hints.UpdateHintsList();
        UpdateControls();
    }

    public override void Close()
    {
        base.Close();
        LevelUI.instance.StartHintTimer();
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Node.Name == SHOW_HINT_BUTTON)
            OnShowHintPressed();
        else if (button.Node.Name == SKIP_PUZZLE_BUTTON)
            OnSkipPuzzlePressed();
    }

    /// <summary>These entries of the language files end in a spare character.</summary>
    private static string TrimmedText(string key) => Language.GetText(key)[..^1];

    private void OnShowHintPressed()
    {
        LevelUI.instance.ShowHintWhenFree();
        GoBack();
    }

    private void OnSkipPuzzlePressed()
    {
        Hints.SkipPuzzle();

        // The window takes clicks while it closes, and a second one must not skip the solved puzzle again.
        Hints.canSkipPuzzle = false;
        GoBack();
    }

    private void SetTexts()
    {
        showHintText.Text = $"{TrimmedText("showHint")} -{Settings.instance.hintPointsForShowHint}";
        skipPuzzleText.Text = $"{TrimmedText("skipPuzzle")} -{Settings.instance.hintPointsForPuzzleSkip}";
    }

    private void UpdateControls()
    {
        hintCountText.Text = Endless;
        hintButton.Interactable = CanShowHint();
        hintButtonScript?.UpdateTextColor(hintButton.Interactable);
        skipButton.Interactable = Hints.canSkipPuzzle;
        skipButtonScript?.UpdateTextColor(skipButton.Interactable);
        UpdateAvailableHintsText();
    }

    private void UpdateAvailableHintsText() => availableHintsText.Text = TrimmedText("endlessHintsHeader");
}
