namespace Gloamvault;

// What the player takes away: items, the two gems and the scroll. Each lies at a point in its parent's frame, and
// belongs to the view whose subject it lies under. One that starts disabled is enabled by the story.
public sealed partial class RoomBuilder
{
    private Touchable? blueGem;
    private Touchable? redGem;
    private Touchable? scroll;

    /// <summary>An item that lies in the room until a tap sends it to the bar.</summary>
    /// <param name="glints">Where about the item it glints, in its own frame.</param>
    public Touchable Pickup(
        Node parent,
        Item item,
        Vector3 at = default,
        Vector3 turn = default,
        bool enabled = true,
        Vector3 glints = default
    )
    {
        // A pick-up hands its item over in lower case, however the room spells it.
        Items(item with { Type = item.Type.ToLowerInvariant() });

        var node = parent.Child(item.Type, at, turn).Add(item.Model);
        var pickup = node.AddTouchable(Touchable.TouchableType.Pickable, node, size: null, enabled);
        pickup.itemId = [item];
        Glinting(pickup, glints);
        return pickup;
    }

    /// <summary>
    /// A thing that can be taken glints for as long as it can, so that it is told from the fittings that are turned,
    /// and hops with a flash of glints as it comes within reach. Seen from a close-up that cannot take it, it does not
    /// glint, for the glint promises that a tap takes it or leads to it.
    /// </summary>
    private static void Glinting(Touchable pickup, Vector3 at)
    {
        var glints = pickup.Node.Child("Glints", at, active: pickup.isEnabled);
        pickup.Node.Add(new Presenting { pickup = pickup, glints = glints.Add(Particles.Sparkle(0.25f)) });
        pickup.Node.Moving(_ =>
        {
            var shows = pickup.isEnabled && Level.instance?.CanReach(pickup) != false;
            if (glints.ActiveSelf != shows)
                glints.SetActive(shows);
        });
    }

    /// <summary>Makes icons for items that the story hands over, rather than a pick-up.</summary>
    public void Items(params Item[] items)
    {
        foreach (var item in items)
            Scene.Provide(InventoryItem.SpritePath(number, item.Type), item.Icon());
    }

    public Touchable BlueGem(Node parent, Vector3 at = default, bool enabled = true) =>
        blueGem = Gem(Treasures.BlueGem(parent.Child(GemCollectPanel.BlueGem, at)), enabled);

    public Touchable RedGem(Node parent, Vector3 at = default, bool enabled = true) =>
        redGem = Gem(Treasures.RedGem(parent.Child(GemCollectPanel.RedGem, at)), enabled);

    /// <summary>The keeper's note, rolled up along x.</summary>
    public Touchable Scroll(Node parent, Vector3 at = default, Vector3 turn = default, bool enabled = true)
    {
        var node = Treasures.Scroll(parent.Child("Scroll", at, turn));
        return scroll = node.AddTouchable(Touchable.TouchableType.Scroll, node, size: null, enabled);
    }

    /// <summary>Where above its middle the note glints: on its top, where the ribbon and seal catch the light.</summary>
    private static readonly Vector3 ScrollGlints = new(0, 0.03f, 0);

    /// <summary>
    /// The note is taken as an item is, so it glints and hops as one does. A room that gave it a show of its own
    /// keeps that one alone: two would hop it twice as high.
    /// </summary>
    private void GlintingScroll()
    {
        if (scroll is not null && scroll.Node.Get<Presenting>() is null)
            Glinting(scroll, ScrollGlints);
    }

    /// <summary>A gem's id, by which the interface tells the two apart, is the name of its node.</summary>
    private static Touchable Gem(Node node, bool enabled) =>
        node.AddTouchable(Touchable.TouchableType.Collectable, node, size: null, enabled);
}
