namespace Gloamvault.Engine;

/// <summary>A tree of nodes that is loaded and unloaded as one, with the resources that it lends the game.</summary>
public sealed class Scene
{
    internal Scene(string name) => Root = new Node(name);

    public string Name => Root.Name;

    public Node Root { get; }

    internal Dictionary<string, object> Resources { get; } = [];

    /// <summary>Makes a resource findable by path for as long as this scene is loaded.</summary>
    public T Provide<T>(string path, T resource)
        where T : notnull
    {
        Resources[path] = resource;
        return resource;
    }

    /// <summary>Every resource of one type that this scene provides.</summary>
    public IEnumerable<(string Path, T Resource)> Provided<T>() =>
        Resources.Where(entry => entry.Value is T).Select(entry => (entry.Key, (T)entry.Value));

    /// <summary>All that must be made before the scene can be shown and heard.</summary>
    public List<Asset> Assets() =>
        [
            .. Root.GetAllInChildren<Component>(includeInactive: true)
                .SelectMany(component => component.Assets)
                .Concat(Resources.Values.OfType<Asset>())
                .Distinct(),
        ];
}
