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

    /// <summary>How far the shut cover knocks the trident back, and how fast.</summary>
    private const float ToolKnockedOut = 0.14f;
    private const float KnockTime = 0.3f;

    public required Touchable toolTarget;
    public required Touchable nitroTarget;
    public required Node nitro;
    public required Node tool;
    public required Rotator toolRotator;
    public required DragRotator cover;
    public Node? turnArrow;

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
        cover.targetAngle = cover.minAngle / 10;
    }

    private void CoverOpened()
    {
        nitroTarget.Enable(true, true);
        Play("lvl9OpenNitroCompt");
        Track(AnalyticsManager.NITRO_COMPARTMENT_OPEN);
    }

    private void InsertNitro()
    {
        OnAction(null);
        nitro.MoveLocalX(NitroSeated, InsertTime).Delay(0.1f).Ease(Ease.InCubic).Then(NitroInserted);
        Play("lvl9UseNitroBottle");
    }

    private void NitroInserted()
    {
        cover.targetAngle = cover.maxAngle;
        After(1.25f, EjectTool);
    }

    /// <summary>The shut cover knocks the trident back out of its socket, and it tumbles away off the nose.</summary>
    private void EjectTool()
    {
        nitro.SetActive(false);
        Play(Sounds09.TridentKnockedOut);
        tool.MoveLocalX(ToolSeated - ToolKnockedOut, KnockTime)
            .Ease(Ease.OutCubic)
            .Then(() => tool.Get<AddForce>()?.Apply());
    }
}
