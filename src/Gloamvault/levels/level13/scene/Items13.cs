/*
 * Defines the things the player can carry in this room, each a static Item that pairs a type name
 * with a shape and a turn for its icon. The shapes are built by the methods below when the static
 * fields are first set up, and then shared. The two radii are constants, so other code can size
 * matching parts by them without building an item.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>What the player carries at the harbour dock.</summary>
internal static class Items13
{
    public const float HexRadius = 0.075f;
    public const float CompassRadius = 0.15f;

    public static readonly Item Hammer = new("hammer13", HammerShape()) { IconTurn = new(0, 20, -35) };
    /// <summary>
    /// Shares the hammer's shape and icon turn and differs in Type alone. Static fields are set in
    /// the order they are written, so this must stay below Hammer, or it would copy from null.
    /// </summary>
    public static readonly Item ReturnedHammer = Hammer with { Type = DockView.ReturnedHammer };
    public static readonly Item FishHead = new("fishhead13", Fishes.Head()) { IconTurn = new(0, 20, 15) };
    public static readonly Item Bananas = new("bananas13", Bunch()) { IconTurn = new(-20, 0, 10) };
    public static readonly Item HexTool = new("hextool13", HexToolShape()) { IconTurn = new(15, -35, -40) };
    public static readonly Item Compass = new("compass13", CompassShape()) { IconTurn = new(-8, 14, -10) };

    /// <summary>
    /// The radius swells from 0.008 at the ends to 0.035 in the middle. Abs is needed because
    /// rounding can make the sine at the far end slightly negative, and a negative number raised to
    /// 0.6 is NaN.
    /// </summary>
    public static Shape Banana() =>
        Shapes
            .Tube(
                Routes.Sag(new(-0.14f, 0.1f, 0), new(0.14f, 0.07f, 0), 0.07f),
                along => 0.008f + 0.027f * MathF.Pow(MathF.Abs(MathF.Sin(along * MathF.PI)), 0.6f),
                10,
                5
            )
            .Painted(at => MathF.Abs(at.X) > 0.13f ? 0x584820 : 0xf0c830)
            .In(Surfaces.Gloss);

    /// <summary>
    /// Each banana is moved so that its stalk end, at (-0.14, 0.1), lies on the origin, then turned
    /// and moved back. The four thus fan out from one shared stalk, at -25, -8, 9 and 26 degrees
    /// about y.
    /// </summary>
    private static Shape Bunch() =>
        Shapes.Many(4, i => Banana().At(0.14f, -0.1f, 0).Turned(y: 17 * i - 25, z: 7 * i - 8).At(-0.14f, 0.1f, 0));

    /// <summary>It is held at the origin.</summary>
    private static Shape HammerShape()
    {
        var haft = Shapes.Lathe("M0 -.06 H.028 Q.034 .04 .02 .16 V.33", sides: 8).In(Surfaces.Pine);
        var grip = Shapes.Lathe("M.033 -.05 Q.04 .03 .028 .11", sides: 8).In(Lacquer);
        var claw = Shapes.Extrude("M.04 .28 V.36 Q-.09 .38 -.16 .25 Q-.09 .31 -.04 .28Z", 0.055f, bevel: 0.01f);
        // The face is turned on its side so that it points along +x, opposite the claw.
        var face = Shapes.Lathe("M.026 0 V.04 L.042 .055 V.095 H0", sides: 10).Turned(z: -90).At(0.035f, 0.32f, 0);
        return haft + grip + (claw + face).In(Surfaces.Steel);
    }

    /// <summary>A crank with a six-sided bit, which lies behind it.</summary>
    private static Shape HexToolShape() =>
        Shapes.Extrude(Outlines.Polygon(6, HexRadius), 0.16f, 0.008f).At(0, 0, 0.02f).In(Surfaces.Silver)
        + Shapes
            .Extrude("M-.045 0 L-.028 .3 A.028 .028 0 0 0 .028 .3 L.045 0Z", 0.035f, 0.01f)
            .At(0, 0, -0.05f)
            .In(Surfaces.Silver)
        + Shapes
            .Lathe("M.025 0 Q.065 .1 .05 .15 Q.035 .18 0 .18", sides: 10)
            .FacingFront()
            .At(0, 0.29f, -0.06f)
            .In(Lacquer);

    private static Shape CompassShape()
    {
        var card = Paintings.Lit(
            256,
            256,
            pen =>
            {
                pen.Fill(Outlines.Circle(128), Color.Hex(0xf0e4c4));
                pen.Ticks(32, 122, 12, 3, Color.Hex(0x30405c));
                pen.CompassRose(104, 0x30405c, 0xd8b068);
            }
        );
        var shell =
            Shapes.Cylinder(CompassRadius, 0.04f, sides: 20).FacingFront().At(0, 0, 0.04f)
            + Ironwork.Bezel(CompassRadius * 0.82f);
        var bow = Shapes.Torus(0.035f, 0.011f, 12, 5).FacingFront().At(0, CompassRadius + 0.035f, 0.015f);
        var needle = Shapes
            .Extrude("M0 .11 L.018 0 H-.018Z", 0.012f, 0.002f)
            .Turned(z: -20)
            .At(0, 0, -0.015f)
            .In(Lacquer);
        // The front is towards -z, so the card at -0.004 lies behind the needle and boss at
        // -0.015. The card's radius is the bezel's, 0.82 of CompassRadius or 0.123, which leaves
        // room for the needle's 0.11.
        return (shell + bow + Machinery.Boss(0.018f).At(0, 0, -0.015f)).In(Surfaces.Gold)
            + Shapes.Extrude(Outlines.Circle(CompassRadius * 0.82f), 0.008f, 0).At(0, 0, -0.004f).In(card)
            + needle;
    }
}
