using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

// The mechanism on the door's right-hand pier: a handle folds its panel open, and a gear slides to either end to draw
// that side's pin.
internal sealed partial class Door
{
    private const float PlateSize = 0.5f;
    private const float PlateTexels = 400;

    /// <summary>The plate's face, engraved with rays from the handle's socket at its top and ruled round its edge.</summary>
    private static readonly Surface EngravedPlate = Paintings.Lit(
        (int)(PlateSize * PlateTexels),
        (int)(PlateSize * PlateTexels),
        PaintPlate,
        glow: 0.05f
    );

    private static void PaintPlate(Pen pen)
    {
        var half = PlateSize * PlateTexels / 2;
        var (ground, cut, shine) = ((Color)0x4a3622, Color.Hex(0x1c140c, 0.85f), Color.Hex(0xc8a060, 0.55f));
        pen.Fill(Outlines.Rectangle(2 * half, 2 * half), ground);
        pen.Fill(
            Outlines.Rectangle(2 * half, 2 * half),
            Ink.Vertical(-half, half, Color.Hex(0xa07840, 0.35f), Color.Hex(0x000000, 0.25f))
        );
        using (pen.Inside(Outlines.Rectangle(2 * half - 24, 2 * half - 24)))
        {
            // Each ray is cut, with its lit edge beside it, fanning down from the socket.
            for (var i = 0; i <= 12; i++)
            {
                var angle = float.Lerp(-78, 78, i / 12f);
                var end = Outlines.Polar(180 - angle, 2 * half);
                var ray = $"M0 {-half} L{end.X:0.#} {-half - end.Y:0.#}";
                pen.Stroke(ray, 2.4f, cut);
                using (pen.At(1.5f, 0))
                    pen.Stroke(ray, 1, shine);
            }
        }
        pen.Stroke(Outlines.Rectangle(2 * half - 30, 2 * half - 30), 3, cut);
        pen.Stroke(Outlines.Rectangle(2 * half - 36, 2 * half - 36), 1, shine);
        pen.Weather(0.35f, seed: 11);
    }

    private static DoorMechanismView Build(RoomBuilder room, Node doorway)
    {
        var pier = doorway.Child("Mechanism", at: new(Width / 2 + 0.62f, 1.0f, -0.06f));
        Plate(pier);
        var ways = Ways(pier);
        var spin = Gear(pier);
        var pinLamps = PinLamps(pier);
        var controller = Controller(pier);
        var panels = Panels(pier);
        var (socket, glow, turning, target) = Socket(pier);

        var view = room.View(
                pier,
                // The pins' camera stands left of the door, so that the gear stand before the pier falls out of the frame.
                Framing.Fitting(0.9f, yaw: -15, pitch: 28).Then(Framing.Fitting(PinsInSight, yaw: 32, pitch: 38)),
                new DoorMechanismView
                {
                    handle = turning,
                    handleTarget = target,
                    socketGlow = glow,
                    gearController = controller,
                    gear = spin,
                    panelParts = panels,
                    pinLamps = pinLamps,
                    ways = ways,
                    leftPin = Pin(doorway, "LeftPin", -0.3f),
                    rightPin = Pin(doorway, "RightPin", 0.3f),
                    pinsAside = PinsAside,
                }
            )
            .Closed();
        // A hint to come here marks the socket too, so that the orbit turns until the socket is in sight over the gear
        // stand before the pier, rather than stopping where only the pier's back is seen.
        view.interactable!.Node.HintAt(socket, new(0, 0.012f, 0));
        // Once the guardians are gone the zone reaches over the locked door too, which is where a player looks for the
        // door's lock, for the gear stand before the plate hides it from most turns of the hall.
        var zone = view.interactable.Node;
        var own = zone.Require<BoxCollider>();
        var leaves = Bounds.Around(
            zone.ToLocal(doorway.ToWorld(new(0, Height / 2, -0.22f))),
            new(Width, Height, 0.06f)
        );
        view.doorReach = Bounds.Around(own.Center, own.Size).Including(leaves);
        return view;
    }

    /// <summary>The plate is set in a stone pier of its own, which buttresses the wall beside the arch.</summary>
    private static void Plate(Node pier)
    {
        pier.Add(Masonry.Block(0.64f, 1.4f, 0.28f, stone: 0.3f, seed: 9).At(0, -1.0f, 0.2f), Stone);
        pier.Add(Shapes.Box(0.7f, 0.05f, 0.32f).At(0, 0.42f, 0.2f), BlackMarble);
        pier.Add(Shapes.Box(0.5f, 0.5f, 0.06f).At(0, 0, 0.02f), Bronze);
        pier.Add(Shapes.Panel(PlateSize, PlateSize).At(0, 0, -0.0105f), EngravedPlate);
        pier.Add(
            Shapes.Box(0.54f, 0.025f, 0.03f).At(0, 0.26f, -0.01f)
                + Shapes.Box(0.54f, 0.025f, 0.03f).At(0, -0.26f, -0.01f)
                + Shapes.Box(0.025f, 0.5f, 0.03f).At(0.26f, 0, -0.01f).Mirrored(),
            Gold
        );
        // A bevelled bronze moulding just inside the gold, and a rivet at each corner, so that the plate reads as cast
        // and fixed to the stone and not as a flat sheet.
        pier.Add(
            Shapes
                .Extrude(Outlines.Rectangle(0.5f, 0.5f) + Outlines.Rectangle(0.455f, 0.455f), 0.01f, 0.004f)
                .At(0, 0, -0.013f),
            Bronze
        );
        pier.Add(
            Shapes.Dome(0.011f, 10).Turned(x: -90).At(0.226f, 0.226f, -0.018f).Mirrored()
                + Shapes.Dome(0.011f, 10).Turned(x: -90).At(0.226f, -0.236f, -0.018f).Mirrored(),
            Gold
        );
        // Grooves behind the little doors: the gear's track and the controller's slot, which say both slide.
        pier.Add(
            Shapes.Box(0.34f, 0.012f, 0.006f, 0).At(0, -0.12f, -0.011f)
                + Shapes.Box(0.3f, 0.016f, 0.006f, 0).At(0, -0.18f, -0.011f),
            Surfaces.Void
        );
    }

    /// <summary>
    /// Chevrons at both ends of the slot: the controller goes either way. Each has a lit twin that shines while its end
    /// is still to visit, once the panel is open, and goes out when that side's pin is drawn.
    /// </summary>
    private static Node[] Ways(Node pier)
    {
        var chevron = Shapes
            .Extrude("M-.03 .05 L.02 0 L-.03 -.05 L-.01 -.05 L.04 0 L-.01 .05Z", 0.004f, 0.001f)
            .Scaled(0.5f);
        pier.Add(chevron.At(0.172f, -0.18f, -0.022f).Mirrored(), Gold);
        var ways = new Node[2];
        foreach (var (i, side) in ((int[])[-1, 1]).Index())
        {
            ways[i] = pier.Child(side < 0 ? "WayLeft" : "WayRight", at: new(0.172f * side, -0.18f, -0.026f));
            ways[i].Add(side < 0 ? chevron.Scaled(-1, 1, 1) : chevron, Glow);
            ways[i].SetActive(false);
        }
        return ways;
    }

    private static IdleRotator Gear(Node pier)
    {
        // The gear rides a track whose x the story sets: 1.16 at rest is the panel's middle. The story's x grows
        // towards the left pin, so the track faces the wall and the gear follows the controller's knob, not the
        // other way about; the gear turns back round to face the player.
        var track = pier.Child("GearTrack", at: new(1.16f, -0.05f, -0.03f), turn: new(0, 180, 0));
        var gear = track.Child("Gear", at: new(1.16f, 0, 0), turn: new(0, 180, 0)).Add(Machinery.Gear(0.06f, 10), Gold);
        return gear.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = 0,
                doIdle = true,
            }
        );
    }

    /// <summary>
    /// A bolt inlaid at each end of the gear's travel says what the gear goes there for; it lights once the gear has
    /// drawn that side's pin, as the pin itself slides out of the header above the door.
    /// </summary>
    private static Node[] PinLamps(Node pier)
    {
        var bolt =
            Shapes.Box(0.05f, 0.012f, 0.005f).At(0.005f, 0, 0) + Shapes.Box(0.012f, 0.034f, 0.006f).At(-0.022f, 0, 0);
        var pinLamps = new Node[2];
        foreach (var (i, side) in ((int[])[-1, 1]).Index())
        {
            var mark = pier.Child(side < 0 ? "LeftBolt" : "RightBolt", at: new(0.2f * side, -0.05f, -0.016f));
            mark.Add(side < 0 ? bolt.Turned(y: 180) : bolt, Gold);
            pinLamps[i] = mark.Child("Lit", at: new(0, 0, -0.004f));
            pinLamps[i].Add((side < 0 ? bolt.Turned(y: 180) : bolt).Scaled(1.15f), Glow);
            pinLamps[i].SetActive(false);
        }
        return pinLamps;
    }

    /// <summary>The controller's knob, which slides the gear to either end of its track from the middle.</summary>
    private static Slider Controller(Node pier)
    {
        var knob = pier.Child("Controller", at: new(-0.12f, -0.18f, -0.04f))
            .Add(Shapes.Box(0.05f, 0.05f, 0.04f), Ivory);
        var controller = knob.Slider(new(0.24f, 0, 0), snaps: [0, 0.5f, 1], enabled: false);
        controller.progress = controller.currentProgress = 0.5f;
        controller.snapPosition = 1;
        // A tapped knob starts along its slot and springs back, far enough to be seen.
        controller.reactionSize = 0.12f;
        knob.LocalPosition += new Vector3(0.12f, 0, 0);
        return controller;
    }

    /// <summary>The two little doors that the handle folds open over the gear and the controller.</summary>
    private static Node[] Panels(Node pier)
    {
        var panels = new Node[2];
        foreach (var (i, side) in ((int[])[-1, 1]).Index())
        {
            panels[i] = pier.Child(side < 0 ? "PanelLeft" : "PanelRight", at: new(0.22f * side, -0.12f, -0.07f));
            panels[i]
                .Add(
                    Shapes.Box(0.22f, 0.2f, 0.02f, 0.006f).At(-0.11f * side, 0, 0)
                        + Shapes
                            .Extrude(Outlines.Plaque(0.17f, 0.15f, 0.012f), 0.006f, 0.002f)
                            .At(-0.11f * side, 0, -0.012f),
                    BlackMarble
                );
            // A gold line round each little door's field, where it meets its fellow, so the pair reads as doors.
            panels[i].Add(Shapes.Box(0.008f, 0.17f, 0.006f, 0.002f).At(-0.012f * side, 0, -0.011f), Gold);
        }
        return panels;
    }

    /// <summary>The socket that takes the crank, with its lit ring and the crank inlaid above it, and the crank.</summary>
    private static (Node Socket, Node Glow, Rotator Turning, Touchable Target) Socket(Node pier)
    {
        // The handle goes in and turns along the socket's y, which points out of the pier at the player. The hole is
        // square like the crank's shank, and a crank inlaid in the stone above says what it takes.
        var socket = pier.Child("HandleSocket", at: new(0, 0.25f, -0.06f), turn: new(-90, 0, 0));
        socket.Add(Shapes.Box(0.04f, 0.02f, 0.04f, 0), Surfaces.Void);
        socket.Add(Shapes.Cylinder(0.032f, 0.01f, 20).At(0, -0.012f, 0), Bronze);
        socket.Add(Shapes.Band(0.045f, 0.032f, 0.015f, 20), Gold);
        // Once the guardians are gone, a lit ring round the gold collar marks the empty socket from across the hall,
        // as the gear rings are marked.
        var glow = socket.Child("SocketGlow", at: new(0, -0.004f, 0));
        glow.Add(Shapes.Torus(0.056f, 0.006f, 24, 4), Glow);
        glow.SetActive(false);
        pier.Add(
            (
                Shapes.Box(0.02f, 0.08f, 0.006f).At(0, 0.04f, 0)
                + Shapes.Box(0.11f, 0.018f, 0.006f).At(0.045f, 0.088f, 0)
                + Shapes.Box(0.018f, 0.05f, 0.008f).At(0.1f, 0.095f, 0)
            )
                .Scaled(0.8f)
                .At(0, 0.305f, 0.056f),
            Gold
        );
        var handle = socket.Child("Handle", at: new(0, 0.2f, 0)).Add(Items11.HandleShape());
        var turning = handle.Rotator(Vector3.UnitY, range: (0, 360), autoComplete: true, enabled: false);
        // A pawl clicks while the crank turns, so that every bit of a turn is heard as well as seen in the leaves.
        handle.Add(new RotatorSoundsController { soundName = Sounds11.CrankTurn, startTreshold = 2 });
        // The whole plate takes the crank, so that it is fitted from the hall as well as from the close-up.
        var target = socket.UseTarget(Items11.Handle, size: new(0.5f, 0.2f, 0.55f));
        target.Node.Require<BoxCollider>().Center = new(0, 0, -0.24f);
        target.Revealing(handle);
        // The hint marks the socket itself, just proud of the plate, so that the orbit turns until the socket is seen
        // over the gear stand in front of it, and not only the pier's back.
        target.Node.Child(Level.HintLocation, at: new(0, -0.188f, 0));
        return (socket, glow, turning, target);
    }

    private static Node Pin(Node doorway, string name, float x)
    {
        var seat = doorway.Child(name + "Seat", at: new(x, Height + 0.08f, -0.1f));
        var pin = seat.Child(name).Add(Shapes.Cylinder(0.03f, 0.3f).FacingFront().At(0, 0, 0.15f), Bronze);
        return pin;
    }
}
