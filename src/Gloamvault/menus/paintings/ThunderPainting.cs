/*
 * Paints a storm from back to front: sky and flash, lightning, clouds above and below, then the
 * airship and the train on its viaduct. The airship and the viaduct are drawn in coordinates of
 * their own, placed by pen.At until their method ends. The cloud banks and the train's smoke draw
 * from one Chance in turn, so a change to an earlier bank also alters the later ones and the
 * smoke.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>Brass and Thunder: an airship in a storm, over a train on its viaduct.</summary>
internal static class ThunderPainting
{
    private const string Envelope =
        "M-112 0C-80 -34 -30 -44 20 -44C80 -44 116 -24 116 0S80 44 20 44C-30 44 -80 34 -112 0Z";
    private static readonly Color Iron = 0x12171f;
    private static readonly Color Flash = 0xbdf0ff;
    private static readonly Color Copper = 0xd9823f;

    public static void Paint(Pen pen)
    {
        var chance = new Chance(9);
        pen.Sky(-200, 110, 0x0f1a26, 0x1f4552, 0x4f7474, 0xc9935a, 0xf0b060);
        pen.Glow(165, -110, 220, Flash.Faded(0.7f));
        PaintLightning(pen);
        // Turned upside down, the billows hang from the top of the picture: a bank at -22 lands at
        // -170 + 22 = -148. This covers the upper end of the lightning, which starts at -160.
        using (pen.At(0, -170, turn: 180))
        {
            pen.CloudBank(chance, -22, 30, Color.Hex(0x6fa3ab), Color.Hex(0x1f3c4a));
            pen.CloudBank(chance, 8, 26, Color.Hex(0x35616e), Color.Hex(0x111d29));
        }

        pen.CloudBank(chance, 44, 24, Color.Hex(0xffd596), Color.Hex(0xa0704c));
        pen.CloudBank(chance, 92, 30, Color.Hex(0xc98a55), Color.Hex(0x4a3a3a));
        PaintAirship(pen);
        PaintViaduct(pen, chance);
    }

    private static void PaintLightning(Pen pen)
    {
        // Both side branches start on corners of the main bolt, 178 -104 and 160 -62, and must
        // move with them.
        const string Bolt =
            "M172 -160L156 -116L178 -104L160 -62L176 -52L150 0L158 8L146 44M178 -104L206 -78L200 -58"
            + "L222 -26M160 -62L136 -40";
        pen.Stroke(Bolt, 9, Ink.Blurred(Flash, 7));
        pen.Stroke(Bolt, 2.4f, Color.White);
    }

    private static void PaintAirship(Pen pen)
    {
        using var place = pen.At(-50, -72, turn: -6);
        // The fins come before the envelope, which hides where they join it.
        pen.Fill("M-70 -22L-112 -46H-128L-112 0L-128 46H-112L-70 22Z", Color.Hex(0x6e3422));
        pen.Stroke("M-40 34L-30 64M-6 42L-30 64M-6 42L10 64L30 42L46 62L64 36", 1.2f, Iron);
        pen.Fill(Envelope, Ink.Vertical(-44, 44, 0xffe0ae, Copper, 0x7a3a22, 0x3a1f1c));
        using (pen.Inside(Envelope))
        {
            pen.Stroke("M-112 0Q20 -52 116 0Q20 52 -112 0H116", 1, Iron.Faded(0.4f));
            // The bands bow more towards the nose: the bend is 0.25 at -62 and 17 at 72. They run
            // from -46 to 46, past the hull's 44, and the clip trims them.
            foreach (var x in (float[])[-62, -18, 28, 72])
                pen.Stroke($"M{x} -46q{8 + x / 8} 46 0 92", 3, Theme.Polished(-44, 70));
        }

        pen.Fill("M114 -4L136 0L114 4Z", Theme.BrassLight);
        pen.Fill("M-40 60H62Q54 82 34 82H-24Q-36 78 -40 60Z", Iron);
        pen.Stroke("M-38 68H-52M-52 54V82", 2.4f, Iron);
        for (var porthole = 0; porthole < 5; porthole++)
            pen.LitWindow(-18 + 14 * porthole, 70, 5, 7, Scenery.Lamplight);
    }

    private static void PaintViaduct(Pen pen, Chance chance)
    {
        using var place = pen.At(0, 76);
        // Puffs grow, drift right and rise ever more slowly with the square root. Opacity falls
        // from 0.7 to 0.11 at the last one and would go below zero after 25, so a longer trail
        // needs a smaller step.
        for (var puff = 0; puff < 22; puff++)
        {
            var figure = Circle(4 + puff * 0.7f, 92 + puff * 7, -36 - 5 * MathF.Sqrt(puff) + chance.Spread(4));
            pen.Fill(figure, Ink.Blurred(Theme.Ivory.Faded(0.7f - puff * 0.028f), 2));
        }

        // Arches 50 wide at a pitch of 66 leave piers of 16. The eighth ends at 260, inside the
        // wall's 270, and the crowns at 40 - 25 = 15 leave that much deck above them.
        var arches = string.Concat(
            Enumerable.Range(0, 8).Select(i => $"M{-252 + 66 * i} 124V40a25 25 0 0 1 50 0V124Z")
        );
        pen.Fill("M-260 0H270V124H-260Z" + arches, Iron);
        pen.Stroke("M-250 1H250", 1.4f, Copper.Faded(0.7f));
        pen.Fill(
            "M74 0L84 -9V-20H88L86 -32H97L95 -20H104q4 -9 8 0H120V-29H141V0ZM145 -24h48V0h-48ZM197 -24h54" + "V0h-54Z",
            Iron
        );
        // The beam widens to the left from the engine's front. Its ink is already clear at -30, so
        // the wide end at -40 shows no edge.
        pen.Fill(
            "M84 -15L-40 -34V0Z",
            Ink.Linear(new(84, 0), new(-30, 0), Scenery.Lamplight, Scenery.Lamplight.Faded(0))
        );
        // The first window is the engine's cab; the rest are three to a carriage, 13 apart, and
        // must follow the carriages if those move.
        foreach (var x in (float[])[131, 156, 169, 182, 208, 221, 234])
            pen.LitWindow(x, -15, 6, 8, Scenery.Lamplight);
    }
}
