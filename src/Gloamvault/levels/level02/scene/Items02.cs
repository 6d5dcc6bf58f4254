namespace Gloamvault.Room02;

/// <summary>What the player carries through the toy room.</summary>
internal static class Items02
{
    public static readonly Item Knife = new("knife02", KnifeShape()) { IconTurn = new(0, 15, 140) };
    public static readonly Item Tile = new("tile02", TileShape()) { IconTurn = new(-70, 10, 0) };
    public static readonly Item Book = new("book02", BookShape()) { IconTurn = new(-20, 30, 0) };
    public static readonly Item WindingKey = new("windingkey02", WindingKeyShape()) { IconTurn = new(0, 20, -40) };
    public static readonly Item Medallion = new("medallion02", MedallionShape()) { IconTurn = new(-8, 14, 0) };

    /// <summary>The side of one square of the crow's picture.</summary>
    public const float TileSize = 0.12f;
    public const float TileThickness = 0.02f;

    public static Shape KnifeShape() =>
        Shapes.Box(0.03f, 0.2f, 0.006f).At(0, 0.1f, 0).In(Surfaces.Steel)
        + Shapes.Cylinder(0.016f, 0.1f, 8).At(0, -0.05f, 0).In(Surfaces.DarkOak);

    /// <summary>A tile lies in the board's plane with its picture towards -y.</summary>
    public static Shape TileShape() => Shapes.Box(TileSize, TileThickness, TileSize).In(Surfaces.Pine);

    public static Shape BookShape() =>
        Shapes.Box(0.32f, 0.08f, 0.42f).In(Surfaces.Leather)
        + Shapes.Box(0.3f, 0.07f, 0.4f).At(0.012f, 0, 0).In(Surfaces.Parchment);

    public static Shape WindingKeyShape() =>
        Shapes.Rod(Vector3.Zero, new(0, 0.1f, 0), 0.008f).In(Surfaces.Brass)
        + Shapes.Torus(0.03f, 0.008f).At(0, 0.13f, 0).FacingFront().In(Surfaces.Brass);

    public static Shape MedallionShape() => Shapes.Cylinder(0.07f, 0.015f, 5).FacingFront().In(Surfaces.Gold);
}
