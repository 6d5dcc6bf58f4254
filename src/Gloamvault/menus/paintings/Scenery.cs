using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>What the menus' paintings share: skies, clouds, stars and lit windows.</summary>
internal static class Scenery
{
    public const float Width = 500;
    public const float ChapterHeight = 400;
    public const float EpilogueHeight = 250;

    public static readonly Color Lamplight = 0xffd27a;

    /// <summary>Covers the picture with a gradient that runs between two heights.</summary>
    public static void Sky(this Pen pen, float top, float horizon, params Color[] colors) =>
        pen.Fill(Rectangle(Width, 2 * Width), Ink.Vertical(top, horizon, colors));

    /// <summary>Scatters stars between two heights, fainter towards the lower.</summary>
    public static void Stars(this Pen pen, Chance chance, int count, float top, float bottom)
    {
        for (var star = 0; star < count; star++)
        {
            var depth = chance.Between(0, 1);
            var figure = Circle(chance.Between(0.5f, 1.4f), chance.Spread(Width / 2), float.Lerp(top, bottom, depth));
            pen.Fill(figure, Theme.Ivory.Faded(0.9f * (1 - depth)));
        }
    }

    /// <summary>A bank of billows right across the picture, lit along its top and fading into its shade below.</summary>
    public static void CloudBank(this Pen pen, Chance chance, float y, float billow, Color lit, Color shade)
    {
        var (x, crest) = (-Width / 2 - billow, $"M{-Width} {y + 4 * billow}V{y}H{-Width / 2 - billow}");
        while (x < Width / 2)
        {
            var span = billow * chance.Between(0.7f, 2.2f);
            x += span;
            crest += $"A{span * 0.62f} {span * 0.5f} 0 0 1 {x} {y + chance.Spread(billow * 0.4f)}";
        }

        pen.Fill(
            $"{crest}V{y + 4 * billow}Z",
            Ink.Vertical(y - billow, y + 4 * billow, lit, shade, shade, shade.Faded(0))
        );
    }

    /// <summary>A long soft streak of cloud or mist.</summary>
    public static void Wisp(this Pen pen, float x, float y, float length, float thickness, Color color) =>
        pen.Fill(
            $"M{x - length / 2} {y}Q{x} {y - thickness * 1.5f} {x + length / 2} {y}"
                + $"Q{x} {y + thickness / 2} {x - length / 2} {y}Z",
            Ink.Blurred(color, thickness / 5)
        );

    public static void LitWindow(this Pen pen, float x, float y, float width, float height, Color light)
    {
        pen.Glow(x, y, 2.2f * height, light.Faded(0.5f));
        using (pen.At(x, y + height / 2, turn: 180))
            pen.Fill(Arch(width, height), light);
    }

    public static void Bird(this Pen pen, float x, float y, float scale, Color color)
    {
        using (pen.At(x, y, turn: x % 20, scale))
            pen.Fill("M-11 -2Q-4 -7 0 0Q4 -7 11 -2Q4 -4 0 3Q-4 -4 -11 -2Z", color);
    }
}
