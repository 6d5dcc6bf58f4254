/*
 * Paints the coloured sprites once, into static fields, from path strings whose origin is the
 * middle of the sprite and whose y grows downwards. Each painter works from back to front, so the
 * order of its calls decides what covers what. Outlines used by several calls are constants, which
 * keeps fill, clip, shading and stroke on the same edge.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault.Art;

/// <summary>The interface's coloured pictures.</summary>
public static class Emblems
{
    private const int Rooms = 18;
    private const int Voussoirs = 9;
    /// <summary>
    /// The arch springs at y = -32 with radius 78 about (0, -32), so its crown is at -110 and its
    /// foot at 112. The sky gradient, the outer arch and the joints in PaintMasonry repeat these
    /// numbers and must move with them.
    /// </summary>
    private const string Doorway = "M-78 112V-32A78 78 0 0 1 78 -32V112Z";
    /// <summary>
    /// Shared by the gems and their empty setting, both on sprites of 100, so a found gem fits its
    /// setting exactly.
    /// </summary>
    private const string GemOutline = "M-25 -36H25L46 -11L0 44L-46 -11Z";

    /// <summary>
    /// The fingertip is the top of a circle of radius 9 about (0, 9), which puts it on the origin.
    /// The hand hangs below that, so the upper half of the sprite stays empty.
    /// </summary>
    private const string HandOutline =
        "M-9 9A9 9 0 0 1 9 9V42C11 34 25 34 26 45C29 38 42 39 43 50C47 44 59 46 59 56V80"
        + "C59 94 53 100 52 112H4"
        + "C0 100 -18 86 -32 66C-38 56 -26 48 -19 56L-9 68Z";

    /// <summary>The vault's door in a ring with a stud for each room. A number may be set in its middle.</summary>
    public static readonly Sprite Portal = Pen.Sprite(440, 440, PaintPortal, bleed: 90);

    public static readonly Sprite BlueGem = Gem(Theme.Sapphire);
    public static readonly Sprite RedGem = Gem(Theme.Ruby);

    /// <summary>The empty setting of a gem that has not been found.</summary>
    public static readonly Sprite GemSetting = Pen.Sprite(100, 100, PaintSetting);

    /// <summary>A pointing hand with its fingertip in the middle of the sprite.</summary>
    public static readonly Sprite Hand = Pen.Sprite(150, 270, PaintHand, bleed: 10);

    /// <summary>A brass arrow that points down at the middle of the sprite.</summary>
    public static readonly Sprite Arrow = Pen.Sprite(110, 250, PaintArrow, bleed: 24);

    /// <summary>A white pool of light, to be tinted.</summary>
    public static readonly Sprite Glow = Pen.Sprite(256, 256, pen => pen.Glow(0, 0, 128, Color.White));

    private static void PaintPortal(Pen pen)
    {
        // 310 is half the sprite plus its bleed, 220 + 90, so the glow fades out just at the edge.
        pen.Glow(0, 0, 310, Theme.Plum.Faded(0.9f));
        PaintRing(pen);
        pen.Fill(Doorway, Ink.Vertical(-110, 112, Theme.Night, Theme.Dusk, 0x3a2a52, Theme.Plum, 0xc9744a));
        // Clips to the opening until the block ends. The ember glow is centred below the sill at
        // 112, so only its upper part shows; the masonry comes afterwards and covers the clipped
        // edge.
        using (pen.Inside(Doorway))
        {
            pen.Glow(0, 120, 90, Theme.Ember);
            pen.Fill(
                Icons.Sparkle(0, -80, 10) + Circle(1.6f, -42, -62) + Circle(1.3f, 38, -72) + Circle(1.2f, 60, -40),
                Theme.Ivory
            );
        }

        PaintMasonry(pen);
    }

    private static void PaintRing(Pen pen)
    {
        var brass = Theme.Polished(-200, 200);
        pen.Stroke(Circle(196), 4, brass);
        pen.Stroke(Circle(172), 1.5f, brass);
        // Studs at 184 run midway between the circles at 172 and 196, one every 20 degrees.
        pen.Around(Rooms, () => pen.Fill(Circle(3.6f, 0, -184), Theme.BrassLight));
        pen.Around(4, () => pen.Fill("M0 -220L9 -197H-9Z", Theme.Brass));
    }

    private static void PaintMasonry(Pen pen)
    {
        var brass = Theme.Polished(-150, 150);
        pen.Stroke(Doorway, 4, brass);
        pen.Stroke("M-104 112V-32A104 104 0 0 1 104 -32V112M-118 112H118M-92 127H92M-60 142H60", 2.6f, brass);
        // Joints every 36 from the springing at -32 down to 112 cut each jamb into four equal
        // stones.
        pen.LeftAndRight(() => pen.Stroke("M78 4H104M78 40H104M78 76H104", 1.8f, Theme.Brass));
        // Ten joints bound nine stones of 20 degrees, from -90 to 90. An odd number leaves a stone
        // centred on the crown between the joints at -10 and 10, and the keystone drawn last
        // covers it.
        for (var joint = 0; joint <= Voussoirs; joint++)
        {
            using (pen.At(0, -32, turn: 180f * joint / Voussoirs - 90))
                pen.Stroke("M0 -78V-104", 1.8f, Theme.Brass);
        }

        pen.Fill("M-13 -107L-20 -146H20L13 -107Z", Theme.Polished(-146, -90));
    }

    private static Sprite Gem(Color color) => Pen.Sprite(100, 100, pen => PaintGem(pen, color), bleed: 30);

    private static void PaintGem(Pen pen, Color color)
    {
        pen.Glow(0, 0, 80, color.Faded(0.6f));
        pen.Fill(GemOutline, color);
        // The facets share their corners with GemOutline and one another, so a moved corner must
        // move in each path. White on the left and top and Night on the right and below suggest
        // light from the upper left; the facet right of the top's middle keeps the plain colour.
        pen.Fill("M-25 -36L-19 -11H-46ZM0 -36L19 -11H-19Z", Color.White.Faded(0.5f));
        pen.Fill("M-25 -36H0L-19 -11Z", Color.White.Faded(0.25f));
        pen.Fill("M25 -36L46 -11H19ZM-46 -11H-19L0 44Z", Theme.Night.Faded(0.22f));
        pen.Fill("M46 -11H19L0 44Z", Theme.Night.Faded(0.5f));
        pen.Fill("M-19 -11H19L0 44Z", Ink.Vertical(-11, 44, color, Color.White.Faded(0.55f)));
        pen.Stroke(GemOutline, 2, Color.Lerp(color, Color.White, 0.6f));
        pen.Fill(Icons.Sparkle(-24, -33, 16), Color.White);
    }

    private static void PaintSetting(Pen pen)
    {
        pen.Fill(GemOutline, Theme.Smoke);
        pen.Stroke(GemOutline + "M-46 -11H46", 3.5f, Theme.Brass.Faded(0.6f));
    }

    private static void PaintHand(Pen pen)
    {
        using (pen.At(3, 6))
            pen.Fill(HandOutline, Ink.Blurred(Color.Black.Faded(0.55f), 5));
        pen.Fill(HandOutline, Ink.Vertical(0, 112, Color.White, Theme.Ivory, Theme.Parchment));
        pen.Stroke(HandOutline + "M9 42V58M26 45V60M43 50V62", 3, Theme.Sepia);
        // The cuff starts at 110, just above the wrist's end at 112, so it hides the outline's
        // lower edge.
        pen.Fill("M0 110H56V126H0Z", Theme.Polished(110, 130));
        pen.Stroke("M0 110H56V126H0Z", 3, Theme.Sepia);
    }

    private static void PaintArrow(Pen pen)
    {
        const string Figure = "M0 0L-48 -66L-17 -56L-24 -122L0 -108L24 -122L17 -56L48 -66Z";

        // A dark halo under the ember glow, so that the pale brass reads on a bright sky as well as on a night one.
        pen.Stroke(Figure, 22, Ink.Blurred(Theme.Night.Faded(0.7f), 10));
        pen.Stroke(Figure, 12, Ink.Blurred(Theme.Ember.Faded(0.8f), 8));
        pen.Fill(Figure, Ink.Vertical(-122, 0, Theme.Brass, Theme.BrassLight, Theme.Ivory));
        // Shades only the half right of the centre line, which makes the flat arrow look ridged.
        // The outline follows, to cover the seam at the rim.
        pen.Fill("M0 0V-108L24 -122L17 -56L48 -66Z", Theme.BrassDark.Faded(0.35f));
        pen.Stroke(Figure, 4.5f, Theme.Sepia);
    }
}
