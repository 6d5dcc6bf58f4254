namespace Gloamvault.Room14;

/// <summary>The gull's nest, which holds the turret's lever and the keeper's note.</summary>
public sealed class LeverPickupView : GullsView
{
    public required Touchable leverPickup;
    public required Touchable scrollPickup;

    private int pickupsCollected;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if ((component == leverPickup || component == scrollPickup) && ++pickupsCollected == 2)
            SwitchOff();
    }
}
