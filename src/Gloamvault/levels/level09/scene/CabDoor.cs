using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The way out: the cab's tall arched door on the far flank, its lock held by two sliding bolts.</summary>
internal static class CabDoor
{
    public const float Width = 0.6f;
    public const float Height = 1.5f;
    private const float KeyTravel = 0.15f;

    /// <summary>Where the key turns, on the lock plate.</summary>
    private static readonly Vector3 KeyPivot = new(0, -0.04f, -0.01f);

    public static DoorView09 Build(RoomBuilder room, Node loco)
    {
        // Its front, -z, faces out from the cab.
        var frame = loco.Child("CabDoor", DoorSpot, turn: new(0, 180, 0));
        frame.Add(
            Shapes
                .Extrude(Outlines.Arch(Width + 0.14f, Height + 0.07f) + Outlines.Arch(Width, Height), 0.06f, 0.01f)
                .At(0, 0, -0.01f),
            Bands
        );
        frame.Lantern(new(Width / 2 + 0.15f, Height - 0.1f, -0.2f), brightness: 0.8f);

        // The room base swings the leaf about the doorway's z, which is up.
        var doorway = frame.Child("Doorway", turn: new(-90, 0, 0));
        var exitDoor = room.ExitDoor(
            doorway,
            Level09.doorSwing,
            // The zone is sized in the room's axes, and covers the whole leaf.
            zone: new(Width + 0.1f, Height, 0.4f),
            aim: new(0, 0.2f, Height / 2),
            new DoorLeaf(Hinge: new(-Width / 2, 0, 0), LeafShape().Turned(x: 90).At(Width / 2, 0, 0))
        );
        // The platform's edge runs close by the door once the train has stopped, so the walk out starts near the door,
        // below the edge's line, and ends on the threshold: the doorway fills every stop.
        room.Exit(
            frame.Child("Threshold", at: new(0, 0.01f, 0.08f)),
            new Doorway(Width, Height, Light: 0xffd8a0)
            {
                Tour = new ExitTour(Door: 1.3f, Threshold: 0.75f, Passage: 0.3f, Lens: 60),
            }
        );

        // The lock rides on the leaf, modelled in a frame like the doorway's front.
        var leaf = exitDoor.leaves[0];
        var lockFrame = leaf.Child("LockFrame", at: new(Width - 0.12f, 0.035f, 0.8f));
        var lockPlate = lockFrame.Child("Lock", turn: new(90, 0, 0));
        lockPlate.Add(Shapes.Box(0.1f, 0.2f, 0.015f, 0.004f), Soot);
        // A brass escutcheon round a keyhole large enough to read from the door's close-up.
        lockPlate.Add(
            Shapes.Extrude("M-.03 -.05 H.03 V.03 A.03 .03 0 0 1 -.03 .03Z", 0.004f, 0.001f).At(0, -0.04f, -0.008f),
            Touch
        );
        lockPlate.Add(
            Shapes
                .Extrude("M-.012 -.03 H.012 L.006 0 A.014 .014 0 1 1 -.006 0Z", 0.006f, 0)
                .Scaled(1.4f, 1.4f, 1)
                .At(0, -0.04f, -0.011f),
            Surfaces.Void
        );

        // The key turns about an axis towards the player, clockwise and a half turn in all. The arrow rounds the key's
        // own pivot from top to bottom, so that it shows the whole turn; one over the keyhole read as a quarter.
        lockPlate.Add(Ironwork.TurnArrow(0.052f, 0, 180, 0.004f).At(KeyPivot.X, KeyPivot.Y, -0.015f), Touch);

        var keyMount = lockPlate.Child("KeyMount", at: KeyPivot, turn: new(-90, 0, 0));
        var keyNode = keyMount.MovingPart("Key", home: new(0, DoorView09.KeySeated, 0), offset: new(0, KeyTravel, 0));
        keyNode.Add(Items09.Key.Model.Scaled(0.8f).Turned(y: 90));
        var key = keyNode.Rotator(Vector3.UnitY, range: (0, 180), autoComplete: true, enabled: false);
        keyNode.Add(
            new KeyStops
            {
                key = key,
                holds = true,
                telltale = Telltale(lockPlate, new(0, 0.078f, -0.012f)),
            }
        );
        var keyTarget = lockPlate.UseTarget(Items09.Key, reveals: keyNode, size: new(0.16f, 0.24f, 0.12f));

        var bolts = lockPlate.Child("Bolts", turn: new(90, 0, 0));
        var topBolt = bolts.Child("TopBolt", at: new(0, 0.02f, -0.2f));
        topBolt.Add(Shapes.Box(0.04f, 0.03f, 0.3f, 0.006f), Surfaces.Steel);
        var bottomBolt = bolts.Child("BottomBolt", at: new(0, 0.02f, 0.2f));
        bottomBolt.Add(Shapes.Box(0.04f, 0.03f, 0.3f, 0.006f), Surfaces.Steel);

        var handles = new[] { Handle(lockPlate, 1), Handle(lockPlate, -1) };

        return room.View(
            lockPlate,
            Framing.Fitting(0.7f, yaw: 180, pitch: 5),
            new DoorView09
            {
                keyTarget = keyTarget,
                key = key,
                topBlocker = topBolt,
                bottomBlocker = bottomBolt,
                doorHandles = handles,
            },
            zone: new(0.6f, 0.9f, 0.4f)
        );
    }

    /// <summary>The small lamp by a lock that tells how far its key has turned.</summary>
    public static MeshRenderer Telltale(Node plate, Vector3 at)
    {
        plate.Add(Ironwork.Bezel(0.016f).At(at), Bands);
        var lamp = plate.Child("Telltale", at: at - new Vector3(0, 0, 0.003f));
        lamp.Add(Shapes.Ball(0.012f, 10).Scaled(1, 1, 0.6f), Surfaces.Flame.Tinted(0xffffff));
        return lamp.Require<MeshRenderer>();
    }

    private static Touchable Handle(Node lockPlate, float side)
    {
        var handle = lockPlate.Child(
            "Handle",
            at: new(side * 0.07f, 0.04f, -0.02f),
            turn: new(0, side > 0 ? 0 : 180, 0)
        );
        handle.Add(Shapes.Box(0.1f, 0.02f, 0.02f, 0.006f).At(0.05f, 0, -0.015f), Touch);
        return handle.Tappable(enabled: false, size: new(0.12f, 0.05f, 0.05f));
    }

    private static Shape LeafShape() =>
        Carpentry.ArchedDoor(Width, Height - 0.02f, board: 0.12f, thickness: 0.05f).In(BoilerGreen)
        + Ironwork.Hinge(0.35f).At(-Width / 2, 0.35f, -0.03f).Repeat(2, 0.7f * Vector3.UnitY).In(Surfaces.Iron)
        + Shapes.Extrude(Outlines.Circle(0.12f), 0.02f).At(0, Height - 0.42f, -0.03f).In(Surfaces.WindowGlow)
        + Ironwork.Bezel(0.12f).At(0, Height - 0.42f, -0.035f).In(Bands)
        + (Shapes.Box(0.24f, 0.014f, 0.012f, 0.003f) + Shapes.Box(0.014f, 0.24f, 0.012f, 0.003f))
            .At(0, Height - 0.42f, -0.04f)
            .In(Bands);
}
