namespace Gloamvault.Playtest;

/// <summary>
/// A gem or the scroll is worked only in its view, and is gone when a room is played again after it was found: it may
/// not lie in a view that the story closes for good, nor be held in a list that the story goes through.
/// </summary>
internal sealed class CollectiblesStayInReach : SceneRule
{
    public override IEnumerable<string> FaultsOf(Level room)
    {
        var treasures = Treasures(Collectibles(room)).ToList();
        return from field in StoryFields(room)
            where field.IsList
            from held in field.Held
            let node = held as Node ?? ((Component)held).Node
            from treasure in treasures.Where(treasure => node.IsWithin(treasure.Node))
            select $"{field} lists {node.Name}, which is gone when the room is played again";
    }

    /// <summary>A view that closes as soon as all in it has been taken is safe, in whatever order the player goes.</summary>
    public override IEnumerable<string> FaultsIn(Story story) =>
        from view in story.ClosedForGood
        let within = story.Collectibles.Where(view.components.Contains).ToList()
        where !story.ClosedOnceTaken(view, within)
        from treasure in Treasures(within)
        select $"{treasure.Name} is in {view.Name}, which the story closes for good";

    private static IEnumerable<Touchable> Treasures(IEnumerable<Touchable> collectibles) =>
        collectibles.Where(thing =>
            thing.touchableType is Touchable.TouchableType.Collectable or Touchable.TouchableType.Scroll
        );
}
