namespace Gloamvault;

// What the overlay shows while it covers the screen: the portal, a room's play position, and a line of text.
public sealed partial class Transition
{
    private const float RaisedY = 160;
    private const float RiseTime = 1.2f;
    private const float BlackoutTime = 0.5f;
    private const float PortalFadeTime = 0.5f;
    private const float NumberFadeTime = 0.5f;
    private const float TextFadeTime = 1;

    public float startLevelDelay = 5;
    public float finishLevelDelay = 3;
    public float onSceneLoadedDelay = 3;
    public float showCompleteTextDelay = 1.2f;

    /// <summary>Holds the portal and the two texts, and fades with the backdrop.</summary>
    public required CanvasGroup levelGroup;
    public required CanvasGroup portal;
    public required Label numberText;
    public required Label textbox;

    /// <summary>Where the group stands while a scene loads.</summary>
    public required Vector3 loweredPosition;

    /// <summary>A tap on the overlay may skip to the next room.</summary>
    public bool canHide;

    /// <summary>The play position whose completion is shown.</summary>
    public int lastCompletedLevel;

    public void ShowLoading(bool loweredPos, float delay)
    {
        levelGroup.Node.CancelTweens();
        var place = loweredPos ? loweredPosition : RaisedY * Vector3.UnitY;

        // The emblem that stays up from a room's completion into the next room's load glides to its new place.
        if (portal.Alpha > 0 && levelGroup.Alpha > 0)
            levelGroup.Node.MoveLocalY(place.Y, PortalFadeTime).Ease(Ease.InOutCubic);
        else
            levelGroup.Node.LocalPosition = place;
        portal.Fade(1, PortalFadeTime).Delay(delay);
    }

    /// <summary>Announces the room with this number, and then uncovers it.</summary>
    public void OnLevelLoaded(int levelId)
    {
        ResetTexts();
        textbox.Text = Language.GetText($"levelName{levelId}");
        numberText.Text = Game.instance.levelOrderIndex.ToString();

        ShowNumberText(onSceneLoadedDelay);
        levelGroup.Node.MoveLocalY(RaisedY, RiseTime).Ease(Ease.OutCubic).Delay(onSceneLoadedDelay + NumberFadeTime);
        ShowTextBox(onSceneLoadedDelay + 1);
        HideInfo(startLevelDelay);
        After(startLevelDelay, TransitionOut);
    }

    /// <summary>Lets the exit's flash die down to black after the room at this play position.</summary>
    /// <remarks>
    /// The emblem rises out of the flash and stays until the next room is announced, so that the way from one room to
    /// the next is never a plain black screen that could be taken for a hang.
    /// </remarks>
    public void OnLevelComplete(int levelId)
    {
        ResetTexts();
        lastCompletedLevel = levelId;
        ShowLoading(loweredPos: false, delay: 0);
        background.Tint(Color.Black, BlackoutTime).Then(HandleCompletedLevel);
    }

    public void ShowCompleteText()
    {
        textbox.Text = Language.GetText("levelCompleteText").ToUpperInvariant();
        numberText.Text = lastCompletedLevel.ToString();

        ShowLoading(loweredPos: false, showCompleteTextDelay);
        ShowNumberText(showCompleteTextDelay);
        ShowTextBox(showCompleteTextDelay);
        HideInfo(showCompleteTextDelay + finishLevelDelay, keepPortal: true);
        After(showCompleteTextDelay + finishLevelDelay + 1, FinishLevel);
    }

    public void FinishLevel()
    {
        transitionType = TransitionType.AutoPlay;
        TransitionInComplete();
    }

    public void EnableHiding() => canHide = true;

    public void OnTransitionClicked()
    {
        if (!canHide)
            return;

        canHide = false;
        FinishLevel();
    }

    private void HandleCompletedLevel()
    {
        if (lastCompletedLevel == Main.instance.rateUsLevel)
            Windows.instance.OpenWindow(WindowType.RATE);
        else if (Game.IsFinalRoom(lastCompletedLevel))
            Main.instance.ShowGameEnding(lastCompletedLevel);
        else
            ShowCompleteText();
    }

    private void ResetTexts()
    {
        CancelCalls();
        foreach (var text in new[] { numberText, textbox })
        {
            text.Node.CancelTweens();
            text.Alpha = 0;
        }
    }

    private void ShowNumberText(float delay) => numberText.Fade(1, NumberFadeTime).Delay(delay);

    private void ShowTextBox(float delay) => textbox.Fade(1, TextFadeTime).Delay(delay);

    /// <summary>Fades the texts and, unless it is to show the load that follows, the emblem.</summary>
    private void HideInfo(float delay, bool keepPortal = false)
    {
        if (!keepPortal)
            portal.Fade(0, transitionOutSpeed).Delay(delay);
        numberText.Fade(0, transitionOutSpeed).Delay(delay);
        textbox.Fade(0, transitionOutSpeed).Delay(delay);
    }
}
