using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>A niche in the rock's flank on the right, where the machine's missing piece was left.</summary>
internal static class DiskNiche
{
    private const float CameraYaw = 104;

    public static DiskPickup Build(RoomBuilder room)
    {
        var niche = room.Content.Child("Niche", Layout10.DiskNiche, turn: new(0, CameraYaw, 0));
        niche.Add(Shapes.Rock(8).Scaled(0.8f, 0.6f, 0.5f).At(0, 0.1f, 0.45f), Rock.Shaded(0.55f));
        // Crags either side and a lintel over the shelf make the hollow that the piece was hidden in.
        niche.Add(
            Shapes.Rock(11).Scaled(0.26f, 0.62f, 0.42f).At(-0.36f, 0.28f, 0.22f)
                + Shapes.Rock(12).Scaled(0.24f, 0.56f, 0.4f).At(0.37f, 0.26f, 0.2f)
                // High enough that the close-up, which looks down into the hollow, sees the piece whole below it.
                + Shapes.Rock(13).Scaled(0.62f, 0.2f, 0.42f).At(0, 0.74f, 0.24f),
            Rock
        );
        niche.Add(Shapes.Box(0.5f, 0.05f, 0.3f).At(0, 0.3f, 0.05f), Surfaces.Granite.Tinted(0x545462));
        var disk = room.Pickup(niche, Items10.Disk, at: new(0, 0.38f, 0.05f), turn: new(-20, 0, 0));
        disk.Node.Add(Particles.Sparkle(0.2f));
        return room.View(
            niche,
            Framing.Fitting(0.9f, CameraYaw, pitch: 15),
            new DiskPickup { diskPickup = disk },
            aim: new(0, 0.3f, 0),
            // The hollow's own size, along the room's axes, so that a tap on the stores or the owl's pedestal in
            // front of it does not open it.
            zone: new(0.6f, 0.75f, 0.85f)
        );
    }
}
