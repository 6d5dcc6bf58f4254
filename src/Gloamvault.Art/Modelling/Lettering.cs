using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>The outlines of letters, for carving and for painting.</summary>
internal static class Lettering
{
    /// <summary>Outlines are taken this large, so that no rounding shows in them.</summary>
    private const float TracingSize = 256;

    /// <summary>Not the interface's face, whose old-style 0 and 1 would pass for letters in a clue.</summary>
    private static readonly Font Face = new("Lettering", "Liberation Serif", "Times New Roman", "DejaVu Serif");

    /// <summary>A line of text about its centre with y up, whose capitals are this high.</summary>
    public static SKPath Outline(string text, float height)
    {
        using var font = new SKFont(Face.Typeface, TracingSize) { Embolden = true };
        using var traced = font.GetTextPath(text, SKPoint.Empty);
        font.MeasureText("H", out var capital);
        float scale = height / capital.Height;

        // Strokes of a glyph may overlap, which would read as holes.
        var outline = traced.Simplify() ?? new SKPath(traced);
        outline.Transform(
            SKMatrix.CreateScaleTranslation(scale, -scale, -traced.TightBounds.MidX * scale, -height / 2)
        );
        return outline;
    }
}
