/*
 * Moves the overlay through covering and uncovering, and raises a system event at each stage for
 * the rest of the game to act on. StartTransition covers the screen and leads to
 * TransitionInComplete; TransitionOut uncovers it and leads to TransitionOutComplete, which hides
 * the nodes. The other half of the class schedules TransitionOut after announcing a room, and
 * raises TransitionInComplete again when a completion has been shown. Init must run first, since
 * it sets the shared instance and the transparent starting state.
 */
namespace Gloamvault;

/// <summary>The full-screen overlay that covers every scene change, and announces a room and its completion.</summary>
public sealed partial class Transition : Component
{
    public enum TransitionType
    {
        LoadScene,
        LevelComplete,
        GotoMenu,
        AutoPlay,
        GameIntroStart,
        GameIntroEnd,
    }

    public enum ColorScheme
    {
        Black,
        White,
        Blue,
        Red,
    }

    public static Transition instance = null!;

    /// <summary>The data of every event that the overlay raises.</summary>
    public TransitionType transitionType;
    public ColorScheme colorScheme;

    /// <summary>From the start of a transition until its fade-out has ended.</summary>
    public bool active;
    public bool inited;
    /// <summary>
    /// These three are durations in seconds, whatever the names say: a larger value is slower.
    /// </summary>
    public float transitionInSpeed = 0.3f;
    public float transitionOutSpeed = 0.3f;
    public float introTransitionSpeed = 1.5f;

    /// <summary>From 0, transparent, to 1, opaque.</summary>
    public float transitionProgress;

    public required Image background;
    public required Color redEnding;
    public required Color blueEnding;
    public Color regularEnding = Color.White;

    /// <summary>
    /// The latest fade of the backdrop, kept so that the next one can cancel it.
    /// </summary>
    private Tween? cover;

    public void Init()
    {
        instance = this;
        inited = true;
        UpdateValue(0);
        ResetTexts();
        portal.Alpha = 0;
        Node.LocalScale = new Vector3(ScreenManager.uiScale);
    }

    /// <summary>Covers the screen; at once, when an earlier transition has not ended.</summary>
    public void StartTransition(TransitionType type, ColorScheme colors)
    {
        // Read before active is set below, or every transition would count as interrupting
        // another.
        var instant = active;
        active = true;
        transitionType = type;
        TransitionIn(instant);

        colorScheme = colors;
        UpdateColors();
        // This also cancels pending calls, so an uncovering scheduled by an earlier announcement
        // cannot cut into this transition.
        ResetTexts();
        Show(true);
        Raise(SystemEventType.StartTransition);
    }

    public void TransitionOut()
    {
        Raise(SystemEventType.TransitionOut);
        Fade(from: 1, to: 0, transitionOutSpeed).Ease(Ease.InCubic).Then(TransitionOutComplete);
    }

    public void UpdateValue(float value)
    {
        transitionProgress = value;
        Utils.SetObjectAlpha(background.Node, value);
        levelGroup.Alpha = value;
    }

    protected override void OnDestroy() => instance = null!;

    private void TransitionIn(bool instant)
    {
        if (instant)
        {
            // An earlier fade would report a second time, or uncover the screen in the middle of this transition.
            cover?.Cancel();
            // Only the number is set here; UpdateColors, which StartTransition calls next, applies
            // it to the backdrop and the group.
            transitionProgress = 1;
            TransitionInComplete();
        }
        else
        {
            var seconds = Main.instance.showGameIntro ? introTransitionSpeed : transitionInSpeed;
            Fade(from: 0, to: 1, seconds).Ease(Ease.OutCubic).Then(TransitionInComplete);
        }

        Raise(SystemEventType.TransitionIn);
    }

    private void TransitionInComplete() => Raise(SystemEventType.TransitionInComplete);

    /// <summary>
    /// The state is settled before the event goes out, so a listener may start the next transition
    /// from it: that one fades in normally and is not hidden again by this method.
    /// </summary>
    private void TransitionOutComplete()
    {
        active = false;
        Show(false);
        // A portal fade still waiting or running would otherwise bring the emblem back after its
        // alpha is cleared.
        portal.Node.CancelTweens();
        portal.Alpha = 0;
        Raise(SystemEventType.TransitionOutComplete);
    }

    private void UpdateColors()
    {
        background.Color = colorScheme switch
        {
            ColorScheme.White => regularEnding,
            ColorScheme.Blue => blueEnding,
            ColorScheme.Red => redEnding,
            _ => Color.Black,
        };
        // The new colour brings its own alpha, so the current progress is applied again; otherwise
        // a fade-in could begin with an opaque flash.
        UpdateValue(transitionProgress);
    }

    private Tween Fade(float from, float to, float seconds)
    {
        cover?.Cancel();
        return cover = Node.Value(from, to, seconds, UpdateValue);
    }

    private void Show(bool shown)
    {
        background.Node.SetActive(shown);
        Node.SetActive(shown);
    }

    /// <summary>
    /// Sends the type as it is now, so transitionType must be set before the call, as
    /// StartTransition and FinishLevel do.
    /// </summary>
    private void Raise(SystemEventType type) => EventManager.FireSystemEvent(type, transitionType);
}
