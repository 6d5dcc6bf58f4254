namespace Gloamvault.Room10;

/// <summary>What the player carries in the storm observatory.</summary>
internal static class Items10
{
    public const float GearRadius = 0.16f;
    public const int GearTeeth = 12;
    public const float DiskRadius = 0.2f;

    public static readonly Item Gear = new("gear10", GearShape()) { IconTurn = new(-10, 18, 0) };
    public static readonly Item Disk = new("disk10", DiskShape()) { IconTurn = new(-25, 15, 0) };
    public static readonly Item Rod = new("rod10", RodShape()) { IconTurn = new(0, 20, -40) };

    /// <summary>Taken from the drawer in lower case; the compartment hands it back capitalised.</summary>
    public static readonly Item Key = new("key10", KeyShape()) { IconTurn = new(0, 20, -50) };
    public static readonly Item ReturnedKey = Key with { Type = GearCompartmentView.KEY_ITEM };

    /// <summary>A brass gear facing the front, as it sits on its arbor.</summary>
    public static Shape GearShape() =>
        Machinery.Gear(GearRadius, GearTeeth, thickness: 0.04f, spokes: 4).In(Layout10.Brass)
        + Shapes.Cylinder(0.025f, 0.06f, sides: 8).FacingFront().In(Layout10.Steel);

    /// <summary>Lying flat, its cog-toothed rim round a glass eye.</summary>
    public static Shape DiskShape()
    {
        var plate = Machinery.Gear(DiskRadius, 16, thickness: 0.05f, spokes: 0).FacingUp().In(Surfaces.GoldLeaf);
        var eye = Shapes.Ball(0.07f, 12).Scaled(1, 0.45f, 1).At(0, 0.025f, 0).In(Surfaces.Gloss.Tinted(0x38c8e8));
        var hub = Shapes.Torus(0.085f, 0.015f, 16, 5).At(0, 0.03f, 0).In(Layout10.Copper);
        return plate + eye + hub;
    }

    /// <summary>It stands on its foot, a copper spike with a glass bead.</summary>
    public static Shape RodShape()
    {
        var spike = Shapes.Lathe("M.03 0 V.08 H.02 L.012 .62 L0 .7", sides: 10).In(Surfaces.Copper);
        var collars = Shapes.Torus(0.026f, 0.008f, 10, 4).At(0, 0.2f, 0).Repeat(3, 0.14f * Vector3.UnitY);
        var bead = Shapes.Ball(0.035f, 10).At(0, 0.5f, 0).In(Surfaces.Glass.Tinted(0x80e0ff));
        return spike + collars.In(Layout10.Brass) + bead;
    }

    /// <summary>It stands on its bit, the bow up.</summary>
    public static Shape KeyShape()
    {
        var shank = Shapes.Cylinder(0.012f, 0.18f, sides: 8).At(0, 0.09f, 0);
        var bit = Shapes.Box(0.05f, 0.035f, 0.012f).At(0.03f, 0.03f, 0);
        var bow = Shapes.Torus(0.04f, 0.011f, 14, 5).FacingFront().At(0, 0.22f, 0);
        return (shank + bit + bow).In(Surfaces.Brass);
    }
}
