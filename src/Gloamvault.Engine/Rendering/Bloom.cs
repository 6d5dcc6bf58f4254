namespace Gloamvault.Engine;

/// <summary>The glow that spills from whatever is bright.</summary>
public sealed class Bloom
{
    internal Bloom() => Reset();

    public bool Enabled { get; set; }

    /// <summary>At 1 only lamps glow; at 20 the light floods the whole picture.</summary>
    public float Intensity { get; set; }

    public Color Color { get; set; }

    internal void Reset() => (Enabled, Intensity, Color) = (true, 1, Color.White);
}
