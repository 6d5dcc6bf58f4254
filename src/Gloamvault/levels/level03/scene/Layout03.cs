namespace Gloamvault.Room03;

/// <summary>
/// Where the ward's set pieces stand. The slab's floor is at y = 0; the tall wall runs along the back (+z), the tiled
/// wall round the corner along the left (-x), and the player stands at the open front (-z).
/// </summary>
internal static class Layout03
{
    public const float Width = 6;
    public const float Depth = 5;
    public const float WallHeight = 3.6f;
    public const float LeftWallX = -Width / 2;
    public const float BackWallZ = Depth / 2;

    public static readonly Vector3 BedAt = new(-1.8f, 0, 0.3f);
    public static readonly Vector3 ChairAt = new(2.2f, 0, -1.5f);

    /// <summary>Half the side of the square pit under the chair, which its hatch covers.</summary>
    public const float PitHalf = 0.35f;
    public static readonly Vector3 TrayAt = new(0.9f, 0, -0.6f);
    public static readonly Vector3 BoardAt = new(-1.4f, 1.7f, BackWallZ - 0.05f);
    public static readonly Vector3 CabinetAt = new(-0.1f, 1.45f, BackWallZ - 0.15f);
    public static readonly Vector3 DoorAt = new(1.9f, 0, BackWallZ);
    public static readonly Vector3 LockAt = new(0.85f, 1.25f, BackWallZ - 0.06f);
    public static readonly Vector3 SinkAt = new(LeftWallX + 0.3f, 0.85f, -0.8f);
    public static readonly Vector3 TilesAt = new(LeftWallX + 0.03f, 1.3f, -1.8f);
    public static readonly Vector3 WritingAt = new(LeftWallX + 0.03f, 2.15f, -1.25f);
    public static readonly Vector3 MonitorAt = new(-0.7f, 0, -1.9f);
    public static readonly Vector3 LampAt = new(0, WallHeight - 0.5f, 0.2f);

    public static readonly Surface MintTile = Surfaces.Enamel.Tinted(0x8cc4a8);
    public static readonly Surface Sheet = Surfaces.Canvas.Tinted(0xd8d4c8);
    public static readonly Color LetterGlow = 0x60ff90;
}
