using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>Draws SVG paths for a sprite, in canvas units about its middle, y down.</summary>
public sealed class Pen(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    /// <param name="bleed">How far shadows and glows reach beyond the size.</param>
    /// <param name="border">The rim that keeps its size when the sprite is stretched.</param>
    public static Sprite Sprite(float width, float height, Action<Pen> draw, float bleed = 0, float border = 0) =>
        new(
            new Vector2(width, height),
            canvas =>
            {
                canvas.Translate(width / 2, height / 2);
                draw(new Pen(canvas));
            }
        )
        {
            Bleed = bleed,
            Border = border,
        };

    /// <summary>Fills a figure; one that lies inside another is a hole in it.</summary>
    public void Fill(string figure, Ink ink)
    {
        using var path = Parse(figure);
        using var paint = ink.ToPaint();
        canvas.DrawPath(path, paint);
    }

    public void Stroke(string figure, float width, Ink ink)
    {
        using var path = Parse(figure);
        using var paint = ink.ToPaint();
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A pool of light that fades out towards its radius.</summary>
    public void Glow(float x, float y, float radius, Color color) =>
        Fill(
            Outlines.Circle(radius, x, y),
            Ink.Radial(
                new(x, y),
                radius,
                color,
                color.Faded(0.42f),
                color.Faded(0.15f),
                color.Faded(0.04f),
                color.Faded(0)
            )
        );

    /// <summary>Draws another sprite about a point.</summary>
    public void Stamp(Sprite sprite, float x = 0, float y = 0, float scale = 1)
    {
        var size = sprite.Size * scale;
        sprite.Paint(canvas, SKRect.Create(x - size.X / 2, y - size.Y / 2, size.X, size.Y));
    }

    /// <summary>Moves, turns clockwise and scales what is drawn until the result is disposed.</summary>
    public IDisposable At(float x, float y, float turn = 0, float scale = 1)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
        return restore;
    }

    /// <summary>Keeps what is drawn inside a figure until the result is disposed.</summary>
    public IDisposable Inside(string figure)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        using var path = Parse(figure);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    /// <summary>Draws something and its mirror image across the middle.</summary>
    public void LeftAndRight(Action draw) => Twice(draw, -1, 1);

    public void AboveAndBelow(Action draw) => Twice(draw, 1, -1);

    /// <summary>Draws something several times, turned evenly about the origin.</summary>
    public void Around(int count, Action draw)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(0, 0, turn: 360f * i / count))
                draw();
        }
    }

    private void Twice(Action draw, float flipX, float flipY)
    {
        draw();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(flipX, flipY);
        draw();
    }

    private static SKPath Parse(string figure)
    {
        var path = SKPath.ParseSvgPathData(figure) ?? throw new FormatException($"Not an SVG path: {figure}");
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }
}
