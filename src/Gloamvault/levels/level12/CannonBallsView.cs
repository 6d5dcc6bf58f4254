namespace Gloamvault.Room12;

/// <summary>
/// The heap of shot in front of the cage. Three taps clear it: the top layer rolls off, then the second, and last
/// the old cannon that lies across the cage door.
/// </summary>
public sealed class CannonBallsView : View
{
    public required Touchable wrenchPickup;

    /// <summary>Tapped three times; it neither destroys nor disables itself.</summary>
    public required Touchable removeBalls;
    public required AddForce[] balls1;
    public required AddForce[] balls2;
    public required AddForce cannon;

    /// <summary>Taps counted so far.</summary>
    public int removed;

    /// <summary>How long the old cannon is watched rolling away before the camera turns to the door.</summary>
    private const float OldCannonRolls = 1.1f;

    public void Cleared()
    {
        level.Lock(false);
        OnAction(null);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        wrenchPickup.Enable(false, true);
        wrenchPickup.Node.SetActive(false);
        removeBalls.Enable(true, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != removeBalls)
            return;

        switch (removed)
        {
            case 0:
                Throw(balls1);
                break;
            case 1:
                Throw(balls2);
                break;
            case 2:
                removeBalls.Enable(false, true);
                cannon.Apply();
                Play("lvl12RemovePipe");
                // The camera goes on to the door only once the old cannon is seen rolling off it.
                level.Lock(true, OldCannonRolls + 1);
                After(OldCannonRolls, Cleared);
                Track(AnalyticsManager.CAGE_OBSTACLES_REMOVED);
                break;
        }

        removed++;
    }

    private static void Throw(AddForce[] layer)
    {
        foreach (var ball in layer)
            ball.Apply();

        Play("lvl12RemoveShot");
    }
}
