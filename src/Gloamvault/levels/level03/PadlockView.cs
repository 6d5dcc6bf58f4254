namespace Gloamvault.Room03;

/// <summary>The lid over the round padlock in the pit: swung open, it bares the rings.</summary>
public sealed class PadlockView : View
{
    [ReadsProgress]
    public required Rotator door;
    public float doorThreshold = 0.35f;

    /// <summary>Shows, while the lid is shut, the way that it flips open.</summary>
    public Node? flipArrow;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != door || !door.isEnabled)
            return;
        if (door.currentProgress < doorThreshold && door.progress < doorThreshold)
            return;

        door.Enable(false, true);
        door.targetAngle = door.minAngle;
        flipArrow?.SetActive(false);
        Play("lvl3LocketLidOpen");
        OnAction(null);
    }
}
