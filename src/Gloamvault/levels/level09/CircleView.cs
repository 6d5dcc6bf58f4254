namespace Gloamvault.Room09;

/// <summary>
/// The round nitro hatch on the nose: fit the trident, turn it home, swing the cover open and slide the nitro bottle
/// in; the cover shuts and knocks the trident out. Lamp 2.
/// </summary>
public sealed class CircleView : View
{
    /// <summary>The trident's local x, seated, and the bottle's.</summary>
    public const float ToolSeated = 0.2f;
    public const float NitroSeated = 2.410311f;

    private const float InsertTime = 0.8f;

    /// <summary>How far the shut cover knocks the trident back out of its socket, to over the buffer beam, and how slowly.</summary>
    private const float ToolKnockedOut = 0.18f;
    private const float KnockTime = 0.5f;

    /// <summary>
    /// The trident's fall from the lock onto the ledge just under it, where it stays: short, so that it lands in the
    /// close-up's frame and is seen to.
    /// </summary>
    private const float FallTime = 0.35f;

    /// <remarks>The mount's z is the hatch's -x: the trident lands nearer the hatch than the lock, whole in the frame.</remarks>
    public static readonly Vector3 ToolDrop = new(0, -NitroHatch.LedgeDrop, 0.2f);
    private static readonly Quaternion ToolLying = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

    /// <summary>The cover's easing while it swings shut on the bottle: slow enough to be followed.</summary>
    private const float ShutEasing = 20;

    /// <summary>From the bottle home to the cover's knock on the trident, as the cover thuds shut.</summary>
    private const float ShutTime = 0.9f;

    public required Touchable toolTarget;
    public required Touchable nitroTarget;
    public required Node nitro;
    public required Node tool;
    public required Rotator toolRotator;
    public required DragRotator cover;
    public Node? turnArrow;

    /// <summary>The tap on the spent trident on its ledge, switched on once it lies there.</summary>
    public Touchable? spentTool;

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
        else if (component == spentTool)
            JogSpentTool();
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
        nitro.MoveLocalX(NitroSeated, InsertTime).Delay(0.1f).Ease(Ease.InCubic).Then(NitroInserted);
        Play("lvl9UseNitroBottle");
    }

    /// <summary>The cover is seen to swing shut over the bottle, slowly, before it knocks the trident out.</summary>
    private void NitroInserted()
    {
        // Reported only now, so that the lamp's cut scene comes after the trident is seen to land.
        OnAction(null);
        cover.easing = ShutEasing;
        cover.targetAngle = cover.maxAngle;
        Play("lvl9OpenNitroCompt");
        After(ShutTime, EjectTool);
    }

    /// <summary>
    /// The shut cover knocks the trident back out of its socket; it slides out, turns as it tips, and drops onto the
    /// ledge under the lock, where it lies: the spent key is seen to go, and where.
    /// </summary>
    private void EjectTool()
    {
        nitro.SetActive(false);
        Play(Sounds09.TridentKnockedOut);
        tool.MoveLocalX(ToolSeated - ToolKnockedOut, KnockTime).Ease(Ease.OutCubic).Then(DropTool);
    }

    private void DropTool()
    {
        var (from, turned) = (tool.LocalPosition, tool.LocalRotation);
        // Turned about the mount's upright, so that it comes to lie along the ledge, its prongs towards the hatch.
        var lying = Quaternion.Concatenate(turned, ToolLying);
        tool.Value(
                0,
                1,
                FallTime,
                share =>
                {
                    tool.LocalPosition = from + share * share * ToolDrop;
                    tool.LocalRotation = Quaternion.Slerp(turned, lying, share);
                }
            )
            .Then(() =>
            {
                Play(Sounds09.TridentKnockedOut);
                spentTool?.Enable(true, true);
            });
    }

    /// <summary>The spent trident rocks on its ledge and clinks, and stays: it is done with.</summary>
    private void JogSpentTool()
    {
        Shudder.Start(tool, 0.3f);
        Play(Sounds09.TridentKnockedOut);
    }
}
