/*
 * On start the hidden pick-up is disabled. The first accepted press pushes each object along the
 * shared direction and sets two timers: the pick-up is enabled after 0.5 seconds, while the
 * objects are still in flight, and they are destroyed after 3.
 */
namespace Gloamvault;

/// <summary>A row of books or the like, which a press sends flying to uncover a pick-up.</summary>
public sealed class FlyingObjectsGroup : Component
{
    private const float LeastImpulse = 2.5f;
    private const float MostImpulse = 5;
    private const float UncoverTime = 0.5f;
    private const float FlightTime = 3;

    /// <summary>Each carries a rigid body.</summary>
    public required Node[] flyingObjects;
    public Touchable? hiddenPickupTap;

    /// <summary>In the world's axes.</summary>
    public Vector3 direction;
    public bool booksDown;

    public void EnableHiddenPickup()
    {
        hiddenPickupTap?.hintEnabled = true;
        hiddenPickupTap?.Enable(true, true);
    }

    public void DestroyObjects()
    {
        foreach (var thing in flyingObjects)
            thing.Destroy();
    }

    protected override void OnStart() => hiddenPickupTap?.Enable(false, true);

    protected override void OnPress()
    {
        // A press over the interface is dropped before the flag is set, so a later press can still
        // launch the group.
        if (booksDown || Utils.IsPointerOverUIObject())
            return;

        booksDown = true;
        Utils.RemoveTapArea(Node);
        SoundEngine.instance.PlaySound("AnimationWhoosh10", 1, 0);
        foreach (var thing in flyingObjects)
        {
            var body = thing.Require<RigidBody>();
            (body.IsKinematic, body.UseGravity) = (false, true);
            // Drawn anew for each body, so they scatter; a direction of length 2 gives impulses
            // from 5 to 10.
            body.AddForce(direction * Rng.Range(LeastImpulse, MostImpulse), ForceMode.Impulse);
        }

        After(UncoverTime, EnableHiddenPickup);
        After(FlightTime, DestroyObjects);
    }
}
