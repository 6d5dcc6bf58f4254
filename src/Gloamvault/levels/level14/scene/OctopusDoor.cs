/*
 * Models the door in the tower's foot and wires its wheel, disk, sliding pieces and shutter into
 * one OctopusPuzzle. Build makes the porch, then the leaf, and Lock hangs the moving parts under
 * the same door node, so they go with it when it moves. The puzzle has to exist before the view
 * and the opening scene, which take it or one of its nodes. Leaf and Socket shape the fixed relief
 * from the same hub constants that Lock uses for the moving parts, which keeps the two in line.
 * The player stands on the -z side, so a smaller z is nearer the camera.
 */
using static Gloamvault.Room14.Items14;

namespace Gloamvault.Room14;

/// <summary>The door at the tower's foot: a wheel above, and under a shutter the disk's socket and its groove.</summary>
internal static class OctopusDoor
{
    public const float Width = 1.3f;
    public const float Height = 1.85f;

    /// <summary>
    /// Sets the porch 0.12 inside the foot's radius, so that the flat door sinks into the round
    /// wall instead of touching it at one line.
    /// </summary>
    private const float PorchReach = Lighthouse.FootRadius - 0.12f;
    private const float PieceLength = NotchDepth;

    private static readonly Vector3 WheelHub = new(0, 1.36f, -0.1f);
    private static readonly Vector3 PanelMiddle = new(0, 0.66f, -0.04f);
    /// <summary>
    /// Takes its height from the panel, so disk, socket and panel move together when PanelMiddle.Y
    /// changes.
    /// </summary>
    private static readonly Vector3 DiskHub = new(-0.27f, PanelMiddle.Y, -0.105f);

    /// <summary>From the hub to the middle of a notch.</summary>
    private static readonly Vector3 Notch = new(DiskRadius - NotchDepth / 2, 0, 0);
    private static readonly Surface Recess = Surfaces.Matte.Tinted(0x14181c);

    public static (OctopusPuzzle Lock, DoorOpenCutScene Opening, Interactable Exit) Build(RoomBuilder room)
    {
        var porch = room.Content.Child("OctopusDoor", Layout14.LighthouseFoot - PorchReach * Vector3.UnitZ);
        Porch(porch);
        Octopus.Build(porch);

        var door = porch.Child("Door").Add(Leaf());
        // The lock is built on the leaf and not on the porch, so the arch and the threshold stay
        // put when the door node moves.
        var puzzle = Lock(door);
        var whole = Framing.Fitting(2.5f, yaw: 0, pitch: 6);
        room.View(
            porch,
            whole.Then(Framing.Fitting(1.35f, yaw: 0, pitch: 4)),
            puzzle,
            aim: new(0, 0.8f, -0.1f),
            zone: new(1.6f, 1.9f, 0.7f)
        );

        // The scene gets the spinner, not the wheel's mount, so a turn carries the face and its
        // spokes while the frame that holds them keeps its direction.
        var opening = new DoorOpenCutScene { entireDoor = door, wheel = puzzle.wheelContainer };
        room.CutScene(porch, Framing.Fitting(3.3f, yaw: -10, pitch: 8), 4.3f, opening, aim: new(0, 1.35f, 0));
        var exit = room.Exit(
            porch.Child("Threshold", at: new(0, 0.015f, 0.06f)),
            new Doorway(Width, Height, Light: 0xffdc98) { Walls = Surfaces.Limestone },
            catWaits: true
        );
        return (puzzle, opening, exit);
    }

    private static void Porch(Node porch)
    {
        porch.Add(Masonry.Arch(Width, Height, depth: 0.62f, thickness: 0.24f).At(0, 0, 0.12f), Surfaces.Limestone);
        foreach (var side in (float[])[-1, 1])
        {
            // The lantern below hangs at z -0.49, which is the bracket's z of -0.19 less its size
            // of 0.3, so both lines change together.
            porch.Add(Ironwork.Bracket(0.3f).At(side * 0.8f, 1.2f, -0.19f), Surfaces.Iron);
            porch.Lantern(new(side * 0.8f, 1.2f, -0.49f), brightness: 1.1f);
        }
    }

    private static Shape Leaf()
    {
        var straps = Ironwork.Hinge(0.5f).At(-Width / 2, 0.17f, -0.035f).Mirrored().In(Surfaces.Iron);
        var panel = Ironwork.Plate(1.2f, 0.68f).At(PanelMiddle).In(Surfaces.PaintedMetal.Tinted(0x28485c));
        var wheelSeat =
            Shapes.Extrude(Outlines.Circle(WheelRadius * 1.2f) + Outlines.Circle(WheelRadius * 0.8f), 0.01f, 0)
            + Shapes.Box(0.025f, 0.28f, 0.01f, 0).Radial(WheelSpokes, 0.17f);
        var wheelPlate =
            Shapes.Extrude(Outlines.Circle(0.33f), 0.02f, curveSteps: 9).In(Surfaces.PaintedMetal.Tinted(0x386078))
            + Ironwork.Bezel(0.33f).In(Surfaces.Bronze);
        // The z offsets run toward the player: plate at 0.055, seat at 0.042, boss at 0.04. With
        // WheelHub's -0.1 added, the plate lies at -0.045 and the boss at -0.06.
        var wheel =
            wheelPlate.At(0, 0, 0.055f)
            + wheelSeat.At(0, 0, 0.042f).In(Recess)
            + Machinery.Boss(0.045f).At(0, 0, 0.04f).In(Surfaces.Brass);
        // The socket keeps the disk's x and y but lies at z -0.075, which is 0.03 behind the
        // disk's hub at -0.105.
        return Carpentry.ArchedDoor(Width, Height).In(Surfaces.Oak.Tinted(0x644030))
            + straps
            + panel
            + wheel.At(WheelHub)
            + Socket().At(DiskHub with { Z = -0.075f });
    }

    /// <summary>The disk's bed, and the groove that leads into it from the right.</summary>
    private static Shape Socket()
    {
        // Measured from the disk's hub. With the hub at x -0.27 the groove ends at 0.52 on the
        // door, inside the panel's edge at 0.6.
        const float GrooveEnd = 0.79f;
        // Halfway between the disk's rim and the groove's end. A box as long as their difference,
        // centred here, therefore meets both.
        var groove = new Vector3((DiskRadius + GrooveEnd) / 2, 0, 0);
        var bed =
            Shapes.Extrude(DiskOutline, 0.008f, 0).Turned(z: 90)
            + Shapes.Box(GrooveEnd - DiskRadius, NotchWidth, 0.008f, 0).At(groove);
        // The rails' centres are NotchWidth + 0.02 apart and each is 0.018 thick, which leaves
        // NotchWidth + 0.002 clear. A piece is NotchWidth - 0.006 wide, so it passes with 0.008 to
        // spare.
        var rails = Shapes
            .Box(GrooveEnd - DiskRadius, 0.018f, 0.05f, 0.005f)
            .At(groove)
            .Repeat(2, (NotchWidth + 0.02f) * Vector3.UnitY);
        // Sweeps 332 degrees, from 104 to 436, and so leaves a gap of 28 degrees centred on 90.
        var ring = Shapes.Tube(
            along => new(Outlines.Polar(float.Lerp(104, 436, along), DiskRadius + 0.02f), -0.01f),
            0.014f,
            28,
            5
        );
        var arrows = Shapes
            .Extrude("M-.03 0 L.02 .03 V-.03Z", 0.012f, 0.003f)
            .Repeat(3, 0.1f * Vector3.UnitX)
            .At(groove)
            .Repeat(2, 0.28f * Vector3.UnitY);
        return bed.In(Recess) + (rails + ring + arrows + Machinery.Boss(0.03f)).In(Surfaces.Bronze);
    }

    /// <summary>
    /// Gives the puzzle its nodes and controls. The disk's target and its rotator start disabled,
    /// while the wheel's target is left at its default.
    /// </summary>
    private static OctopusPuzzle Lock(Node door)
    {
        var wheel = Mount(door, "Wheel", WheelHub);
        var spinner = wheel.Child("Spinner");
        // The face cancels the mount's quarter turn, so the rim and spokes can be laid out in the
        // door's own x and y.
        var wheelFace = spinner.UprightAs(door, "Face").Add(WheelRim());

        var holder = Mount(door, "PuzzleDisk", DiskHub);
        var face = holder.UprightAs(door, "Face");
        // The disk is a child of the face and the pieces are its siblings, so turning the disk
        // leaves the pieces on their line along x.
        var disk = face.Child("Disk").Add(Disk.Model);
        disk.Add(new BoxCollider { Size = new(0.47f, 0.47f, 0.06f) });
        return new OctopusPuzzle
        {
            wheel = wheel,
            wheelContainer = spinner,
            wheelSpokes = [.. Enumerable.Range(0, WheelSpokes).Select(i => Spoke(wheelFace, i))],
            wheelTarget = door.Child("WheelSeat", WheelHub).UseTarget(Wheel, size: new(0.66f, 0.66f, 0.2f)),
            smallDoor = door.Child("Shutter").Add(Shutter().At(PanelMiddle with { Z = -0.17f })),
            puzzleDisk = holder,
            diskTarget = door.Child("DiskSeat", DiskHub).UseTarget(Disk, enabled: false, size: new(0.6f, 0.6f, 0.2f)),
            diskRot = disk.Rotator(Vector3.UnitZ, enabled: false).SnappingEvery(90),
            puzzlePieces =
            [
                Piece(face, "FirstArm", travel: 0.3f, limit: 0.6f),
                Piece(face, "SecondArm", travel: 0.53f, limit: 0.2f),
            ],
            skipPos1 = disk.Child("LeftNotch", -Notch, turn: new(0, 0, 180)),
            skipPos2 = disk.Child("RightNotch", Notch),
        };
    }

    /// <summary>A node in a frame whose -y points at the player, which is the way that the items arrive from.</summary>
    private static Node Mount(Node door, string name, Vector3 at) =>
        door.Child($"{name}Mount", at, turn: new(90, 0, 0)).Child(name);

    private static WheelSpoke Spoke(Node wheel, int index)
    {
        // Multiplying by 360f first keeps the division in floats, so the spokes stay evenly spaced
        // even if WheelSpokes does not divide 360.
        var arm = wheel.Child("Spoke", turn: new(0, 0, 360f * index / WheelSpokes));
        // Lies on the same arm as the handle, so the way from WheelRadius in to 0.09 runs straight
        // along the spoke.
        var folded = arm.Child("Folded", at: 0.09f * Vector3.UnitY);
        return arm.Child("Handle", at: WheelRadius * Vector3.UnitY)
            .Add(WheelHandle())
            .Add(new WheelSpoke { foldedPos = folded });
    }

    /// <summary>
    /// Builds one sliding piece that starts travel to the right of the notch and ends exactly in
    /// it, since the slider runs back by the same distance. The correct snap is index 2, the full
    /// travel; both callers pass a starting limit below that snap's 1.
    /// </summary>
    private static SliderCustom Piece(Node face, string name, float travel, float limit)
    {
        var tile = Shapes.Box(PieceLength, NotchWidth - 0.006f, 0.05f, 0.008f).In(Surfaces.Gloss.Tinted(0x106058));
        var piece = face.Child(name, at: Notch + travel * Vector3.UnitX)
            .Add(tile + Arm().At(-PieceLength / 2, 0, -0.025f));
        return piece
            .SliderCustom(-travel * Vector3.UnitX, snaps: [0, 0.5f, 1], correct: 2)
            .With(slider => slider.progressLimitMax = limit);
    }

    private static Shape Shutter()
    {
        var slats = Shapes.Box(1.2f, 0.13f, 0.04f).Repeat(5, 0.135f * Vector3.UnitY).In(Layout14.Patina);
        var bands =
            Shapes.Box(0.07f, 0.68f, 0.13f).At(0.57f, 0, 0.035f).Mirrored()
            + Shapes.Box(1.2f, 0.03f, 0.13f).At(0, 0.335f, 0.035f);
        return slats + bands.In(Surfaces.Iron) + Ironwork.Anchor(0.44f).At(0, 0.2f, -0.035f).In(Surfaces.Bone);
    }
}
