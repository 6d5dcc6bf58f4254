namespace Gloamvault.Room09;

/// <summary>The control panel on the flank. While an item is held its tap zone stands aside, so the item can be dropped.</summary>
public sealed class ControlsView09 : View
{
    public required Touchable openLevelView;

    /// <summary>
    /// Follows the hand rather than the bar's events: a refused item is let go at once but reports its drop only
    /// when its copy is home, and the way in must not stay shut for that flight, or while a menu holds it still.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        var held = Inventory.instance?.selectedItem is not null;
        if (openLevelView.isEnabled == held)
            openLevelView.Enable(!held, true);
    }
}
