using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>Pictures that only the interface over a room uses.</summary>
internal static class RoomEmblems
{
    /// <summary>The rule between two slots of the bar.</summary>
    public static readonly Sprite Divider = Pen.Sprite(12, 96, PaintDivider);

    /// <summary>Lamplight that rises in a slot from a lit sill.</summary>
    public static readonly Sprite SlotLight = Pen.Sprite(118, 132, PaintSlotLight, bleed: 20);

    /// <summary>A ring of light that shows on a bright ground as well as on a dark one.</summary>
    public static readonly Sprite Ring = Pen.Sprite(120, 120, PaintRing, bleed: 16);

    /// <summary>A bead of a dotted trail: brass on a soft dark halo, so that it reads over cloud and night alike.</summary>
    public static readonly Sprite TrailDot = Pen.Sprite(24, 24, PaintTrailDot, bleed: 6);

    /// <summary>White rays, to be tinted.</summary>
    public static readonly Sprite Rays = Pen.Sprite(440, 440, PaintRays);

    /// <summary>A dark disc in a studded brass rim, for a figure to stand in.</summary>
    public static readonly Sprite Medallion = Pen.Sprite(200, 200, PaintMedallion, bleed: 4);

    /// <summary>A band of light that lies across its way from the top left to the bottom right.</summary>
    public static readonly Sprite Streak = Pen.Sprite(300, 300, PaintStreak);

    /// <summary>The wax seal under the keeper's notes: a cat's head.</summary>
    public static readonly Sprite Seal = Pen.Sprite(110, 110, PaintSeal, bleed: 12);

    /// <summary>A hand-held device that looks at a floor.</summary>
    public static readonly Sprite Device = Pen.Sprite(150, 250, PaintDevice, bleed: 20);

    /// <summary>A patch of floor, seen at a slant.</summary>
    public static readonly Sprite Floor = Pen.Sprite(560, 170, PaintFloor, bleed: 10);

    private static void PaintDivider(Pen pen)
    {
        pen.Stroke(
            "M0 -46V46",
            1.4f,
            Ink.Vertical(-46, 46, Theme.Brass.Faded(0), Theme.Brass.Faded(0.55f), Theme.Brass.Faded(0))
        );
        pen.Fill("M0 -5L3.5 0L0 5L-3.5 0Z", Theme.Brass.Faded(0.7f));
    }

    private static void PaintSlotLight(Pen pen)
    {
        pen.Fill(
            Rectangle(114, 126),
            Ink.Vertical(-63, 63, Theme.Ember.Faded(0.03f), Theme.Ember.Faded(0.16f), Theme.Ember.Faded(0.42f))
        );
        pen.Glow(0, 0, 74, Theme.BrassLight.Faded(0.45f));
        pen.AboveAndBelow(() => pen.Stroke("M-54 64.5H54", 3.5f, Theme.BrassLight));
    }

    private static void PaintRing(Pen pen)
    {
        pen.Stroke(Circle(56), 9, Ink.Blurred(Theme.Night.Faded(0.55f), 4));
        pen.Stroke(Circle(56), 4.5f, Theme.BrassLight);
    }

    private static void PaintTrailDot(Pen pen)
    {
        pen.Fill(Circle(10), Ink.Blurred(Theme.Night.Faded(0.5f), 4));
        pen.Fill(Circle(6), Theme.BrassLight);
    }

    private static void PaintRays(Pen pen)
    {
        var fading = Ink.Radial(default, 220, Color.White, Color.White.Faded(0.4f), Color.White.Faded(0));
        pen.Around(12, () => pen.Fill("M0 0L-14 -220H14Z", fading));
        using (pen.At(0, 0, turn: 15, scale: 0.7f))
            pen.Around(12, () => pen.Fill("M0 0L-9 -220H9Z", fading));
    }

    private static void PaintMedallion(Pen pen)
    {
        pen.Fill(Circle(98), Ink.Radial(default, 98, Theme.Plum, Theme.Dusk, Theme.Night));
        pen.Stroke(Circle(98), 4, Theme.Polished(-98, 98));
        pen.Stroke(Circle(80), 1.4f, Theme.Brass);
        pen.Around(24, () => pen.Fill(Circle(2.2f, 0, 88.5f), Theme.BrassLight));
    }

    private static void PaintStreak(Pen pen)
    {
        using var slant = pen.At(0, 0, turn: -45);
        pen.Fill(Rectangle(320, 26), Ink.Blurred(Color.White.Faded(0.85f), 4));
        pen.Fill(Rectangle(320, 6, 0, -26), Ink.Blurred(Color.White.Faded(0.6f), 2));
    }

    private static void PaintSeal(Pen pen)
    {
        const string Cat =
            "M-22 -24L-9 -13Q0 -16 9 -13L22 -24Q26 -8 24 4C22 18 10 23 0 23S-22 18 -24 4Q-26 -8 -22 -24Z";
        const string Eyes = "M-17 1Q-10 -5 -5 4Q-12 8 -17 1ZM17 1Q10 -5 5 4Q12 8 17 1ZM-3 11H3L0 15Z";
        var chance = new Chance(4);
        var blob = Through(
            Enumerable
                .Range(0, 72)
                .Select(i => Polar(5 * i, 50 + 2 * MathF.Sin(i * MathF.Tau / 8) + chance.Spread(0.4f)))
        );
        Color deep = 0x5e1018;
        using (pen.At(1, 4))
            pen.Fill(blob, Ink.Blurred(Theme.Sepia.Faded(0.6f), 3));
        pen.Fill(blob, Ink.Radial(new(-16, -20), 80, 0xc9453f, 0x9a2228, deep));
        pen.Stroke(Circle(37, 1, 1), 2, Color.White.Faded(0.25f));
        pen.Stroke(Circle(37), 2.6f, deep);
        pen.Fill(Cat + Eyes, deep);
    }

    private static void PaintDevice(Pen pen)
    {
        pen.Fill(Rounded(140, 240, 22), Theme.Smoke);
        pen.Stroke(Rounded(140, 240, 22), 5, Theme.Polished(-120, 120));
        pen.Stroke("M-16 -102H16M-24 104H24", 4, Theme.Brass);
        pen.Stamp(Icons.Cube, scale: 1.3f);
    }

    private static void PaintFloor(Pen pen)
    {
        const string Edge = "M-170 -80H170L275 80H-275Z";
        pen.Fill(Edge, Theme.Smoke.Faded(0.5f));
        pen.Stroke("M-85 -80L-137 80M0 -80V80M85 -80L137 80M-196 -40H196M-230 12H230", 1.6f, Theme.Brass.Faded(0.7f));
        pen.Stroke(Edge, 3, Theme.Brass);
    }
}
