using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>
/// A picture for the interface: a painting that is rasterised only when shown, and at the size shown, or a texture.
/// </summary>
public sealed class Sprite
{
    private readonly Action<SKCanvas>? paint;

    /// <param name="paint">Paints in canvas units from the top left corner, y down. It may run on any thread.</param>
    public Sprite(Vector2 size, Action<SKCanvas> paint) => (Size, this.paint) = (size, paint);

    public Sprite(Vector2 size, Texture texture) => (Size, Texture) = (size, texture);

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; }

    public Texture? Texture { get; }

    /// <summary>The width of a rim that keeps its size when the sprite is stretched (nine-slice).</summary>
    public float Border { get; init; }

    /// <summary>How far the painting may reach beyond its size, for shadows and glows.</summary>
    public float Bleed { get; init; }

    /// <summary>A sprite that shows an encoded picture, decoded each time that it is rasterised.</summary>
    public static Sprite Decoded(Vector2 size, Func<Stream> open) =>
        new(
            size,
            canvas =>
            {
                using var stream = open();
                using var picture = SKImage.FromEncodedData(stream);
                var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                canvas.DrawImage(picture, SKRect.Create(size.X, size.Y), smooth);
            }
        );

    /// <summary>Paints the sprite as a part of another painting.</summary>
    public void Paint(SKCanvas canvas, SKRect into)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / Size.X, into.Height / Size.Y);
        paint?.Invoke(canvas);
    }

    /// <summary>The painting and its bleed in premultiplied RGBA, top row first.</summary>
    public SKBitmap Rasterise(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / (Size.X + 2 * Bleed), height / (Size.Y + 2 * Bleed));
        Paint(canvas, SKRect.Create(Bleed, Bleed, Size.X, Size.Y));
        return bitmap;
    }
}
