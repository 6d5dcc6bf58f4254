/*
 * Draws each icon once as a white sprite from path strings on a grid of 100 units centred on the
 * origin, so that a tint can give it any colour. Line does the painting for all of them: its first
 * path is only stroked, while the solid one is filled as well. Sparkle returns a bare path instead
 * of a sprite, so that other painters, such as those in Emblems, can add it to their own.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault.Art;

/// <summary>White line icons, to be tinted. Their paths run from -50 to 50.</summary>
public static class Icons
{
    private const float Size = 64;
    private const float Grid = 100;
    private const float LineWidth = 5.5f;

    public static readonly Sprite Back = Line("M36 0H-36M-8 -28L-36 0L-8 28");
    public static readonly Sprite Close = Line("M-26 -26L26 26M26 -26L-26 26");
    public static readonly Sprite Check = Line("M-32 2L-10 25L33 -24");
    public static readonly Sprite Up = Line("M-32 14L0 -18L32 14");
    public static readonly Sprite Down = Line("M-32 -14L0 18L32 -14");
    /// <summary>
    /// No separate lines: the solid triangle is stroked too, which rounds its corners.
    /// </summary>
    public static readonly Sprite Play = Line("", solid: "M-20 -33L36 0L-20 33Z");
    public static readonly Sprite Skip = Line("M-34 -26L-8 0L-34 26M-4 -26L22 0L-4 26M36 -26V26");
    public static readonly Sprite Options = Line("M-34 -24H34M-34 0H34M-34 24H34");
    public static readonly Sprite Settings = Line(Cog() + Circle(13));
    /// <summary>
    /// The dot is solid, and its stroke adds half a line width: 2.5 + 2.75 gives a radius of 5.25
    /// on the grid.
    /// </summary>
    public static readonly Sprite Help = Line("M-21 -18C-21 -46 23 -46 22 -18C21 -2 0 -2 0 18", Circle(2.5f, 0, 37));
    public static readonly Sprite Info = Line(Circle(42) + "M-8 -6H0V22M-9 22H9", Circle(2, 0, -22));
    public static readonly Sprite Reset = Line("M-30 -16A34 34 0 1 1 -32 12M-34 -38L-31 -15L-8 -18");
    public static readonly Sprite Home = Line("M-40 -2L0 -38L40 -2M-29 -10V36H29V-10M-9 36V16A9 9 0 0 1 9 16V36");
    public static readonly Sprite Door = Line("M-28 40V-12A28 28 0 0 1 28 -12V40M-42 40H42", Circle(2, 13, 8));
    public static readonly Sprite Lock = Line(Keyplate + "M-18 -6V-22A18 18 0 0 1 18 -22V-6M0 11V23");
    public static readonly Sprite Key = Line(Circle(15, -26, 0) + "M-11 0H43V17M27 0V13");
    public static readonly Sprite Star = Line(Outlines.Star(5, -44, -20));
    public static readonly Sprite Quality = Line(Sparkle(-8, 7, 35), solid: Sparkle(29, -28, 11));

    public static readonly Sprite Notes = Line(
        "M-34 42C-20 10 -4 -8 14 -20M-22 18C-28 -18 4 -38 38 -42C36 -24 30 -14 24 -6L10 -2L18 2"
            + "C8 14 -6 20 -22 18M-10 42H30"
    );

    public static readonly Sprite Scroll = Line(
        "M-22 26V-28A10 10 0 0 0 -42 -28V-18H-22M-32 -38H18A10 10 0 0 1 28 -28V18"
            + "M-22 26V28A10 10 0 0 0 -2 28V18H42V28A10 10 0 0 1 32 38H-12M-8 -18H14M-8 -2H14"
    );

    public static readonly Sprite Sound = Line(
        "M-40 -13H-24L-2 -33V33L-24 13H-40ZM14 -15Q25 0 14 15M27 -29Q50 0 27 29"
    );

    public static readonly Sprite Music = Line(
        "M-14 26V-28L32 -38V16M-14 -12L32 -22",
        solid: Circle(10, -24, 27) + Circle(10, 22, 17)
    );

    public static readonly Sprite Haptics = Line(Rounded(38, 76, 8) + "M-33 -18V18M33 -18V18M-45 -8V8M45 -8V8");

    public static readonly Sprite Hint = Line(
        "M-12 20C-12 6 -27 2 -27 -16A27 27 0 0 1 27 -16C27 2 12 6 12 20ZM-11 31H11M-5 42H5"
    );

    public static readonly Sprite Camera = Line("M-42 -22H-22L-14 -34H14L22 -22H42V32H-42Z" + Circle(15, 0, 4));

    /// <summary>A cube: the room, standing in the player's own.</summary>
    public static readonly Sprite Cube = Line(Polygon(6, 42) + "M-36 -21L0 0L36 -21M0 0V42");

    /// <summary>
    /// Has to stay a constant: Lock, further up, uses it, and static fields are initialised in the
    /// order they are written, so a readonly field here would still be null at that point.
    /// </summary>
    private const string Keyplate = "M-30 -6H30V40H-30Z";

    /// <summary>A four-pointed glint.</summary>
    public static string Sparkle(float x, float y, float radius) =>
        $"M{x} {y - radius}Q{x} {y} {x + radius} {y}Q{x} {y} {x} {y + radius}Q{x} {y} {x - radius} {y}"
        + $"Q{x} {y} {x} {y - radius}Z";

    /// <summary>
    /// Eight teeth of four corners each, 45 degrees apart. Tooth 0 rises from radius 32 at -14
    /// degrees to 43 at -8 and falls back from 8 to 14; the next begins at 45 - 14 = 31, which
    /// leaves a gap of 17 degrees. The angles must keep rising from corner to corner, or the
    /// outline crosses itself.
    /// </summary>
    private static string Cog()
    {
        (float Degrees, float Radius)[] tooth = [(-14, 32), (-8, 43), (8, 43), (14, 32)];
        return Through(Enumerable.Range(0, 8).SelectMany(i => tooth.Select(p => Polar(45 * i + p.Degrees, p.Radius))));
    }

    /// <summary>
    /// The two paths are joined into one string for the stroke, so a solid path must begin with its
    /// own absolute M; otherwise it would carry on from the end of the lines.
    /// </summary>
    private static Sprite Line(string lines, string solid = "") =>
        Pen.Sprite(
            Size,
            Size,
            pen =>
            {
                // Maps the grid of 100 onto 64, and the line width with it: 5.5 comes out as 3.52
                // on the sprite. The scale holds until the painter returns.
                using var grid = pen.At(0, 0, scale: Size / Grid);
                pen.Fill(solid, Color.White);
                pen.Stroke(lines + solid, LineWidth, Color.White);
            }
        );
}
