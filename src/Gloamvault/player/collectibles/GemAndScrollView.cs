namespace Gloamvault;

/// <summary>A close-up that holds a gem and a scroll, and cannot be opened again once both are taken.</summary>
public class GemAndScrollView : View
{
    private const int Finds = 2;

    public int itemsCollected;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (++itemsCollected != Finds)
            return;

        level.EnableView(id, false, false);
        if (interactable is not null)
            level.EnableInteractable(interactable.id, false);
    }
}
