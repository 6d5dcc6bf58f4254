namespace Gloamvault.Room09;

/// <summary>What the player carries at the train station.</summary>
internal static class Items09
{
    public static readonly Item Badge = new("badge09", BadgeShape()) { IconTurn = new(-10, 20, 0) };
    public static readonly Item Nitro = new("nitro09", NitroShape()) { IconTurn = new(0, 20, -40) };
    public static readonly Item Trident = new("trident09", TridentShape()) { IconTurn = new(0, 20, -35) };
    public static readonly Item Turbo = new("turbo09", TurboShape()) { IconTurn = new(-15, 30, 0) };
    public static readonly Item Key = new("key09", KeyShape()) { IconTurn = new(0, 15, -40) };

    /// <summary>The conductor's winged badge, face to the front.</summary>
    public static Shape BadgeShape() =>
        Shapes.Extrude(Outlines.Circle(0.06f), 0.014f, 0.004f).In(Surfaces.Gold)
        + Shapes.Extrude("M.05 0 L.14 .035 L.12 0 L.14 -.035Z", 0.008f, 0.002f).Mirrored().In(Surfaces.Gold)
        + Shapes.Extrude(Outlines.Circle(0.035f), 0.01f, 0.003f).At(0, 0, -0.01f).In(Layout09.Crimson);

    /// <summary>The badge's flat silhouette, for the slot that it fits.</summary>
    public static Shape BadgeOutline(float depth) =>
        Shapes.Extrude(Outlines.Circle(0.062f), depth, 0)
        + Shapes.Extrude("M.05 0 L.14 .035 L.12 0 L.14 -.035Z", depth, 0).Mirrored();

    /// <summary>A bottle that lies along x, its nozzle at +x.</summary>
    public static Shape NitroShape() =>
        (
            Shapes.Lathe("M.05 -.14 V.1 Q.05 .14 .02 .15 V.19 H0", 14).In(Surfaces.Gloss.Tinted(0x2c5cb0))
            + Shapes.Torus(0.051f, 0.006f, 14, 4).At(0, 0.03f, 0).Repeat(2, 0.06f * Vector3.UnitY).In(Surfaces.Brass)
            + Shapes.Cylinder(0.024f, 0.03f).At(0, 0.17f, 0).In(Surfaces.Brass)
        ).Turned(z: -90);

    /// <summary>How far apart the trident's prongs stand, in the tool and in the outline of its socket.</summary>
    public const float ProngSpacing = 0.032f;

    /// <summary>A three-pronged tool that points along +x, with a crimson T-grip to turn it by.</summary>
    public static Shape TridentShape() =>
        (
            (
                Shapes.Cylinder(0.014f, 0.22f, 8).At(0, -0.22f, 0)
                + Shapes.Box(0.085f, 0.02f, 0.02f, 0.005f)
                + (Shapes.Cylinder(0.01f, 0.07f, 6) + Shapes.Cone(0.01f, 0.025f, sides: 6).At(0, 0.07f, 0)).Repeat(
                    3,
                    ProngSpacing * Vector3.UnitX
                )
            ).In(Surfaces.Steel)
            + Shapes.Cylinder(0.02f, 0.15f, 10, bevel: 0.006f).Turned(z: 90).At(0.075f, -0.235f, 0).In(Layout09.Crimson)
        ).Turned(z: -90);

    /// <summary>A turbine in its housing, its shaft along +z.</summary>
    public static Shape TurboShape() =>
        Shapes.Lathe("M.09 -.07 Q.11 0 .09 .07 L.05 .1 V.14 H0", 18).FacingFront().In(Surfaces.Copper)
        + Machinery.Gear(0.07f, 10, 0.02f, spokes: 3).At(0, 0, -0.075f).In(Surfaces.Brass)
        + Shapes.Torus(0.1f, 0.01f, 18, 4).FacingFront().In(Surfaces.Brass);

    /// <summary>A long brass door key, its bit at the bottom.</summary>
    public static Shape KeyShape() =>
        (
            Shapes.Cylinder(0.012f, 0.2f, 8).At(0, -0.2f, 0)
            + Shapes.Torus(0.04f, 0.012f, 14, 5).FacingFront().At(0, 0.04f, 0)
            + Shapes.Box(0.045f, 0.035f, 0.012f, 0.003f).At(0.02f, -0.18f, 0)
        ).In(Surfaces.Brass);
}
