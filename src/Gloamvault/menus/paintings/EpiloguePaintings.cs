/*
 * Paints the two epilogue cards. Chaos paints the same mask four times, once through a clip for
 * the part that holds and three times through PaintPiece for the parts that drift off. Order
 * builds a clock from rings of repeated shapes under two hands. Both move the pen to the picture's
 * centre and work around a local origin.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The two ways on: a mask that comes apart, and a clock that never will.</summary>
internal static class EpiloguePaintings
{
    private const string Mask =
        "M0 -84C44 -84 62 -58 60 -14C58 34 32 84 0 90C-32 84 -58 34 -60 -14C-62 -58 -44 -84 0 -84Z"
        + "M-46 -20Q-28 -34 -11 -12Q-32 -4 -46 -20ZM46 -20Q28 -34 11 -12Q32 -4 46 -20ZM-20 46"
        + "Q0 40 20 46Q0 62 -20 46Z";

    private static readonly Color Ice = 0xbfe6ff;
    private static readonly Color Wine = 0x3a0c1c;

    public static void Chaos(Pen pen)
    {
        var chance = new Chance(17);
        pen.Sky(-125, 125, 0x0a1232, 0x14306a, 0x0b1c46);
        pen.Stars(chance, 70, -125, 200);
        using var place = pen.At(112, -2, turn: 10);
        pen.Glow(0, 0, 230, Theme.Sapphire.Faded(0.85f));
        // The right edge of this clip is the crack, and the three pieces below repeat its corners:
        // 26 -40 is in this outline and in the first two pieces. A corner moved in one has to move
        // in the others, or they no longer fit. The clip ends before the pieces, which it would
        // otherwise cut.
        using (pen.Inside("M-70 -90H22L8 -56L26 -40L14 -16L30 10L12 34L24 56L8 95H-70Z"))
            PaintMask(pen);
        PaintPiece(pen, "M22 -90L8 -56L26 -40L70 -46V-90Z", new(12, -12), 8);
        PaintPiece(pen, "M26 -40L14 -16L30 10L70 16V-46Z", new(20, -4), 3);
        PaintPiece(pen, "M30 10L12 34L24 56L8 95L70 90V16Z", new(11, 11), -6);
        for (var shard = 0; shard < 34; shard++)
        {
            using var spot = pen.At(
                chance.Between(62, 150),
                chance.Spread(120),
                chance.Spread(180),
                chance.Between(0.2f, 1)
            );
            pen.Fill("M0 -11L6 4L-5 7Z", Ice.Faded(chance.Between(0.3f, 0.9f)));
        }
    }

    public static void Order(Pen pen)
    {
        pen.Sky(-125, 125, 0x260812, 0x5c1626, 0x2c0a16);
        using var place = pen.At(126, 0);
        pen.Glow(0, 0, 250, Theme.Ember.Faded(0.85f));
        pen.Around(36, () => pen.Fill("M-3 -100L0 -190L3 -100Z", Theme.Ember.Faded(0.25f)));
        pen.Around(24, () => pen.Fill("M-8 -92L-5 -106H5L8 -92Z", Theme.Brass));
        // Covers the roots of the teeth, which start at 92, inside this radius of 96.
        pen.Fill(Circle(96), Theme.Polished(-96, 96));
        pen.Fill(Circle(85), Ink.Radial(default, 85, 0xfff0c8, 0xf7d590, 0xd8923f));
        pen.Stroke(Circle(85) + Circle(76) + Circle(46), 1.3f, Wine);
        pen.Around(60, () => pen.Stroke("M0 -77V-84", 0.9f, Wine));
        pen.Around(12, () => pen.Fill("M0 -73L4 -62L0 -51L-4 -62Z", Wine));
        // Turn and scale of the two hands: the tip at 76 comes to 53.2 for the short one. The cast
        // gives the collection expression the type that foreach needs.
        foreach (var (turn, length) in ((float, float)[])[(-38, 0.7f), (-4, 1)])
        {
            using (pen.At(0, 0, turn, length))
                pen.Fill("M-3 16L-2 -40L-8 -48L0 -76L8 -48L2 -40L3 16Z", Wine);
        }

        pen.Fill(Circle(7), Theme.Ruby);
    }

    private static void PaintPiece(Pen pen, string piece, Vector2 drift, float turn)
    {
        // The pen moves before the clip is set, so the clip and the mask drift and turn together.
        using var place = pen.At(drift.X, drift.Y, turn);
        using var edge = pen.Inside(piece);
        PaintMask(pen);
    }

    private static void PaintMask(Pen pen)
    {
        var gilt = Color.Hex(0x2f62b0);
        pen.Fill(Mask, Ink.Radial(new(-16, -36), 130, Color.White, Ice, 0x3f6fb8));
        pen.Fill("M2 -18L11 22Q2 30 -9 23L2 20Z", gilt.Faded(0.5f));
        pen.Fill("M0 -74L7 -60L0 -46L-7 -60Z", gilt);
        pen.LeftAndRight(() => pen.Stroke("M8 -30Q26 -52 50 -36M30 -4V16", 2, gilt));
    }
}
