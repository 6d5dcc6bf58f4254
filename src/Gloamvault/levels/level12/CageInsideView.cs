namespace Gloamvault.Room12;

/// <summary>
/// Inside the cage: the arrow head and the gem to take, and a nailed-down crate that turns a tap away with a shake
/// and a clack, so that it is plainly not one more thing to open.
/// </summary>
public sealed class CageInsideView : View
{
    public required Touchable crate;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == crate)
            Refusal.Refuse(crate.Node);
    }
}
