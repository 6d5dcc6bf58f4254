namespace Gloamvault.Room16;

/// <summary>One of the pins that hold the lion's jaw: turn its handle to the mark, then draw it out.</summary>
public sealed class MouthPinView : View
{
    private const int ReleasingSnap = 1;
    private const float PopDelay = 1;
    private const float FreeBeyond = 0.55f;
    private const float TugReach = 0.08f;

    /// <summary>How far the freed pin's beckoning tug draws it, which must read from across the lion's face.</summary>
    private const float BeckonReach = 0.14f;
    private const float BeckonEvery = 1.8f;

    /// <summary>Where a drawn pin comes to rest: clear of the cheek, jutting where the player left it.</summary>
    private const float DrawnTo = 0.62f;

    /// <summary>How long a drawn pin hangs at the end of its pull before it drops, and how long it falls.</summary>
    private const float DropsAfter = 0.35f;
    private const float Fall = 0.55f;

    public required Rotator pinRot;

    /// <summary>Where a drawn pin comes to lie, on the ground below its cheek.</summary>
    public required Node pinRest;
    public required Slider pinSlider;
    public required float pinPopPos;

    /// <summary>Which pin this is: 1 or 2.</summary>
    public required int jawViewId;

    private Node pin = null!;
    private Node track = null!;
    private bool pinIsOut;

    public override void Init()
    {
        base.Init();
        pin = pinSlider.Node;
        track = pin.Parent!;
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
        After(BeckonEvery / 2, Beckon);
    }

    /// <summary>
    /// A freed pin keeps giving a small tug outwards until it is drawn, so that it asks to be pulled. The tug moves its
    /// track, not the pin, and so never fights the player's hand on the slider.
    /// </summary>
    private void Beckon()
    {
        if (pinIsOut)
            return;

        if (!pinSlider.dragging)
        {
            track
                .MoveLocal(Vector3.Transform(BeckonReach * Vector3.UnitX, track.LocalRotation), 0.22f)
                .Ease(Ease.OutQuad)
                .Then(() => track.MoveLocal(Vector3.Zero, 0.35f).Delay(0.15f).Ease(Ease.InOutQuad));
            if (isOpened)
                Play("lvl16PopLionHandle", 0.35f);
        }
        After(BeckonEvery, Beckon);
    }

    private void OnPinOut()
    {
        pinIsOut = true;
        pinSlider.Enable(false, false);
        Track(jawViewId == 1 ? AnalyticsManager.JAW_PIN1_REMOVED : AnalyticsManager.JAW_PIN2_REMOVED);
        track.MoveLocal(Vector3.Zero, 0.1f);
        DrawPin();
    }

    /// <summary>
    /// The pin comes clear of the cheek, drops to the ground and lies there, in sight and out of the way of taps. Its
    /// sound ends in the clatter of that fall.
    /// </summary>
    private void DrawPin()
    {
        pin.OnLayer(Layers.IgnoreRays);
        pin.MoveLocalX(DrawnTo, 0.3f).Ease(Ease.OutBack).Then(() => After(DropsAfter, DropPin));
        Play("lvl16PullOutHandle");
        OnAction(null);
    }

    private void DropPin()
    {
        pin.SetParent(pinRest);
        var from = pin.LocalPosition;
        pin.Value(0, 1, Fall, t => pin.LocalPosition = new(from.X * (1 - t), from.Y * (1 - t * t), from.Z * (1 - t)));
        pin.TurnLocalTo(Quaternion.Identity, Fall).Ease(Ease.InQuad);
    }
}
