namespace Gloamvault;

/// <summary>Shade along the top and bottom of a room's picture, on which the interface stands out.</summary>
internal static class Vignette
{
    private const float Depth = 220;
    private const float Darkness = 0.35f;

    public static Node Build(Node canvas)
    {
        var vignette = canvas.Fill("Vignette");
        Edge(vignette, Anchor.Top, inwards: -1);
        Edge(vignette, Anchor.Bottom, inwards: 1);
        vignette.SetActive(false);
        return vignette;
    }

    // Two strips, because a picture over the whole screen is dear to draw without a graphics card.
    private static void Edge(Node vignette, Anchor side, float inwards)
    {
        var shade = Theme.Night.Faded(Darkness);
        var ink = Ink.Vertical(inwards * Depth / 2, -inwards * Depth / 2, shade, shade.Faded(0.3f), shade.Faded(0));
        var sprite = Pen.Sprite(Depth, Depth, pen => pen.Fill(Outlines.Rounded(Depth * 2, Depth * 2, 1), ink));
        vignette
            .Element($"{side}", new(0, inwards * Depth / 2), new(vignette.Size().X, Depth), side, Vector2.UnitX)
            .AddImage(sprite);
    }
}
