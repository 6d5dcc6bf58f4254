namespace Gloamvault.Engine;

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

    /// <summary>Light from within that gathers on the outline, as on an enchanted stone.</summary>
    public Color InnerGlow { get; set; } = Color.Black;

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

    public Color MossColor { get; init; } = 0x587239;

    /// <summary>The height in the room below which no moss grows, such as a waterline.</summary>
    public float MossLine { get; init; } = -1000;

    /// <summary>The colour that the pattern's mask lets through.</summary>
    public Color Stain { get; init; } = Color.Black;

    /// <summary>What water turns to near whatever stands in it; its own colour is that of the deep.</summary>
    public Color Shallows { get; init; } = 0x1a7d78;

    public Color Foam { get; init; } = 0xabc6ce;

    /// <summary>How far the heights of its pattern break a veil into streaks, in 0..1.</summary>
    public float Streaks { get; init; }

    /// <summary>How far the wind moves a vertex whose own <see cref="Vertex.Sway"/> is 1.</summary>
    public float Sway { get; set; }

    /// <summary>Drawn after the masks of <see cref="Shading.Mask"/>, which hide it where they stand in front of it.</summary>
    public bool Masked { get; set; }

    /// <summary>Whether the backs of its triangles show too, as those of a flag or a leaf must.</summary>
    public bool TwoSided { get; init; }

    public Material Copy() => (Material)MemberwiseClone();

    public Color GetColor(string name) =>
        name switch
        {
            "_Color" or "_MainColor" or "_Tint" => Color,
            "_EmissionColor" => Emission,
            "_SpecColor" => InnerGlow,
            _ => throw Unknown(name),
        };

    public void SetColor(string name, Color value) =>
        _ = name switch
        {
            "_Color" or "_MainColor" or "_Tint" => Color = value,
            "_EmissionColor" => Emission = value,
            "_SpecColor" => InnerGlow = value,
            _ => throw Unknown(name),
        };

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

    private static ArgumentException Unknown(string name) => new($"A material has no value named {name}.");
}
