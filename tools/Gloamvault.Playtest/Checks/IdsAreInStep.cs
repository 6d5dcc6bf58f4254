namespace Gloamvault.Playtest;

/// <summary>Views and tap zones are looked up by their place in the room's lists, which must be their id.</summary>
internal sealed class IdsAreInStep : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room)
    {
        foreach (var (place, view) in room.views.Index().Where(entry => entry.Item.id != entry.Index))
            yield return $"the view {view.Name} has id {view.id} at place {place}";

        foreach (var (place, zone) in room.interactables.Index())
        {
            if (zone.id != place)
                yield return $"the tap zone {zone.Name} has id {zone.id} at place {place}";
            if (
                zone.reactionType == Interactable.ReactionType.View
                && !(int.TryParse(zone.reactionId, out int id) && IsView(id))
            )
                yield return $"the tap zone {zone.Name} opens view \"{zone.reactionId}\", which is none";
        }

        foreach (
            var opener in Touchables(room, Touchable.TouchableType.OpenView).Where(opener => !IsView(opener.viewId))
        )
            yield return $"the opener {opener.Name} opens view {opener.viewId}, which is none";

        // A view that is not in the list at its id is opened as whichever view is, or not at all.
        var named = room
            .views.SelectMany(view =>
                new[] { (view.parent, $"the parent of {view.Name}"), (view.targetView, $"the target of {view.Name}") }
            )
            .Concat(
                StoryFields(room)
                    .SelectMany(field => field.Held.OfType<View>().Select(view => ((View?)view, $"{field}")))
            );
        foreach (var (view, role) in named)
        {
            if (view is not null && !(IsView(view.id) && room.views[view.id] == view))
                yield return $"{role} is {view.Name}, which is not in the room's views at its id {view.id}";
        }

        bool IsView(int id) => id >= 0 && id < room.views.Length;
    }
}
