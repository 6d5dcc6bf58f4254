namespace Gloamvault;

/// <summary>The pointer's hold on a node, which it carries parallel to the screen without a jump at the press.</summary>
internal readonly record struct Grip(Node Node, float Depth, Vector3 Offset)
{
    /// <summary>Where the pointer would have the node now, in its parent's frame.</summary>
    public Vector3 LocalPosition => Node.Parent!.ToLocal(UnderPointer(Depth)) + Offset;

    public static Grip On(Node node)
    {
        var depth = Camera.Main!.WorldToScreen(node.Position).Z;
        return new(node, depth, node.LocalPosition - node.Parent!.ToLocal(UnderPointer(depth)));
    }

    private static Vector3 UnderPointer(float depth) => Camera.Main!.ScreenToWorld(Input.PointerPosition, depth);
}
