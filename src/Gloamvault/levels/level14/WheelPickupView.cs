namespace Gloamvault.Room14;

/// <summary>The post on which the ship's wheel hangs.</summary>
public sealed class WheelPickupView : View
{
    public required Touchable wheelPickup;
}
