/*
 * Handles one chapter card: Init writes its texts, ClickButton starts the choice, and
 * FinishButtonClicking passes the chapter to the Shop.
 */
namespace Gloamvault;

/// <summary>A chapter's card. Its <see cref="SelectionCard.buttonId"/> is the chapter, from 0.</summary>
public class ChapterButton : SelectionCard
{
    /// <summary>
    /// Static, so one click blocks every chapter card and not just its own. The base class reaches
    /// it through IsChoosing.
    /// </summary>
    public static bool isButtonClicked;

    public required Label buttonHeader;
    public required Label smallButtonText;
    public string smallButtonPlayText = "";

    protected override bool IsChoosing
    {
        get => isButtonClicked;
        set => isButtonClicked = value;
    }

    public virtual void Init()
    {
        // Text keys count from 1, so buttonId 0 reads "chapterName1".
        SetName(buttonHeader, Language.GetText($"chapterName{buttonId + 1}"));
        smallButtonText.Text = smallButtonPlayText = Language.GetText("playButton");
        Enable(true, false);
    }

    public override void ClickButton()
    {
        if (Shop.instance.IsBusy || isButtonClicked)
            return;

        // Set before the effect starts, so that another click meanwhile ends at the check above.
        isButtonClicked = true;
        SoundEngine.instance.PlaySound("ui_tapgeneral");
        ClickEffect();
    }

    protected override void FinishButtonClicking() => Shop.instance.OnChapterButtonSelect(buttonId);
}
