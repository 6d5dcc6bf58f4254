namespace Gloamvault.Engine;

/// <param name="Texels">Four bytes each (red, green, blue, alpha), row by row from v = 0. A picture is premultiplied.</param>
public sealed record TextureData(int Width, int Height, byte[] Texels);

public class Texture(Func<TextureData> recipe) : Asset<TextureData>(recipe)
{
    /// <summary>Whether it tiles; otherwise its edge texels are drawn out.</summary>
    public bool Repeats { get; init; } = true;

    /// <summary>
    /// Whether its recipe makes the same texels every time, so that they need not be kept once the GPU has them. A
    /// texture shared by many rooms would otherwise hold them from the first room that shows it to the last.
    /// </summary>
    public bool IsRemade { get; init; }

    /// <summary>Tells it that the GPU holds its texels now, which one that is remade then lets go of.</summary>
    public void Uploaded()
    {
        if (IsRemade)
            Forget();
    }
}
