/*
 * Slides the closing text into place, fades it in, and lets its button lead to the main menu only
 * after a delay. Init must run before Show, since it records the resting height that both ends of
 * the slide come from.
 */
namespace Gloamvault;

/// <summary>The last words of the story. It stands beside the in-room interface, which is hidden by then.</summary>
public sealed class EndingBox : Component
{
    private const int ChaosPosition = 17;
    private const float Drop = 700;
    private const float SlideTime = 0.5f;
    private const float FadeTime = 0.25f;
    private const float ButtonDelay = 1;

    public required CanvasGroup endingTextBox;
    public required Button closeEndingBox;
    public required Label description;

    private float shownYPos;
    private float hiddenYPos;

    public void Init()
    {
        // Read before Show first writes the position; the layout's own height is the resting
        // place.
        shownYPos = endingTextBox.Node.LocalPosition.Y;
        hiddenYPos = shownYPos + Drop;
        closeEndingBox.Clicked += CloseEndingBox;
        Show(false);
    }

    public void Show(bool flag)
    {
        Node.SetActive(flag);
        endingTextBox.Node.LocalPosition = new Vector3(0, flag ? hiddenYPos : shownYPos, 0);
        endingTextBox.Alpha = 0;
        closeEndingBox.Interactable = false;
        if (!flag)
            return;

        // Order index 17 picks "epilogueEnding1"; every other index picks "epilogueEnding2".
        description.Text = Language.GetText(
            $"epilogueEnding{(Game.instance.levelOrderIndex == ChaosPosition ? 1 : 2)}"
        );
        // Waits 0.25 s, then fades for 0.25 s, so it ends with the 0.5 s slide.
        endingTextBox.Fade(1, FadeTime).Delay(FadeTime).Ease(Ease.OutCubic);
        endingTextBox.Node.MoveLocalY(shownYPos, SlideTime).Ease(Ease.OutCubic);
        After(ButtonDelay, EnableEndingButton);
    }

    private static void CloseEndingBox() => Main.instance.GotoMenu(MenuId.Main);

    private void EnableEndingButton() => closeEndingBox.Interactable = true;
}
