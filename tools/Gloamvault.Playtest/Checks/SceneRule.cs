using System.Collections;
using System.Reflection;

namespace Gloamvault.Playtest;

/// <summary>
/// One kind of fault that a room's scene can have. Every subclass is applied by <c>check</c>: to the room as it begins,
/// and to what its story did while the walkthrough played it.
/// </summary>
public abstract class SceneRule
{
    public static IReadOnlyList<SceneRule> All { get; } =
    [
        .. typeof(SceneRule)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SceneRule)))
            .Select(type => (SceneRule)Activator.CreateInstance(type)!)
            .OrderBy(rule => rule.Pokes),
    ];

    /// <summary>A rule that works the room to see what it does, after which the room is not as it began.</summary>
    public virtual bool Pokes => false;

    /// <summary>One line for each fault of a room that has just begun.</summary>
    public virtual IEnumerable<string> FaultsOf(Level room) => [];

    /// <summary>One line for each fault that the story showed in play.</summary>
    public virtual IEnumerable<string> FaultsIn(Story story) => [];

    /// <summary>The gems, the scroll and the items that lie in the room to be taken.</summary>
    public static IEnumerable<Touchable> Collectibles(Level room) =>
        Every<Touchable>(room)
            .Where(thing =>
                thing.touchableType
                    is Touchable.TouchableType.Pickable
                        or Touchable.TouchableType.Collectable
                        or Touchable.TouchableType.Scroll
            );

    protected static List<T> Every<T>(Level room)
        where T : class => room.Node.Root.GetAllInChildren<T>(includeInactive: true);

    protected static IEnumerable<Touchable> Touchables(Level room, Touchable.TouchableType kind) =>
        Every<Touchable>(room).Where(touchable => touchable.touchableType == kind);

    protected static IEnumerable<string> ItemsGiven(Level room) =>
        Touchables(room, Touchable.TouchableType.Pickable)
            .SelectMany(pickup => pickup.itemId.Take(1))
            .Concat(Walkthrough.Of(room).ItemsFromTheStory)
            .Distinct();

    /// <summary>
    /// What the room's own scripts hold in their fields, with each field: nodes and components, also in lists. The
    /// framework's own fields, such as the room's gems, are left out.
    /// </summary>
    protected static IEnumerable<StoryField> StoryFields(Level room) =>
        from script in Every<Component>(room)
        where IsStory(script.GetType())
        from field in script.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
        where IsStory(field.DeclaringType!)
        let value = field.GetValue(script)
        where value is SceneObject or IEnumerable and not string
        select new StoryField(
            script,
            field,
            value is SceneObject one ? [one] : [.. Held(value)],
            value is not SceneObject
        );

    private static IEnumerable<SceneObject> Held(object value) =>
        value is IEnumerable many ? many.OfType<SceneObject>() : [];

    /// <summary>A room's script, a view, or a part of its story: a class of a room's own namespace.</summary>
    private static bool IsStory(Type type) =>
        type.Namespace is { } space
        && space != typeof(Level).Namespace
        && !space.StartsWith(typeof(Node).Namespace!, StringComparison.Ordinal)
        && !space.StartsWith(typeof(Shapes).Namespace!, StringComparison.Ordinal);
}

/// <summary>A field of a room's script, and the nodes and components that it holds.</summary>
public sealed record StoryField(Component Script, FieldInfo Field, List<SceneObject> Held, bool IsList)
{
    public override string ToString() => $"{Script.GetType().Name}.{Field.Name}";

    public bool Has<T>()
        where T : Attribute => Field.GetCustomAttribute<T>() is not null;
}
