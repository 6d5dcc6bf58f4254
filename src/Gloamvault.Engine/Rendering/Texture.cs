namespace Gloamvault.Engine;

/// <param name="Texels">Four bytes each (red, green, blue, alpha), row by row from v = 0. A picture is premultiplied.</param>
public sealed record TextureData(int Width, int Height, byte[] Texels);

public class Texture(Func<TextureData> recipe) : Asset<TextureData>(recipe)
{
    /// <summary>Whether it tiles; otherwise its edge texels are drawn out.</summary>
    public bool Repeats { get; init; } = true;
}
