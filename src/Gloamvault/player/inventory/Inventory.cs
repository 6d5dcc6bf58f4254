namespace Gloamvault;

/// <summary>The bar of items picked up in this room. It keeps them packed to the left, and is never saved.</summary>
public sealed class Inventory : Component
{
    private const string NoItem = "none";

    /// <summary>Types that a press selects in place of dragging. There are none.</summary>
    public static readonly IReadOnlyList<string> selectableItems = [];

    public required Slot[] slots;
    public required Template<InventoryItem> itemPrefab;

    /// <summary>The item of each slot, by the slot's id.</summary>
    public InventoryItem?[] items = [];

    /// <summary>The slots as they are seen, from the left.</summary>
    public readonly List<Slot> slotsList = [];

    /// <summary>The fixed places of the bar, between which the slots slide.</summary>
    public Vector3[] slotPositions = [];

    /// <summary>The item that is being dragged or used at this moment.</summary>
    public InventoryItem? selectedItem;

    /// <summary>
    /// Tells the room what became of an item, but not the late end of one item's drag while another is already held:
    /// the copy of an item dropped on nothing is still flying home when the player picks up the next, and the targets
    /// that the rooms wake for the next one must stay awake.
    /// </summary>
    internal void Announce(InventoryEventType type, InventoryItem item)
    {
        if (!IsLateDrop(type, item))
            EventManager.FireInventoryEvent(type, item);
    }

    private bool IsLateDrop(InventoryEventType type, InventoryItem item) =>
        type is InventoryEventType.Drop or InventoryEventType.Deselect && selectedItem is { } held && held != item;

    public static Inventory instance { get; private set; } = null!;

    protected override void Update() => InventoryItem.AnswerATapInTheRoom();

    public void Init()
    {
        instance = this;
        Node.SetActive(true);
        Slot.ResetFadeTime();
        items = new InventoryItem?[slots.Length];
        slotPositions = [.. slots.Select(slot => slot.Node.LocalPosition)];
        foreach (var slot in slots)
        {
            slot.Init();
            slot.SetPosition(slotsList.Count);
            slotsList.Add(slot);
        }
    }

    /// <summary>Flies one item in from a point on the screen or, with <paramref name="combine"/>, from its own slot.</summary>
    public InventoryItem CollectItem(string type, Vector2 startPosition, bool instant = false, bool combine = false)
    {
        var item = GetItemOfType(type) ?? AddItem(type);
        item.Collect(combine ? item.slot.Node.Position.AsVector2() : startPosition);
        AnalyticsManager.TrackCustomEvent(AnalyticsManager.COLLECT_ITEM + type);
        Announce(InventoryEventType.Collect, item);
        return item;
    }

    public void CollectionComplete(InventoryItem item)
    {
        Announce(InventoryEventType.CollectComplete, item);
        ArrangeSlots();
    }

    /// <summary>The item of exactly this type, capitals included.</summary>
    public InventoryItem? GetItemOfType(string? type) =>
        Array.Find(items, item => item is not null && item.type == type);

    /// <summary>Whether an item is held whose type, in lower case, is this one.</summary>
    public bool HaveItemOfType(string type) => Array.Exists(items, item => item?.type.ToLowerInvariant() == type);

    /// <summary>The id of the slot that holds exactly this type, or -1.</summary>
    public int GetSlotPositionOfType(string? type) => GetItemOfType(type)?.slot.id ?? -1;

    public string GetSelectedItemType() => selectedItem?.type ?? NoItem;

    public void DeselectItem()
    {
        if (selectedItem is null)
            return;

        Announce(InventoryEventType.Deselect, selectedItem);
        selectedItem = null;
    }

    /// <summary>Starts or stops an item's pulse. Case is ignored: hints name "Hammer13" as "hammer13".</summary>
    public void ActivateItem(string? itemId, bool flag)
    {
        foreach (var item in items)
        {
            if (item is null || !item.type.Equals(itemId, StringComparison.OrdinalIgnoreCase))
                continue;

            if (!flag)
                item.Deactivate();
            else if (item != selectedItem)
                item.Activate();
        }
    }

    public void RemoveItemOfType(string type)
    {
        if (GetItemOfType(type) is { } item)
            RemoveItem(item);
    }

    public void RemoveItem(InventoryItem item)
    {
        DeselectItem();
        var slot = item.slot;
        items[slot.id] = null;
        slot.SetState(Slot.SlotState.Empty);
        item.CancelTween();
        item.Node.Destroy();

        slotsList.Remove(slot);
        slotsList.Add(slot);
        for (var place = 0; place < slotsList.Count; place++)
            slotsList[place].SetPosition(place);

        ArrangeSlots();
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            if (item is not null)
                RemoveItem(item);
        }
    }

    /// <summary>Takes down at once every other name that shows or is still fading, and leaves the lit slots lit.</summary>
    public void OnItemDescriptionShowStart(InventoryItem item)
    {
        foreach (var slot in slots)
        {
            if (slot != item.slot && (slot.state == Slot.SlotState.Open || slot.description.Alpha > 0))
                slot.Close(instant: true);
        }
    }

    public void ArrangeSlots()
    {
        foreach (var slot in slots)
            slot.SlideToPosition(slotPositions[slot.position]);
    }

    /// <summary>The id of the leftmost empty slot, or -1.</summary>
    public int FindFirstFreeSlot() => slotsList.Find(slot => items[slot.id] is null)?.id ?? -1;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    private InventoryItem AddItem(string type)
    {
        // No room hands out this many, and dropping the item in silence would leave the room without a solution.
        var id = FindFirstFreeSlot();
        if (id < 0)
            throw new InvalidOperationException($"The inventory has no free slot for \"{type}\".");

        var item = items[id] = itemPrefab.Instantiate(Node);
        item.SetData(this, type, slots[id], selectableItems.Contains(type));
        item.SetPostion(slots[id].Node.LocalPosition);
        slots[id].SetItem(item);
        return item;
    }
}
