/*
 * Takes the ball from under its tarp to the brink. Using the knife starts a timed chain: the cut,
 * the pieces falling away at 1.75 s, the ball popping out 0.2 s later, and then the slider being
 * enabled. From there each slider event turns the ball, until the view takes over the drag and
 * finally reports through OnAction.
 */
namespace Gloamvault.Room14;

/// <summary>The stone ball at the head of the slipway: cut the tarp, then push it over the brink.</summary>
public sealed class GiantBallView : View
{
    private const float PointOfNoReturn = 0.8f;
    private const float EndOfTrack = 0.999f;
    private const float TarpFallTime = 0.75f;
    private const float PopTime = 1.75f;

    public required Touchable knifeTarget;
    public required Slider ballDrag;

    /// <summary>Carries the animator that makes the cut.</summary>
    public required Node knife;
    public required Node giantBall;

    /// <summary>The ball's poses at the two ends of its track.</summary>
    public required Node ballPopPos;
    public required Node ballFallPos;
    public required Node[] tarpPieces;

    /// <summary>Where each piece of the tarp comes to lie.</summary>
    public required Node[] cutTransforms;

    /// <summary>
    /// These two let RollOn and OnBallRolled run once each, though slider events keep coming past
    /// both thresholds.
    /// </summary>
    private bool ballDragged;
    private bool ballRolled;

    public override void Init()
    {
        base.Init();
        knife.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == ballDrag)
            OnDragUpdate();
        else if (component == knifeTarget)
            CutTarp();
    }

    private void CutTarp()
    {
        level.Lock(true, 5);
        knife.SetActive(true);
        knife.Require<Animator>().Start("knifeCutAnim");
        Play("lvl14KnifeSail");
        After(1.75f, SeparatePieces);
        After(3, OnTarpCut);
    }

    private void OnTarpCut() => knife.SetActive(false);

    private void SeparatePieces()
    {
        // Zip pairs by index and stops at the shorter array, so both arrays need the same order
        // and length.
        foreach (var (piece, fallen) in tarpPieces.Zip(cutTransforms))
        {
            piece.MoveLocal(fallen.LocalPosition, TarpFallTime).Ease(Ease.OutBack);
            piece.TurnLocalTo(fallen.LocalEuler, TarpFallTime).Ease(Ease.OutBack);
            piece.Scale(fallen.LocalScale, TarpFallTime).Ease(Ease.OutBack);
        }

        After(0.2f, PopBall);
    }

    private void PopBall()
    {
        giantBall.MoveLocal(ballPopPos.LocalPosition, PopTime).Ease(Ease.OutBack);
        // The slider waits for this turn to end. The ball then has the pose that OnDragUpdate
        // gives at progress 0, so the handover shows no jump.
        giantBall.TurnLocalTo(ballPopPos.LocalEuler, PopTime).Ease(Ease.OutBack).Then(OnBallOut);
        Reframe(1, delay: 0.65f);
    }

    private void OnBallOut()
    {
        ballDrag.targetPosition = ballDrag.startPosition;
        ballDrag.Enable(true, true);
    }

    private void OnDragUpdate()
    {
        var progress = ballDrag.currentProgress;
        giantBall.LocalEuler = Vector3.Lerp(ballPopPos.LocalEuler, ballFallPos.LocalEuler, progress);
        // Checked separately and in this order, so a jump from below 0.8 to the very end still
        // runs both steps.
        if (progress > PointOfNoReturn && !ballDragged)
            RollOn();
        if (progress > EndOfTrack && !ballRolled)
            OnBallRolled();
    }

    private void RollOn()
    {
        ballDragged = true;
        // The player loses the slider, but it still glides to its end position, and those updates
        // carry the ball past EndOfTrack.
        ballDrag.Enable(false, true);
        ballDrag.smoothing = 0.018f;
        ballDrag.targetPosition = ballDrag.endPosition;
        Play("lvl14RollBoulder");
        Track(AnalyticsManager.ROLL_GIANT_BALL);
    }

    private void OnBallRolled()
    {
        ballDrag.doUpdate = false;
        ballRolled = true;
        OnAction(null);
    }
}
