namespace Gloamvault.Room11;

/// <summary>Where the throne hall's set pieces stand, and the colours that they share. The floor is at y = 0.</summary>
internal static class Layout11
{
    public const float FloorRadius = 3.4f;
    public const float DaisHeight = 0.6f;

    /// <summary>The dais's centre, the throne on it, and the stairs that climb to it from the front.</summary>
    public static readonly Vector3 Dais = new(0.9f, 0, 0.2f);
    public static readonly Vector3 DoorAt = new(-1.7f, 0, 2.2f);

    public static readonly Surface BlackMarble = Surfaces.Marble.Tinted(0x2a2630);
    public static readonly Surface Ivory = Surfaces.Marble.Tinted(0xf0e6d0);
    public static readonly Surface Crimson = Surfaces.BalloonCloth.Tinted(0x8c1c24);
    public static readonly Surface Stone = Surfaces.WornStone.Tinted(0x8a8490);
    public static readonly Surface Gold = Surfaces.GoldLeaf;
    public static readonly Surface Bronze = Surfaces.OldBrass;
    public static readonly Surface Glow = Surfaces.WindowGlow;
}
