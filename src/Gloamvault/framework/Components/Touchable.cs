namespace Gloamvault;

/// <summary>A thing that is tapped, or that takes an item. Unless told otherwise it acts once and is destroyed.</summary>
public class Touchable : BaseComponent
{
    public enum TouchableType
    {
        AddForce,
        Pickable,

        /// <summary>A gem, whose colour is told by its component id.</summary>
        Collectable,
        UseTarget,
        Normal,
        OpenView,
        Scroll,
    }

    public TouchableType touchableType;
    public bool destroyAfterAction = true;
    public bool disableAfterAction = true;

    /// <summary>Played at the press.</summary>
    public string soundId = "Click";

    /// <summary>The item that is picked up, or the items that a use target accepts.</summary>
    public string[] itemId = [];
    public int viewId;

    /// <summary>Shown, or hidden, by the action.</summary>
    public Node? targetObject;

    /// <summary>Enabled, or disabled, by the action.</summary>
    public BaseComponent? targetScript;
    public bool activateTargetObject = true;
    public bool enableTargetScript = true;
    public bool removeUsedItem = true;

    /// <summary>The type of the item that was last used here, which the Action event carries.</summary>
    public string itemUsed = "";

    private Vector2 pressedAt;

    private Vector2 CanvasPosition => Utils.WorldToCanvasPosition(Node.Position);

    /// <summary>
    /// Whether the press was a drag. A find is taken only by a tap: a drag that merely sets out from it, meant for the
    /// lid or the knob beside it, must not carry it off.
    /// </summary>
    private bool TakenByMistake =>
        touchableType is TouchableType.Pickable or TouchableType.Collectable or TouchableType.Scroll
        && Vector2.Distance(pressedAt, Input.PointerPosition) > Settings.instance.interactableMovedThreshold;

    public override void Init()
    {
        base.Init();
        itemId = Array.ConvertAll(itemId, id => id.ToLowerInvariant());
    }

    public void SetItemsIds(string[] newItems) => itemId = newItems;

    /// <summary>In augmented reality the player walks up to things, so nothing opens a view.</summary>
    public void ActivateAR()
    {
        if (touchableType != TouchableType.OpenView)
            return;

        Enable(false, true);
        Node.SetActive(false);
    }

    /// <summary>Takes an item that was dropped here, and that has written its type into <see cref="itemUsed"/>.</summary>
    public void UseDroppedItem()
    {
        ActionComplete();
        AnalyticsManager.TrackCustomEvent($"{AnalyticsManager.USE_ITEM}{Node.Name}_{itemUsed}");
    }

    public void ActionComplete()
    {
        targetObject?.SetActive(activateTargetObject);
        targetScript?.Enable(enableTargetScript, true);
        if (disableAfterAction)
            Enable(false, true);
        if (destroyAfterAction)
            Kill();

        DispatchEvent(ComponentEventType.Action, itemUsed);
    }

    protected override void PointerDown()
    {
        if (!AcceptsPointer)
            return;

        (currentComponent, pressedAt) = (this, Input.PointerPosition);
        if (soundId.Length > 0)
            SoundEngine.instance.PlaySound(soundId, 1, 0);
    }

    protected override void PointerUp()
    {
        if (!AcceptsPointer || currentComponent != this || PressWasCancelled || TakenByMistake)
            return;

        if (Act())
            ActionComplete();
        else
            Refusal.Refuse(Node);
    }

    private bool Act()
    {
        switch (touchableType)
        {
            case TouchableType.AddForce:
                Node.Require<AddForce>().Apply();
                break;
            case TouchableType.Pickable:
                Inventory.instance.CollectItem(itemId[0], CanvasPosition);
                SoundEngine.instance.PlaySound("ui_itempickup", 1, 0);
                break;
            case TouchableType.Collectable:
                LevelUI.instance.CollectGem(CanvasPosition, componentId);
                break;
            case TouchableType.UseTarget:
                return UseSelectedItem();
            case TouchableType.OpenView:
                Level.instance?.OpenView(viewId);
                break;
            case TouchableType.Scroll:
                LevelUI.instance.CollectScroll(CanvasPosition);
                break;
        }

        return true;
    }

    private bool UseSelectedItem()
    {
        var type = Inventory.instance.GetSelectedItemType();
        if (!itemId.Contains(type.ToLowerInvariant()))
            return false;

        itemUsed = type;
        if (removeUsedItem)
            Inventory.instance.RemoveItemOfType(type);

        return true;
    }
}
