namespace Gloamvault.Room02;

/// <summary>A close look at the horned skull over the drum, and at the star drawn on the wall above it.</summary>
public sealed class SkullView : View
{
    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value) { }
}
