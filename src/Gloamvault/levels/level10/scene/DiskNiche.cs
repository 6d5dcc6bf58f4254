using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>A niche in the rock's flank on the right, where the machine's missing piece was left.</summary>
internal static class DiskNiche
{
    private const float CameraYaw = 104;

    public static DiskPickup Build(RoomBuilder room)
    {
        var niche = room.Content.Child("Niche", Layout10.DiskNiche, turn: new(0, CameraYaw, 0));
        niche.Add(Shapes.Rock(8).Scaled(0.8f, 0.6f, 0.5f).At(0, 0.1f, 0.35f), Rock);
        niche.Add(Shapes.Box(0.5f, 0.05f, 0.3f).At(0, 0.3f, 0.05f), Surfaces.Granite.Tinted(0x545462));
        var disk = room.Pickup(niche, Items10.Disk, at: new(0, 0.36f, 0.05f), turn: new(-20, 0, 0));
        disk.Node.Add(Particles.Sparkle(0.2f));
        return room.View(
            niche,
            Framing.Fitting(1, CameraYaw, pitch: 15),
            new DiskPickup { diskPickup = disk },
            aim: new(0, 0.35f, 0)
        );
    }
}
