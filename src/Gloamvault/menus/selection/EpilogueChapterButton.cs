namespace Gloamvault;

/// <summary>An epilogue's card, which counts the gems found of its colour.</summary>
public sealed class EpilogueChapterButton : ChapterButton
{
    public required Label gemText;

    public override void Init()
    {
        base.Init();
        buttonHeader.Text = Language.GetText($"chapterEpilogue{buttonId - Chapters.Regular + 1}");
    }

    public void UpdateGemCountText() => gemText.Text = $"{Chapters.GemsFor(buttonId)}";
}
