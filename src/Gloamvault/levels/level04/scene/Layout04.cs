namespace Gloamvault.Room04;

/// <summary>
/// Where the library's set pieces stand. A round parquet island with the bookcase tower in its middle; the raised
/// double door stands at the back (+z), the skeleton sits at the front edge (-z), where the player stands.
/// </summary>
internal static class Layout04
{
    public const float IslandRadius = 3.2f;
    public const float TowerRadius = 0.9f;
    public const float TowerHeight = 4.2f;

    public static readonly Vector3 ShelfAt = new(0, 0, -TowerRadius);
    public static readonly Vector3 DeskAt = new(-2, 0, -1.1f);
    public const float DeskYaw = 60;
    public static readonly Vector3 HearthAt = new(1.75f, 0, -0.6f);
    public const float HearthYaw = -70;
    public static readonly Vector3 IceAt = new(2.3f, 0, -1.5f);
    public static readonly Vector3 BustAt = new(-2.2f, 0, 0.9f);
    public const float BustYaw = 100;
    public static readonly Vector3 CabinetAt = new(2.1f, 0, 1);
    public const float CabinetYaw = -110;
    public static readonly Vector3 KeyholeAt = new(0.9f, 0, 1.7f);
    public static readonly Vector3 CrossbowAt = new(-0.9f, 0, 1.75f);
    public static readonly Vector3 SkeletonAt = new(-1.15f, 0, -1.75f);
    public static readonly Vector3 DoorAt = new(0, 0.8f, 2.9f);
    public const float DoorWidth = 1.5f;
    public const float DoorHeight = 2.3f;

    public static readonly Surface Parquet = Surfaces.Oak.Tinted(0x8a5a34);
    public static readonly Surface Bookcase = Surfaces.Walnut;
    public static readonly Surface Chimney = Surfaces.Brick.Tinted(0x8c6c5c);
    public static readonly Surface BottleGreen = Surfaces.Velvet.Tinted(0x1c4430);
    public static readonly Surface RedLeather = Surfaces.Leather.Tinted(0x7c1c1c);
    public static readonly Surface PhoneRed = Surfaces.Enamel.Tinted(0xb01818);
    public static readonly Color Firelight = 0xffa040;
}
