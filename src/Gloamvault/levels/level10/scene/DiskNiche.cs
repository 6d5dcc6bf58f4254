using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>A niche in the rock's flank on the right, where the machine's missing piece was left.</summary>
internal static class DiskNiche
{
    private const float CameraYaw = 104;

    /// <summary>The shrine's opening, and the height of its sill, on which the piece lies.</summary>
    private const float NicheWidth = 0.54f;
    private const float NicheHeight = 0.56f;
    private const float NicheSill = 0.4f;

    private static readonly Surface NicheStone = Surfaces.WornStone.Tinted(0x58525e);

    public static DiskPickup Build(RoomBuilder room)
    {
        var niche = room.Content.Child("Niche", Layout10.DiskNiche, turn: new(0, CameraYaw, 0));
        niche.Add(Shapes.Rock(8).Scaled(0.9f, 0.85f, 0.5f).At(0, 0.25f, 0.45f), Rock.Shaded(0.55f));
        // Crags either side bed the niche in the rock's flank.
        niche.Add(
            Shapes.Rock(11).Scaled(0.22f, 0.66f, 0.36f).At(-0.5f, 0.3f, 0.26f)
                + Shapes.Rock(12).Scaled(0.2f, 0.62f, 0.34f).At(0.51f, 0.28f, 0.26f),
            Rock
        );
        // A little arched shrine of cut stone, built into the rock by whoever hid the piece: the hollow reads as made
        // and kept, and its dark back sets off the brass.
        niche.Add(
            Masonry.Arch(NicheWidth, NicheHeight, depth: 0.2f, thickness: 0.08f, seed: 4).At(0, NicheSill, -0.02f)
                + Masonry.Wall(NicheWidth + 0.3f, NicheSill, depth: 0.22f, stone: 0.2f, seed: 5).At(0, 0, -0.02f),
            NicheStone
        );
        niche.Add(
            Shapes.Box(NicheWidth + 0.02f, NicheHeight, 0.04f).At(0, NicheSill + NicheHeight / 2, 0.2f),
            Rock.Shaded(0.3f)
        );
        niche.Add(
            Shapes.Box(NicheWidth + 0.34f, 0.04f, 0.3f).At(0, NicheSill - 0.02f, 0.0f)
                + Shapes.Box(NicheWidth + 0.04f, 0.02f, 0.26f).At(0, NicheSill + 0.01f, 0.04f),
            Surfaces.Granite.Tinted(0x545462)
        );
        niche.Candle(new(-0.235f, NicheSill + 0.02f, -0.01f), height: 0.15f);
        var disk = room.Pickup(niche, Items10.Disk, at: new(0, NicheSill + 0.08f, 0.05f), turn: new(-20, 0, 0));
        disk.Node.Add(Particles.Sparkle(0.2f));
        return room.View(
            niche,
            Framing.Fitting(0.9f, CameraYaw, pitch: 15),
            new DiskPickup { diskPickup = disk },
            aim: new(0, NicheSill + NicheHeight / 2 - 0.06f, 0),
            // The hollow's own size, along the room's axes, so that a tap on the stores or the owl's pedestal in
            // front of it does not open it.
            zone: new(0.6f, 0.75f, 0.85f)
        );
    }
}
