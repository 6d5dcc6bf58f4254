namespace Gloamvault.Room15;

/// <summary>Where the set pieces stand, and the colours that they share. The lagoon is at y = 0.</summary>
internal static class Layout15
{
    public const float SeaRadius = 3.9f;
    public const float SandLevel = 0.22f;

    /// <summary>The ship lies across the room with her bow to the left, so her own +x is the room's front.</summary>
    public static readonly Vector3 Keel = new(0.1f, 2.3f, 0.9f);
    public static readonly Vector3 Heading = new(3, 90, 0);

    public static readonly Vector3 Threshold = new(0.7f, 0.5f, -0.4f);
    public static readonly Vector3 HoardMiddle = new(0.6f, SandLevel, -1.6f);
    public static readonly Vector3 ChestPlace = new(-0.55f, SandLevel, -1.85f);
    public static readonly Vector3 CupPlace = new(0.4f, SandLevel, -2.45f);
    public static readonly Vector3 BarrelPlace = new(1.15f, SandLevel, -1.65f);
    public static readonly Vector3 PerchPlace = new(2.18f, SandLevel, -1.85f);
    public static readonly Vector3 JettyDeck = new(-2.65f, 0.36f, -0.75f);

    public static readonly Color Turquoise = 0x30e0d0;
    public static readonly Surface Cliff = Surfaces.Crag.Tinted(0x605464);
    public static readonly Surface Dressed = Surfaces.Limestone.Tinted(0x9c8878);
    public static readonly Surface Tar = Surfaces.TarredOak.Tinted(0x302a2c);
    public static readonly Surface Crimson = Surfaces.PaintedWood.Tinted(0x842028);
    public static readonly Surface Teal = Surfaces.PaintedWood.Tinted(0x1c6468);

    /// <summary>Gold that is bright from every side; a small flat mirror shows mostly dark sky.</summary>
    public static readonly Surface Doubloon = Surfaces.Gloss.Tinted(0xd8a030) with { Jitter = 0.12f };
    public static readonly Surface Jet = Surfaces.Gloss.Tinted(0x141018);
}
