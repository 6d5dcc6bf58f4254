namespace Gloamvault;

/// <summary>How a used item arrives at the place where the scene built it.</summary>
public static class Entrances
{
    /// <summary>Shows a node at an offset from its place, in its parent's frame, and slides it home.</summary>
    public static Tween SlideIn(this Node node, Vector3 from, float duration)
    {
        var home = node.LocalPosition;
        node.LocalPosition = home + from;
        node.SetActive(true);
        return node.MoveLocal(home, duration);
    }
}
