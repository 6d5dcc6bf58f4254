namespace Gloamvault.Room09;

/// <summary>The control panel on the flank. While an item is held its tap zone stands aside, so the item can be dropped.</summary>
public sealed class ControlsView09 : View
{
    public required Touchable openLevelView;

    public override void Init()
    {
        base.Init();
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    protected override void OnDestroy() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    private void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (type == InventoryEventType.Select)
            openLevelView.Enable(false, true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            openLevelView.Enable(true, true);
    }
}
