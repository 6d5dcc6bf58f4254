using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

// The cage's door: a lock plate cut with grooves that the crank is led through, to the bolt behind two small doors.
internal sealed partial class Cage
{
    private const float MazeLift = 0.1f;
    private const float PlateThickness = 0.05f;
    private const float SlotWidth = 0.05f;
    private const float SlotRim = 0.009f;

    /// <summary>The pocket of the bolt's mark at the end of the last groove, and how far below that end its middle lies.</summary>
    private static readonly Vector2 BoltMark = new(0.07f, 0.14f);
    private const float BoltMarkDrop = -0.04f;

    /// <summary>The plate's face in its frame, just behind the seat of the crank.</summary>
    private const float Face = CageDoorView.HandleSeatY - 0.01f;

    /// <summary>The grooves on the door's plate, (x, up) from its middle: a way from the socket to the bolt, and two dead ends.</summary>
    private static readonly (Vector2 From, Vector2 To)[] Grooves =
    [
        (new(-0.3f, 0.3f), new(-0.3f, -0.1f)),
        (new(-0.3f, -0.1f), new(0.1f, -0.1f)),
        (new(0.1f, -0.1f), new(0.1f, 0.3f)),
        (new(0.1f, 0.3f), new(0.3f, 0.3f)),
        (new(0.3f, 0.3f), new(0.3f, -0.3f)),
        (new(-0.3f, -0.1f), new(-0.3f, -0.3f)),
        (new(-0.1f, -0.1f), new(-0.1f, 0.1f)),
        (new(0.3f, -0.3f), new(-0.1f, -0.3f)),
        (new(-0.1f, -0.3f), new(-0.1f, -0.46f)),
    ];

    /// <summary>
    /// The grooves and the bolt's pocket, grown by <paramref name="grow"/> on every side, as strips that share their
    /// edges exactly, so that an extrusion joins them into one clean figure however the grooves cross.
    /// </summary>
    private static string Slot(float grow)
    {
        var half = SlotWidth / 2 + grow;
        var end = Grooves[^1].To;
        (float X0, float Y0, float X1, float Y1)[] cuts =
        [
            .. Grooves.Select(groove =>
                (
                    MathF.Min(groove.From.X, groove.To.X) - half,
                    MathF.Min(groove.From.Y, groove.To.Y) + MazeLift - half,
                    MathF.Max(groove.From.X, groove.To.X) + half,
                    MathF.Max(groove.From.Y, groove.To.Y) + MazeLift + half
                )
            ),
            (
                end.X - BoltMark.X / 2 - grow,
                end.Y + MazeLift + BoltMarkDrop - BoltMark.Y / 2 - grow,
                end.X + BoltMark.X / 2 + grow,
                end.Y + MazeLift + BoltMarkDrop + BoltMark.Y / 2 + grow
            ),
        ];
        float[] xs = [.. cuts.SelectMany(cut => (float[])[cut.X0, cut.X1]).Distinct().Order()];
        float[] ys = [.. cuts.SelectMany(cut => (float[])[cut.Y0, cut.Y1]).Distinct().Order()];
        bool IsCut(int column, float y)
        {
            var x = (xs[column] + xs[column + 1]) / 2;
            return cuts.Any(cut => x > cut.X0 && x < cut.X1 && y > cut.Y0 && y < cut.Y1);
        }

        var outline = new System.Text.StringBuilder();
        for (var row = 0; row < ys.Length - 1; row++)
        {
            var (y0, y1) = (ys[row], ys[row + 1]);
            for (var column = 0; column < xs.Length - 1; column++)
            {
                if (!IsCut(column, (y0 + y1) / 2))
                    continue;
                var first = column;
                while (column + 1 < xs.Length - 1 && IsCut(column + 1, (y0 + y1) / 2))
                    column++;
                outline.Append(
                    FormattableString.Invariant($" M{xs[first]} {y0} H{xs[column + 1]} V{y1} H{xs[first]}Z")
                );
            }
        }
        return outline.ToString();
    }

    private static (CageDoorView Door, View Opening) BuildDoor(
        RoomBuilder room,
        Node cage,
        Touchable arrowhead,
        Touchable wrench,
        View heap
    )
    {
        // The door swings out about its aft edge, so that open it stands clear of the starboard cannon's camera; its
        // hinge's x points up, and the leaf under it is upright again.
        var hinge = cage.Child("DoorHinge", at: new(-DoorWidth / 2, 0.06f, -Depth / 2), turn: new(0, 0, 90));
        var leaf = hinge.Child("Leaf", turn: new(0, 0, -90));
        var plate = DoorPlate(leaf);

        // The plate's frame: y out towards the player, z up; the grooves lie at the handle's seat.
        var frame = plate.Child("Mechanism", at: new(0, 0, Face - 0.025f), turn: new(-90, 0, 0));
        var lines = GrooveLines(frame);
        var socket = InFrame(Grooves[0].From);
        SocketRim(frame, socket);
        var (smallDoors, openSmallDoors) = SmallDoors(frame);
        var crank = Crank(room, cage, frame, socket, heap);

        var view = room.View(
                cage,
                Framing.Fitting(1.3f, yaw: -90, pitch: 16),
                new CageDoorView
                {
                    handleTarget = crank.Target,
                    openSmallDoors = openSmallDoors,
                    usedHandle = crank.Drag,
                    lines = lines,
                    smallDoors = smallDoors,
                    cageDoor = hinge,
                    cageItems = [arrowhead],
                    handleRing = crank.Ring,
                    wrenchAR = wrench,
                    socketTap = crank.SocketTap,
                    canSkip = false,
                },
                aim: new(0, DoorHeight / 2, -Depth / 2),
                zone: new(0.3f, DoorHeight, DoorWidth + 0.1f)
            )
            .Closed();
        var opening = room.CutScene(
            cage,
            Framing.Fitting(1.8f, yaw: -70, pitch: 18),
            // A glance at the cage swung open, short enough that a tap on what lies inside is not yet waited out:
            // the close-up of its floor, with its way back, follows.
            2.2f,
            new View(),
            aim: new(0, 0.6f, 0)
        );
        return (view, opening);
    }

    /// <summary>The maze sits high on the plate, so that the deck's rail never hides its end or the small doors.</summary>
    private static Vector3 InFrame(Vector2 point, float y = CageDoorView.HandleSeatY) =>
        new(point.X, y, point.Y + MazeLift);

    /// <summary>The door's plate, with the grooves cut through it, on the leaf.</summary>
    private static Node DoorPlate(Node leaf)
    {
        var plate = leaf.Child("Plate", at: new(DoorWidth / 2, DoorHeight / 2, 0));
        // The grooves are cut clean through the plate, with a dark backing plate for their floor, so that they read
        // as a slot with depth that the crank's pin runs in, lit on its lower lip and shadowed under its upper one.
        var plateOutline = FormattableString.Invariant(
            $"M{-DoorWidth / 2} {-DoorHeight / 2} H{DoorWidth / 2} V{DoorHeight / 2} H{-DoorWidth / 2}Z"
        );
        plate.Add(Shapes.Extrude(plateOutline + Slot(SlotRim), PlateThickness, bevel: 0.007f), Plate);
        // Lined with brass that stands a little proud, as a worked track is: its bevelled rim catches the light.
        plate.Add(Shapes.Extrude(Slot(SlotRim) + Slot(0), PlateThickness + 0.006f, bevel: 0.003f), Fittings);
        plate.Add(
            Shapes
                .Box(DoorWidth - 0.06f, DoorHeight - 0.06f, 0.012f, bevel: 0.003f)
                .At(0, 0, PlateThickness / 2 + 0.006f),
            Surfaces.Iron.Shaded(0.5f)
        );
        plate.Add(
            Shapes.Box(DoorWidth + 0.04f, 0.05f, 0.06f).At(0, DoorHeight / 2, 0).Mirrored(Vector3.UnitY),
            Fittings
        );
        return plate;
    }

    /// <summary>The line along each groove that the crank's pin is held to.</summary>
    private static Line[] GrooveLines(Node frame)
    {
        var lines = new Line[Grooves.Length];
        foreach (var (i, (from, to)) in Grooves.Index())
        {
            var (a, b) = (InFrame(from), InFrame(to));
            lines[i] = new Line
            {
                p0 = frame.Child($"Groove{i}Start", at: a),
                p1 = frame.Child($"Groove{i}End", at: b),
            };
        }
        return lines;
    }

    private static void SocketRim(Node frame, Vector3 socket)
    {
        var rim = frame.Child("SocketRim", at: socket with { Y = Face });
        // A flat escutcheon let into the plate, round a square hole: a socket for something with a square foot, with
        // nothing standing proud of it to take hold of, as a raised ring would seem to offer.
        rim.Add(Shapes.Cylinder(0.05f, 0.006f, sides: 20), Fittings);
        rim.Add(Shapes.Box(0.042f, 0.01f, 0.042f).At(0, 0.004f, 0), Surfaces.Void);
    }

    /// <summary>The bolt's mark, glowing on the floor of the pocket at the end of the last groove, behind two small doors.</summary>
    private static (Node[] Doors, Touchable Open) SmallDoors(Node frame)
    {
        var end = InFrame(Grooves[^1].To, Face + 0.006f);
        var floor = end with { Y = Face - PlateThickness + 0.003f } + new Vector3(0, 0, BoltMarkDrop);
        frame.Add(Shapes.Box(BoltMark.X - 0.01f, 0.004f, BoltMark.Y - 0.01f).At(floor), Surfaces.Iron.Shaded(0.5f));
        // A lit arrow down the pocket's floor, the way the crank's last pull goes: a plain glowing patch read as a
        // thing to take, and nothing said that the crank goes on down into it.
        frame.Add(
            Shapes
                .Extrude("M-.012 .06 H.012 V-.005 H.028 L0 -.06 L-.028 -.005 H-.012Z", 0.004f, 0.001f)
                .Turned(x: 90)
                .At(floor + new Vector3(0, 0.003f, 0)),
            Surfaces.Flame
        );
        Node[] smallDoors =
        [
            .. ((int[])[-1, 1]).Select(side =>
            {
                // Shut, each leaf lies flat over half of the slot; its x runs down its outer edge, so that the turn
                // of a door swings it out towards the player.
                var door = frame.Child(
                    side < 0 ? "SmallDoorLeft" : "SmallDoorRight",
                    at: end + new Vector3(0.07f * side, 0.03f, -0.02f),
                    turn: new(0, 90 * side, 0)
                );
                door.Add(Shapes.Box(0.22f, 0.015f, 0.07f).At(0, 0, -0.035f), Fittings);
                // A ring pull on each leaf's free edge, standing proud of the plate: these open, by hand.
                door.Add(Shapes.Ball(0.008f).At(0, -0.01f, -0.06f), Surfaces.Iron);
                door.Add(Shapes.Torus(0.016f, 0.004f).At(0, 0.012f, -0.052f), Surfaces.Iron);
                return door;
            }),
        ];
        var shutters = frame.Child("SmallDoors", at: end + new Vector3(0, 0.04f, -0.02f));
        var openSmallDoors = shutters.Tappable(enabled: false, size: new(0.16f, 0.06f, 0.24f));
        openSmallDoors.subject = smallDoors[0].Parent;
        return (smallDoors, openSmallDoors);
    }

    private sealed record CrankParts(Touchable Target, DragObject Drag, Node Ring, Touchable SocketTap);

    /// <summary>The crank, fitted into the socket from in front, and the taps that the bare socket answers.</summary>
    private static CrankParts Crank(RoomBuilder room, Node cage, Node frame, Vector3 socket, View heap)
    {
        var handle = frame.Child("Handle", at: socket with { Y = CageDoorView.HandleSeatY + 0.25f });
        // Its grip stands up from the head, so that at the end of the grooves it leaves the lit slot below in sight.
        handle.Add(Items12.Handle.Model.Turned(x: 90).Turned(y: 180));
        // Its brass pin reaches down into the slot, which is what holds it to the grooves.
        handle.Add(
            Shapes
                .Cylinder(0.016f, PlateThickness + 0.008f, sides: 12, bevel: 0.003f)
                .At(0, -PlateThickness - 0.004f, 0),
            Surfaces.Brass
        );
        // The socket lights only while the crank is held, as the place to put it; unlit it is plain brass, and does
        // not look like something to drag.
        var ring = frame.Child("SocketGlow", at: socket with { Y = Face + 0.006f }, active: false);
        ring.Add(Shapes.Torus(0.04f, 0.008f), Surfaces.Flame);
        var handleTarget = frame.UseTarget(
            Items12.Handle,
            reveals: handle,
            enabled: false,
            size: new(0.2f, 0.2f, 0.2f)
        );
        handleTarget.Node.LocalPosition = socket with { Y = CageDoorView.HandleSeatY + 0.1f };
        handle.AddTouchBox(handle, size: new(0.14f, 0.3f, 0.14f));
        var bare = frame.Child("Socket", at: socket with { Y = Face + 0.02f });
        var socketTap = bare.Tappable(enabled: false, repeats: true, size: new(0.14f, 0.06f, 0.14f));
        socketTap.subject = ring;
        socketTap.hintEnabled = false;

        // Seen past the heap, the bare socket turns a tap or a drop away, and the whole cage rattles with the heap in
        // front of it: the player watches the socket, so a shake of the heap alone went unseen, and the shot and the
        // old gun across the door, shaken with it, are what stand in the way.
        var behindHeap = frame.Child("SocketBehindHeap", at: socket with { Y = Face + 0.02f });
        var lockedSocket = behindHeap.Tappable(enabled: false, size: new(0.14f, 0.06f, 0.14f));
        lockedSocket.subject = cage;
        lockedSocket.hintEnabled = false;
        room.Assign(heap, lockedSocket);
        var drag = handle.Add(
            // Close behind the finger, so that it does not lag into a stub while the finger turns a corner.
            new DragObject
            {
                threshold = 0.06f,
                easing = 0.02f,
                isEnabled = false,
            }
        );

        return new(handleTarget, drag, ring, socketTap);
    }
}
