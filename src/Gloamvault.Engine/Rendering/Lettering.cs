using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>A line or lines of text as a flat quad facing -z and the distance field of its letters.</summary>
internal sealed class Lettering
{
    /// <summary>Texels of the field for each unit of font size: enough for a crisp serif a hand's width across.</summary>
    private const int TexelsPerEm = 96;

    /// <summary>The letters are drawn this much finer, and the field is taken from them.</summary>
    private const int Fineness = 2;

    /// <summary>In texels of the field; the edge can be smoothed over no more than this.</summary>
    private const float Spread = 6;

    private const float BoldStroke = 0.03f;

    private readonly Key key;
    private readonly Lazy<(TextLayout Layout, int Width, int Height)> laidOut;

    private Lettering(Key key)
    {
        this.key = key;
        laidOut = new(LayOut);
        Mesh = new Mesh(Quad);
        Texture = new Texture(Field) { Repeats = false };
    }

    public Mesh Mesh { get; }

    public Texture Texture { get; }

    /// <summary>The same text, set the same way, is made only once while a scene stays loaded.</summary>
    public static Lettering Of(string text, Font font, FontStyle style, float size, Anchor align, float lineHeight)
    {
        var made = World.Service<Made>();
        var key = new Key(text, font, style, size, align, lineHeight);
        if (!made.Letterings.TryGetValue(key, out var lettering))
            made.Letterings[key] = lettering = new Lettering(key);
        return lettering;
    }

    private (TextLayout, int, int) LayOut()
    {
        const float Fine = TexelsPerEm * Fineness;
        var style = new TextStyle(Fine, Fine)
        {
            Font = key.Font,
            Style = key.Style,
            Align = key.Align,
            LineHeight = key.LineHeight,
            Wrap = false,
        };
        var size = new TextLayout(key.Text, style, new Vector2(float.MaxValue / 4)).Size;
        var layout = new TextLayout(key.Text, style, size);

        // A whole number of the field's texels, in rows of four bytes, with room for the spread all round.
        int Side(float letters) => (int)MathF.Ceiling((letters / Fineness + 2 * (Spread + 1)) / 4) * 4 * Fineness;
        return (layout, Side(size.X), Side(size.Y));
    }

    private TextureData Field()
    {
        var (layout, width, height) = laidOut.Value;
        if (key.Text.Trim().Length == 0)
            return new TextureData(2, 2, new byte[16]);

        using var mask = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            if (key.Style.HasFlag(FontStyle.Bold))
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, BoldStroke * layout.FontSize);
            canvas.Translate(width / 2f, height / 2f);
            layout.Paint(canvas, paint);
        }

        var coverage = new byte[width * height];
        var rows = mask.GetPixelSpan();
        for (int y = 0; y < height; y++)
            rows.Slice(y * mask.RowBytes, width).CopyTo(coverage.AsSpan(y * width));
        var texels = DistanceField.Of(coverage, width, height, Fineness, Spread);
        return new TextureData(width / Fineness, height / Fineness, texels);
    }

    private MeshData Quad()
    {
        var (layout, width, height) = laidOut.Value;
        if (key.Text.Trim().Length == 0)
            return new MeshData([default], [0, 0, 0]);

        // The text's box keeps its anchor at the origin; the quad runs on beyond it by the spread.
        float unit = key.Size / (TexelsPerEm * Fineness);
        var half = new Vector2(width, height) * unit / 2;
        var centre = -key.Align.Direction() * layout.Size * unit / 2;
        Vertex Corner(float x, float y) =>
            new(
                new Vector3(centre + half * new Vector2(x, y), 0),
                -Vector3.UnitZ,
                Vector3.UnitX,
                Vector4.One,
                new Vector2((x + 1) / 2, (1 - y) / 2),
                Sway: 0
            );
        return new MeshData([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);
    }

    private readonly record struct Key(
        string Text,
        Font Font,
        FontStyle Style,
        float Size,
        Anchor Align,
        float LineHeight
    );

    private sealed class Made
    {
        public readonly Dictionary<Key, Lettering> Letterings = [];

        public Made() => Scenes.Unloaded += _ => Letterings.Clear();
    }
}
