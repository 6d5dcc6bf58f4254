/*
 * Paints a night street from back to front: sky, a far and a near skyline, the walls at the sides,
 * the wet road, then signs, reflections, a car and rain over it all. One Chance is handed through
 * the skylines, the reflections and the rain, so adding, dropping or reordering a draw changes
 * everything random that comes after it. Street is the height that buildings stand on and the road
 * starts from.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>Neon Midnight: signs burning over a wet street.</summary>
internal static class NeonPainting
{
    private const float Street = 78;
    private static readonly Color Pink = 0xff4fb0;
    private static readonly Color Cyan = 0x40e6ff;
    private static readonly Color Wall = 0x0d0b22;

    public static void Paint(Pen pen)
    {
        var chance = new Chance(5);
        pen.Sky(-200, Street, 0x0a0a26, 0x21145a, 0x6a2384, 0xe0509a);
        PaintSkyline(pen, chance, tallest: 210, Color.Hex(0x43207a));
        pen.Glow(0, Street, 200, Pink.Faded(0.6f));
        PaintSkyline(pen, chance, tallest: 130, Color.Hex(0x1e144a));
        // The opening between these walls is -112 to 116. The skylines start at -130 and run on to
        // at least 127, so their ragged ends stay hidden behind the walls.
        pen.Fill($"M-250 -150H-196V-170H-150V-128H-112V{Street}H-250ZM250 -176H180V-110H116V{Street}H250Z", Wall);
        pen.Fill($"M-250 {Street}H250V200H-250Z", Ink.Vertical(Street, 150, 0x3a1858, Wall));
        PaintSigns(pen);
        PaintReflection(pen, chance, -176, Pink);
        PaintReflection(pen, chance, 178, Cyan);
        PaintCar(pen);
        for (var drop = 0; drop < 130; drop++)
            pen.Stroke(
                $"M{chance.Spread(255)} {chance.Between(-210, 110)}l-4 18",
                0.8f,
                Theme.Ivory.Faded(chance.Between(0.05f, 0.25f))
            );
    }

    private static void PaintSkyline(Pen pen, Chance chance, float tallest, Color color)
    {
        // The body sets width before the step reads it, so nothing may skip that assignment.
        for (float x = -130, width; x < 130; x += width + 3)
        {
            (width, var height) = (chance.Between(26, 44), tallest * chance.Between(0.5f, 1));
            // Half the roof, a thin mast 14 high, then the other half. A width of 40 gives 19 +
            // 1.5 + 20 = 40.5, which leaves 2.5 of the 3 between neighbours.
            pen.Fill($"M{x} {Street}v{-height}h{width / 2 - 1}v-14h1.5v14h{width / 2}v{height}Z", color);
            for (var pane = 0; pane < height / 6; pane++)
            {
                // Cutting off the fraction puts windows on a grid of 7 by 9. Nothing stops two
                // from landing on the same cell, so a building may show fewer than it draws.
                var (column, floor) = ((int)chance.Between(1, width / 7), (int)chance.Between(1, height / 9));
                // Lamplight is listed twice to make it likelier than cyan.
                var light = chance.Pick(Scenery.Lamplight, Scenery.Lamplight, Cyan).Faded(chance.Between(0.2f, 0.8f));
                pen.Fill(Rectangle(3, 4, x + 7 * column - 2, Street - 9 * floor), light);
            }
        }
    }

    private static void PaintSigns(Pen pen)
    {
        using (pen.At(-176, -52))
        {
            Tube(pen, "M-30 -40H30L0 -4V30M-16 32H16M-30 -40L0 -4M4 -22L26 -56", Pink);
            Tube(pen, Circle(5, 10, -30), Color.Hex(0xb6ff5a));
        }

        using (pen.At(180, -42))
        {
            Tube(
                pen,
                "M-42 0Q-10 -34 22 0L42 -17V17L22 0Q-10 34 -42 0ZM-16 -12Q-9 0 -16 12" + Circle(1, -27, -2),
                Cyan
            );
            // Each t mirrors the curve before it, so one hump becomes a wave from -40 to 40.
            Tube(pen, "M-40 40q10 -10 20 0t20 0t20 0t20 0", Pink);
        }

        Tube(pen, "M-232 18H-128M-232 76V32H-196V76M-180 32H-128V58H-180Z", Color.Hex(0xffb347));
        Tube(pen, "M136 76V36H166V76M184 36H236V58H184Z", Color.Hex(0xa070ff));
    }

    private static void Tube(Pen pen, string figure, Color gas)
    {
        // Wide blurred glow, coloured tube, white core: the narrower strokes must come later or
        // the glow would cover them.
        pen.Stroke(figure, 14, Ink.Blurred(gas.Faded(0.6f), 12));
        pen.Stroke(figure, 4, gas);
        pen.Stroke(figure, 1.4f, Color.White);
    }

    private static void PaintReflection(Pen pen, Chance chance, float x, Color color)
    {
        // Gives 20 streaks from 82 down to 148.5, fading from 68 / 130, about 0.52, to almost
        // nothing. Past 150 the opacity would turn negative.
        for (var y = Street + 4; y < 150; y += 3.5f)
            pen.Stroke(
                $"M{x + chance.Between(-50, -5)} {y}h{chance.Between(20, 70)}",
                1.6f,
                color.Faded((150 - y) / 130)
            );
    }

    private static void PaintCar(Pen pen)
    {
        using var place = pen.At(4, Street + 6);
        pen.Glow(-8, -38, 50, Theme.Ruby);
        pen.Glow(6, -38, 50, Theme.Sapphire);
        // The windows are traced the opposite way round from the body, which leaves them open to
        // the glow of the lights behind.
        pen.Fill(
            "M-60 -6V-17L-36 -21L-24 -35H18L34 -21L58 -18L61 -6ZM-21 -31L-29 -21H-4V-31ZM0 -31V-21H27L16 -31Z",
            Wall
        );
        pen.Fill(Circle(8, -36, -6) + Circle(8, 38, -6), Wall);
        pen.Fill(Rectangle(16, 4, -2, -37), Color.White);
    }
}
