namespace Gloamvault.Engine;

/// <summary>A recipe for a tree of nodes that can be made any number of times while the game runs.</summary>
/// <param name="build">Furnishes a fresh node, and returns what its user will hold on to.</param>
public sealed class Template<T>(string name, Func<Node, T> build)
{
    /// <summary>Makes one, under a parent or at the top of the active scene. It is whole before it begins to run.</summary>
    public T Instantiate(Node? parent = null, Vector3 at = default)
    {
        parent ??= Scenes.Active.Root;
        var node = parent.DormantChild(name);
        node.LocalPosition = at;
        var made = build(node);
        if (parent.IsLive)
            node.Wake();
        return made;
    }
}
