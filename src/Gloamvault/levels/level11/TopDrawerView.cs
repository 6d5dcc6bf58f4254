namespace Gloamvault.Room11;

/// <summary>A drawer at the foot of the dais whose cap slides and turns aside on what it holds.</summary>
public sealed class TopDrawerView : View
{
    public required Slider cap;
    public required Touchable item;
    public required Vector3 endRotation;
    public Quaternion startRotation;
    public bool initedCap;
    public required int drawerId;

    public override void Init()
    {
        base.Init();
        startRotation = cap.Node.LocalRotation;
        initedCap = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != cap || evt != ComponentEventType.AutoComplete)
            return;

        item.Enable(true, true);
        Play("lvl11MoveWindow");
        Track(drawerId == 0 ? AnalyticsManager.DRAWER_LEFT_OPEN : AnalyticsManager.DRAWER_RIGHT_OPEN);
    }

    protected override void Update()
    {
        if (!initedCap)
            return;

        var progress = Maths.Clamp(cap.currentProgress, 0, 1);
        cap.Node.LocalRotation = Quaternion.Normalize(
            Quaternion.Lerp(startRotation, Rotations.FromEuler(endRotation), progress)
        );
    }
}
