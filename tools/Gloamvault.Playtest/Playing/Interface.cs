namespace Gloamvault.Playtest;

/// <summary>The windows and panels that come between the player and a room.</summary>
internal static class Interface
{
    /// <summary>What lies over the room, if anything.</summary>
    public static string? Cover() =>
        Windows.instance.currentWindow is { } window ? $"the window {window.Name}"
        : CanvasSystem.TopAt(Screen.Center) is { } panel && IsCelebration(panel.Node) ? $"the panel {panel.Node.Path}"
        : null;

    /// <summary>Closes the topmost window or panel, if it is ready to be closed.</summary>
    public static void DismissOne(Hand hand)
    {
        if (Windows.instance is { currentWindow: not null, busy: false })
            hand.Type(Key.Escape);
        else if (Cover() is not null && !hand.TryClick(LevelUI.GEM_HIDE_BUTTON))
            hand.TryClick(LevelUI.SCROLL_HIDE_BUTTON);
    }

    /// <summary>Opens the help window, if its button is offered, and tells whether it did.</summary>
    public static bool TryOpenHelp(Session session) =>
        session.Hand.TryClick(LevelUI.HELP_BUTTON)
        && session.WaitAtMost(1, () => Windows.instance is { currentWindow: Help, busy: false });

    /// <summary>Where an item lies in the bar.</summary>
    public static Vector2 PlaceOf(InventoryItem item) => item.Node.Position.AsVector2();

    private static bool IsCelebration(Node node) =>
        node.GetInParent<GemCollectPanel>() is not null || node.GetInParent<ScrollCollectPanel>() is not null;
}
