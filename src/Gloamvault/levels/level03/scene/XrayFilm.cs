namespace Gloamvault.Room03;

/// <summary>
/// The patient's x-ray, as tall as three screens, to be scrolled from skull to hips. The sharp film shows a symbol in
/// the skull, the chest, over the heart and in the hips, numbered I to IV like the lock's slots; the blurred one
/// shows the same body smeared, with nothing that can be read.
/// </summary>
internal static class XrayFilm
{
    public const int Width = 128;
    public const int Height = 240;

    /// <summary>Top to bottom, as the lock wants them: eye, key, heart and star.</summary>
    private static readonly (int Symbol, float X, float Y)[] Marks =
    [
        (Symbols03.Eye, 0, -92),
        (Symbols03.Key, -17, -44),
        (Symbols03.Heart, 14, -18),
        (Symbols03.Star, 0, 66),
    ];

    private static readonly Color Film = 0x061218;
    private static readonly Color Flesh = 0x1c3c48;
    private static readonly Color Bone = 0xb8d8e0;
    private static readonly Color Mark = 0xf0fff4;

    /// <summary>The red of the bed lever's knob, so that the screen's picture names the thing in the room.</summary>
    public static readonly Color Knob = 0xc8382a;

    public static Surface Sharp() => Paintings.Luminous(Width, Height, pen => Paint(pen, sharp: true));

    public static Surface Blurred() => Paintings.Luminous(Width, Height, pen => Paint(pen, sharp: false));

    /// <summary>
    /// The monitor's prompt while it faces a bed that still stands: the upright table tipped flat by a curved arrow in
    /// the lever's own yellow, so the player knows the smear is the bed's fault and what to do about it.
    /// </summary>
    public static Surface TiltPrompt(int width, int height) =>
        Paintings.Luminous(
            width,
            height,
            pen =>
            {
                Color amber = 0xe8c860;
                pen.Fill(Outlines.Rounded(width - 8, height - 8, 6), Film.WithAlpha(0.92f));
                pen.Stroke(Outlines.Rounded(width - 12, height - 12, 5), 2.5f, amber);

                // At the left, the bed's lever with its red knob, and the way it is pulled: over to the left and
                // down, as the arrow on its own post shows it from where the player stands.
                pen.Stroke("M-16 18 L-49 9", 3, Bone * 0.45f);
                pen.Fill(Outlines.Circle(4, -49, 9), Knob * 0.5f);
                pen.Stroke("M-16 18 V-16", 3.5f, Bone);
                pen.Fill(Outlines.Circle(6, -16, -18), Knob);
                pen.Fill(Outlines.Circle(5, -16, 18), Bone);
                pen.Fill(Outlines.Rectangle(20, 4, -16, 30), Bone * 0.8f);
                pen.Stroke("M-23 -12 Q-36 -9 -41 4", 3.5f, amber);
                pen.Fill("M-45 11 L-45 0 L-36 5 Z", amber);

                // Then the bed: standing with its patient, and laid flat under the arm.
                pen.Stroke("M-2 -34 V32", 1.5f, amber.WithAlpha(0.5f));
                pen.Fill(Outlines.Rounded(9, 40, 3, 10, 4), Bone.WithAlpha(0.5f));
                pen.Fill(Outlines.Circle(3, 10, -10), Film);
                pen.Fill(Outlines.Rounded(40, 9, 3, 37, 24), Bone.WithAlpha(0.85f));
                pen.Fill(Outlines.Circle(3, 22, 24), Film);
                pen.Stroke("M37 29 V34 M24 34 H50", 2.5f, Bone);
                pen.Stroke("M44 -30 V-2 M36 -2 H52", 3, Bone * 0.8f);
                pen.Stroke("M16 -18 Q30 -26 32 10", 3.5f, amber);
                pen.Fill("M32 18 L27 8 L37 8 Z", amber);
            }
        );

    private static void Paint(Pen pen, bool sharp)
    {
        pen.Fill(Outlines.Rectangle(Width, Height), Film);
        var soft = sharp ? 1 : 2.6f;
        var bone = sharp ? Bone : Bone * 0.55f;

        // The body's shadow, then its bones.
        pen.Fill(Outlines.Circle(24, 0, -92), Flesh);
        pen.Fill(Outlines.Rounded(78, 150, 30, 0, 6), Flesh);
        pen.Fill(Outlines.Rectangle(20, 20, 0, -66), Flesh);
        pen.Stroke(Outlines.Circle(17, 0, -94), 4 * soft, bone);
        pen.Stroke("M-9 -78 Q0 -70 9 -78", 3 * soft, bone);
        pen.Stroke("M0 -72 V60", 5 * soft, bone);
        for (var i = 0; i < 6; i++)
        {
            var y = -58 + 11 * i;
            var reach = 30 - 2 * i;
            pen.Stroke($"M0 {y} Q{-reach} {y - 4} {-reach + 4} {y + 10}", 2.6f * soft, bone);
            pen.Stroke($"M0 {y} Q{reach} {y - 4} {reach - 4} {y + 10}", 2.6f * soft, bone);
        }

        pen.Stroke("M-8 -64 Q-22 -70 -36 -62 M8 -64 Q22 -70 36 -62", 3 * soft, bone);
        pen.Stroke("M-38 -60 L-46 10 M38 -60 L46 10 M-46 12 L-50 70 M46 12 L50 70", 3.5f * soft, bone);
        pen.Stroke("M-26 52 Q-30 74 -8 80 Q0 70 8 80 Q30 74 26 52 Q0 62 -26 52Z", 3.5f * soft, bone);
        pen.Stroke("M-14 82 L-18 120 M14 82 L18 120", 5 * soft, bone);

        foreach (var (symbol, x, y) in Marks)
        {
            if (!sharp)
            {
                pen.Glow(x, y, 13, Mark.WithAlpha(0.35f));
                continue;
            }

            // Ringed in the film's black, so that no bone behind it blurs its outline.
            using (pen.At(x, y, scale: 17))
            {
                pen.Stroke(Symbols03.Outline(symbol, yDown: true), 0.28f, Film);
                pen.Fill(Symbols03.Outline(symbol, yDown: true), Mark);
            }
        }

        if (!sharp)
            return;
        for (var i = 0; i < Marks.Length; i++)
            Numeral(pen, Symbols03.Numerals[i], -54, Marks[i].Y);
    }

    /// <summary>A roman numeral of upright strokes and a V, as a technician scratches on a film.</summary>
    private static void Numeral(Pen pen, string numeral, float x, float y)
    {
        foreach (var letter in numeral)
        {
            if (letter == 'I')
            {
                pen.Stroke($"M{x} {y - 5} V{y + 5}", 2, Mark);
                x += 4;
            }
            else
            {
                pen.Stroke($"M{x - 1} {y - 5} L{x + 2.5f} {y + 5} L{x + 6} {y - 5}", 2, Mark);
                x += 8;
            }
        }
    }
}
