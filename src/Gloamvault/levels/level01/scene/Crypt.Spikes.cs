using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

// The two rows of spikes that slide out under the roof as it lifts, each with a ring hung on it, and the cut scene.
internal static partial class Crypt
{
    /// <summary>Where the spike rows wait, inside the walls' top, before they slide out.</summary>
    private const float Spikes1HomeX = 0.3f;
    private const float Spikes2HomeX = -0.25f;

    /// <summary>Short enough that a row waiting at home stays wholly inside the walls.</summary>
    private const float SpikeLength = 1.1f;
    private const float SpikeRoot = 0.065f;
    private const float SpikeTip = 0.32f;

    /// <summary>How far below a spike's axis a ring hung on it has its middle: its inner radius and the spike's.</summary>
    private const float RingHangs = 0.1f - 0.028f + 0.018f;
    private const float SpikesY = WallHeight - 0.25f;
    private const int SpikesPerRow = 4;

    /// <summary>When the roof tears free and the spikes come out, counted from the cut scene's start.</summary>
    private const float RoofLiftsAt = 1;
    private const float SpikesComeAt = 2;

    /// <summary>A row of spikes that slides sideways out of the wall's top, with a ring hung on its middle spike.</summary>
    public static (SpikesView View, Node[] Spikes) BuildSpikes(RoomBuilder room, Node crypt, int side)
    {
        var homeX = side > 0 ? Spikes1HomeX : Spikes2HomeX;
        var outX = side > 0 ? RoofCutScene.Spikes1OutX : RoofCutScene.Spikes2OutX;

        // Each spike's foot lies at the wall's face once it is out, so that it comes out of the wall, not beside it.
        var footX = CryptWidth / 2 * side - outX;
        var row = crypt.Child(side > 0 ? "SpikesRight" : "SpikesLeft");
        var spikes = new Node[SpikesPerRow];
        for (var i = 0; i < SpikesPerRow; i++)
        {
            var z = -CryptDepth / 2 + 0.4f + i * (CryptDepth - 0.8f) / (SpikesPerRow - 1);
            var spike = row.Child($"Spike{i}", at: new(homeX, SpikesY, z));
            // A thick rusty root tapering to a bright steel point, which glints from afar, so that a row reads as
            // spikes and not as rafters run through the wall.
            spike.Add(Shapes.Cone(SpikeRoot, SpikeLength, sides: 8).Turned(z: -90 * side).At(footX, 0, 0), Banding);
            var tipRoot = SpikeRoot * SpikeTip / SpikeLength * 1.15f;
            spike.Add(
                Shapes
                    .Cone(tipRoot, SpikeTip, sides: 8)
                    .At(0, SpikeLength - SpikeTip, 0)
                    .Turned(z: -90 * side)
                    .At(footX, 0, 0),
                Surfaces.Steel
            );
            spike.Add(
                Shapes.Cylinder(SpikeRoot * 1.5f, 0.04f, sides: 10).Turned(z: -90 * side).At(footX, 0, 0),
                Surfaces.Iron
            );
            spikes[i] = spike;

            // An iron socket set in the wall's face, riveted, from which the spike is plainly meant to come.
            var socket = crypt.Child(
                $"SpikeSocket{(side > 0 ? "R" : "L")}{i}",
                at: new(CryptWidth / 2 * side, SpikesY, z)
            );
            socket.Add(Shapes.Box(0.03f, 0.15f, 0.15f, bevel: 0.008f).At(0.012f * side, 0, 0), Banding);
            socket.Add(Shapes.Cylinder(0.055f, 0.01f, sides: 12).Turned(z: 90).At(0.025f * side, 0, 0), Surfaces.Void);
            socket.Add(
                Shapes
                    .Ball(0.011f, sides: 6)
                    .At(0.028f * side, 0.055f, 0.055f)
                    .Mirrored(Vector3.UnitY)
                    .Mirrored(Vector3.UnitZ),
                Surfaces.Iron
            );
        }

        var middle = spikes[1];
        var ringX = footX + (SpikeLength - 0.3f) * side;
        // The ring hangs threaded on the spike, its inner rim resting on it, so that it plainly hangs there and is not
        // run through.
        var ring = room.Pickup(middle, Items01.Ring, at: new(ringX, -RingHangs, 0), turn: new(0, 0, 90));
        var aim = new Vector3(outX - homeX + ringX, 0, 0);
        var view = room.View(
            middle,
            Framing.Fitting(1.2f, yaw: -50 * side, pitch: 22),
            new SpikesView { ringPickup = ring },
            aim: aim,
            zone: new(0.9f, 0.6f, 0.9f)
        );
        return (view, spikes);
    }

    public static RoofCutScene BuildRoofCutScene(
        RoomBuilder room,
        Node crypt,
        Node roof,
        Node[] spikes1,
        Node[] spikes2
    )
    {
        var cutScene = room.CutScene(
            crypt,
            Framing.Fitting(8, yaw: -25, pitch: 18),
            4,
            new RoofCutScene
            {
                entireRoof = roof,
                spikes1 = spikes1,
                spikes2 = spikes2,
            },
            // High enough that the lid, lifted to its height, stays whole in the frame above the crypt.
            aim: new(0, WallHeight + 2.1f, 0)
        );

        // Dust bursts from the walls' top as the lid tears free, and from each side as its spikes grind out.
        var dust = crypt.Child("RoofDust", at: new(0, WallHeight + 0.05f, 0)).Add(Particles.Dust(1.8f));
        cutScene.Cue(RoofLiftsAt, dust.Play);
        foreach (var x in (float[])[CryptWidth / 2 + 0.1f, -CryptWidth / 2 - 0.1f])
        {
            var grit = crypt.Child("SpikesDust", at: new(x, SpikesY, 0)).Add(Particles.Dust(0.7f));
            cutScene.Cue(SpikesComeAt, grit.Play);
        }
        return cutScene;
    }
}
