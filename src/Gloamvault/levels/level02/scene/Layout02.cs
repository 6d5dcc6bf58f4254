namespace Gloamvault.Room02;

/// <summary>
/// Where the toy room's set pieces stand, and the colours that they share. The nursery is a corner: its papered walls
/// run along the back (+z) and the left (-x), the floor is at y = 0, and the player stands at the open front (-z).
/// </summary>
internal static class Layout02
{
    public const float Width = 6;
    public const float Depth = 5;
    public const float WallHeight = 3.2f;
    public const float LeftWallX = -Width / 2;
    public const float BackWallZ = Depth / 2;

    /// <summary>The wing chair stands against the left wall and faces +x, into the room.</summary>
    public static readonly Vector3 ChairAt = new(-2.2f, 0, 0.6f);
    public const float ChairYaw = -90;

    /// <summary>The cage hangs in the corner beside the chair, where a walk round it passes.</summary>
    public static readonly Vector3 CageAt = new(-2.45f, 1.35f, 1.75f);

    /// <summary>The crow perches on the right, in profile to the front, its beak towards the open side.</summary>
    public static readonly Vector3 CrowAt = new(2.1f, 0, -1.0f);
    public const float CrowYaw = 0;

    /// <summary>The drum, and the skull hung over it, stand against the back wall on the right.</summary>
    public static readonly Vector3 DrumAt = new(1.05f, 0, 2.05f);

    /// <summary>The nursery door, in the back wall, and the chalk circle before it where the table appears.</summary>
    public static readonly Vector3 DoorAt = new(-0.4f, 0, BackWallZ);
    public static readonly Vector3 CircleAt = new(-0.4f, 0, 1.15f);

    public static readonly Vector3 RockingHorseAt = new(-1.65f, 0, -1.5f);
    public static readonly Vector3 BlocksAt = new(-1.1f, 0, 2);

    public static readonly Surface RoseStripes = Surfaces.Wallpaper.Tinted(0xc89098);
    public static readonly Surface Boards = Surfaces.Oak.Tinted(0x6c4c3c);

    /// <summary>The walls' boards on their outer side, where no paper hangs.</summary>
    public static readonly Surface BareBoards = Surfaces.Driftwood.Tinted(0x5c4c44);
    public static readonly Surface Plum = Surfaces.Velvet.Tinted(0x5c2848);
    public static readonly Surface Chalk = Surfaces.Matte.Tinted(0xe8e4dc);
    public static readonly Surface Porcelain = Surfaces.Gloss.Tinted(0xf0e4dc);
    public static readonly Surface Felt = Surfaces.Canvas.Tinted(0xb8a898);
    public static readonly Color NightLight = 0xe8d060;
}
