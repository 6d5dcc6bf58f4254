namespace Gloamvault.Room11;

/// <summary>A drawer at the foot of the dais whose cap slides and turns aside on what it holds.</summary>
public sealed class TopDrawerView : View
{
    public required Slider cap;

    /// <summary>The lid under the slide, and where it comes to rest on the floor once slid off.</summary>
    public Node? lid;
    public Vector3 lidDropped;

    /// <summary>The glowing arrow on the lid, which says which way it slides until it has slid.</summary>
    public Node? arrow;
    private bool opened;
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
        if (component != cap)
            return;

        // Slid off its rails it has nothing to rest on, so it tips down onto the floor.
        if (evt == ComponentEventType.Finish && opened && lid is not null && lid.LocalPosition == Vector3.Zero)
            lid.MoveLocal(lidDropped, 0.3f).Ease(Ease.InQuad).Then(() => Play("lvl11PuzzleSlide"));
        if (evt != ComponentEventType.AutoComplete)
            return;

        opened = true;
        arrow?.ShrinkAway(seconds: 0.4f);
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
