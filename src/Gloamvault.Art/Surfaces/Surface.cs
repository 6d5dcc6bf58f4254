namespace Gloamvault.Art;

/// <summary>A shared material in a colour of its own. Surfaces of one material are drawn together.</summary>
/// <param name="Grain">How often the material's pattern repeats in one unit.</param>
/// <param name="Jitter">How far each stone or plank strays from the colour.</param>
public sealed record Surface(Material Material, Color Color, float Grain = 1, float Jitter = 0.14f)
{
    /// <summary>The same stuff in another colour, as see-through as before unless the colour says otherwise.</summary>
    public Surface Tinted(Color color) => this with { Color = color.A < 1 ? color : color.WithAlpha(Color.A) };

    /// <summary>Darker below 1, lighter above; a glow above 1 blooms.</summary>
    public Surface Shaded(float brightness) => this with { Color = Color * brightness };

    /// <summary>A finer pattern for small things, or with 0.01 the usual one under a node scaled by 0.01.</summary>
    public Surface Finer(float times) => this with { Grain = Grain * times };

    /// <summary>Every piece in exactly the same colour.</summary>
    public Surface Even() => this with { Jitter = 0 };
}
