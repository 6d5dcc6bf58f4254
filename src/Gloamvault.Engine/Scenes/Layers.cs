namespace Gloamvault.Engine;

/// <summary>The layers that the engine knows; a game may use any other up to 31.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Passed over by rays and so by the pointer: loose bodies and the fences around them live here.</summary>
    public const int IgnoreRays = 2;

    public const int AllMask = ~0;

    public const int RayMask = ~(1 << IgnoreRays);

    public static int Mask(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;

    /// <summary>Puts a node and all under it on a layer.</summary>
    public static Node OnLayer(this Node node, int layer)
    {
        node.SelfAndDescendants().ForEach(each => each.Layer = layer);
        return node;
    }
}
