using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The iron cage amidships, its door a lock plate cut with grooves, behind a heap of shot and an old cannon. The crank
/// is led through the grooves to the bolt's mark behind two small doors, and the door swings open on the harpoon's head.
/// </summary>
internal sealed class Cage
{
    private const float Width = 1.1f;
    private const float Height = 1.3f;
    private const float Depth = 0.8f;
    private const float DoorWidth = 0.9f;
    private const float DoorHeight = 1.1f;
    private const float ShotRadius = 0.1f;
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

    public Cage(RoomBuilder room)
    {
        var cage = room.Content.Child("Cage", at: CageAt, turn: new(0, -90, 0));
        Body(cage);
        Heap = BuildHeap(room, cage);

        var inside = cage.Child("Inside", at: new(0, 0.05f, 0.1f));
        inside.Add(Shapes.Box(Width - 0.1f, 0.04f, Depth - 0.1f), Surfaces.Pine.Shaded(0.6f));
        var crate = inside.Child("Crate", at: new(0.25f, 0.02f, 0.15f));
        crate.Add(Props.Crate(0.35f, 0.3f, 0.3f), Surfaces.Pine);
        // Lashed down to rings in the floor, as cargo is made fast aboard: a thing stowed, not one to open.
        foreach (var z in (float[])[-0.08f, 0.08f])
        {
            Vector3[] over = [new(-0.2f, 0, z), new(-0.18f, 0.305f, z), new(0.18f, 0.305f, z), new(0.2f, 0, z)];
            for (var i = 0; i < over.Length - 1; i++)
                crate.Add(Rigging.Rope(over[i], over[i + 1], 0, 0.012f), Surfaces.Hemp);
            crate.Add(
                Shapes.Torus(0.02f, 0.005f).Turned(z: 90).At(-0.2f, 0.01f, z)
                    + Shapes.Torus(0.02f, 0.005f).Turned(z: 90).At(0.2f, 0.01f, z),
                Surfaces.Iron
            );
        }
        var knock = crate.Child("Knock", at: new(0, 0.15f, 0)).Tappable(repeats: true, size: new(0.35f, 0.3f, 0.3f));
        knock.subject = crate;
        knock.hintEnabled = false;
        var arrowhead = room.Pickup(
            inside,
            Items12.Arrowhead,
            at: new(-0.15f, 0.08f, -0.05f),
            turn: new(0, 0, 75),
            enabled: false
        );
        // On the floor behind the crate, which hides it from the engine's close-up through the cage's bars: seen there,
        // it lay out of reach under the item bar.
        room.RedGem(inside, at: new(-0.05f, 0.06f, 0.22f));

        // Augmented reality leaves out the heap, so the wrench waits in the cage instead.
        var wrench = room.Pickup(
            inside,
            Items12.Wrench,
            at: new(0.05f, 0.06f, 0.1f),
            turn: new(0, 0, -70),
            enabled: false
        );
        wrench.Node.SetActive(false);
        (Door, Opening) = BuildDoor(room, cage, arrowhead, wrench, Heap);
        Inside = room.View(
                inside,
                Framing.Fitting(1.5f, yaw: -90, pitch: 30),
                new CageInsideView { crate = knock },
                aim: new(0, 0.3f, 0)
            )
            .Closed();

        // The door swings open and the camera goes on into the cage, where the player's hand is wanted next.
        Opening.targetView = Inside;
    }

    public CannonBallsView Heap { get; }
    public CageDoorView Door { get; }
    public View Opening { get; }
    public View Inside { get; }

    private static void Body(Node cage)
    {
        var bars = Shapes.Group(
            Enumerable
                .Range(0, 7)
                .Select(i =>
                    Shapes.Cylinder(0.02f, Height, sides: 6).At(float.Lerp(-Width / 2, Width / 2, i / 6f), 0, Depth / 2)
                )
        );
        var sides = Shapes.Group(
            Enumerable
                .Range(0, 5)
                .Select(i =>
                    Shapes.Cylinder(0.02f, Height, sides: 6).At(Width / 2, 0, float.Lerp(-Depth / 2, Depth / 2, i / 4f))
                )
        );
        cage.Add(bars + sides + sides.Mirrored(Vector3.UnitX), Surfaces.Iron);
        cage.Add(Shapes.Box(Width + 0.1f, 0.08f, Depth + 0.1f).At(0, Height, 0), Plate);
        cage.Add(Shapes.Box(Width + 0.1f, 0.06f, Depth + 0.1f).At(0, 0.03f, 0), Plate);
        cage.Add(Shapes.Box(0.1f, Height, 0.1f).At(Width / 2, Height / 2, -Depth / 2).Mirrored(Vector3.UnitX), Plate);
        cage.Add(Shapes.Box(Width, Height - DoorHeight - 0.08f, 0.06f).At(0, DoorHeight + 0.11f, -Depth / 2), Plate);
        cage.Lamplight(new(-0.3f, Height + 0.4f, -Depth / 2 - 0.3f), brightness: 0.5f);
    }

    /// <summary>Two layers of shot and the old cannon across the door; the wrench lies on top.</summary>
    private static CannonBallsView BuildHeap(RoomBuilder room, Node cage)
    {
        // On the planking, which the ship gives bodies to roll on and a rail to stop against.
        var heap = cage.Child("Heap", at: new(0, Ship.DeckTop - 0.04f, -Depth / 2 - 0.35f));
        heap.Add(Shapes.Box(1.2f, 0.04f, 0.5f).At(0, 0.02f, 0), Surfaces.DarkOak);

        AddForce Shot(Vector3 at, Vector3 push, int i)
        {
            var ball = heap.Child($"Shot{i}", at: at).Add(RoundShot(ShotRadius, seed: i), CastIron);
            ball.OnLayer(Layers.IgnoreRays).Add(new SphereCollider { Radius = ShotRadius });
            // Damped so that it rolls to a stop on the planking, where it stays in sight.
            ball.Add(
                new RigidBody
                {
                    IsKinematic = true,
                    Damping = 0.6f,
                    AngularDamping = 1.5f,
                }
            );
            return ball.Add(new AddForce { force = push });
        }

        var low = ShotRadius + 0.04f;
        var high = low + ShotRadius * 1.6f;
        // Slow enough to be followed: each ball hops off the heap and rolls aslant to the rail, where it comes to rest
        // against the waterway board, out of the way of the old cannon that rolls off along the deck after it.
        var outboard = new Vector3(50, 30, -34);
        AddForce[] top =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => Shot(new(-0.3f + i * 0.2f, high, 0), outboard + new Vector3(i * 6, 0, -i * 2), i)),
        ];
        AddForce[] under =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i =>
                    Shot(
                        new(-0.4f + i * 0.2f, low, -0.1f + i % 2 * 0.15f),
                        outboard + new Vector3(6 + i * 5, 0, -i * 2),
                        4 + i
                    )
                ),
        ];

        // The old cannon across the door, which a last push rolls well clear of it along the deck, where it stays.
        var cannon = heap.Child("OldCannon", at: new(0, low + 0.02f, 0.18f), turn: new(0, 0, 0));
        // Shaped as a gun, with its swelling muzzle, breech knob and trunnions, so that it reads as a thing lying
        // in the way, not as a pipe of the ship's.
        // Cast iron like its shot, round enough for the heap's close-up.
        var iron = CastIron;
        cannon.Add(Shapes.Lathe("M0 0 H.11 L.085 1.1 H0", sides: 20).Turned(z: -90).At(-0.55f, 0, 0), iron);
        cannon.Add(Shapes.Torus(0.1f, 0.03f, sides: 8).Turned(z: 90).At(0.52f, 0, 0), iron);
        cannon.Add(Shapes.Ball(0.06f, sides: 16).At(-0.6f, 0, 0), iron);
        cannon.Add(Shapes.Cylinder(0.035f, 0.3f, sides: 8).Turned(x: 90).At(-0.1f, 0, 0), iron);
        cannon.Add(Shapes.Torus(0.115f, 0.02f).Turned(z: 90).At(-0.45f, 0, 0).Repeat(2, new(0.5f, 0, 0)), Fittings);
        cannon.OnLayer(Layers.IgnoreRays).Add(new BoxCollider { Size = new(1.1f, 0.22f, 0.22f) });
        cannon.Add(new RigidBody { IsKinematic = true });
        var roll = cannon.Add(
            new AddForce
            {
                force = new(170, 40, -10),
                torque = new(0, 0, -12),
                destroyAfterTime = false,
            }
        );

        var wrench = room.Pickup(
            heap,
            Items12.Wrench,
            at: new(0.1f, high + ShotRadius + 0.03f, -0.05f),
            turn: new(90, 20, 0)
        );
        var tap = heap.Child("Tap", at: new(0, 0.18f, 0))
            // No taller than the heap, so that a tap on the cage behind is not taken for one on the shot.
            .Tappable(enabled: false, repeats: true, size: new(1.2f, 0.36f, 0.45f));
        tap.subject = heap;
        wrench.targetScript = tap;

        return room.View(
            heap,
            Framing.Fitting(1.6f, yaw: -90, pitch: 40),
            new CannonBallsView
            {
                wrenchPickup = wrench,
                removeBalls = tap,
                balls1 = top,
                balls2 = under,
                cannon = roll,
            },
            // The heap is what stands between the player and the cage, so a tap on the cage's barred front opens it too.
            aim: new(0, 0.45f, 0.15f),
            zone: new(1.6f, 1.4f, 1.3f)
        );
    }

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

        // The plate's frame: y out towards the player, z up; the grooves lie at the handle's seat.
        var frame = plate.Child("Mechanism", at: new(0, 0, Face - 0.025f), turn: new(-90, 0, 0));
        // The maze sits high on the plate, so that the deck's rail never hides its end or the small doors.
        Vector3 At(Vector2 point, float y = CageDoorView.HandleSeatY) => new(point.X, y, point.Y + MazeLift);
        var lines = new Line[Grooves.Length];
        foreach (var (i, (from, to)) in Grooves.Index())
        {
            var (a, b) = (At(from), At(to));
            lines[i] = new Line
            {
                p0 = frame.Child($"Groove{i}Start", at: a),
                p1 = frame.Child($"Groove{i}End", at: b),
            };
        }

        var socket = At(Grooves[0].From);
        var rim = frame.Child("SocketRim", at: socket with { Y = Face });
        // A flat escutcheon let into the plate, round a square hole: a socket for something with a square foot, with
        // nothing standing proud of it to take hold of, as a raised ring would seem to offer.
        rim.Add(Shapes.Cylinder(0.05f, 0.006f, sides: 20), Fittings);
        rim.Add(Shapes.Box(0.042f, 0.01f, 0.042f).At(0, 0.004f, 0), Surfaces.Void);

        // The bolt's mark glows on the floor of the pocket at the end of the last groove, behind two small doors.
        var end = At(Grooves[^1].To, Face + 0.006f);
        frame.Add(
            Shapes
                .Box(BoltMark.X - 0.01f, 0.004f, BoltMark.Y - 0.01f)
                .At(end with { Y = Face - PlateThickness + 0.003f } + new Vector3(0, 0, BoltMarkDrop)),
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

        // The crank, fitted into the socket from in front.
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

        // Seen past the heap, the bare socket turns a tap or a drop away, and it is the heap that shakes: the shot and
        // the old gun across the door are what stand in the way.
        var behindHeap = frame.Child("SocketBehindHeap", at: socket with { Y = Face + 0.02f });
        var lockedSocket = behindHeap.Tappable(enabled: false, size: new(0.14f, 0.06f, 0.14f));
        lockedSocket.subject = cage.Find("Heap");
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

        var view = room.View(
                cage,
                Framing.Fitting(1.3f, yaw: -90, pitch: 16),
                new CageDoorView
                {
                    handleTarget = handleTarget,
                    openSmallDoors = openSmallDoors,
                    usedHandle = drag,
                    lines = lines,
                    smallDoors = smallDoors,
                    cageDoor = hinge,
                    cageItems = [arrowhead],
                    handleRing = ring,
                    wrenchAR = wrench,
                    socketTap = socketTap,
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
}
