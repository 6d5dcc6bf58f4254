/*
 * Describes a paint as plain values and turns it into a Skia paint only when ToPaint is called.
 * The factories fill in just the fields that they need, and ToPaint tells the kinds apart by the
 * number of stops, the radius and the blur.
 */
using SkiaSharp;

namespace Gloamvault.Art;

/// <summary>What a <see cref="Pen"/> draws with: a colour or an even gradient, sharp or blurred.</summary>
public readonly record struct Ink
{
    /// <summary>
    /// Records compare arrays by reference, so two inks with equal colours in separate arrays are
    /// not equal.
    /// </summary>
    private Color[] Stops { get; init; }
    private Vector2 From { get; init; }
    private Vector2 To { get; init; }
    private float Radius { get; init; }
    private float Blur { get; init; }

    public static implicit operator Ink(Color color) => new() { Stops = [color] };

    public static Ink Linear(Vector2 from, Vector2 to, params Color[] stops) =>
        new()
        {
            From = from,
            To = to,
            Stops = stops,
        };

    /// <summary>
    /// Stops are spread evenly: three from 0 to 112 lie at 0, 56 and 112, and the end colours carry
    /// on beyond.
    /// </summary>
    public static Ink Vertical(float top, float bottom, params Color[] stops) =>
        Linear(new(0, top), new(0, bottom), stops);

    /// <summary>
    /// The radius must be above 0, as ToPaint takes anything else for a linear gradient.
    /// </summary>
    public static Ink Radial(Vector2 centre, float radius, params Color[] stops) =>
        new()
        {
            From = centre,
            Radius = radius,
            Stops = stops,
        };

    public static Ink Blurred(Color color, float blur) => new() { Stops = [color], Blur = blur };

    internal SKPaint ToPaint()
    {
        SKColor[] colors = [.. Stops.Select(stop => (SKColor)new SKColorF(stop.R, stop.G, stop.B, stop.A))];
        using var gradient =
            colors.Length == 1 ? null
            : Radius > 0 ? SKShader.CreateRadialGradient(From, Radius, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(From, To, colors, SKShaderTileMode.Clamp);
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        // The caller owns the paint and disposes of it. Skia's paint holds its own references to
        // the shader and the filter, so both wrappers may be disposed of here. Opaque white
        // matters with a gradient, because the paint's alpha would fade it.
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Color = gradient is null ? colors[0] : SKColors.White,
            Shader = gradient,
            MaskFilter = blur,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }
}
