namespace Gloamvault.Room09;

/// <summary>The control panel on the flank. While an item is held its tap zone stands aside, so the item can be dropped.</summary>
public sealed class ControlsView09 : View
{
    public required Touchable openLevelView;

    /// <summary>The lever plate that the way in leads to, whose slot takes the badge through it once open.</summary>
    public LeverView09? lever;

    /// <summary>
    /// Follows the hand rather than the bar's events: a refused item is let go at once but reports its drop only
    /// when its copy is home, and the way in must not stay shut for that flight, or while a menu holds it still.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        // The item that the open slot takes goes through the way in, which opens to show it go home.
        var item = Inventory.instance?.selectedItem;
        var slotTakesIt =
            item is not null
            && lever is { isBadgeDoorOpened: true } plate
            && plate.target.itemId.Contains(item.type.ToLowerInvariant());
        var held = item is not null && !slotTakesIt;
        if (openLevelView.isEnabled == held)
            openLevelView.Enable(!held, true);
    }
}
