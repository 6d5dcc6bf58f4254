/*
 * Holds the positions and tinted surfaces that the builders of this room read, so that a set piece
 * is moved or recoloured in one place. The positions are used as origins of the pieces' nodes, and
 * whatever is built on them moves along.
 */
namespace Gloamvault.Room14;

/// <summary>Where the set pieces stand, and the colours that they share. The sea is at y = 0.</summary>
internal static class Layout14
{
    public const float SeaRadius = 3.95f;

    public static readonly Vector3 LighthouseFoot = new(-0.5f, 1, 0.05f);
    public static readonly Vector3 SlipwayBrink = new(1.95f, 1.25f, 0);
    public static readonly Vector3 BoxLedge = new(2.95f, 1.02f, 1.4f);
    public static readonly Vector3 JettyDeck = new(3.15f, 0.36f, -0.85f);
    public static readonly Vector3 QuayTop = new(-0.1f, 0.7f, 2.55f);
    /// <summary>
    /// The y of this point and of PotRock also serves as the height of the rock beneath, so raising
    /// either makes its columns taller and keeps their foot at the sea.
    /// </summary>
    public static readonly Vector3 NestTop = new(-2.95f, 1.85f, 0.15f);
    public static readonly Vector3 WreckSand = new(-2.35f, 0.1f, -1.95f);
    public static readonly Vector3 PotRock = new(-2.95f, 0.4f, 1.55f);

    public static readonly Surface Basalt = Surfaces.Crag.Tinted(0x4c4a58);
    public static readonly Surface Dressed = Surfaces.Granite.Tinted(0x847c78);
    public static readonly Surface Patina = Surfaces.Verdigris.Tinted(0x387868);
    public static readonly Surface Enamel = Surfaces.Gloss.Tinted(0xc8302c);
    public static readonly Surface Kelp = Surfaces.Leaf.Tinted(0x3c7858);
}
