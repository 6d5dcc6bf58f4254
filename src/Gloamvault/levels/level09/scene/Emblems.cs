namespace Gloamvault.Room09;

/// <summary>
/// The brass marks under the lamps, each drawn like the system that lights its lamp, and the enamel colour that ties
/// each lamp's mark, its pipe and the plaque at its system together. They face the front.
/// </summary>
internal static class Emblems
{
    public static Shape Chimney() =>
        Shapes.Extrude("M-.02 -.04 H.02 L.015 .02 L.035 .045 H-.035 L-.015 .02Z", 0.008f, 0.002f);

    public static Shape Propeller() =>
        Shapes.Many(
            3,
            i => Shapes.Extrude("M0 0 Q.018 .022 0 .045 Q-.018 .022 0 0Z", 0.008f, 0.002f).Turned(z: 120 * i)
        ) + Shapes.Extrude(Outlines.Circle(0.01f), 0.01f, 0);

    public static Shape Bottle() =>
        Shapes.Extrude(
            "M-.018 -.04 H.018 V.01 Q.018 .02 .007 .025 V.045 H-.007 V.025 Q-.018 .02 -.018 .01Z",
            0.008f,
            0.002f
        );

    /// <summary>Lamp by lamp: the chimney's, the propeller's and the bottle's.</summary>
    public static Shape Mark(int lamp) =>
        lamp switch
        {
            0 => Chimney(),
            1 => Propeller(),
            _ => Bottle(),
        };

    /// <summary>
    /// Cream for the chimney's smoke, orange for the turbo's copper, blue for the bottle's glass: far apart in hue and
    /// in lightness, and none the boiler's green or the lamps' red.
    /// </summary>
    private static readonly int[] paints = [0xe8dcc0, 0xe07028, 0x2c64c8];

    /// <summary>The mark on a plaque: dark on the light paints, brass on the blue, so that it reads on each.</summary>
    private static Surface Ink(int lamp) => lamp == 2 ? Surfaces.Brass : Surfaces.Iron.Tinted(0x202024);

    public static Surface Enamel(int lamp) => Surfaces.Enamel.Tinted(paints[lamp]);

    /// <summary>The glint that runs along a lamp's pipe: its paint, brighter.</summary>
    public static Color Glow(int lamp) => Color.Lerp(Color.Hex(paints[lamp]), Color.White, 0.35f);

    /// <summary>A disc of the lamp's enamel in a brass rim, its mark raised on it in brass, facing -z.</summary>
    public static Shape Plaque(int lamp, float radius) =>
        Shapes.Extrude(Outlines.Circle(radius), 0.012f, 0.003f).In(Enamel(lamp))
        + Shapes.Torus(radius, radius * 0.12f, 24, 5).FacingFront().At(0, 0, -0.004f).In(Surfaces.Brass)
        + Mark(lamp).Scaled(radius * 12).At(0, 0, -0.009f).In(Ink(lamp));
}
