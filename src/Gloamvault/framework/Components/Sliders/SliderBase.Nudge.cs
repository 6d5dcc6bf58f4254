/*
 * Answers a tap by tweening the handle a little way out and back. OnTap stops Update and sets
 * smoothing aside, Nudge runs the two halves, and EndNudge restores both before it reports the
 * tap.
 */
namespace Gloamvault;

// The nudge that shows a tapping player which way the handle goes.
public abstract partial class SliderBase
{
    public bool tapReact = true;

    /// <summary>A share of the track.</summary>
    public float reactionSize = 0.009f;

    /// <summary>Seconds for each half of the nudge.</summary>
    public float reactionSpeed = 0.2f;
    public bool reacting;

    private float tapSmoothing;

    protected virtual void Nudge()
    {
        var tapStartPosition = Node.LocalPosition;
        // Heads for the farther end, so the handle stays on its track: with 0.009, progress 1 goes
        // to 0.991 and 0 to 0.009.
        var towardsMiddle = progress > 0.5f ? -reactionSize : reactionSize;
        var tapEndPosition = Maths.Lerp(startPosition, endPosition, progress + towardsMiddle);

        Half(tapEndPosition, Ease.OutCubic).Then(() => Half(tapStartPosition, Ease.InCubic).Then(EndNudge));

        Tween Half(Vector3 to, Ease ease) => Node.MoveLocal(to, reactionSpeed).Ease(ease).OnUpdate(_ => NudgeStep());
    }

    protected virtual void NudgeStep() => UpdateProgress();

    protected void EndNudge()
    {
        doUpdate = true;
        smoothing = tapSmoothing;
        DispatchEvent(ComponentEventType.Tap);
        reacting = false;
        // Each step took progress from the handle's place, so this puts it back on a stop.
        if (snap)
            DoSnap();
    }

    private void OnTap()
    {
        if (!doUpdate)
            return;

        (doUpdate, reacting) = (false, true);
        (tapSmoothing, smoothing) = (smoothing, 0);
        Nudge();
    }
}
