namespace Gloamvault.Engine;

/// <summary>
/// The rectangle of an interface element, centred on its node. When the parent's rectangle changes size, the
/// element keeps its distance to its anchor there, and grows along the axes on which it stretches.
/// </summary>
public sealed class Rect : Component
{
    private Vector2 size;

    public Anchor Anchor { get; init; }

    /// <summary>The share of the parent's growth that this rectangle follows, for each axis.</summary>
    public Vector2 Stretch { get; init; }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            var growth = value - size;
            size = value;
            if (growth != Vector2.Zero && IsAttached)
                CarryChildren(growth);
        }
    }

    public Area Local => Area.Around(Vector2.Zero, size);

    /// <summary>Where the rectangle lies on the logical screen.</summary>
    public Area OnScreen => Local.Transformed(Node.ToScreen());

    public Tween Resize(Vector2 to, float duration) => Node.Animate(() => Size, to, duration, value => Size = value);

    private void CarryChildren(Vector2 growth)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<Rect>() is not { } child)
                continue;
            child.Node.LocalPosition += new Vector3(child.Anchor.Direction() * growth / 2, 0);
            child.Size += child.Stretch * growth;
        }
    }
}
