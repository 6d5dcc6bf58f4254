namespace Gloamvault;

/// <summary>Brings a found scroll to the middle of the screen and unrolls it, until the player rolls it up.</summary>
public sealed class ScrollCollectPanel : Component
{
    public const string scrollUnrollAnimId = "scrollUnroll";
    public const string scrollRollAnimId = "scrollRoll";

    private const float DimTime = 0.4f;
    private const float FlightTime = 0.6f;
    private const float FadeTime = 0.2f;
    private const float BrightenTime = 0.3f;

    public required Animator anim;
    public required Label scrollText;
    public required CanvasGroup scrollGroup;
    public required Image background;
    public required Button scrollRollButton;
    public required Node scrollMidPosition;
    public required float scrollStartScale;
    public float backgroundOnAlpha = 0.625f;

    private Node Scroll => scrollGroup.Node;

    public void Init() => Dismiss();

    /// <summary>Puts the scroll away at once, whatever it was doing.</summary>
    public void Dismiss()
    {
        Scroll.CancelTweens();
        background.Node.CancelTweens();
        anim.ResetTrigger(scrollUnrollAnimId);
        anim.ResetTrigger(scrollRollAnimId);
        scrollRollButton.Interactable = false;
        OnScrollEndReached();
    }

    /// <summary>Shows the note of a play position, starting from the point on the screen where it was tapped.</summary>
    public void StartCollectAnim(Vector2 startPos, int id)
    {
        SetRolledUp(false);
        Node.SetActive(true);
        Scroll.SetActive(true);
        SoundEngine.instance.PlaySound("ui_itempickup");
        scrollText.Text = Language.GetText($"note{id}");
        background.Alpha = 0;
        background.Fade(backgroundOnAlpha, DimTime).Ease(Ease.InOutCubic);
        scrollGroup.Alpha = 1;

        Scroll.Position = new Vector3(startPos, 0);
        Scroll.LocalScale = new Vector3(scrollStartScale);
        Scroll.Scale(1, FlightTime).Ease(Ease.InOutCubic);
        Scroll.MoveLocal(scrollMidPosition.LocalPosition, FlightTime).Ease(Ease.InOutCubic).Then(OnScrollReachedMid);
    }

    /// <summary>Whether the scroll stands between the player and the room; once rolled up it no longer does.</summary>
    public bool IsShown => Node.ActiveSelf && !rolledUp;

    private bool rolledUp;

    /// <summary>
    /// A way back rolls the scroll up, as its button does, and while it is still unrolling it does nothing: it must
    /// never reach the room behind the scroll.
    /// </summary>
    public void BackGesture()
    {
        if (scrollRollButton.Interactable)
            RollUpScroll();
    }

    /// <summary>The last frame of the unrolling calls this.</summary>
    public void OnScrollUnrollComplete() => scrollRollButton.Interactable = true;

    public void RollUpScroll()
    {
        scrollRollButton.Interactable = false;
        anim.SetTrigger(scrollRollAnimId);
        SoundEngine.instance.PlaySound("ui_pergamentclose", 0.7f);
    }

    /// <summary>
    /// The last frame of the rolling up calls this. The rolled scroll and the dimming fade away, but the room takes
    /// presses and the way back from now on: the player has dismissed the note and waits for nothing.
    /// </summary>
    public void OnScrollRollUpComplete()
    {
        SetRolledUp(true);
        scrollGroup.Fade(0, FadeTime).Ease(Ease.InOutCubic);
        background.Fade(0, BrightenTime).Ease(Ease.InOutCubic).Then(OnScrollEndReached);
    }

    private void SetRolledUp(bool rolled)
    {
        rolledUp = rolled;
        background.BlocksRays = !rolled;
        scrollGroup.BlocksRays = !rolled;
    }

    private void OnScrollReachedMid()
    {
        anim.SetTrigger(scrollUnrollAnimId);
        SoundEngine.instance.PlaySound("ui_pergamentopen", 0.7f);
    }

    private void OnScrollEndReached()
    {
        Scroll.SetActive(false);
        Node.SetActive(false);
    }
}
