/*
 * Drives the handle from progress: MoveHandle works out the target from it anew each time, so code
 * that sets progress moves the handle. A drag keeps progress within the limits, and a snap then
 * picks a stop and compares its index with correctPosition.
 */
namespace Gloamvault;

/// <summary>A puzzle's slider: it goes wherever its progress says, within limits, and has one right snap position.</summary>
public class SliderCustom : SliderBase
{
    public int correctPosition;
    public bool isCorrect;
    public float progressLimitMin;
    public float progressLimitMax = 1;

    /// <summary>A tap swells it to <see cref="tapEndScale"/> and does not move it.</summary>
    public bool isTapEffectScale;
    public Vector3 tapEndScale;

    public override void Init()
    {
        // The list must be filled before Init, even with splitSnap, since base.Init spreads those
        // stops only afterwards.
        if (snapPosition >= snapPositions.Length)
            throw new InvalidOperationException($"{this} has no snap position {snapPosition} to start at.");

        progress = currentProgress = snapPositions[snapPosition];
        base.Init();
    }

    protected override void PointerDown()
    {
        // A press during the nudge is dropped, so CancelTweens below can't cut off EndNudge, which
        // gives back doUpdate and smoothing.
        if (reacting || !CanBeGrabbed)
            return;

        DispatchEvent(ComponentEventType.Start);
        Node.CancelTweens();
        Grab();
    }

    protected override void MoveHandle()
    {
        SetPositionFromProgress(false);
        base.MoveHandle();
    }

    protected override float Limited(float value) => Maths.Clamp(value, progressLimitMin, progressLimitMax);

    protected override void ReportSnap()
    {
        // Set before the event goes out, so that its listeners can read it.
        isCorrect = snapPosition == correctPosition;
        base.ReportSnap();
    }

    protected override void Nudge()
    {
        if (!isTapEffectScale)
        {
            base.Nudge();
            return;
        }

        var tapStartScale = Node.LocalScale;
        Half(tapEndScale, Ease.OutBounce).Then(() => Half(tapStartScale, Ease.InOutCubic).Then(EndNudge));

        Tween Half(Vector3 to, Ease ease) => Node.Scale(to, reactionSpeed).Ease(ease).OnUpdate(_ => NudgeStep());
    }
}
