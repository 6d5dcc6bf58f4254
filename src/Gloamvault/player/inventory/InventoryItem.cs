namespace Gloamvault;

/// <summary>One kind of item in the bar: its icon, its count, its flight in and the pulse that marks it.</summary>
public sealed partial class InventoryItem : Component
{
    private const float FlightStartScale = 0.5f;
    private const float FlightScale = 1.2f;
    private const float FlightGrowTime = 0.3f;
    private const float FlightDelay = 0.6f;

    /// <summary>The box that an icon is fitted into, before the bar shrinks it to its slot.</summary>
    public static readonly Vector2 IconSize = new(200, 460);

    /// <summary>The icon in the bar.</summary>
    public required Image image;

    /// <summary>The copy of the icon that follows the pointer.</summary>
    public required Image dragImage;

    public string type = "";
    public int quantity;
    public Slot slot = null!;
    public Inventory inventory = null!;
    public bool selectable;

    /// <summary>The pulse's peak, and the length of each of its halves in seconds.</summary>
    public float scale = 1;
    public float scaleSpeed = 0.4f;

    /// <summary>Whether the pulse is running.</summary>
    public bool active;

    private int copiesInFlight;

    /// <summary>Where a room provides the icon of one of its items.</summary>
    public static string SpritePath(int? room, string type) => $"Level{room:00}/{type}";

    public void SetData(Inventory bar, string itemType, Slot itemSlot, bool isSelectable)
    {
        (inventory, type, slot, selectable) = (bar, itemType, itemSlot, isSelectable);
        image.Sprite = dragImage.Sprite = LoadSprite();
        image.Rect.Size = IconSize;
        image.Node.SetActive(false);
        dragImage.SetNativeSize();
        dragImage.Node.SetActive(false);
        Node.LocalScale = new Vector3(Settings.instance.baseUIScale);
    }

    /// <summary>Shows a copy of the icon at a point on the screen, then flies it into the bar.</summary>
    public void Collect(Vector2 startPosition)
    {
        canDrag = false;
        copiesInFlight++;
        var copy = dragImage.Node.Parent!.Image("Flight", dragImage.Sprite).Node;
        copy.Position = new Vector3(startPosition, 0);
        copy.LocalScale = new Vector3(FlightStartScale);
        copy.Scale(FlightScale, FlightGrowTime).Ease(Ease.OutBack);
        copy.MoveLocal(Vector3.Zero, Settings.instance.inventoryItemCollectTime)
            .Delay(FlightDelay)
            .Ease(Ease.OutSine)
            .Then(() =>
            {
                copy.Destroy();
                copiesInFlight--;
                CollectionComplete();
            });
    }

    public void CollectionComplete()
    {
        Add();
        canDrag = true;
        OpenName(autoClose: true);
        image.Node.SetActive(true);
        dragImage.Node.SetActive(isDragging);
        inventory.CollectionComplete(this);
    }

    public void Add() => slot.SetQuantity(++quantity);

    public void ReduceAmount()
    {
        slot.SetQuantity(--quantity);

        // One that is still on its way would be lost with the item.
        if (quantity <= 0 && copiesInFlight == 0)
            inventory.RemoveItemOfType(type);
    }

    public void SetPostion(Vector3 position) => Node.LocalPosition = position;

    public void Activate()
    {
        if (active)
            return;

        CancelTween();
        active = true;
        ZoomIn();
    }

    public void Deactivate(bool resetState = false)
    {
        if (!active)
            return;

        CancelTween();
        active = false;
        ZoomOut();
    }

    public void CancelTween() => image.Node.CancelTweens();

    private void ZoomIn()
    {
        image.Node.Scale(scale, scaleSpeed).Ease(Ease.OutCubic).Then(ZoomOut);
        slot.SetState(Slot.SlotState.Active);
    }

    private void ZoomOut()
    {
        image.Node.Scale(1, scaleSpeed).Ease(Ease.OutCubic).Then(ZoomOutComplete);
        if (active)
            slot.SetState(Slot.SlotState.Full);
    }

    private void ZoomOutComplete()
    {
        if (active)
            ZoomIn();
    }

    private Sprite? LoadSprite()
    {
        var path = SpritePath(Level.instance?.id, type);
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
            Log.Error($"There is no item sprite at \"{path}\".");

        return sprite;
    }
}
