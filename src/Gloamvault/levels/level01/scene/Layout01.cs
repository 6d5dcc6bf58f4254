namespace Gloamvault.Room01;

/// <summary>
/// Where the crypt's set pieces stand, and the colours that they share. The graveyard's clod is topped at
/// y = <see cref="GroundY"/>; the crypt's door faces the player at -z, and the cellar lies inside the clod below.
/// </summary>
internal static class Layout01
{
    public const float GroundY = 0.5f;

    /// <summary>The crypt's body, its floor on the ground, its walls this high and this far apart.</summary>
    public static readonly Vector3 CryptAt = new(0, GroundY, 0.3f);
    public const float CryptWidth = 1.7f;
    public const float CryptDepth = 2.4f;
    public const float WallHeight = 2.9f;

    /// <summary>The gargoyles flank the door, on the +x side first.</summary>
    public static readonly Vector3 GargoyleAt = new(1.3f, GroundY, -1.25f);

    /// <summary>The headstones and the covered grave stand off the crypt's -x flank, by the dead tree.</summary>
    public static readonly Vector3 HeadstoneAt = new(-2.1f, GroundY, -0.6f);
    public static readonly Vector3 GraveAt = new(-2.1f, GroundY, 0.9f);
    public static readonly Vector3 TreeAt = new(-1.6f, GroundY, 2.35f);

    /// <summary>The cellar, inside the clod below the grave.</summary>
    public static readonly Vector3 CellarAt = new(-0.9f, -1.75f, 0.6f);

    public static readonly Surface Stone = Surfaces.WornStone.Tinted(0x7c8290);
    public static readonly Surface DarkStone = Surfaces.WornStone.Tinted(0x4e525c);
    public static readonly Surface RoofSlate = Surfaces.RivenSlate.Tinted(0x3c4050);
    public static readonly Surface Banding = Surfaces.RustyIron;
    public static readonly Surface Crimson = Surfaces.WindowGlow.Tinted(0x74101c);
    public static readonly Surface Amber = Surfaces.WindowGlow.Tinted(0xffa040);

    // A dull, brownish red with a wide spread from brick to brick, so that the torches' orange light does not flood it
    // to one flat colour.
    public static readonly Surface CellarBrick = Surfaces.Brick.Tinted(0x6c4438) with { Grain = 1.3f, Jitter = 0.24f };
    public static readonly Surface Soil = Surfaces.Earth.Tinted(0x5c4030);
    public static readonly Surface Turf = Surfaces.Grass.Tinted(0x34402e);
}
