namespace Gloamvault.Room09;

/// <summary>
/// Where the set pieces stand, and the colours that they share. The locomotive runs along x with its nose at +x, the
/// control panel and mailbox on the near flank (-z), the turbo and the cab door on the far one. The deck is at y = 0.3.
/// </summary>
internal static class Layout09
{
    public const float Deck = 0.3f;
    public const float FootplateHeight = 0.78f;
    public const float BoilerRadius = 0.55f;
    public const float BoilerAxis = 1.42f;

    /// <summary>The cab's floor plan, along x and across z.</summary>
    public const float CabBack = -0.95f;
    public const float CabFront = 0.2f;
    public const float CabHalfWidth = 0.72f;
    public const float RoofHeight = 2.55f;

    public static readonly Vector3 ChimneyFoot = new(1.85f, BoilerAxis + BoilerRadius - 0.05f, 0);
    public static readonly Vector3 NoseFace = new(2.42f, BoilerAxis, 0);
    public static readonly Vector3 TurboSocket = new(1.15f, BoilerAxis, BoilerRadius);
    public static readonly Vector3 PanelFace = new(-0.38f, 1.5f, -CabHalfWidth - 0.06f);
    public static readonly Vector3 MailboxFace = new(-1.55f, 1.05f, -1.0f);
    public static readonly Vector3 TenderTop = new(-1.55f, 1.62f, 0.05f);
    public static readonly Vector3 CraneFoot = new(-2.45f, Deck, 0.1f);
    public static readonly Vector3 DoorSpot = new(-0.38f, FootplateHeight, CabHalfWidth + 0.02f);
    public static readonly Vector3 FootplateMiddle = new(1.2f, FootplateHeight, -0.78f);
    public static readonly Vector3 StationBerth = new(0.2f, Deck, 3.1f);

    public static readonly Surface BoilerGreen = Surfaces.Gloss.Tinted(0x1c4a34);
    public static readonly Surface Crimson = Surfaces.Gloss.Tinted(0x9c2028);
    public static readonly Surface Soot = Surfaces.Iron.Tinted(0x24262c);

    /// <summary>The cab roof's plate, rusting less than the kit's, so that the roof reads as iron and not as rust.</summary>
    public static readonly Surface CabRoofIron = new(
        new Material
        {
            Texture = Patterns.RivetedPlate,
            Roughness = 0.5f,
            Metal = 0.45f,
            Bump = 1.3f,
            Wear = 0.9f,
            Stain = 0x4c3428,
        },
        0x5c6064,
        Grain: 0.5f,
        Jitter: 0.06f
    );

    /// <summary>Boards on the tender top, warm enough that the letters and the pigeon stand out from the dusk.</summary>
    public static readonly Surface TenderDeck = Surfaces.Oak.Tinted(0x6c5038).Finer(3);
    public static readonly Surface Bands = Surfaces.OldBrass;
    public static readonly Surface Touch = Surfaces.Brass;
    public static readonly Surface Cloud = Surfaces.StormCloud.Tinted(0xf0b8a0);
}
