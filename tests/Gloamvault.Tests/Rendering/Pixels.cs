using SkiaSharp;

namespace Gloamvault.Tests;

/// <summary>A frame that has been drawn, to be compared with another or read at a point.</summary>
internal sealed class Pixels
{
    private readonly SKColor[] colours;
    private readonly int width;

    /// <param name="frame">It is disposed of here.</param>
    public Pixels(SKBitmap frame)
    {
        using (frame)
            (colours, width) = (frame.Pixels, frame.Width);
    }

    public int Count => colours.Length;

    /// <summary>The colour that shows where a point of the world lies.</summary>
    public SKColor At(Vector3 point)
    {
        var place = Camera.Main!.WorldToViewport(point);
        return colours[(int)((1 - place.Y) * Count / width) * width + (int)(place.X * width)];
    }

    /// <summary>How many pixels are darker than middle grey.</summary>
    public int Inked => colours.Count(colour => Brightness(colour) < 128);

    /// <summary>Where the pixels darker than middle grey lie on average, across the frame from 0 to 1.</summary>
    public float InkAcross =>
        (float)Enumerable.Range(0, Count).Where(i => Brightness(colours[i]) < 128).Average(i => i % width) / width;

    /// <summary>The brightness of each pixel of a row, counted in 0..1 from the top.</summary>
    public List<int> Row(float fromTop)
    {
        int row = Math.Min((int)(fromTop * Count / width), Count / width - 1);
        return [.. colours.AsSpan(row * width, width).ToArray().Select(Brightness)];
    }

    /// <summary>How many pixels differ in some channel by more than the tolerance.</summary>
    public int Unlike(Pixels other, int tolerance = 2) =>
        colours.Zip(other.colours, Distance).Count(distance => distance > tolerance);

    /// <summary>Each pixel that differs from the other frame's, as it was there and as it is here.</summary>
    public IEnumerable<(SKColor Was, SKColor Is)> Changes(Pixels before, int tolerance = 2) =>
        before.colours.Zip(colours).Where(pair => Distance(pair.First, pair.Second) > tolerance);

    private static int Brightness(SKColor colour) => (colour.Red + colour.Green + colour.Blue) / 3;

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
