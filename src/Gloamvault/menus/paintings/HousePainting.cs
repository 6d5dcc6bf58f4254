/*
 * Paints the manor scene from back to front: sky, moon and far hill, then the manor, then the dark
 * near hill that buries its foot, with graves, a bare tree, mist and birds over it. The tree is
 * the recursive part: PaintBough draws a limb and calls itself from the limb's tip.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The Hollow House: a crooked manor under a sickly moon.</summary>
internal static class HousePainting
{
    private static readonly Color Shade = 0x0a1312;
    private static readonly Color Moonlight = 0xd7eeb0;

    public static void Paint(Pen pen)
    {
        var chance = new Chance(3);
        pen.Sky(-200, 90, 0x081416, 0x12302c, 0x2f5a42, 0x7c9c5c);
        pen.Stars(chance, 40, -200, -40);
        PaintMoon(pen);
        pen.Fill("M-250 46Q-170 14 -80 50T90 40T250 30V200H-250Z", Color.Hex(0x2a4a38));
        pen.Wisp(-130, 62, 320, 20, Moonlight.Faded(0.35f));
        pen.Wisp(190, 56, 240, 18, Moonlight.Faded(0.35f));
        PaintManor(pen);
        pen.Fill("M-250 92Q-150 70 -70 66Q40 36 140 64Q200 82 250 78V200H-250Z", Shade);
        PaintGraveyard(pen);
        // The tree has its own Chance, so a change to the stars leaves its shape alone.
        using (pen.At(-196, 92))
            PaintBough(pen, new Chance(8), length: 62, depth: 6);
        pen.Wisp(-40, 100, 420, 18, Moonlight.Faded(0.16f));
        pen.Bird(-34, -140, 1.1f, Shade);
        pen.Bird(150, -134, 0.8f, Shade);
    }

    private static void PaintMoon(Pen pen)
    {
        using var place = pen.At(66, -88);
        pen.Glow(0, 0, 240, Moonlight.Faded(0.6f));
        pen.Fill(Circle(82), Ink.Radial(new(-20, -20), 110, 0xf4fbd8, Moonlight, 0xa9c885));
        pen.Fill(
            Circle(15, 44, -26) + Circle(9, 56, 14) + Circle(11, -44, -30) + Circle(6, 20, -58),
            Ink.Blurred(Shade.Faded(0.1f), 2)
        );
        pen.Wisp(100, 40, 190, 9, Color.Hex(0x1d3d32).Faded(0.75f));
    }

    private static void PaintManor(Pen pen)
    {
        using var place = pen.At(36, 58);
        pen.Fill(
            "M-92 14L-96 -52H-106L-76 -96L-62 -76L-64 -104H-52L-51 -78H-24L-27 -132H-38Q-10 -160 -8 -216"
                + "Q2 -162 32 -135L21 -134"
                + "L23 -88H50L51 -108H61L62 -88H70L88 -58H78V-44L112 -30H104L101 14Z",
            Ink.Vertical(-200, 0, 0x142622, Shade)
        );
        pen.Stroke("M-8 -214V-230M-15 -224H-1M-96 -52H-30M28 -58H78", 1.4f, Color.Hex(0x1f3a30));
        pen.LitWindow(-3, -114, 13, 22, Color.Hex(0xd6f57a));
        foreach (var (x, y) in ((float, float)[])[(-75, -30), (-48, -30), (-2, -70), (40, -36), (62, -36)])
        {
            pen.LitWindow(x, y, 11, 19, Scenery.Lamplight);
            // The crossed bars are 20 and 12 long, one more than the pane's 19 and 11, so they
            // reach right across it.
            pen.Stroke($"M{x} {y - 10}v20M{x - 6} {y}h12", 1.3f, Shade);
        }

        pen.LitWindow(-2, -20, 17, 30, Color.Hex(0xf0a850));
    }

    private static void PaintGraveyard(Pen pen)
    {
        pen.Fill(
            "M-128 80L-132 52Q-124 38 -112 50L-108 78ZM196 80L199 52H190V46H200L201 36H207L206 47H215V53"
                + "H205L203 80Z",
            Shade
        );
        // The railings lean and sink: x % 3 shifts a top by 0 to 2, and the whole-number division
        // lowers it by up to 8. The bar at 148 runs up to 149 58, the last, at 247, to 248 66.
        for (var x = 148; x < 250; x += 11)
            pen.Stroke($"M{x} 84L{x + x % 3} {58 + (x - 148) / 12}", 1.6f, Shade);
        pen.Stroke("M146 65L250 72", 1.4f, Shade);
    }

    private static void PaintBough(Pen pen, Chance chance, float length, int depth)
    {
        // Thickness grows with the square of depth: 0.7 + 36 * 0.4 = 15.1 for the trunk at depth
        // 6, and 0.7 for the twigs at depth 0, where the recursion stops.
        pen.Stroke($"M0 0Q{chance.Spread(length / 3)} {-length / 2} 0 {-length}", 0.7f + depth * depth * 0.4f, Shade);
        if (depth == 0)
            return;
        foreach (var side in (int[])[-1, 1])
        {
            // Moves to the tip of this limb, so the next one starts at its own 0 0; leaving the
            // block brings the pen back for the other side. From depth 6 this makes 127 limbs.
            using (pen.At(0, -length, turn: side * chance.Between(12, 42)))
                PaintBough(pen, chance, length * chance.Between(0.6f, 0.84f), depth - 1);
        }
    }
}
