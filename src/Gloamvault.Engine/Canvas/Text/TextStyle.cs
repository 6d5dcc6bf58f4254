namespace Gloamvault.Engine;

/// <summary>How a text is set. Sizes are in canvas units.</summary>
/// <param name="Size">The font size of a text that has room.</param>
/// <param name="MinSize">The size down to which a text shrinks to fit its box.</param>
public readonly record struct TextStyle(float Size, float MinSize)
{
    public Font Font { get; init; } = Fonts.Serif;

    public FontStyle Style { get; init; }

    /// <summary>The colour that a label starts with.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>The side or corner of its box that the text keeps to.</summary>
    public Anchor Align { get; init; }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public float Tracking { get; init; }

    /// <summary>The distance between baselines, as a multiple of the font size.</summary>
    public float LineHeight { get; init; } = 1.22f;

    public bool Wrap { get; init; } = true;

    /// <summary>A soft dark halo, for text that stands over a picture.</summary>
    public bool Shadow { get; init; }
}
