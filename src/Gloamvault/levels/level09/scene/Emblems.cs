namespace Gloamvault.Room09;

/// <summary>The brass marks under the lamps, each drawn like the system that lights its lamp. They face the front.</summary>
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
}
