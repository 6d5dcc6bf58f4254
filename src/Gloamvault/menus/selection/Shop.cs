/*
 * Runs the chapter selection and leads on to the room selection. Opening it refreshes the cards
 * and marks the chapter that the player has reached, without passing that chapter on. The play
 * button passes it to UIManager and then clicks its card, while OnChapterButtonSelect passes on
 * the chapter it is given and opens the rooms. From then until the next Open, isBusy turns further
 * choices away.
 */
namespace Gloamvault;

/// <summary>The chapter selection.</summary>
public sealed class Shop : SelectionMenu
{
    public static Shop instance = null!;

    /// <summary>A heading that stays hidden: the cards speak for themselves.</summary>
    public required Node header;
    public required ChapterButton[] regularChapterButtons;
    public required EpilogueChapterButton[] epilogueChapterButtons;
    public ChapterButton? currentChapterButton;

    /// <summary>
    /// Regular cards come first, so that an index here is a chapter number: 0 to 3, then 4 and 5
    /// for the epilogues. UpdateCurrentChapterButton relies on that order.
    /// </summary>
    private ChapterButton[] AllButtons => [.. regularChapterButtons, .. epilogueChapterButtons];

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        instance = this;
        foreach (var button in AllButtons)
            button.Init();

        header.SetActive(false);
    }

    public override void Open()
    {
        UpdateChapterAvailability();
        UpdateSelectedChapter(updateLevelSelectChapter: false);
        base.Open();
    }

    public int CalculateCurrentChapter() => Chapters.Current;

    public void UpdateChapterAvailability()
    {
        UpdateRegularChapterAvailability();
        UpdateEpilogueChapterAvailability();
    }

    /// <summary>
    /// The flag decides whether the chapter reached also becomes the one that UIManager holds, or
    /// is only marked here.
    /// </summary>
    public void UpdateSelectedChapter(bool updateLevelSelectChapter)
    {
        var chapter = CalculateCurrentChapter();
        if (updateLevelSelectChapter)
            UIManager.instance.SetChapter(chapter);

        UpdateChapterSelection(chapter);
    }

    public void UpdateChapterSelection(int currentChapter)
    {
        UpdateCurrentChapterButton(currentChapter);
        SelectCurrentChapter(currentChapter);
    }

    /// <summary>Does what a click on the marked chapter would.</summary>
    public void OpenSelectedChapter()
    {
        if (isBusy || ChapterButton.isButtonClicked)
            return;

        // Selects afresh before clicking, so the click falls on the chapter reached even if
        // UpdateChapterSelection had marked another.
        UpdateSelectedChapter(updateLevelSelectChapter: true);
        currentChapterButton?.ClickButton();
    }

    public void OnChapterButtonSelect(int buttonId)
    {
        if (isBusy)
            return;

        // The chapter has to be set before the room menu opens, since that menu fills its cards
        // from it.
        UIManager.instance.SetChapter(buttonId);
        OpenLevelSelect();
    }

    public void OpenLevelSelect()
    {
        // Set before the change of menu, so another choice made while it is under way is ignored.
        isBusy = true;
        Main.instance.GotoMenu(MenuId.Rooms);
    }

    protected override void PlayClicked() => OpenSelectedChapter();

    /// <summary>
    /// A chapter number without a card keeps the previous button instead of clearing it.
    /// </summary>
    private void UpdateCurrentChapterButton(int currentChapter) =>
        currentChapterButton = AllButtons.ElementAtOrDefault(currentChapter) ?? currentChapterButton;

    private void SelectCurrentChapter(int currentChapter)
    {
        // Goes by buttonId, whereas the current button is found by index; the two agree only while
        // the ids match the order of AllButtons.
        foreach (var button in AllButtons)
            button.SelectButton(button.buttonId == currentChapter);
    }

    private void UpdateRegularChapterAvailability()
    {
        foreach (var button in regularChapterButtons)
        {
            button.Enable(true, false);
            button.smallButtonText.Text = button.smallButtonPlayText;
        }
    }

    private void UpdateEpilogueChapterAvailability()
    {
        foreach (var button in epilogueChapterButtons)
            button.UpdateGemCountText();
    }
}
