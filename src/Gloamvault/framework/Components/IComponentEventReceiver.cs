namespace Gloamvault;

/// <summary>Hears what the player does with a control.</summary>
public interface IComponentEventReceiver
{
    /// <summary>The value is null, a snap index, a drag area's movement or the type of the item that was used.</summary>
    void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value);
}
