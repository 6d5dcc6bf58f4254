namespace Gloamvault.Room09;

/// <summary>The turbo socket on the flank: slot the turbo in and both propellers spin up. Lamp 1.</summary>
public sealed class TurboView : View
{
    /// <summary>The turbo's local z, seated.</summary>
    public const float TurboSeated = 1.702892f;

    public required Touchable turboTarget;
    public required Node usedTurbo;
    public required IdleRotator[] propellerRotators;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != turboTarget)
            return;

        After(1, StartPropellers);
        usedTurbo.MoveLocalZ(TurboSeated, 0.8f).Delay(0.1f).Ease(Ease.InBack);
        Play("lvl9UseTurbo");
    }

    private void StartPropellers()
    {
        foreach (var propeller in propellerRotators)
        {
            propeller.StartIdle();
            propeller.SpeedUpToMax(0);
        }

        level.Shake(1, 0.5f, false);
        OnAction(null);
    }
}
