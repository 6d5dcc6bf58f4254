/*
 * Paints the coast scene back to front, so the order of calls in Paint is the order of depth: sky,
 * sun and clouds, then the sea, then temple, ship and lighthouse. Y grows downwards. The helpers
 * for the three landmarks move the pen to their place until they return, so their outlines are
 * written around a local origin.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The Drowned Coast: a lighthouse, a ship and a sunken temple at sunset.</summary>
internal static class CoastPainting
{
    private const float Horizon = 34;
    private const float SunX = -52;
    private static readonly Color Rock = 0x171730;
    private static readonly Color Haze = 0x6b3f68;

    public static void Paint(Pen pen)
    {
        var chance = new Chance(14);
        pen.Sky(-200, Horizon, 0x111c44, 0x2c3168, 0x71467e, 0xd4717a, 0xffb968);
        pen.Stars(chance, 60, -200, -60);
        pen.Glow(SunX, Horizon, 230, Color.Hex(0xffc070));
        // The centre is 8 above the horizon and the radius 36, so the disc reaches 28 below it,
        // where the sea then hides it.
        pen.Fill(Circle(36, SunX, Horizon - 8), Color.Hex(0xfff0c2));
        pen.Wisp(-150, -52, 260, 10, Color.Hex(0xf59a86).Faded(0.6f));
        pen.Wisp(30, -22, 220, 8, Color.Hex(0xffbb8a).Faded(0.6f));
        pen.Wisp(-120, 2, 170, 6, Haze.Faded(0.6f));
        PaintSea(pen, chance);
        PaintTemple(pen);
        PaintShip(pen);
        PaintLighthouse(pen);
        pen.Bird(-26, -84, 1, Rock);
        pen.Bird(6, -66, 0.7f, Rock);
    }

    private static void PaintSea(Pen pen, Chance chance)
    {
        pen.Fill($"M-250 {Horizon}H250V200H-250Z", Ink.Vertical(Horizon, 170, 0xa85f78, 0x2b4673, 0x12264a, Rock));
        for (var ripple = 0; ripple < 150; ripple++)
        {
            // Squaring crowds the ripples towards the horizon: a draw of 0.5 gives 32.5 of 130,
            // not 65. Length and thickness grow with depth, so the lower water looks nearer.
            var depth = MathF.Pow(chance.Between(0, 1), 2) * 130;
            // Every third ripple, 50 of the 150, glitters under the sun; the spread of these
            // widens from 24 at the horizon to 89 at the greatest depth.
            var inSunPath = ripple % 3 == 0;
            var x = inSunPath ? SunX + chance.Spread(24 + depth / 2) : chance.Spread(250);
            var color = inSunPath ? Scenery.Lamplight.Faded(0.85f) : Color.Hex(0x7fb4d0).Faded(0.22f);
            pen.Stroke($"M{x - 6} {Horizon + 2 + depth}h{chance.Between(6, 16 + depth / 3)}", 1 + depth / 90, color);
        }
    }

    private static void PaintTemple(Pen pen)
    {
        using var place = pen.At(28, Horizon + 3, turn: 4, scale: 0.8f);
        pen.Fill("M-34 -40L0 -56L14 -49L10 -44L20 -40V-34H-34Z", Haze);
        pen.Fill("M-30 -35h7V4h-7ZM-16 -35h7V3h-7ZM-2 -35h7V2h-7ZM12 -35h7V1h-7ZM27 -18l7 -5V0h-7Z", Haze);
    }

    private static void PaintShip(Pen pen)
    {
        using var place = pen.At(-160, 58, turn: -3);
        var sail = Ink.Linear(new(-40, 0), new(44, 0), 0x3a2a52, 0xb8666a);
        pen.Stroke("M-22 -10V-88M16 -10V-102M40 -14L72 -28L16 -96L-22 -84L-48 -22", 1.2f, Rock);
        pen.Fill("M0 -90H33Q40 -76 35 -64H-2Q5 -76 0 -90ZM-4 -60H38Q48 -38 39 -22H-5Q5 -40 -4 -60Z", sail);
        pen.Fill("M-36 -76H-9Q-3 -66 -8 -56H-37Q-32 -66 -36 -76ZM-39 -52H-8Q-1 -38 -8 -26H-39Q-33 -38 -39 -52Z", sail);
        // The hull goes over the masts, whose feet at -10 lie inside it.
        pen.Fill("M-54 -24H-32V-14Q0 -8 32 -13L50 -19Q44 2 30 6H-42Q-50 -6 -54 -24ZM16 -103l18 3l-18 5Z", Rock);
        pen.LitWindow(-44, -15, 4, 6, Scenery.Lamplight);
        pen.Wisp(-4, 12, 110, 7, Rock.Faded(0.6f));
    }

    private static void PaintLighthouse(Pen pen)
    {
        const string Tower = "M-25 0L-15 -128H15L25 0Z";
        using var place = pen.At(142, 22);
        // The beam comes before the tower and lamp, which cover its root. Its light is gone at
        // -340, short of the outline's end at -400, so no hard edge shows.
        pen.Fill(
            "M0 -145L-400 -215V-115Z",
            Ink.Linear(
                default,
                new(-340, 0),
                Scenery.Lamplight.Faded(0.7f),
                Scenery.Lamplight.Faded(0.14f),
                Scenery.Lamplight.Faded(0)
            )
        );
        pen.Fill(Tower, Color.Hex(0xf6d9bd));
        using (pen.Inside(Tower))
        {
            // The bands are 60 wide and the tower at most 50, so the clip trims them to its
            // slanting sides.
            pen.Fill("M-30 -104h60v22h-60ZM-30 -56h60v24h-60Z", Color.Hex(0xc9403f));
            pen.Fill(Tower, Ink.Linear(new(-20, 0), new(16, 0), Rock.Faded(0), Rock.Faded(0.5f), Rock.Faded(0.8f)));
        }

        pen.Fill("M-11 -156h22v24h-22Z", Color.Hex(0xfff0c2));
        pen.Fill("M-22 -133h44l-6 8h-32ZM-17 -155Q-4 -160 0 -178Q4 -160 17 -155Z", Rock);
        pen.Stroke("M-21 -133v-9h42v9M-11 -156v24M11 -156v24", 1.4f, Rock);
        pen.Glow(0, -145, 70, Scenery.Lamplight.Faded(0.9f));
        pen.Fill("M22 4V-22L44 -42L58 -29V-44h7V-22L70 -18V4Z", Rock);
        pen.LitWindow(45, -14, 8, 12, Scenery.Lamplight);
        pen.LitWindow(-2, -68, 6, 11, Scenery.Lamplight);
        // The rock comes after the tower to bury its straight foot.
        pen.Fill("M-118 104L-98 72L-80 66L-68 34L-52 26L-40 0L-8 -4L70 0L110 -12V190H-170L-150 120Z", Rock);
        pen.Fill(
            "M-40 0L-52 26L-68 34L-80 66L-60 44L-42 36L-28 8L-8 -4ZM-98 72L-118 104L-94 86L-80 66Z",
            Haze.Faded(0.8f)
        );
    }
}
