namespace Gloamvault.Engine;

public enum Shading
{
    /// <summary>Lit. The texture is a pattern: height, its two slopes and a stain mask.</summary>
    Solid,

    /// <summary>Lit. The texture is a picture.</summary>
    Decal,

    /// <summary>Gives its own light.</summary>
    Glow,
    Water,

    /// <summary>Lit and seen through.</summary>
    Glass,

    /// <summary>Light added to what lies behind: beams and mist.</summary>
    Veil,
}

/// <summary>How a surface answers light. Materials are shared until a renderer asks for its own copy.</summary>
public sealed class Material
{
    public Shading Shading { get; init; }

    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Multiplies the vertices' colours and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public Color Emission { get; set; } = Color.Black;

    /// <summary>From 0, whole, to 1, burnt away.</summary>
    public float Dissolve { get; set; }

    /// <summary>Texture repeats that pass each second.</summary>
    public Vector2 ScrollSpeed { get; set; }

    public float Roughness { get; init; } = 0.8f;

    public float Metal { get; init; }

    public float Bump { get; init; } = 1;

    /// <summary>How much bevels are lightened, as if by handling.</summary>
    public float Wear { get; init; }

    /// <summary>How much moss grows on what faces up.</summary>
    public float Moss { get; init; }

    /// <summary>The colour that the pattern's mask lets through.</summary>
    public Color Stain { get; init; } = Color.Black;

    public Material Copy() => (Material)MemberwiseClone();

    public Color GetColor(string name) => IsEmission(name) ? Emission : Color;

    public void SetColor(string name, Color value)
    {
        if (IsEmission(name))
            Emission = value;
        else
            Color = value;
    }

    public float GetFloat(string name) =>
        name switch
        {
            "_DissolveAmount" => Dissolve,
            "_ScrollSpeedV" => ScrollSpeed.Y,
            "_Scale" => TextureScale.X,
            _ => throw Unknown(name),
        };

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case "_DissolveAmount":
                Dissolve = value;
                break;
            case "_ScrollSpeedV":
                ScrollSpeed = ScrollSpeed with { Y = value };
                break;
            case "_Scale":
                TextureScale = new Vector2(value);
                break;
            default:
                throw Unknown(name);
        }
    }

    private static bool IsEmission(string name) =>
        name switch
        {
            "_Color" or "_MainColor" or "_Tint" => false,
            "_EmissionColor" or "_SpecColor" => true,
            _ => throw Unknown(name),
        };

    private static ArgumentException Unknown(string name) => new($"A material has no value named {name}.");
}
