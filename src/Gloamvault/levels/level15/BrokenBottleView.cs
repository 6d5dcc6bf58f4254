namespace Gloamvault.Room15;

/// <summary>The cradle on deck: clear away the broken bottle and set the bottled ship in its place.</summary>
public sealed class BrokenBottleView : View
{
    public const float PlacingTime = 2;

    public required Touchable brokenBottle;
    public required Touchable bottleTarget;
    public required Animator bottleAnimator;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == brokenBottle)
            ClearCradle();
        else if (component == bottleTarget)
            PlaceShip();
    }

    private void ClearCradle()
    {
        bottleTarget.Enable(true, true);
        Play("lvl15BrokenBottleRemove");
        Track(AnalyticsManager.BROKEN_BOTTLE_REMOVED);
    }

    private void PlaceShip()
    {
        bottleAnimator.Enabled = true;
        Play("lvl15UseShipInBottle");
        level.Lock(true, PlacingTime);
        After(PlacingTime, ShipPlaced);
    }

    private void ShipPlaced() => OnAction(null);
}
