using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>What a sign painter and an engraver add to a <see cref="Pen"/>.</summary>
public static class Brushwork
{
    /// <summary>A line of text as a figure about a point; the height is that of a capital.</summary>
    public static string Letters(string text, float height, float x = 0, float y = 0)
    {
        using var outline = Lettering.Outline(text, height);
        outline.Transform(SKMatrix.CreateScaleTranslation(1, -1, x, y));
        return outline.ToSvgPathData();
    }

    public static void Write(this Pen pen, string text, float x, float y, float height, Ink ink) =>
        pen.Fill(Letters(text, height, x, y), ink);

    /// <summary>The marks of a dial, which reach inwards from the radius.</summary>
    public static void Ticks(this Pen pen, int count, float radius, float length, float width, Ink ink) =>
        pen.Around(count, () => pen.Stroke($"M0 {-radius} v{length}", width, ink));

    public static void CompassRose(this Pen pen, float radius, Color dark, Color light)
    {
        foreach (var (turn, reach) in new[] { (45, radius * 0.62f), (0, radius) })
        {
            using var turned = pen.At(0, 0, turn, scale: reach);
            pen.Around(4, () => pen.Fill("M0 0 V-1 L.16 -.16Z", dark));
            pen.Around(4, () => pen.Fill("M0 0 V-1 L-.16 -.16Z", light));
        }
    }

    /// <summary>Fills a figure with old paper, browned towards its edge.</summary>
    public static void Paper(this Pen pen, string figure, Color? colour = null)
    {
        pen.Fill(figure, colour ?? 0xe0cca0);
        using var sheet = pen.Inside(figure);
        float size = pen.Canvas.LocalClipBounds.Width;
        pen.Stroke(figure, size * 0.07f, Ink.Blurred(Color.Hex(0x6c4420, 0.55f), size * 0.04f));
    }

    /// <summary>Blotches all that has been painted so far. It is the last stroke of most paintings.</summary>
    public static void Weather(this Pen pen, float amount = 0.3f, int seed = 0)
    {
        float frequency = 7 / pen.Canvas.LocalClipBounds.Width;
        using var noise = SKShader.CreatePerlinNoiseTurbulence(frequency, frequency, 4, seed);
        using var grime = SKColorFilter.CreateBlendMode(new SKColor(0x40, 0x2c, 0x18), SKBlendMode.SrcIn);
        using var paint = new SKPaint
        {
            Shader = noise,
            ColorFilter = grime,
            ColorF = new SKColorF(1, 1, 1, amount),
            BlendMode = SKBlendMode.SrcATop,
        };
        pen.Canvas.DrawPaint(paint);
    }
}
