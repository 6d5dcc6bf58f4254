namespace Gloamvault.Engine;

/// <summary>Fades, locks or lets the pointer through an element and all below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRays { get; set; } = true;

    public Tween Fade(float alpha, float duration) =>
        Node.Animate(() => Alpha, alpha, duration, value => Alpha = value);

    /// <summary>Whether no group on the node or above it is locked.</summary>
    internal static bool Allows(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Interactable: false })
                return false;
        }

        return true;
    }
}
