namespace Gloamvault.Engine;

/// <summary>Something drawn in the rectangle of an interface element.</summary>
public abstract class Graphic : Component, ITintable
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer can hit the rectangle, however transparent it is.</summary>
    public bool BlocksRays { get; set; }

    public Rect Rect => field ??= Node.Require<Rect>();

    /// <summary>What to draw (none for a plain fill) and where, in the node's frame.</summary>
    public abstract (Sprite? Sprite, Area Area) Picture { get; }

    public Tween Fade(float alpha, float duration) =>
        Node.Animate(() => Alpha, alpha, duration, value => Alpha = value);

    public Tween Tint(Color color, float duration) =>
        Node.Animate(() => Color, color, duration, value => Color = value);
}
