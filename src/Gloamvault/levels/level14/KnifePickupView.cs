namespace Gloamvault.Room14;

/// <summary>The barrel with the knife in it.</summary>
public sealed class KnifePickupView : GullsView
{
    public required Touchable knifePickup;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == knifePickup)
            SwitchOff();
    }
}
