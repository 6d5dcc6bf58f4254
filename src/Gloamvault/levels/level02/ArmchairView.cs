namespace Gloamvault.Room02;

/// <summary>
/// The plum wing chair. A drawer under its seat holds the crow's missing tile, and the ritual book lies free once the
/// tile is out. The stitched rabbit on the seat leads into the toys close-up.
/// </summary>
public sealed class ArmchairView : View
{
    private const float DrawerOpensAt = 0.25f;
    public const string DrawerKnock = "lvl2DrawerKnock";

    public required Touchable bookPickup;
    public required Touchable puzzlePickup;
    public required Touchable openInnerViewTarget;
    public required Slider drawerSlider;
    public bool drawerOpen;
    public int itemsCollected;

    public override void Init()
    {
        base.Init();
        bookPickup.Enable(false, true);
        drawerSlider.SetPositionFromProgress(true);
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == drawerSlider && evt == ComponentEventType.Update)
            OnDrawerUpdate();
        else if (component == drawerSlider && evt == ComponentEventType.Tap)
            Play(DrawerKnock);
        else if (component == puzzlePickup)
            OnPuzzlePieceCollected();
        else if (component == bookPickup)
            CountItem();
    }

    // While the knife is held the way into the toys is shut, so that it lands on the rabbit.
    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!openInnerViewTarget.Exists())
            return;

        if (type == InventoryEventType.Drop)
            openInnerViewTarget.Enable(true, true);
        else if (type == InventoryEventType.Select && item.type == Items02.Knife)
            openInnerViewTarget.Enable(false, true);
    }

    public void OnItemCollected() => CountItem();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }

    private void OnDrawerUpdate()
    {
        if (drawerOpen || drawerSlider.currentProgress <= DrawerOpensAt)
            return;

        drawerOpen = true;
        drawerSlider.Enable(false, true);
        drawerSlider.targetPosition = drawerSlider.endPosition;
        Play("lvl2SofaDrawerOpen");
        After(0.15f, EnablePuzzlePickup);
    }

    private void EnablePuzzlePickup() => puzzlePickup.Enable(true, true);

    private void OnPuzzlePieceCollected()
    {
        bookPickup.Enable(true, true);
        CountItem();
    }

    private void CountItem()
    {
        itemsCollected++;
        if (itemsCollected == 2)
            OnAction(null);
    }
}
