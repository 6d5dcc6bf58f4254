namespace Gloamvault.Engine;

public sealed partial class Node
{
    /// <summary>The first component on this node of the given class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the scene must have supplied.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add(new T());

    public List<T> GetAll<T>() => [.. components.OfType<T>()];

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first such component on this node or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every such component on this node and below it. The node itself counts even when inactive.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first node of this name below this one, depth first, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    public List<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
        }
    }
}
