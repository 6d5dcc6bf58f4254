namespace Gloamvault.Engine;

/// <summary>Brings news of the pointer and of contacts to a node.</summary>
internal static class NodeMessages
{
    /// <summary>Tells every component that the node has now, enabled or not.</summary>
    public static void Tell<T>(this Node node, T news, Action<Component, T> hook)
    {
        var count = node.Components.Count;
        for (var i = 0; i < count; i++)
            hook(node.Components[i], news);
    }
}
