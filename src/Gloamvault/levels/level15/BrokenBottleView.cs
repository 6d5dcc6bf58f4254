namespace Gloamvault.Room15;

/// <summary>The cradle on deck: clear away the broken bottle and set the bottled ship in its place.</summary>
public sealed class BrokenBottleView : View
{
    public const float PlacingTime = 2;

    public required Touchable brokenBottle;
    public required Touchable bottleTarget;
    public required Animator bottleAnimator;

    /// <summary>Where the broken bottle is swept to, in its parent's frame: up off the crutches and over the stand's end.</summary>
    public static readonly Vector3 SweptAside = new(0.55f, -0.25f, 0.2f);

    private const float LiftTime = 0.3f;
    private const float SweepTime = 0.8f;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == brokenBottle)
            ClearCradle();
        else if (component == bottleTarget)
            PlaceShip();
    }

    private void ClearCradle()
    {
        SweepAway(brokenBottle.Node);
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

    /// <summary>The wreck is lifted and swept off the stand as it breaks up, rather than blinking out.</summary>
    private static void SweepAway(Node wreck)
    {
        var home = wreck.LocalPosition;
        wreck.OnLayer(Layers.IgnoreRays);
        wreck
            .MoveLocal(home + 0.08f * Vector3.UnitY, LiftTime)
            .Ease(Ease.OutCubic)
            .Then(() => wreck.ShrinkAway(SweptAside, SweepTime));
    }
}
