using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>A text broken into lines at the largest size that fits its box.</summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.5f;
    private const float Tolerance = 0.01f;
    private const float BalancingStep = 0.98f;

    /// <summary>How far a baseline lies below the middle of its line, in font sizes.</summary>
    private const float BaselineDrop = 0.31f;

    private readonly TextStyle style;
    private readonly Vector2 box;
    private readonly Glyph[] glyphs;
    private readonly List<Line> lines;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        this.box = box;
        var cased = style.Style.HasFlag(FontStyle.UpperCase) ? text.ToUpperInvariant() : text;
        var slanted = style.Style.HasFlag(FontStyle.Italic);
        glyphs = [.. cased.EnumerateRunes().Select(rune => style.Font.Find(rune.Value, slanted))];

        FontSize = style.Size;
        lines = Break(box.X / FontSize);
        while (Overflows && FontSize > style.MinSize)
        {
            FontSize = MathF.Max(style.MinSize, FontSize - ShrinkStep);
            lines = Break(box.X / FontSize);
        }

        if (style.Align.Direction().X == 0)
            lines = Balanced();
    }

    public float FontSize { get; }

    public Vector2 Size => FontSize * new Vector2(Widest(lines), lines.Count * style.LineHeight);

    /// <summary>The text leaves its box even at the least size.</summary>
    public bool Overflows => Size.X > box.X + Tolerance || Size.Y > box.Y + Tolerance;

    /// <summary>No font on this system has one of the characters.</summary>
    public bool LacksGlyph => glyphs.Any(glyph => glyph.IsMissing);

    public IEnumerable<string> Lines =>
        lines.Select(line =>
            string.Concat(glyphs[line.Start..line.End].Select(g => char.ConvertFromUtf32(g.Character)))
        );

    /// <summary>Where the lines lie, measured from the middle of the box with y up.</summary>
    public Area Extent => Area.Around(style.Align.Direction() * (box - Size) / 2, Size);

    /// <summary>Draws the text with the origin in the middle of its box.</summary>
    public void Paint(SKCanvas canvas, SKPaint paint)
    {
        using var builder = new SKTextBlobBuilder();
        var extent = Extent;
        var side = (style.Align.Direction().X + 1) / 2;
        for (var row = 0; row < lines.Count; row++)
        {
            var x = extent.Min.X + side * (extent.Size.X - lines[row].Width * FontSize);
            var y = ((row + 0.5f) * style.LineHeight + BaselineDrop) * FontSize - extent.Max.Y;
            AddLine(builder, lines[row], new SKPoint(x, y));
        }

        using var blob = builder.Build();
        if (blob != null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    private void AddLine(SKTextBlobBuilder builder, Line line, SKPoint pen)
    {
        using var font = new SKFont
        {
            Size = FontSize,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
        foreach (var glyph in glyphs.AsSpan(line.Start..line.End))
        {
            font.Typeface = glyph.Face;
            if (!glyph.IsBlank)
                builder.AddPositionedRun([glyph.Id], font, [pen]);
            pen.X += (glyph.Advance + style.Tracking) * FontSize;
        }
    }

    /// <summary>Narrows centred text as far as its line count allows, so that no word is left alone on the last.</summary>
    private List<Line> Balanced()
    {
        var best = lines;
        for (var width = Widest(lines) * BalancingStep; width > 1; width *= BalancingStep)
        {
            var narrower = Break(width);
            if (narrower.Count > lines.Count || Widest(narrower) > width)
                break;
            best = narrower;
        }

        return best;
    }

    private List<Line> Break(float width)
    {
        var broken = new List<Line>();
        for (var start = 0; start < glyphs.Length; )
        {
            var next = NextLineStart(start, style.Wrap ? width : float.MaxValue);
            broken.Add(Trimmed(start, next));
            start = next;
        }

        return broken;
    }

    // A word wider than the line stays whole: the text then shrinks, which reads better than a word cut in two.
    private int NextLineStart(int start, float width)
    {
        var lastBreak = start;
        var x = -style.Tracking;
        for (var i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].Character == '\n')
                return i + 1;
            if (i > start && LineBreaks.Between(glyphs[i - 1].Character, glyphs[i].Character))
                lastBreak = i;
            x += glyphs[i].Advance + style.Tracking;
            if (x > width && lastBreak > start && !glyphs[i].IsBlank)
                return lastBreak;
        }

        return glyphs.Length;
    }

    private Line Trimmed(int start, int end)
    {
        while (end > start && glyphs[end - 1].IsBlank)
            end--;
        var width = -style.Tracking;
        for (var i = start; i < end; i++)
            width += glyphs[i].Advance + style.Tracking;
        return new Line(start, end, MathF.Max(0, width));
    }

    private static float Widest(List<Line> lines) => lines.Count == 0 ? 0 : lines.Max(line => line.Width);

    /// <summary>A run of glyphs and its width in font sizes.</summary>
    private readonly record struct Line(int Start, int End, float Width);
}
