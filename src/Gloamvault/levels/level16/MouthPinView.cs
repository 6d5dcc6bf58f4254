namespace Gloamvault.Room16;

/// <summary>One of the pins that hold the lion's jaw: turn its handle to the mark, then draw it out.</summary>
public sealed class MouthPinView : View
{
    private const int ReleasingSnap = 1;
    private const float PopDelay = 1;
    private const float FreeBeyond = 0.55f;
    private const float TugReach = 0.06f;

    public required Rotator pinRot;
    public required Slider pinSlider;
    public required float pinPopPos;
    public required Vector3 throwDirection;
    public required Vector3 torqueDirection;

    /// <summary>Which pin this is: 1 or 2.</summary>
    public required int jawViewId;

    private Node pin = null!;
    private bool pinIsOut;

    public override void Init()
    {
        base.Init();
        pin = pinSlider.Node;
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDirection *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == pinRot && evt == ComponentEventType.Snap)
            OnPinSnap();
        else if (component == pinSlider && !pinIsOut && pinSlider.currentProgress > FreeBeyond)
            OnPinOut();
    }

    private void OnPinSnap()
    {
        if (pinRot.snapPosition == ReleasingSnap)
        {
            pinRot.Enable(false, true);
            Reframe(1, delay: 0.15f);
            PopPin();
        }

        Play("lvl16TurnLionHandle");
    }

    /// <summary>
    /// The pin springs out past its rest and then gives a tug further out, as a loose pin would, so that it reads as
    /// freed to be drawn, not as set.
    /// </summary>
    private void PopPin()
    {
        pin.MoveLocalX(pinPopPos, 0.3f).Delay(PopDelay).Ease(Ease.OutBack).Then(Tug);
        Play("lvl16PopLionHandle", delay: PopDelay);
    }

    private void Tug() =>
        pin.MoveLocalX(pinPopPos + TugReach, 0.2f)
            .Delay(0.35f)
            .Ease(Ease.OutQuad)
            .Then(() => pin.MoveLocalX(pinPopPos, 0.25f).Ease(Ease.InOutQuad).Then(EnableSlider));

    private void EnableSlider()
    {
        pinSlider.targetPosition = pin.LocalPosition;
        pinSlider.Enable(true, true);
    }

    private void OnPinOut()
    {
        pinIsOut = true;
        pinSlider.Enable(false, false);
        Track(jawViewId == 1 ? AnalyticsManager.JAW_PIN1_REMOVED : AnalyticsManager.JAW_PIN2_REMOVED);
        ThrowPin();
    }

    private void ThrowPin()
    {
        pin.Throw(throwDirection, torqueDirection, goneAfter: 4);
        Play("lvl16PullOutHandle");
        OnAction(null);
    }
}
