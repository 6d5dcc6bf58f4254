using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>
/// Pictures for dials, maps and signs, drawn with a <see cref="Pen"/> in texels about the middle, y down. A painting
/// covers the whole front of each piece that it is put on, and what is left unpainted is clear.
/// </summary>
public static class Paintings
{
    /// <summary>Paint that takes the room's light. Each call makes a material, so keep the result.</summary>
    public static Surface Lit(int width, int height, Action<Pen> draw, float glow = 0) =>
        Wearing(
            new()
            {
                Shading = Shading.Decal,
                Texture = Picture(width, height, draw),
                Emission = Color.White * glow,
            }
        );

    /// <summary>Paint that shines by itself: a screen, a rune, a stained window.</summary>
    public static Surface Luminous(int width, int height, Action<Pen> draw) =>
        Wearing(new() { Shading = Shading.Unlit, Texture = Picture(width, height, draw) });

    /// <summary>The bare picture. It is drawn later, on a worker thread.</summary>
    public static Texture Picture(int width, int height, Action<Pen> draw) =>
        new(() =>
        {
            using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Translate(width / 2f, height / 2f);
            draw(new Pen(canvas));
            return new TextureData(width, height, bitmap.Bytes);
        })
        {
            Repeats = false,
        };

    private static Surface Wearing(Material material) => new(material, Color.White, Jitter: 0);
}
