namespace Gloamvault.Room04;

/// <summary>The lock numbered 13 before the disks. Its pin drawn out fully is flung away, the lock turns and the boards drop.</summary>
public sealed class Number13 : View
{
    public const float BoardsDropY = -1.844f;

    [AwaitsCompletion]
    public required Slider lockSlider;
    public required Node rotateLock;
    public required Node planks;
    public Vector3 throwDirection;
    public Vector3 torqueDirection;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == lockSlider && evt == ComponentEventType.AutoComplete)
            OpenPuzzleDoor();
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDirection *= Settings.instance.arContentScale.X;
    }

    public void OpenPuzzleDoor()
    {
        lockSlider.Enable(false, false);
        var pin = lockSlider.Node;
        var body = pin.GetOrAdd<RigidBody>();
        body.IsKinematic = false;
        body.AddRelativeForce(throwDirection);
        body.AddRelativeTorque(torqueDirection);
        pin.Destroy(2);
        rotateLock.TurnLocalBy(Vector3.UnitX, 180, 1.25f).Ease(Ease.OutBounce);
        planks.MoveLocalY(BoardsDropY, 3.5f).Delay(1.2f).Ease(Ease.OutQuad);
        planks.Destroy(6);
        Play("lvl4RemovePin");
        OnAction(null);
    }
}
