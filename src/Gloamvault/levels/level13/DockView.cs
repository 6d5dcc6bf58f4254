/*
 * Runs two separate chains of events on one wall. The plank's blocker swings the plank aside and
 * then opens the way to the pictures. Either hammer target leads to Pry, which takes the front
 * board first and the back board second, and the latter opens the way to the wall fish. Each chain
 * ends by reporting a constant through OnAction, which Level13 uses to uncover the matching view.
 */
namespace Gloamvault.Room13;

/// <summary>The shack's seaward wall: a propped plank before the pictures, and two boards nailed over the wall fish.</summary>
public sealed class DockView : View
{
    // What the view tells the room.
    public const int PlankSwung = 0;
    public const int BoardsOff = 1;

    /// <summary>The hammer as it comes back from the first board.</summary>
    public const string ReturnedHammer = "Hammer13";

    public required Touchable plankBlocker;
    public required Touchable picture;
    public required Touchable hammerTargetLeft;
    public required Touchable hammerTargetRight;
    public required Node plank;
    public required Animator topPlankFront;
    public required Animator topPlankBack;
    public required Touchable openPicturesView;
    public required Touchable openFishView;

    /// <summary>Where a hint points once the front board is off.</summary>
    public required Node hammerTargetLeftPos2;
    public required Node hammerTargetRightPos2;

    /// <summary>
    /// Set once the back board is off; before that, inventory events leave the fish opener alone.
    /// </summary>
    private bool isPlanksOff;
    /// <summary>
    /// Boards struck so far: 0 picks the front one, 1 the back one, and a higher count pries
    /// nothing.
    /// </summary>
    private int hammerUsages;

    public override void Init()
    {
        base.Init();
        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // even if Init runs again.
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
        EventManager.OnInventoryEvent += HandleInventoryEvent;
        topPlankFront.KeepState = topPlankBack.KeepState = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == plankBlocker)
            SwingPlank();
        else if (component == hammerTargetLeft || component == hammerTargetRight)
            Pry(atLeft: component == hammerTargetLeft);
    }

    /// <summary>
    /// Ends the subscription made in Init, so that the event no longer calls or holds on to a
    /// destroyed view.
    /// </summary>
    protected override void OnDestroy() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    private void SwingPlank()
    {
        plank.TurnLocalBy(Vector3.UnitY, -29, 2).Delay(0.2f).Ease(Ease.OutBounce);
        Play("lvl13RemoveProp");
        // The swing runs from 0.2 to 2.2 seconds, so the pictures open up while the plank is still
        // bouncing.
        After(1.2f, EnablePicturesView);
    }

    private void EnablePicturesView()
    {
        OnAction(PlankSwung);
        openPicturesView.Enable(true, true);
        picture.Enable(true, true);
    }

    private void Pry(bool atLeft)
    {
        // The lock of 4 seconds outlasts the 3 after which either board's follow-up runs. The
        // targets go off as well, and only ReturnHammer puts them back, so they stay off after the
        // second board.
        level.Lock(true, 4);
        EnableHammerTargets(false);
        if (hammerUsages == 0)
            PryFrontBoard(atLeft);
        else if (hammerUsages == 1)
            PryBackBoard(atLeft);
        hammerUsages++;
    }

    private void PryFrontBoard(bool atLeft)
    {
        topPlankFront.Start(atLeft ? "frontPlankRemoveReversed" : "frontPlankRemove");
        After(3, ReturnHammer);
        UpdateHintLocations();
        Play("lvl13RemoveLowerPlank");
        Track(AnalyticsManager.PLANK1_REMOVED);
    }

    private void PryBackBoard(bool atLeft)
    {
        // The reversed clip belongs to the right side here, but to the left side for the front
        // board.
        topPlankBack.Start(atLeft ? "backPlankRemove" : "backPlankRemoveReversed");
        After(3, EnableFishView);
        Play("lvl13RemoveLowerPlank");
        Track(AnalyticsManager.PLANK2_REMOVED);
    }

    private void EnableHammerTargets(bool flag)
    {
        hammerTargetLeft.Enable(flag, true);
        hammerTargetRight.Enable(flag, true);
    }

    private void UpdateHintLocations()
    {
        // Both targets need a child named by Level.HintLocation; without it this throws.
        hammerTargetLeft.Node.Find(Level.HintLocation)!.Position = hammerTargetLeftPos2.Position;
        hammerTargetRight.Node.Find(Level.HintLocation)!.Position = hammerTargetRightPos2.Position;
    }

    private void ReturnHammer()
    {
        Give(ReturnedHammer, from: topPlankFront.Node);
        Play("ui_itempickup");
        EnableHammerTargets(true);
    }

    private void EnableFishView()
    {
        OnAction(BoardsOff);
        openFishView.Enable(true, true);
        isPlanksOff = true;
    }

    /// <summary>The opener stands aside while an item is carried, so that it takes no drop.</summary>
    private void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        // The alternatives form one pattern, so isPlanksOff governs all three kinds. Select turns
        // the opener off, while Deselect and Drop turn it on again.
        if (isPlanksOff && type is InventoryEventType.Select or InventoryEventType.Deselect or InventoryEventType.Drop)
            openFishView.Enable(type != InventoryEventType.Select, true);
    }
}
