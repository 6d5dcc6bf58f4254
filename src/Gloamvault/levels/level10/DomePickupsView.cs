namespace Gloamvault.Room10;

/// <summary>Inside the opened dome: a gear and the lightning rod.</summary>
public sealed class DomePickupsView : View
{
    public required Touchable gearPickup;
    public required Touchable rodPickup;

    public void DomeOpened()
    {
        gearPickup.Enable(true, true);
        rodPickup.Enable(true, true);
    }
}
