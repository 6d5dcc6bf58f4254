namespace Gloamvault.Room02;

/// <summary>What the player carries through the toy room.</summary>
internal static class Items02
{
    public static readonly Item Knife = new("knife02", KnifeShape()) { IconTurn = new(0, 15, 140) };
    public static readonly Item Tile = new("tile02", TileShape()) { IconTurn = new(70, 10, 0) };
    public static readonly Item Book = new("book02", BookShape()) { IconTurn = new(-20, 30, 0) };
    public static readonly Item WindingKey = new("windingkey02", WindingKeyShape()) { IconTurn = new(0, 20, -40) };
    public static readonly Item Medallion = new("medallion02", MedallionShape()) { IconTurn = new(-8, 14, 0) };

    /// <summary>The side of one square of the crow's picture.</summary>
    public const float TileSize = 0.16f;
    public const float TileThickness = 0.02f;

    /// <summary>A kitchen knife, its point up: a steel blade, a brass bolster and a riveted wooden handle.</summary>
    public static Shape KnifeShape() =>
        Shapes
            .Extrude("M-.014 0 H.016 V.12 C.016 .17 .006 .2 -.002 .22 C-.008 .16 -.014 .1 -.014 .04Z", 0.004f, 0.001f)
            .In(Surfaces.Steel)
        + Shapes.Box(0.036f, 0.012f, 0.012f, bevel: 0.003f).At(0.001f, -0.004f, 0).In(Surfaces.Brass)
        + Shapes.Box(0.026f, 0.1f, 0.014f, bevel: 0.006f).At(0.001f, -0.06f, 0).In(Surfaces.Mahogany)
        + Shapes.Ball(0.004f, 4).At(0.001f, -0.035f, -0.007f).Repeat(2, new(0, -0.045f, 0)).In(Surfaces.Brass);

    /// <summary>The tile from the armchair: the one square of the crow's picture missing from the board.</summary>
    public static Shape TileShape() => CrowPicture.Tile(CrowPicture.Squares.Length - 1);

    public static Shape BookShape() =>
        Shapes.Box(0.32f, 0.08f, 0.42f, bevel: 0.008f).In(Surfaces.Leather.Tinted(0x942a22))
        + Shapes.Box(0.3f, 0.07f, 0.4f).At(0.012f, 0, 0).In(Surfaces.OldParchment)
        + Shapes
            .Extrude(Outlines.Star(7, 0.08f, 0.036f), 0.006f, 0.002f)
            .FacingUp()
            .At(0, 0.042f, 0)
            .In(Surfaces.OldBrass);

    /// <summary>A clockwork key: a brass shaft and a butterfly bow in the shaft's own plane, to turn by.</summary>
    public static Shape WindingKeyShape() =>
        Shapes.Rod(Vector3.Zero, new(0, 0.1f, 0), 0.008f).In(Surfaces.Brass)
        + Shapes
            .Extrude(
                "M0 .09 C-.05 .07 -.075 .16 -.035 .175 C-.015 .18 -.004 .16 0 .145 "
                    + "C.004 .16 .015 .18 .035 .175 C.075 .16 .05 .07 0 .09Z",
                0.01f,
                0.003f
            )
            .In(Surfaces.Brass);

    /// <summary>A gold medallion with a five-pointed star raised inside its rim.</summary>
    public static Shape MedallionShape() =>
        (
            Shapes.Cylinder(0.07f, 0.012f, 24, bevel: 0.004f)
            + Shapes.Torus(0.064f, 0.006f, 24, 4).At(0, 0.012f, 0)
            + Shapes.Extrude(Outlines.Star(5, 0.05f, 0.02f), 0.008f, 0.002f).FacingUp().At(0, 0.014f, 0)
        )
            .FacingFront()
            .In(Surfaces.Gold);
}
