namespace Gloamvault.Room15;

/// <summary>The cradle on deck: clear away the broken bottle and set the bottled ship in its place.</summary>
public sealed class BrokenBottleView : View
{
    public const float PlacingTime = 2;

    public required Touchable brokenBottle;
    public required Touchable bottleTarget;

    /// <summary>The bottled ship dropped on the wreck: the wreck is cleared off for it, as a player means.</summary>
    public required Touchable shipOnWreck;
    public required Animator bottleAnimator;

    /// <summary>
    /// Where the broken bottle comes to rest, in its parent's frame: on the deck behind the stand, seen over its top and
    /// clear of the rail and the legs, so that it plainly lies on the planks and not in the furniture.
    /// </summary>
    public static readonly Vector3 SweptAside = new(-0.36f, -0.44f, 0.85f);

    private const float LiftTime = 0.3f;
    private const float SweepTime = 0.7f;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == brokenBottle)
            ClearCradle();
        else if (component == bottleTarget)
            PlaceShip();
        else if (component == shipOnWreck)
            ClearForTheShip();
    }

    /// <summary>The wreck's drop box stands over its tap box, so it is there only while an item is carried.</summary>
    protected override void Update()
    {
        if (shipOnWreck.Node.Get<BoxCollider>() is { } box)
            box.Enabled = shipOnWreck.isEnabled && Inventory.instance?.selectedItem is { isDragging: true };
    }

    private void ClearForTheShip()
    {
        ClearCradle();
        bottleTarget.Enable(false, true);
        level.Lock(true, LiftTime + SweepTime + PlacingTime);
        After(
            LiftTime + SweepTime,
            () =>
            {
                bottleTarget.targetObject?.SetActive(true);
                PlaceShip();
            }
        );
    }

    private void ClearCradle()
    {
        shipOnWreck.Enable(false, true);
        brokenBottle.Enable(false, true);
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

    /// <summary>
    /// The wreck is lifted, slid off the stand and dropped on the deck, where it stays: what is cleared away is seen to
    /// go somewhere, and does not blink out.
    /// </summary>
    private static void SweepAway(Node wreck)
    {
        var home = wreck.LocalPosition;
        wreck.OnLayer(Layers.IgnoreRays);
        // A sparkle says "take me", and a wreck on the deck is not to be taken.
        foreach (var sparkle in wreck.GetAllInChildren<ParticleSystem>())
            Utils.ActivateParticle(sparkle, false);
        wreck
            .MoveLocal(home + 0.08f * Vector3.UnitY, LiftTime)
            .Ease(Ease.OutCubic)
            .Then(() =>
            {
                wreck.MoveLocal(home + SweptAside, SweepTime).Ease(Ease.InQuad);
                wreck.TurnLocalBy(Vector3.UnitY, 35, SweepTime).Ease(Ease.OutQuad);
            });
    }
}
