namespace Gloamvault.Playtest;

/// <summary>One way from a close-up, or from the orbit, to another.</summary>
/// <param name="To">Null for the orbit.</param>
/// <param name="Through">The tap zone or opener to tap; null for the way back.</param>
public sealed record Passage(View? To, Component? Through);

/// <summary>Which views lead to which, as the story stands.</summary>
public sealed class RoomMap(Level room)
{
    /// <summary>What each way has been seen to open on its way in: views that the story switches on as it is taken.</summary>
    private readonly Dictionary<Component, HashSet<View>> opens = [];

    /// <summary>The way last taken, where it was taken from, and the views that were shut then.</summary>
    private (Component Door, View? From, List<View> Shut)? taking;

    /// <summary>The views in which a component can be worked.</summary>
    public List<View> HomesOf(BaseComponent component) =>
        [.. room.views.Where(view => view.Exists() && view.components.Contains(component))];

    /// <summary>The shortest way from where the camera is; empty when it is there, and null when there is none.</summary>
    public List<Passage>? RouteTo(View? goal)
    {
        // On foot, every place that the story has opened is at hand, and so is whatever the story leaves switched on
        // in a place that it has shut, for there a tap meets the thing itself.
        if (Level.ARActive)
            return goal is { isEnabled: false } && !goal.components.Any(part => part.Exists() && part.IsTouchable)
                ? null
                : [];

        Watch();
        var seen = new HashSet<View?> { room.currentView };
        var frontier = new Queue<(View? Place, List<Passage> Route, HashSet<View> Opened)>([
            (room.currentView, [], []),
        ]);
        while (frontier.TryDequeue(out var next))
        {
            if (next.Place == goal)
                return next.Route;

            foreach (var (passage, opened, through) in PassagesFrom(next.Place, next.Opened))
            {
                if (goal is not null && through.Contains(goal))
                    return [.. next.Route, passage with { To = goal }];
                if (seen.Add(passage.To))
                    frontier.Enqueue((passage.To, [.. next.Route, passage], opened));
            }
        }
        return null;
    }

    /// <summary>Notes a tap on a way in, to learn which shut views it opens, as a player remembers where a way led.</summary>
    public void Taking(Component door)
    {
        Watch();
        taking = (door, room.currentView, [.. room.views.Where(view => view.Exists() && !view.isEnabled)]);
    }

    /// <summary>Notes what the way last taken has opened so far, until the camera comes to rest somewhere else.</summary>
    public void Watch()
    {
        if (taking is not { } way)
            return;

        var opened = opens.TryGetValue(way.Door, out var known) ? known : opens[way.Door] = [];
        opened.UnionWith(way.Shut.Where(view => view.Exists() && view.isEnabled));
        if (!room.isInCutScene && room.currentView is not { isCutScene: true } && room.currentView != way.From)
            taking = null;
    }

    private static Passage WayBack(View view)
    {
        var ancestor = view.parent;
        while (ancestor is { isEnabled: false })
            ancestor = ancestor.parent;
        return new Passage(ancestor, null);
    }

    /// <summary>The ways on from a place (null for the orbit), each with the shut views open once it is taken.</summary>
    /// <returns>Each way on, the views open after it, and the cut scenes that it plays on its way.</returns>
    private IEnumerable<(Passage Passage, HashSet<View> Opened, List<View> Through)> PassagesFrom(
        View? place,
        HashSet<View> opened
    )
    {
        IEnumerable<Component> doors = place is null
            ? room.interactables.Where(zone => zone.Exists() && zone.isEnabled && zone.Node.IsActive)
            : place.components.Where(part => part.Exists() && part.isEnabled && part.Node.IsActive);
        foreach (var door in doors)
        {
            if (ViewBehind(door) is not { } behind)
                continue;

            var after = opens.TryGetValue(door, out var learnt) ? [.. opened, .. learnt] : opened;
            var way = Onward(behind, after);
            if (way[^1] is { IsDestroyed: false } to && IsOpen(to, after))
                yield return (new Passage(to, door), after, way[..^1]);
        }
        if (place is not null)
            yield return (WayBack(place), opened, []);
    }

    private static bool IsOpen(View view, HashSet<View> opened) => view.isEnabled || opened.Contains(view);

    private View? ViewBehind(Component door) =>
        door switch
        {
            Interactable { reactionType: Interactable.ReactionType.View } zone => room.views[
                int.Parse(zone.reactionId)
            ],
            Touchable { touchableType: Touchable.TouchableType.OpenView } opener => room.views[opener.viewId],
            _ => null,
        };

    /// <summary>A cut scene that leads on into a view takes the player there by itself, also through further ones.</summary>
    /// <returns>The views on the way, the last where it ends.</returns>
    private static List<View> Onward(View view, HashSet<View> opened)
    {
        List<View> way = [view];
        while (way[^1] is { isCutScene: true, targetView: { } next } && IsOpen(next, opened) && !way.Contains(next))
            way.Add(next);
        return way;
    }
}
