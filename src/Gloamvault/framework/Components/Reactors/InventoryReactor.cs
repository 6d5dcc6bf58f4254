namespace Gloamvault;

/// <summary>Raises Action when something happens to one type of item. It listens whenever its node is active.</summary>
public sealed class InventoryReactor : BaseComponent
{
    public InventoryEventType eventType;

    /// <summary>Compared exactly, case included.</summary>
    public string itemId = "";

    public void React() => DispatchEvent(ComponentEventType.Action);

    protected override void OnEnable() => EventManager.OnInventoryEvent += HandleInventoryEvent;

    protected override void OnDisable() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    private void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (type == eventType && item.type == itemId)
            React();
    }
}
