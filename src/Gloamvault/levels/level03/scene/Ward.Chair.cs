using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The tray with the scalpel, and the roped wheelchair over the floor hatch.
internal sealed partial class Ward
{
    private static readonly Surface Rubber = Surfaces.Matte.Tinted(0x1a1a1c);
    private static readonly Surface Chrome = Surfaces.Steel.Tinted(0xc8ccd0);

    private void Tray(RoomBuilder room)
    {
        // An instrument trolley: two steel shelves on four legs with casters, a dish and a bottle among the tools.
        var tray = room.Content.Child("Tray", TrayAt, new(0, -15, 0));
        tray.Add(TrolleyShape(), Chrome);
        // A green theatre cloth laid askew under the tools: on the bare steel they were grey on brown.
        tray.Add(
            Shapes.Box(0.32f, 0.003f, 0.23f, bevel: 0.001f).Turned(y: 5).At(0, 0.8072f, 0.005f),
            Surfaces.Canvas.Tinted(0x4c9484)
        );
        tray.Add(
            Shapes.Lathe("M0 0 H.07 L.09 .025 H.085 L.066 .006 H0", sides: 14).At(-0.14f, 0.8085f, 0.06f)
                + Shapes.Box(0.012f, 0.005f, 0.16f, bevel: 0.002f).Turned(y: 80).At(0.02f, 0.8095f, 0.12f)
                + Shapes.Box(0.01f, 0.005f, 0.13f, bevel: 0.002f).Turned(y: 100).At(0.05f, 0.8095f, 0.08f),
            Surfaces.Steel
        );
        tray.Add(Props.Bottle(0.16f).At(-0.12f, 0.8f, -0.1f), Surfaces.BottleGlass.Tinted(0x6c4c30));
        tray.Add(Shapes.Box(0.3f, 0.02f, 0.18f, bevel: 0.006f).At(0.02f, 0.41f, 0.02f), Sheet);
        // The scalpel lies alone at the front corner, clear of the dish and the other tools, so its glints are its own.
        var scalpel = room.Pickup(tray, Items03.Scalpel, at: new(0.12f, 0.812f, -0.08f), turn: new(90, 30, 0));
        // Its glints keep close about the blade: spread as wide as a large find's, they twinkled over the tweezers and
        // the dish as well, and promised three things to take where there is one.
        if (scalpel.Node.Find("Glints")?.Get<ParticleSystem>() is { } glints)
            (glints.Radius, glints.Size, glints.Speed) = (0.045f, (0.045f, 0.09f), (0, 0.02f));
        TrayView = room.View(tray, Framing.Fitting(0.7f, yaw: -15, pitch: 50), new View(), aim: new(0, 0.8f, 0));
    }

    private static Shape TrolleyShape()
    {
        const float Top = 0.8f;
        var legs = Shapes
            .Rod(new(0.2f, 0.06f, 0.14f), new(0.2f, Top, 0.14f), 0.012f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ);
        var casters = Shapes
            .Cylinder(0.03f, 0.02f, sides: 10)
            .Turned(z: 90)
            .At(0.2f, 0.03f, 0.14f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ)
            .In(Rubber);
        var top =
            Shapes.Box(0.48f, 0.012f, 0.36f, bevel: 0.004f).At(0, Top, 0)
            + Shapes.Box(0.48f, 0.03f, 0.008f).At(0, Top + 0.012f, 0.176f).Mirrored(Vector3.UnitZ)
            + Shapes.Box(0.008f, 0.03f, 0.36f).At(0.236f, Top + 0.012f, 0).Mirrored();
        var shelf = Shapes.Box(0.44f, 0.01f, 0.32f, bevel: 0.003f).At(0, 0.4f, 0);
        var handle = Shapes.Tube(
            Routes.Through(new(0.2f, Top, 0.16f), new(0.3f, Top + 0.05f, 0), new(0.2f, Top, -0.16f)),
            0.01f,
            steps: 8
        );
        // The push handle is wrapped in dark rubber: bare chrome there gleamed like the scalpel's glints.
        return legs + casters + top + shelf + handle.In(Rubber);
    }

    /// <summary>A wheel of the chair about its axle along x: a rubber tyre on a chrome rim, spokes and a push ring.</summary>
    private static Shape ChairWheel(float radius) =>
        (
            Shapes.Torus(radius - 0.02f, 0.02f, steps: 28, sides: 6).In(Rubber)
            + Shapes.Torus(radius - 0.045f, 0.008f, steps: 28, sides: 4)
            + Shapes.Rod(Vector3.Zero, new(0, 0, radius - 0.045f), 0.004f, sides: 3).Around(12)
            + Shapes.Cylinder(0.035f, 0.06f, sides: 10).At(0, -0.03f, 0)
            + Shapes.Torus(radius - 0.07f, 0.008f, steps: 24, sides: 4).At(0, 0.04f, 0)
        ).Turned(z: 90);

    /// <summary>The chair's frame, seat and back, facing -z on its own axes, its big wheels' axle on x.</summary>
    private static Shape ChairFrame()
    {
        const float Seat = 0.5f;
        var tubes = new List<Shape>
        {
            Shapes.Rod(new(0.22f, Seat, -0.22f), new(0.22f, Seat, 0.18f), 0.014f),
            Shapes.Rod(new(0.22f, 0.15f, 0.12f), new(0.22f, Seat + 0.48f, 0.2f), 0.014f),
            Shapes.Tube(
                Routes.Through(
                    new(0.22f, Seat + 0.48f, 0.2f),
                    new(0.22f, Seat + 0.5f, 0.28f),
                    new(0.22f, Seat + 0.47f, 0.33f)
                ),
                0.014f,
                steps: 6
            ),
            Shapes.Rod(new(0.22f, Seat, -0.22f), new(0.2f, 0.12f, -0.3f), 0.013f),
            Shapes.Rod(new(0.2f, 0.12f, -0.3f), new(0.2f, 0.1f, -0.42f), 0.012f),
            Shapes.Rod(new(0.22f, Seat + 0.2f, -0.15f), new(0.22f, Seat + 0.2f, 0.15f), 0.013f),
            Shapes.Rod(new(0.22f, Seat, -0.12f), new(0.22f, Seat + 0.2f, -0.15f), 0.011f),
            Shapes.Rod(new(0.22f, 0.2f, -0.2f), new(0.22f, 0.2f, 0.12f), 0.011f),
        };
        var frame =
            Shapes.Group(tubes).Mirrored()
            + Shapes.Rod(new(-0.22f, 0.2f, 0.12f), new(0.22f, 0.2f, 0.12f), 0.011f)
            + Shapes.Rod(new(-0.22f, 0.3f, 0), new(0.22f, 0.3f, 0), 0.012f);
        var grips = Shapes
            .Cylinder(0.018f, 0.1f, sides: 8)
            .Turned(x: 90)
            .At(0.22f, Seat + 0.47f, 0.3f)
            .Mirrored()
            .In(Rubber);
        var sling =
            Shapes
                .Box(0.44f, 0.03f, 0.4f, bevel: 0.012f)
                .Warp(p => p with { Y = p.Y - 0.02f * MathF.Cos(p.X * 7) })
                .At(0, Seat, -0.02f)
            + Shapes
                .Box(0.44f, 0.34f, 0.02f, bevel: 0.008f)
                .Warp(p => p with { Z = p.Z + 0.02f * MathF.Cos(p.X * 7) })
                .Turned(x: -8)
                .At(0, Seat + 0.3f, 0.18f)
            + Shapes.Box(0.12f, 0.01f, 0.09f, bevel: 0.003f).At(0.1f, 0.1f, -0.42f).Mirrored();
        return frame + grips + sling.In(Surfaces.Leather.Tinted(0x3a3430));
    }

    private void Chair(RoomBuilder room)
    {
        var (chair, body, wheels, small, pull) = Wheelchair(room);
        var (rope, solver) = Tether(room, body);
        var (knot, scalpel, animator, ropeTarget) = Knot(room, chair);

        WheelchairView = room.View(
            chair,
            Framing.Fitting(1.6f, yaw: 20, pitch: 25),
            new WheelchairView
            {
                wheelChair = pull,
                wheels = wheels,
                smalWheels = small,
                openRopeView = null!,
                ropeTarget = ropeTarget,
                ropeUpdater = solver,
                scalpel = scalpel,
            },
            aim: new(0, 0.5f, 0),
            // The chair alone: a zone as wide as the close-up stood over the trolley behind it on the orbit's screen.
            zone: new(0.9f, 1.1f, 0.8f)
        );
        RopeView = room.ChildView(
            knot,
            Framing.Fitting(0.8f, yaw: 20, pitch: 20),
            new RopeView
            {
                ropeTarget = ropeTarget,
                scalpel = animator,
                rope = rope,
            }
        );
        RopeView.parent = WheelchairView;
        // From the orbit, a hint about the rope marks the rope, where a dropped scalpel lands, not the chair's wheel.
        WheelchairView.interactable!.Node.HintAt(WheelchairView.interactable.Node.ToLocal(knot.Position));
        WheelchairView.openRopeView = room.Opener(RopeView);
        room.Assign(RopeView, ropeTarget);
        room.Assign(WheelchairView, WheelchairView.openRopeView);
        RoomBuilder.Share(WheelchairView, ropeTarget);
        RoomBuilder.Listen(WheelchairView, ropeTarget);

        Hatch(room);
    }

    /// <summary>The chair rolls along its own z, which the story's slider runs along the room's x, towards the edge.</summary>
    private static (Node Chair, Node Body, Node[] Wheels, Node Small, Slider Pull) Wheelchair(RoomBuilder room)
    {
        var chair = room.Content.Child("Wheelchair", ChairAt);
        var body = chair.Child("Body", turn: new(0, 90, 0));
        body.Add(ChairFrame(), Chrome);
        var wheels = new[]
        {
            body.Child("WheelL", new(-0.27f, 0.3f, 0.05f)),
            body.Child("WheelR", new(0.27f, 0.3f, 0.05f)),
        };
        foreach (var wheel in wheels)
            wheel.Add(ChairWheel(0.3f), Chrome);
        var small = body.Child("SmallWheels", new(0, 0.06f, -0.34f));
        small.Add(
            Shapes.Cylinder(0.055f, 0.03f, sides: 12).Turned(z: 90).At(0.2f, 0, 0).Mirrored().In(Rubber)
                + Shapes.Rod(new(-0.22f, 0, 0), new(0.22f, 0, 0), 0.006f),
            Chrome
        );
        // Worn yellow chevrons on the floor ahead of the chair, on its path, point the way it rolls off the hatch: on
        // the far side, behind it, they were read as the way to drag it, and the chair was pulled the wrong way.
        chair.Add(
            Shapes
                .Extrude(
                    Outlines.Through(
                        new(0, -0.07f),
                        new(0.07f, 0),
                        new(0, 0.07f),
                        new(-0.035f, 0.07f),
                        new(0.035f, 0),
                        new(-0.035f, -0.07f)
                    ),
                    0.004f
                )
                .Turned(x: 90)
                .Scaled(1.6f, 1, 1.6f)
                .At(0.5f, 0.035f, 0.12f)
                .Repeat(2, new(0.16f, 0, 0)),
            Surfaces.Enamel.Tinted(0xd8b850)
        );
        var pull = body.Slider(new(0.45f, 0, 0));
        return (chair, body, wheels, small, pull);
    }

    /// <summary>The rope from a ring bolted to the floor to the chair's frame, which holds the chair back.</summary>
    private static (Rope Rope, RopeSolver Solver) Tether(RoomBuilder room, Node body)
    {
        var ropeRoot = room.Content.Child("Rope");
        var ropeFloor = ropeRoot.Child("Floor");
        var solver = ropeRoot.Add(new RopeSolver());
        // A big ring bolted to the floor, in sight of the chair's close-up, so the rope plainly holds the chair back.
        var pin = ropeRoot.Child("Pin", ChairAt + new Vector3(-0.95f, 0.04f, 0.15f));
        pin.Add(
            Shapes.Torus(0.07f, 0.014f, steps: 14, sides: 5).FacingFront().At(0, 0.07f, 0)
                + Shapes.Cylinder(0.05f, 0.025f, sides: 10).At(0, -0.02f, 0),
            Surfaces.Iron
        );
        var eye = body.Child("Eye", new(-0.22f, 0.45f, -0.2f));
        // Turns of the same rope lashed round the frame where it is tied, pale against the dark chrome.
        eye.Add(
            Shapes.Coil(0.026f, turns: 3, thickness: 0.014f, stepsPerTurn: 8).Turned(x: 90).At(0, 0.05f, -0.04f)
                + Shapes.Ball(0.032f, sides: 8).At(0, 0.01f, 0),
            Surfaces.Hemp
        );
        var rope = ropeRoot
            .Child("Strand")
            .Add(
                new Rope
                {
                    From = pin,
                    To = eye,
                    // Nearly as long as the way from ring to chair, so it hangs in a shallow arc where it is seen.
                    Length = 0.9f,
                    Links = 40,
                    Thickness = 0.05f,
                    Floor = ropeFloor,
                }
            )
            .Shown(Surfaces.Hemp);
        return (rope, solver);
    }

    /// <summary>The knot at the rope's middle, where the scalpel cuts it.</summary>
    private static (Node Knot, Node Scalpel, Animator Cut, Touchable Target) Knot(RoomBuilder room, Node chair)
    {
        var knot = room.Content.Child("RopeKnot", ChairAt + new Vector3(-0.6f, 0.2f, 0.17f));
        var scalpel = knot.Child("ScalpelCut").Add(Items03.ScalpelShape());
        var animator = scalpel.Add(new Animator { Enabled = false });
        animator.State("scalpelCutAnim").Turn(scalpel).To(0.6f, new(0, 0, 40)).To(1.4f, new(0, 0, -40));
        var ropeTarget = knot.UseTarget(Items03.Scalpel.Type, reveals: scalpel, size: new(0.3f, 0.3f, 0.3f));
        ropeTarget.destroyAfterAction = false;
        // The chair that the rope holds takes the scalpel too: a player brings the blade to what is tied, not to a knot.
        ropeTarget.subject = chair;
        return (knot, scalpel, animator, ropeTarget);
    }

    /// <summary>The hatch in the pit under the chair, and the padlock's lid beside it.</summary>
    private void Hatch(RoomBuilder room)
    {
        var hatch = room.Content.Child("Hatch", ChairAt + new Vector3(0, 0.01f, 0));
        var lid = hatch.Child("Lid", new(-0.35f, 0, 0));
        // A riveted trapdoor hinged along the pit's left edge, its ring at the free edge to lift it by.
        lid.Add(
            Ironwork.Plate(0.7f, 0.7f, 0.04f).Turned(x: 90).At(0.35f, 0.02f, 0)
                + Ironwork.Hinge(0.22f).Turned(x: 90).At(0.01f, 0.045f, 0.2f).Mirrored(Vector3.UnitZ).In(Surfaces.Iron)
                + Ironwork.RingPull(0.04f).Turned(x: 90).Turned(y: -90).At(0.6f, 0.045f, 0).In(Surfaces.Iron),
            Surfaces.RustyIron
        );
        var cover = lid.DragRotator(Vector3.UnitZ, (0, 110), enabled: false);
        var wrench = room.Pickup(hatch, Items03.Wrench, at: new(-0.1f, -0.15f, -0.15f), enabled: false);
        var knob = room.Pickup(hatch, Items03.Knob, at: new(0.15f, -0.15f, -0.2f), enabled: false);
        CoverView = room.View(
                hatch,
                Framing.Fitting(1.2f, yaw: 0, pitch: 60),
                new CoverView { cover = cover, itemsUnderCover = [wrench, knob] },
                aim: new(-PitHalf / 2, 0, 0),
                zone: new(PitHalf * 0.95f, 0.4f, 2 * PitHalf)
            )
            .Closed();
    }
}
