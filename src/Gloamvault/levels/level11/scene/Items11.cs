using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>What the player carries in the throne hall.</summary>
internal static class Items11
{
    public const float WheelRadius = 0.1f;
    public const float SphereRadius = 0.07f;

    public static readonly Item Wheel = new(HorseHeadView.Wheel, WheelShape()) { IconTurn = new(-20, 0, 0) };
    public static readonly Item Sphere = new("sphere11", SphereShape()) { IconTurn = new(0, 0, 0) };
    public static readonly Item Element = new("element11", ElementShape()) { IconTurn = new(-25, 20, -15) };
    public static readonly Item Handle = new("handle11", HandleShape()) { IconTurn = new(-10, 30, -30) };
    public static readonly Item Rail = new("rail11", RailShape()) { IconTurn = new(-30, 20, -20) };

    /// <summary>A handwheel seen face on, its axle along z.</summary>
    public static Shape WheelShape() =>
        Machinery.Handwheel(WheelRadius).In(Bronze) + Machinery.Boss(0.025f).At(0, 0, -0.02f).In(Gold);

    public static Shape SphereShape() =>
        Shapes.Ball(SphereRadius).In(Surfaces.Glass.Tinted(0x60d0e0))
        + Shapes.Torus(SphereRadius * 1.02f, 0.008f, 16, 4).In(Gold);

    /// <summary>A gold key piece of the wings mechanism, flat along x and y.</summary>
    public static Shape ElementShape() =>
        Shapes.Extrude("M-.06 -.04 H.06 V.02 L0 .07 L-.06 .02Z", 0.03f, 0.006f).In(Gold)
        + Shapes.Ball(0.018f).At(0, 0.01f, -0.02f).In(Surfaces.Glass.Tinted(0xd03050));

    /// <summary>A crank whose square shank points down.</summary>
    public static Shape HandleShape() =>
        Shapes.Box(0.03f, 0.12f, 0.03f).At(0, 0.06f, 0).In(Bronze)
        + Shapes.Box(0.04f, 0.02f, 0.04f).At(0, 0.115f, 0).In(Gold)
        + Shapes.Box(0.16f, 0.025f, 0.03f).At(0.07f, 0.13f, 0).In(Bronze)
        + Shapes.Cylinder(0.018f, 0.07f).At(0.15f, 0.14f, 0).In(Surfaces.PolishedWalnut);

    /// <summary>A short length of track along x, with a gold inlay.</summary>
    public static Shape RailShape() =>
        Shapes.Box(0.6f, 0.03f, 0.12f).In(Stone) + Shapes.Box(0.6f, 0.006f, 0.03f).At(0, 0.017f, 0).In(Gold);
}
