namespace Gloamvault.Engine;

/// <summary>The moon or the sun of a <see cref="Sky"/>, placed by bearing and height as all things there are.</summary>
public sealed record SkyDisc
{
    public float Bearing { get; init; } = 11;

    public float Height { get; init; } = 0.85f;

    /// <summary>As a share of the picture's height.</summary>
    public float Radius { get; init; } = 0.024f;

    public Color Color { get; init; } = 0xfff0d0;

    /// <summary>From 0, full, to 1, the thinnest crescent.</summary>
    public float Shadow { get; init; } = 0.9f;

    /// <summary>How much it lights the sky around it.</summary>
    public float Halo { get; init; } = 1;

    /// <summary>How clearly its face is marked: 1 for a moon, 0 for a sun.</summary>
    public float Markings { get; init; } = 1;
}
