using static Gloamvault.Art.Outlines;

namespace Gloamvault.Art;

/// <summary>Smoked glass, brass rules and parchment. All of these sprites stretch to any size.</summary>
public static class Panels
{
    private const float Side = 260;
    private const float Rim = 110;
    private const float Scoop = 24;
    private const float SmallSide = 80;
    private const float SmallRim = 26;
    private const float SmallScoop = 13;

    /// <summary>The pane of a window, in white: tint it.</summary>
    public static readonly Sprite Glass = Stretching(pen => pen.Fill(Plaque(Side, Side, Scoop), Color.White));

    /// <summary>The sheen, rules and corner ornaments that lie over <see cref="Glass"/>.</summary>
    public static readonly Sprite Frame = Stretching(PaintFrame);

    /// <summary>The pane of a tooltip, a slot or a button, in white: tint it.</summary>
    public static readonly Sprite SmallGlass = Small(pen => pen.Fill(SmallOutline, Color.White));

    public static readonly Sprite SmallFrame = Small(pen => pen.Stroke(SmallOutline, 2.2f, Theme.Brass));

    /// <summary>A lit edge for whatever is hovered or chosen.</summary>
    public static readonly Sprite Highlight = Small(PaintHighlight, bleed: 40);

    public static readonly Sprite BrassPlate = Small(PaintBrassPlate);

    /// <summary>A brass line that fades at its ends, with a lozenge in the middle.</summary>
    public static readonly Sprite Rule = Pen.Sprite(560, 28, PaintRule);

    private static string SmallOutline => SmallOutlineOf(new(SmallSide));

    /// <summary>The figure that <see cref="SmallFrame"/> traces when it is stretched to a size.</summary>
    public static string SmallOutlineOf(Vector2 size) => Plaque(size.X - 3, size.Y - 3, SmallScoop);

    /// <summary>A window's pane with its ornamented frame. The result is the pane.</summary>
    public static Image Panel(this Node parent, string name, Vector2 at, Vector2 size, Anchor anchor = Anchor.Middle) =>
        Framed(parent.Image(name, Glass, at, size, anchor, Theme.Smoke), Frame);

    /// <summary>A small pane with a single rule round it. The result is the pane.</summary>
    public static Image Plate(this Node parent, string name, Vector2 at, Vector2 size, Anchor anchor = Anchor.Middle) =>
        Framed(parent.Image(name, SmallGlass, at, size, anchor, Theme.Smoke), SmallFrame);

    /// <summary>A <see cref="Plate"/> held between two brass rules, top and bottom, for a message over everything.</summary>
    public static Image RuledPlate(
        this Node parent,
        string name,
        Vector2 at,
        Vector2 size,
        Anchor anchor = Anchor.Middle
    )
    {
        var pane = parent.Plate(name, at, size, anchor);
        foreach (var edge in (Anchor[])[Anchor.Top, Anchor.Bottom])
            pane.Node.Image("Bracket", Rule, -edge.Direction() * 1.5f, anchor: edge);
        return pane;
    }

    private static Image Framed(Image pane, Sprite frame)
    {
        pane.Node.Fill("Frame").AddImage(frame);
        return pane;
    }

    private static Sprite Stretching(Action<Pen> draw) => Pen.Sprite(Side, Side, draw, bleed: 4, border: Rim);

    private static Sprite Small(Action<Pen> draw, float bleed = 2) =>
        Pen.Sprite(SmallSide, SmallSide, draw, bleed, SmallRim);

    private static void PaintFrame(Pen pen)
    {
        // The gradient spans only the middle slice, so that it runs evenly down a panel of any height.
        const float Middle = Side / 2 - Rim;
        pen.Fill(
            Plaque(Side, Side, Scoop),
            Ink.Vertical(-Middle, Middle, Theme.Dusk.Faded(0.62f), Theme.Plum.Faded(0.2f))
        );
        pen.Stroke(
            Plaque(Side, Side, Scoop),
            3,
            Ink.Vertical(-Middle, Middle, Theme.Brass, Color.Lerp(Theme.Brass, Theme.BrassDark, 0.5f))
        );
        pen.LeftAndRight(() => pen.AboveAndBelow(() => PaintCorner(pen)));
    }

    private static void PaintCorner(Pen pen)
    {
        using var corner = pen.At(-Side / 2, -Side / 2);
        pen.Stroke("M130 13H36A38 38 0 0 1 13 36V130", 1.4f, Theme.Brass.Faded(0.55f));
        pen.Fill(Icons.Sparkle(4, 4, 9), Theme.BrassLight);

        // One curl along the top edge, and its twin down the side.
        pen.Stroke(
            "M37 37C44 24 58 21 66 25C74 30 70 41 62 40C57 39 57 33 61 32M72 25Q86 27 100 22",
            1.9f,
            Theme.Brass
        );
        pen.Stroke(
            "M37 37C24 44 21 58 25 66C30 74 41 70 40 62C39 57 33 57 32 61M25 72Q27 86 22 100",
            1.9f,
            Theme.Brass
        );
        pen.Fill("M37 37Q52 41 56 56Q41 52 37 37Z", Theme.Brass);
    }

    private static void PaintHighlight(Pen pen)
    {
        pen.Stroke(SmallOutline, 12, Ink.Blurred(Theme.Ember.Faded(0.7f), 11));
        pen.Stroke(SmallOutline, 4, Theme.BrassLight);
    }

    private static void PaintBrassPlate(Pen pen)
    {
        pen.Fill(SmallOutline, Ink.Vertical(-SmallRim, SmallSide / 2, Theme.BrassLight, Theme.Brass, 0xb0843e));
        pen.Stroke(SmallOutline, 2.2f, Theme.BrassLight);
        pen.Stroke(Plaque(SmallSide - 17, SmallSide - 17, SmallScoop - 1), 1.4f, Theme.BrassDark.Faded(0.8f));
    }

    private static void PaintRule(Pen pen)
    {
        pen.Fill("M0 -10L10 0L0 10L-10 0ZM0 -5L5 0L0 5L-5 0Z", Theme.BrassLight);
        pen.LeftAndRight(() =>
        {
            pen.Fill(Circle(2.8f, 22, 0), Theme.Brass);
            pen.Stroke(
                "M34 0H278",
                2,
                Ink.Linear(new(34, 0), new(278, 0), Theme.Brass, Theme.Brass.Faded(0.7f), Theme.Brass.Faded(0))
            );
        });
    }
}
