namespace Gloamvault.Room09;

/// <summary>
/// The round nitro hatch on the nose: fit the trident, turn it home, swing the cover open and slide the nitro bottle
/// in. Lamp 2. The cover stays open on the seated bottle and the trident stays wedged in its lock, so that nothing
/// moves by itself afterwards to look as if the hatch had been set back.
/// </summary>
public sealed class CircleView : View
{
    /// <summary>The trident's local x, seated, and the bottle's.</summary>
    public const float ToolSeated = 0.2f;
    public const float NitroSeated = 2.410311f;

    private const float InsertTime = 0.8f;

    public required Touchable toolTarget;
    public required Touchable nitroTarget;
    public required Node nitro;
    public required Node tool;
    public required Rotator toolRotator;
    public required DragRotator cover;
    public Node? turnArrow;

    /// <summary>The tap on the trident once it is turned home, where it stays wedged for good.</summary>
    public Touchable? wedgedTool;

    /// <summary>The bottle's dim mark in the open bay, which shakes when the bay is tapped without the bottle.</summary>
    public Node? bayMark;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == toolTarget)
            InsertTool();
        else if (component == toolRotator && evt == ComponentEventType.AutoComplete)
            Unlocked();
        else if (component == cover && evt == ComponentEventType.AutoComplete)
            CoverOpened();
        else if (component == nitroTarget)
            InsertNitro();
        else if (component == wedgedTool)
            JogWedgedTool();
    }

    private void InsertTool()
    {
        tool.MoveLocalX(ToolSeated, InsertTime)
            .Delay(0.1f)
            .Ease(Ease.InBack)
            .Then(() =>
            {
                toolRotator.Enable(true, true);
                turnArrow?.SetActive(true);
            });
        Play("lvl9UseTrident");
    }

    private void Unlocked()
    {
        // The arrow has said its piece: it goes with the turn.
        turnArrow?.Scale(0.01f, 0.4f).Ease(Ease.InBack).Then(() => turnArrow.SetActive(false));
        After(0.1f, PopCover);
        toolRotator.Node.Get<RotatorSoundsController>()?.Destroy();
        SoundEngine.instance.StopSound("lvl9TurnTrident");
        wedgedTool?.Enable(true, true);
        Play("lvl9PopNitroCover");
        Track(AnalyticsManager.NITRO_COMPARTMENT_UNLOCKED);
    }

    /// <summary>The cover springs ajar.</summary>
    private void PopCover()
    {
        cover.Enable(true, true);
        cover.subject = null;
        cover.targetAngle = cover.minAngle / 10;
    }

    private void CoverOpened()
    {
        nitroTarget.Enable(true, true);
        // A tap in the open bay reaches its mark, which shakes, not the hatch round it.
        if (bayMark is not null)
            nitroTarget.subject = bayMark;
        Play("lvl9OpenNitroCompt");
        Track(AnalyticsManager.NITRO_COMPARTMENT_OPEN);
    }

    private void InsertNitro()
    {
        nitro.MoveLocalX(NitroSeated, InsertTime).Delay(0.1f).Ease(Ease.InCubic).Then(() => OnAction(null));
        Play("lvl9UseNitroBottle");
    }

    /// <summary>
    /// The turned trident is stuck fast in its lock: a tap jogs it against the wards with a dull knock, and it stays,
    /// which says it is done with rather than to be taken back.
    /// </summary>
    private void JogWedgedTool()
    {
        Shudder.Start(tool, 0.3f);
        Play(Sounds09.TridentStuck);
    }
}
