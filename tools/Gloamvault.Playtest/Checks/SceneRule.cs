namespace Gloamvault.Playtest;

/// <summary>One kind of fault that a room's scene can have. Every subclass is applied by <c>check</c>.</summary>
public abstract class SceneRule
{
    public static IReadOnlyList<SceneRule> All { get; } =
    [
        .. typeof(SceneRule)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SceneRule)))
            .Select(type => (SceneRule)Activator.CreateInstance(type)!),
    ];

    /// <summary>One line for each fault of a room that has just begun.</summary>
    public abstract IEnumerable<string> FaultsOf(Level room);

    protected static List<T> Every<T>(Level room)
        where T : class => room.Node.Root.GetAllInChildren<T>(includeInactive: true);

    protected static IEnumerable<Touchable> Touchables(Level room, Touchable.TouchableType kind) =>
        Every<Touchable>(room).Where(touchable => touchable.touchableType == kind);

    protected static IEnumerable<string> ItemsGiven(Level room) =>
        Touchables(room, Touchable.TouchableType.Pickable)
            .SelectMany(pickup => pickup.itemId.Take(1))
            .Concat(Walkthrough.Of(room).ItemsFromTheStory)
            .Distinct();
}
