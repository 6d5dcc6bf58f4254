namespace Gloamvault.Playtest;

/// <summary>One way from a close-up, or from the orbit, to another.</summary>
/// <param name="To">Null for the orbit.</param>
/// <param name="Through">The tap zone or opener to tap; null for the way back.</param>
public sealed record Passage(View? To, Component? Through);

/// <summary>Which views lead to which, as the story stands.</summary>
public sealed class RoomMap(Level room)
{
    /// <summary>The views in which a component can be worked.</summary>
    public List<View> HomesOf(BaseComponent component) =>
        [.. room.views.Where(view => view.Exists() && view.components.Contains(component))];

    /// <summary>The shortest way from where the camera is; empty when it is there, and null when there is none.</summary>
    public List<Passage>? RouteTo(View? goal)
    {
        // On foot, every place that the story has opened is at hand.
        if (Level.ARActive)
            return goal is { isEnabled: false } ? null : [];

        var seen = new HashSet<View?> { room.currentView };
        var frontier = new Queue<(View? Place, List<Passage> Route)>([(room.currentView, [])]);
        while (frontier.TryDequeue(out var next))
        {
            if (next.Place == goal)
                return next.Route;

            foreach (var passage in PassagesFrom(next.Place).Where(passage => seen.Add(passage.To)))
                frontier.Enqueue((passage.To, [.. next.Route, passage]));
        }
        return null;
    }

    private static Passage WayBack(View view)
    {
        var ancestor = view.parent;
        while (ancestor is { isEnabled: false })
            ancestor = ancestor.parent;
        return new Passage(ancestor, null);
    }

    private IEnumerable<Passage> PassagesFrom(View? place)
    {
        var onward = place is null
            ? room
                .interactables.Where(zone => zone.Exists() && zone.isEnabled && zone.Node.IsActive)
                .Select(PassageThrough)
            : place
                .components.Where(part => part.Exists() && part.isEnabled && part.Node.IsActive)
                .Select(PassageThrough);
        var open = onward.Where(passage => passage.To is { isEnabled: true, IsDestroyed: false });
        return place is null ? open : open.Append(WayBack(place));
    }

    private Passage PassageThrough(Interactable zone) =>
        new(
            zone.reactionType == Interactable.ReactionType.View ? Onward(room.views[int.Parse(zone.reactionId)]) : null,
            zone
        );

    private Passage PassageThrough(BaseComponent component) =>
        new(
            component is Touchable { touchableType: Touchable.TouchableType.OpenView } opener
                ? Onward(room.views[opener.viewId])
                : null,
            component
        );

    /// <summary>A cut scene that leads on into a view takes the player there by itself.</summary>
    private static View Onward(View view) =>
        view is { isCutScene: true, targetView: { isEnabled: true } next } ? next : view;
}
