/*
 * Draws the menus' backdrops and fittings once, as static sprites that the menus share. Each field
 * gives Pen.Sprite a size and a painter, and variants that differ in colour or direction pass that
 * difference to one common painter. Shapes are centred on the origin, so half the sprite's size is
 * the limit of what fits; where blur or line width goes past it, a bleed makes room. A change to a
 * radius or line width therefore has to be checked against the size and bleed in the field above.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The backdrops, shades and small fittings of the menus.</summary>
internal static class MenuArt
{
    private const float DialRadius = 640;

    /// <summary>Opaque at the top and clear at the foot; tint and stretch it.</summary>
    public static readonly Sprite ShadeDown = Shade(from: -50, to: 50);
    /// <summary>
    /// Swapping the ends turns the gradient over, so this one is opaque at the foot.
    /// </summary>
    public static readonly Sprite ShadeUp = Shade(from: 50, to: -50);

    /// <summary>The evening behind the selections; it stretches to any width.</summary>
    public static readonly Sprite Dusk = Pen.Sprite(100, 100, PaintDusk);

    /// <summary>The vault's dial, engraved large and faint behind the cards.</summary>
    public static readonly Sprite Dial = Pen.Sprite(2 * DialRadius, 2 * DialRadius, PaintDial, bleed: 30);

    /// <summary>The light round the play button.</summary>
    public static readonly Sprite Halo = Pen.Sprite(200, 200, PaintHalo, bleed: 60);

    /// <summary>The brass lines to either side of the bottom bar's play button.</summary>
    public static readonly Sprite BarRule = Pen.Sprite(760, 20, PaintBarRule);

    /// <summary>The light that lies on a card under the pointer.</summary>
    public static readonly Sprite CardSheen = Pen.Sprite(80, 80, PaintSheen, bleed: 2, border: 26);

    /// <summary>
    /// Track and light share size and outline, so one can lie over or replace the other without a
    /// shift.
    /// </summary>
    public static readonly Sprite SwitchTrack = Pen.Sprite(112, 56, pen => PaintTrack(pen, Theme.Night), bleed: 2);
    public static readonly Sprite SwitchLight = Pen.Sprite(112, 56, pen => PaintTrack(pen, 0xb4702e), bleed: 2);
    public static readonly Sprite SwitchKnob = Pen.Sprite(42, 42, PaintKnob, bleed: 8);

    public static readonly Sprite ModeOff = Pen.Sprite(124, 124, pen => PaintModeDisc(pen, Theme.Smoke));
    public static readonly Sprite ModeOn = Pen.Sprite(124, 124, pen => PaintModeDisc(pen, Theme.Brass));
    public static readonly Sprite CubeOff = Pen.Sprite(52, 52, pen => PaintCube(pen, Theme.Ivory));
    public static readonly Sprite CubeOn = Pen.Sprite(52, 52, pen => PaintCube(pen, Theme.Night));

    /// <summary>
    /// White, so that a tint alone sets the colour. The shares fall slowly, then fast, then slowly
    /// again, which avoids the visible edge of an even ramp. The rectangle is 4 larger than the
    /// sprite to keep its own edges out of sight.
    /// </summary>
    private static Sprite Shade(float from, float to) =>
        Pen.Sprite(
            100,
            100,
            pen =>
                pen.Fill(
                    Rectangle(104, 104),
                    Ink.Vertical(
                        from,
                        to,
                        [.. new[] { 1, 0.92f, 0.7f, 0.36f, 0.1f, 0 }.Select(share => Color.White.Faded(share))]
                    )
                )
        );

    private static void PaintDusk(Pen pen) =>
        pen.Fill(
            Rectangle(104, 104),
            Ink.Vertical(
                -50,
                50,
                Theme.Night.Faded(0.8f),
                Color.Hex(0x151934).Faded(0.8f),
                Color.Hex(0x1e1c3c).Faded(0.8f),
                Color.Hex(0x35233f).Faded(0.85f)
            )
        );

    private static void PaintDial(Pen pen)
    {
        pen.Stroke(Circle(DialRadius) + Circle(DialRadius - 62) + Circle(DialRadius - 150), 2.5f, Theme.Brass);
        pen.Stroke(Circle(DialRadius - 12) + Circle(DialRadius - 162) + Circle(DialRadius - 330), 1.2f, Theme.Brass);
        // 108 ticks make 6 to each of the 18 sectors below, one every 3.3 degrees, standing on the
        // ring at 578 and reaching out to 592.
        pen.Around(108, () => pen.Stroke($"M0 {DialRadius - 62}v14", 1.2f, Theme.Brass));
        pen.Around(
            18,
            () =>
            {
                // Runs from the ring at 578 in to the one at 490, so 88 is the difference between
                // the insets 150 and 62 and must follow them.
                pen.Stroke($"M0 {DialRadius - 62}v-88", 1.2f, Theme.Brass);
                pen.Fill(Icons.Sparkle(0, DialRadius - 32, 15), Theme.Brass);
                // A sector is 20 degrees, so a turn of 10 puts the arch midway between two spokes.
                // The turn must come before the shift, which then moves along the turned axis. The
                // arch stands with its foot at 640 - 136 = 504 and its top at 564, inside the
                // band.
                using (pen.At(0, 0, turn: 10))
                using (pen.At(0, 136 - DialRadius, turn: 180))
                    pen.Stroke(Arch(38, 60), 1.6f, Theme.Brass);
            }
        );
    }

    private static void PaintHalo(Pen pen)
    {
        // The stroke alone covers 81 to 111, already beyond the sprite's half size of 100, and the
        // blur spreads it further into the bleed.
        pen.Stroke(Circle(96), 30, Ink.Blurred(Theme.Ember.Faded(0.75f), 18));
        pen.Stroke(Circle(112), 2, Theme.BrassLight.Faded(0.8f));
    }

    private static void PaintSheen(Pen pen)
    {
        pen.Fill(Panels.SmallOutlineOf(new(80)), Theme.BrassLight.Faded(0.12f));
        pen.Stroke(Panels.SmallOutlineOf(new(80)), 5, Theme.BrassLight);
    }

    private static void PaintBarRule(Pen pen) =>
        pen.LeftAndRight(() =>
        {
            // Drawn for the right side and mirrored. The line fades out by 370, short of the
            // sprite's edge at 380, and the diamonds leave the middle 224 free.
            pen.Stroke("M150 0H370", 2, Ink.Linear(new(150, 0), new(370, 0), Theme.Brass, Theme.Brass.Faded(0)));
            pen.Fill("M112 0L124 -8L136 0L124 8Z", Theme.Brass);
        });

    private static void PaintTrack(Pen pen, Color color)
    {
        // A corner radius of half the height makes the ends full half circles.
        pen.Fill(Rounded(112, 56, 28), color);
        pen.Stroke(Rounded(112, 56, 28), 2, Theme.Brass);
    }

    private static void PaintKnob(Pen pen)
    {
        // The shadow comes first and sits 2 lower, so the knob covers all but its soft lower rim.
        pen.Fill(Circle(21, 0, 2), Ink.Blurred(Color.Black.Faded(0.6f), 3));
        pen.Fill(Circle(21), Theme.Polished(-14, 36));
    }

    private static void PaintModeDisc(Pen pen, Color color)
    {
        pen.Fill(Circle(60), color);
        pen.Stroke(Circle(60), 3, Theme.Polished(-60, 60));
    }

    private static void PaintCube(Pen pen, Color color) =>
        pen.Stroke(Polygon(6, 24) + "M-21 -12L0 0L21 -12M0 0V24", 3.2f, color);
}
