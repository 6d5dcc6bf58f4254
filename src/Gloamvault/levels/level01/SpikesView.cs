namespace Gloamvault.Room01;

/// <summary>A row of spikes pushed out of the roof, with a ring hung on it.</summary>
public sealed class SpikesView : View
{
    public required Touchable ringPickup;

    public override void Init() => base.Init();

    /// <summary>Once its ring is taken there is nothing more here.</summary>
    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != ringPickup)
            return;

        level.EnableView(id, false, false);
        if (interactable is { } zone)
            level.EnableInteractable(zone.id, false);
    }
}
