namespace Gloamvault.Playtest;

/// <summary>Asks the help window before each move whether it would lead a stuck player anywhere.</summary>
internal sealed class HintAudit(Session session, Level room, RoomMap map, Patience patience)
{
    /// <summary>The things that a first hint has pointed at, and that no move has worked since.</summary>
    private readonly Dictionary<Component, string> unheeded = [];

    public void BeforeWorking(Component subject)
    {
        if (Interface.TryOpenHelp(session))
        {
            Judge(Hints.availableHints.FirstOrDefault());
            patience.Settle();
        }
        Heed(subject);
    }

    /// <summary>Notes a move on a component, or on a whole puzzle.</summary>
    public void Heed(Component subject)
    {
        unheeded.Remove(subject);
        foreach (var view in subject is BaseComponent component ? map.HomesOf(component) : [(View)subject])
        {
            unheeded.Remove(view);
            foreach (var piece in view is Puzzle ? view.components : [])
                unheeded.Remove(piece);
        }
    }

    /// <summary>A hint that came first although the way out never needed it would send a player astray for good.</summary>
    public void Conclude()
    {
        if (unheeded.Count > 0)
            throw new PlaytestFailure($"the first hint was of no use: {string.Join("; ", unheeded.Values)}");
    }

    private void Judge(Hint? first)
    {
        // In an open puzzle the help on offer is the skip.
        if (first is null && Hints.canSkipPuzzle)
            return;
        if (first is null)
            throw new PlaytestFailure("the help window has no hint to offer");
        if (WhyNotNow(first) is { } reason)
            throw new PlaytestFailure($"the first hint ({first}) cannot be followed: {reason}");

        unheeded.TryAdd((Component?)first.component ?? first.view, $"{first}, in {first.view.Name}");
    }

    /// <summary>A control that several views share can be worked in any of them.</summary>
    private List<View> PlacesFor(Hint hint) =>
        [hint.view, .. hint.component is { } control ? map.HomesOf(control) : []];

    private string? WhyNotNow(Hint hint) =>
        hint switch
        {
            _ when PlacesFor(hint).TrueForAll(view => map.RouteTo(view) is null) =>
                $"no way leads from {room.currentView?.Name ?? "the orbit"} to {hint.view.Name}",
            { component: { isEnabled: false } or { Node.IsActive: false }, component.hintWhenDisabled: false } =>
                "its component is switched off",
            { item: { } item } when !Inventory.instance.HaveItemOfType(item.ToLowerInvariant()) =>
                "its item is not held",
            _ => null,
        };
}
