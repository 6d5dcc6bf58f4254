namespace Gloamvault.Room13;

/// <summary>The shack's measures, and the colours that its parts share. The sea is at y = 0.</summary>
internal static class Layout13
{
    public const float SeaRadius = 3.9f;
    public const float DeckHeight = 0.95f;

    public static readonly Vector3 ShackFoot = new(0.35f, DeckHeight, 0.1f);

    public static readonly Surface Teal = Surfaces.PaintedWood.Tinted(0x347878);
    public static readonly Surface Coral = Surfaces.PaintedWood.Tinted(0xb05444);
    public static readonly Surface Trim = Surfaces.PaintedWood.Tinted(0xc8b898);
    public static readonly Surface Boards = Surfaces.Driftwood.Tinted(0x80685c);
    public static readonly Surface Piling = Surfaces.DarkOak.Tinted(0x4c4038);
    public static readonly Surface Rock = Surfaces.Crag.Tinted(0x6c5c68);
    public static readonly Surface Wicker = Surfaces.Hemp.Tinted(0xd0a458);
    public static readonly Surface Lacquer = Surfaces.Gloss.Tinted(0xd03828);
    public static readonly Surface Pupil = Creatures.Pupil;

    /// <summary>A shallow open case that stands out from a wall, about its middle.</summary>
    public static Shape Case(float width, float height, float depth, Surface lining)
    {
        var rim = Outlines.Rectangle(width + 0.12f, height + 0.12f) + Outlines.Rectangle(width, height);
        return Shapes.Extrude(rim, depth, 0.012f).At(0, 0, -depth / 2).In(Surfaces.Walnut)
            + Shapes.Box(width, height, 0.04f).At(0, 0, -0.04f).In(lining);
    }
}
