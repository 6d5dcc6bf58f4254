/*
 * Builds the title sprite from letter outlines held as SVG paths. Paint sets them in a row centred
 * on the origin, moving along by each letter's advance, and has Cut draw each one in its own
 * scaled space. PaintOrnaments then adds the figures above and below the row. Pen fills by the
 * even-odd rule, so a contour inside another is a hole.
 */
namespace Gloamvault.Art;

/// <summary>The game's title, cut in brass capitals of its own.</summary>
public static class Wordmark
{
    /// <summary>
    /// The height the figures are drawn to; Paint centres the letters by it and Cut spans its
    /// gradient over it.
    /// </summary>
    private const float CapHeight = 100;
    private const float InitialScale = 1.32f;

    // Each letter hangs from y = 0 and stands on y = 100; its advance includes the fit to the letter after it.
    private static readonly (float Advance, string Figure) G = (
        102,
        "M86 6C76 1 66 -1.5 54 -1.5C22 -1.5 0 20 0 50C0 80 22 101.5 54 101.5C67 101.5 79 99 89 94V66"
            + "C89 59 91 57.5 98 57V54.5H62V57C72 57.5 75 59 75 66V92C70 95.5 64 96.5 57 96.5"
            + "C32 96.5 15.5 76 15.5 48C15.5 21 31 3.5 54 3.5C71 3.5 81 11 84.5 26H87Z"
    );
    private static readonly (float Advance, string Figure) L = (
        77,
        "M0 0H38V2.5C28 3 26 5 26 14V88C26 94 28 95.5 35 95.5H48C61 95.5 66 90 71 76H73.5L70 100H0"
            + "V97.5C10 97 12 95 12 86V14C12 5 10 3 0 2.5Z"
    );
    /// <summary>
    /// Three nested contours: the second is a hole in the first, and the third, a keyhole, is solid
    /// again within that hole.
    /// </summary>
    private static readonly (float Advance, string Figure) O = (
        98,
        "M0 50A50 51.5 0 1 0 100 50A50 51.5 0 1 0 0 50ZM42 4.2A34.5 46.5 -10 1 0 58 95.8"
            + "A34.5 46.5 -10 1 0 42 4.2ZM45.5 48A10.5 10.5 0 1 1 54.5 48L60 73H40Z"
    );
    private static readonly (float Advance, string Figure) A = (
        106,
        "M50 -4H53L88 86C91 94 94 97 102 97.5V100H62V97.5C71 97 74 95 72 88L64 67H29L22 86"
            + "C19 94 22 97 31 97.5V100H0V97.5C9 97 13 94 16.5 85ZM46.5 21L31 62H62Z"
    );
    private static readonly (float Advance, string Figure) M = (
        123,
        "M4 0H30L62 76L93 0H119V2.5C109 3 107 5 107.5 14L111 86C111.5 95 114 97 124 97.5V100H85V97.5"
            + "C95 97 97.5 95 97 86L93.5 14L58.5 101H55.5L20.5 17L17.5 86C17 95 20 97 30 97.5V100H0V97.5"
            + "C9 97 12 95 12.5 86L15.5 14C16 5 13 3 4 2.5Z"
    );
    /// <summary>
    /// The advance is less than the drawn width of 101, so the foot of the A that follows slips
    /// under the slanting arm.
    /// </summary>
    private static readonly (float Advance, string Figure) V = (
        76,
        "M0 0H39V2.5C30 3 27 5 30 13L55 78L79 14C82 6 79 3 70 2.5V0H101V2.5C92 3 88 6 84.5 15L51 104"
            + "H48L14 14C11 6 8 3 0 2.5Z"
    );
    private static readonly (float Advance, string Figure) U = (
        104,
        "M0 0H38V2.5C28 3 26 5 26 14V60C26 84 36 95 54 95C72 95 82 84 82 60V14C82 5 79 3 69 2.5V0H99"
            + "V2.5C90 3 87 5 87 14V60C87 87 74 101.5 50 101.5C25 101.5 12 88 12 62V14C12 5 10 3 0 2.5Z"
    );
    private static readonly (float Advance, string Figure) T = (
        88,
        "M2 -2C5 0 8 0 12 0H76C80 0 83 0 86 -2L88 23H85.5C82 9 78 4.5 66 4.5H51V86"
            + "C51 95 54 97 65 97.5V100H23V97.5C34 97 37 95 37 86V4.5H22C10 4.5 6 9 2.5 23H0Z"
    );

    public static readonly Sprite Title = Pen.Sprite(1040, 280, Paint, bleed: 40);

    /// <summary>
    /// The second A and the second L have advances of their own because other letters follow them.
    /// At 46 instead of 77, the L lets the T's crossbar reach over its foot.
    /// </summary>
    private static void Paint(Pen pen)
    {
        (float Advance, string Figure)[] letters =
        [
            G,
            L,
            O,
            A,
            M,
            V,
            A with
            {
                Advance = 88,
            },
            U,
            L with
            {
                Advance = 46,
            },
            T,
        ];
        // The advances add up to 908 and the two enlarged letters gain 0.32 * 190 = 60.8, so x
        // starts at -484.4. G and T are named here, so they must stay the end letters that the
        // loop enlarges.
        var width = letters.Sum(letter => letter.Advance) + (InitialScale - 1) * (G.Advance + T.Advance);
        var x = -width / 2;
        for (var i = 0; i < letters.Length; i++)
        {
            // The first and the last letter are larger: one drops below the line and the other rises above it.
            var scale = i == 0 || i == letters.Length - 1 ? InitialScale : 1;
            // Lifting by half the scaled height centres each letter on y = 0: a plain one spans
            // -50 to 50, an enlarged one -66 to 66.
            using (pen.At(x, -CapHeight * scale / 2, scale: scale))
                Cut(pen, letters[i].Figure);
            x += letters[i].Advance * scale;
        }

        PaintOrnaments(pen);
    }

    /// <summary>
    /// Works from back to front: a blurred dark halo, a brown copy set slightly lower that shows as
    /// thickness, the brass face, then the bevel. The offsets are in letter units, so they grow
    /// with an enlarged letter.
    /// </summary>
    private static void Cut(Pen pen, string figure)
    {
        using (pen.At(0, 5))
            pen.Stroke(figure, 9, Ink.Blurred(Theme.Night.Faded(0.7f), 7));
        using (pen.At(0.8f, 2.6f))
            pen.Fill(figure, Color.Hex(0x4a3114));
        pen.Fill(figure, Ink.Vertical(0, CapHeight, 0xfff6dc, Theme.BrassLight, Theme.Brass, 0xb9863c, 0xf0c878));

        // The bevel: the outline, moved each way and seen only inside the letter.
        using var letter = pen.Inside(figure);
        // The clip stays put while the strokes move. The dark one, moved up and left by more than
        // half its width, vanishes at top and left edges and shows at the lower right; the light
        // one does the reverse.
        using (pen.At(-1.3f, -1.3f))
            pen.Stroke(figure, 1.8f, Theme.BrassDark.Faded(0.6f));
        using (pen.At(0.9f, 0.9f))
            pen.Stroke(figure, 1.3f, Color.White.Faded(0.65f));
    }

    private static void PaintOrnaments(Pen pen)
    {
        // Fully clear at x = 390, where the lower line ends. Mirroring flips the canvas, so the
        // left side fades outwards too.
        var fading = Ink.Linear(default, new(390, 0), Theme.BrassLight, Theme.Brass, Theme.Brass.Faded(0));
        pen.Glow(0, -104, 70, Theme.Ember.Faded(0.4f));
        pen.Fill("M6 -131A27 27 0 1 0 25 -93A22 22 0 1 1 6 -131Z", Theme.Polished(-131, -70));
        pen.Fill(Icons.Sparkle(9, -109, 11), Theme.Ivory);
        // The side points lie at y = 88, level with the lower lines, which start at x = 22 and
        // leave a gap of 10.
        pen.Fill("M0 74L12 88L0 106L-12 88ZM0 81L6 88L0 97L-6 88Z", Theme.BrassLight);
        pen.LeftAndRight(() =>
        {
            pen.Stroke(
                "M42 -84H330M42 -84C66 -84 78 -92 78 -102C78 -114 60 -115 60 -104C60 -99 66 -98 68 -101",
                2.2f,
                fading
            );
            pen.Stroke("M22 88H390", 2.2f, fading);
        });
    }
}
