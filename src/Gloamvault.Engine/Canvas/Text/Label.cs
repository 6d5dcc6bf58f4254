using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>A text that wraps and shrinks to fit its rectangle.</summary>
public sealed class Label : Graphic
{
    // All in font sizes.
    private const float Overhang = 0.35f;
    private const float BoldStroke = 0.022f;
    private const float ShadowBlur = 0.08f;
    private const float ShadowDrop = 0.04f;

    private (string Text, TextStyle Style, Vector2 Box) laidOut;
    private TextLayout? layout;
    private Sprite? sprite;

    public string Text { get; set; } = "";

    /// <summary>Change it with <c>with</c>. The colour on screen is <see cref="Graphic.Color"/>.</summary>
    public required TextStyle Style { get; set; }

    /// <summary>The text as it is set now; ask it for its size, or whether it overflows or lacks a glyph.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || laidOut != (Text, Style, Rect.Size))
            {
                laidOut = (Text, Style, Rect.Size);
                layout = new TextLayout(Text, Style, Rect.Size);
                sprite = null;
            }

            return layout;
        }
    }

    public override (Sprite? Sprite, Area Area) Picture
    {
        get
        {
            var extent = Layout.Extent;
            return (sprite ??= Typeset(Layout, Style), extent);
        }
    }

    private static Sprite Typeset(TextLayout layout, TextStyle style) =>
        new(layout.Size, canvas => Paint(canvas, layout, style)) { Bleed = Overhang * layout.FontSize };

    private static void Paint(SKCanvas canvas, TextLayout layout, TextStyle style)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (style.Style.HasFlag(FontStyle.Bold))
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, BoldStroke * layout.FontSize);

        var blur = ShadowBlur * layout.FontSize;
        using var halo = SKImageFilter.CreateDropShadow(0, ShadowDrop * layout.FontSize, blur, blur, SKColors.Black);
        paint.ImageFilter = style.Shadow ? halo : null;

        canvas.Translate(-layout.Extent.Min.X, layout.Extent.Max.Y);
        layout.Paint(canvas, paint);
    }
}
