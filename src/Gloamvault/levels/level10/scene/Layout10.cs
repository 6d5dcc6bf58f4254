namespace Gloamvault.Room10;

/// <summary>Where the set pieces stand, and the colours that they share. The rock's top is at y = 0.</summary>
internal static class Layout10
{
    public const float TowerRadius = 1.15f;
    public const float TowerHeight = 3.7f;

    /// <summary>The middle of the tower's foot; its front faces the player.</summary>
    public static readonly Vector3 TowerFoot = new(0, 0, 0.35f);
    public static readonly Vector3 DomeSeat = TowerFoot + TowerHeight * Vector3.UnitY;
    public static readonly Vector3 VaultFront = TowerFoot + new Vector3(0, 0, -TowerRadius - 0.3f);
    public static readonly Vector3 OwlLedge = new(-1.75f, 0.55f, -0.85f);
    public static readonly Vector3 LeverPost = new(1.7f, 0, -0.9f);
    public static readonly Vector3 DiskNiche = new(-2.45f, 0, 0.6f);
    public static readonly Vector3 MastFoot = new(2.05f, 0, 1.55f);
    public static readonly Vector3 BackShutter = TowerFoot + new Vector3(0, 0, TowerRadius - 0.05f);

    /// <summary>The hub of the left wing; the right one is its mirror.</summary>
    public static readonly Vector3 LeftWingHub = TowerFoot + new Vector3(TowerRadius + 0.65f, 2.1f, 0);

    public static readonly Surface Rock = Surfaces.Crag.Tinted(0x34303c);
    public static readonly Surface TowerSlate = Surfaces.Slate.Tinted(0x3a3e4c);
    public static readonly Surface Copper = Surfaces.Verdigris.Tinted(0x3c8c7c);
    public static readonly Surface Brass = Surfaces.Brass;
    public static readonly Surface Steel = Surfaces.Steel.Tinted(0x9aa2ac);
    public static readonly Surface DarkIron = Surfaces.Iron.Tinted(0x24282e);
    public static readonly Surface Lamp = Surfaces.Gloss.Tinted(0x40e8ff).Shaded(1.6f);
    public static readonly Surface LampOff = Surfaces.Gloss.Tinted(0x283038);
}
