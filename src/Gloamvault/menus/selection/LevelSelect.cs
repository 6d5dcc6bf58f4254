/*
 * Runs the room selection and turns the chosen card into a started game. The chapter must be given
 * through SetChapter before Open, which fills the cards for it, selects one and announces the
 * chapter. A click goes from the card to LevelButtonPressed, which selects it and starts its
 * blink; when the blink ends the card calls LevelButtonPressedComplete, and StartLevel follows.
 * The selection lives in chapterId, levelId and currentButton, which have to agree. The inherited
 * isBusy blocks further choices from StartLevel until the next Open.
 */
namespace Gloamvault;

/// <summary>The room selection: the four rooms of a chapter, or the one room of an epilogue.</summary>
public sealed class LevelSelect : SelectionMenu
{
    private const int chapterCount = Chapters.Regular;
    private const int levelCount = Chapters.Regular * Chapters.RoomsEach;
    private const int epilogueCount = 2;

    public static LevelSelect instance = null!;

    public required Node normalLevels;
    public required Node epilogueLevels;
    public required Label chapterHeader;
    public required Label epilogueHeader;

    /// <summary>By room number minus one.</summary>
    public required Sprite[] levelImages;
    /// <summary>
    /// Ordered by place: UpdateLevelSelection takes the card for place n from index n - 1, so a
    /// card's buttonId must match its index.
    /// </summary>
    public required LevelSelectButton[] levelButtons;
    public required EpilogueLevelSelectButton[] epilogueLevelButtons;
    public LevelSelectButton? currentButton;
    /// <summary>
    /// Counts from 0, with the epilogues at 4 and 5. The initial -1 counts as a regular chapter and
    /// is no valid index into chapterNames, so Open needs a real chapter first.
    /// </summary>
    public int chapterId = -1;

    /// <summary>The selected play position.</summary>
    public int levelId = -1;

    private string[] chapterNames = [];
    private string[] levelNames = [];
    private string[] epilogueNames = [];

    /// <summary>The menu is about to show this chapter, and may be dressed for it.</summary>
    public event Action<int>? ChapterShown;

    private bool IsEpilogue => chapterId >= chapterCount;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        instance = this;
        SetTexts();
    }

    public override void Open()
    {
        EnableButtons(true, false);
        normalLevels.SetActive(!IsEpilogue);
        epilogueLevels.SetActive(IsEpilogue);
        UpdateLevelAvailability();
        if (IsEpilogue)
            UpdateEpilogueButton(chapterId - chapterCount);
        else
            UpdateRegularButtons();

        ChapterShown?.Invoke(chapterId);
        // Comes last because the base clears isBusy, which lets choices through again once the
        // cards are filled and the listeners have run.
        base.Open();
    }

    public void SetChapter(int chapter) => chapterId = chapter;

    public void LevelButtonPressed(int buttonId)
    {
        if (isBusy)
            return;

        // The selection has to precede the blink: a card without a border ends its click effect at
        // once, and StartLevel then reads levelId within this same call.
        UpdateLevelSelection(buttonId);
        currentButton?.ClickEffect();
    }

    public void LevelButtonPressedComplete(int buttonId)
    {
        if (!isBusy)
            StartLevel();
    }

    /// <summary>Selects a card. It is marked only in the chapter that the player has reached.</summary>
    public void UpdateLevelSelection(int buttonId)
    {
        // Chapter 2, place 3 gives position 4 * 2 + 3 = 11.
        levelId = Chapters.Position(chapterId, buttonId);
        currentButton = IsEpilogue ? epilogueLevelButtons[chapterId - chapterCount] : levelButtons[buttonId - 1];
        // An epilogue's card is not among these, so choosing one clears the mark from the regular
        // cards.
        foreach (var button in levelButtons)
            button.SelectButton(button == currentButton && chapterId == Chapters.Current);
    }

    public void StartLevel()
    {
        isBusy = true;
        // levelId is a place in the order of play; GetLevelOrder turns it into the room number
        // that the game is started with.
        Main.instance.GotoGame(Game.instance.GetLevelOrder(levelId));
        EventManager.FireSystemEvent(SystemEventType.LevelSelected);
    }

    /// <summary>Does what a click on the selected room would; from a shut one it leads to the chapter reached.</summary>
    public void LoadSelectedButtonLevel()
    {
        if (isBusy)
            return;

        if (Chapters.IsOpen(chapterId))
        {
            currentButton?.ClickButton();
            return;
        }

        UIManager.instance.SetChapter(Chapters.Current);
        Main.instance.GotoMenu(MenuId.Rooms);
    }

    /// <summary>Opens or shuts the regular rooms' cards. Their play plates show only when both flags are set.</summary>
    public void EnableButtons(bool flag, bool hidePlayButtons)
    {
        foreach (var button in levelButtons)
        {
            button.Enable(flag, hidePlayButtons);
            button.ShowSmallButton(flag && hidePlayButtons);
        }
    }

    public void UpdateLevelAvailability()
    {
        UpdateRegularLevelAvailability();
        UpdateEpilogueLevelAvailability();
    }

    protected override void PlayClicked() => LoadSelectedButtonLevel();

    private static string[] Texts(string id, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(number => Language.GetText($"{id}{number}"))];

    private void SetTexts()
    {
        chapterNames = Texts("chapterName", 1, chapterCount);
        levelNames = Texts("levelName", 1, levelCount);
        // The epilogues' names follow the regular rooms' in the same numbering: levelName17 and
        // levelName18.
        epilogueNames = Texts("levelName", levelCount + 1, epilogueCount);
    }

    private void UpdateRegularLevelAvailability()
    {
        foreach (var button in levelButtons)
            button.Enable(true, false);
    }

    private void UpdateEpilogueLevelAvailability()
    {
        if (IsEpilogue)
            epilogueLevelButtons[chapterId - chapterCount].Enable(Chapters.IsOpen(chapterId), false);
    }

    private void UpdateRegularButtons()
    {
        chapterHeader.Text = chapterNames[chapterId];
        foreach (var button in levelButtons)
        {
            var position = Chapters.Position(chapterId, button.buttonId);
            // Names, pictures and gems are stored by room number, while the card shows the play
            // position. A room played seventh is captioned 07 whatever its own number.
            var index = Game.instance.GetLevelOrder(position) - 1;
            button.SetButtonText($"{position:00} {levelNames[index]}");
            button.SetLevelImage(levelImages[index]);
            button.SetGemsState(Model.blueGemsCollected[index], Model.redGemsCollected[index]);
        }

        // Takes the place that the current position has in its own chapter, whichever chapter is
        // shown: position 7 gives (7 - 1) % 4 + 1 = 3. In another chapter the third card is then
        // selected too, but left unmarked.
        UpdateLevelSelection((Chapters.CurrentPosition - 1) % Chapters.RoomsEach + 1);
    }

    private void UpdateEpilogueButton(int endLevelId)
    {
        epilogueHeader.Text = epilogueNames[endLevelId];
        foreach (var (index, button) in epilogueLevelButtons.Index())
        {
            button.Node.SetActive(index == endLevelId);
            button.SetButtonsState(index == endLevelId);
        }

        var shown = epilogueLevelButtons[endLevelId];
        // Sets levelId, from which the picture is looked up below, so it must run first.
        UpdateLevelSelection(shown.buttonId);
        shown.SetGemCount($"{Chapters.GemsFor(chapterId)}");
        shown.SetLevelImage(levelImages[Game.instance.GetLevelOrder(levelId) - 1]);
    }
}
