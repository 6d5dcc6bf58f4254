using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

/// <summary>
/// The ward's set pieces, still in rough shapes: every control, view, item and tap zone that its story needs, so that
/// it can be played through while its looks are made.
/// </summary>
internal sealed class Ward
{
    public Ward(RoomBuilder room)
    {
        var content = room.Content;
        content.Child("Slab").Add(Slab(), Surfaces.Slate);
        content
            .Child("BackWall")
            .Add(Shapes.Box(Width, WallHeight, 0.1f).At(0, WallHeight / 2, BackWallZ + 0.05f), MintTile);
        content
            .Child("LeftWall")
            .Add(Shapes.Box(0.1f, WallHeight, Depth).At(LeftWallX - 0.05f, WallHeight / 2, 0), MintTile);

        Tray(room);
        Chair(room);
        Lamp(room);
        Board(room);
        Padlock(room);
        Doors(room);
        Sink(room);
        Cabinet(room);
        Tiles(room);
        Xray(room);
        Bed(room);
        ExitDoor(room);
    }

    public RopeView RopeView = null!;
    public WheelchairView WheelchairView = null!;
    public CoverView CoverView = null!;
    public PadlockView PadlockView = null!;
    public PadlockPuzzleView PadlockPuzzle = null!;
    public LampView LampView = null!;
    public View TextCutScene = null!;
    public View BedCutScene = null!;
    public TableLeverView LeverView = null!;
    public DoorsView DoorsView = null!;
    public View PadlockCutScene = null!;
    public View HintView = null!;
    public XrayView XrayView = null!;
    public XrayScreenView ScreenView = null!;
    public MessageBoardView BoardView = null!;
    public SinkView SinkView = null!;
    public View PipesView = null!;
    public View TrayView = null!;
    public GlassCabinetView CabinetView = null!;
    public BrickView BrickView = null!;
    public MeshRenderer[] Door = [];
    public ParticleSystem DoorParticles = null!;
    public Node PadlockContainer = null!;

    /// <summary>The slab, with the pit under the wheelchair's hatch left open.</summary>
    private static Shape Slab()
    {
        const float thick = 0.3f;
        var (x0, x1) = (ChairAt.X - PitHalf, ChairAt.X + PitHalf);
        var (z0, z1) = (ChairAt.Z - PitHalf, ChairAt.Z + PitHalf);
        const float left = -Width / 2;
        const float right = Width / 2;
        const float front = -Depth / 2;
        const float back = Depth / 2;
        return Block(left, x0, front, back)
            + Block(x1, right, front, back)
            + Block(x0, x1, front, z0)
            + Block(x0, x1, z1, back)
            + Shapes.Box(x1 - x0, 0.02f, z1 - z0).At(ChairAt.X, -thick, ChairAt.Z);

        static Shape Block(float a, float b, float c, float d) =>
            Shapes.Box(b - a, thick, d - c, bevel: 0.004f).At((a + b) / 2, -thick / 2, (c + d) / 2);
    }

    private void Tray(RoomBuilder room)
    {
        var tray = room.Content.Child("Tray", TrayAt);
        tray.Add(Shapes.Box(0.5f, 0.8f, 0.4f).At(0, 0.4f, 0), Surfaces.PaintedMetal);
        room.Pickup(tray, Items03.Scalpel, at: new(0, 0.82f, 0), turn: new(90, 30, 0));
        TrayView = room.View(tray, Framing.Fitting(0.9f, yaw: 0, pitch: 45), new View(), aim: new(0, 0.8f, 0));
    }

    private void Chair(RoomBuilder room)
    {
        var chair = room.Content.Child("Wheelchair", ChairAt);
        var body = chair.Child("Body");
        body.Add(Shapes.Box(0.5f, 0.5f, 0.5f).At(0, 0.5f, 0), Surfaces.Iron);
        var wheels = new[] { body.Child("WheelL", new(-0.28f, 0.3f, 0)), body.Child("WheelR", new(0.28f, 0.3f, 0)) };
        foreach (var wheel in wheels)
            wheel.Add(Shapes.Cylinder(0.3f, 0.03f).Turned(z: 90), Surfaces.Iron);
        var small = body.Child("SmallWheels", new(0, 0.08f, -0.25f));
        small.Add(Shapes.Cylinder(0.08f, 0.4f).Turned(z: 90), Surfaces.Iron);
        var rigid = body.Add(new RigidBody { IsKinematic = true });
        var pull = body.Slider(new(0.8f, 0, 0));

        var ropeRoot = room.Content.Child("Rope");
        var solver = ropeRoot.Add(new RopeSolver());
        var pin = ropeRoot.Child("Pin", BedAt + new Vector3(0.95f, 0.5f, -0.8f));
        var eye = body.Child("Eye", new(-0.25f, 0.6f, 0));
        var rope = ropeRoot
            .Child("Strand")
            .Add(
                new Rope
                {
                    From = pin,
                    To = eye,
                    Length = 1.8f,
                    Links = 40,
                    Thickness = 0.03f,
                }
            )
            .Shown(Surfaces.Hemp);

        var knot = room.Content.Child("RopeKnot", ChairAt + new Vector3(-0.6f, 0.55f, 0.2f));
        var scalpel = knot.Child("ScalpelCut").Add(Items03.ScalpelShape());
        var animator = scalpel.Add(new Animator { Enabled = false });
        animator.State("scalpelCutAnim").Turn(scalpel).To(0.6f, new(0, 0, 40)).To(1.4f, new(0, 0, -40));
        var ropeTarget = knot.UseTarget(Items03.Scalpel.Type, reveals: scalpel, size: new(0.3f, 0.3f, 0.3f));
        ropeTarget.destroyAfterAction = false;

        WheelchairView = room.View(
            chair,
            Framing.Fitting(1.6f, yaw: 20, pitch: 25),
            new WheelchairView
            {
                wheelChair = pull,
                chairRigidbody = rigid,
                wheels = wheels,
                smalWheels = small,
                openRopeView = null!,
                ropeTarget = ropeTarget,
                ropeUpdater = solver,
                scalpel = scalpel,
            },
            aim: new(0, 0.5f, 0)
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
        WheelchairView.openRopeView = room.Opener(RopeView);
        room.Assign(RopeView, ropeTarget);
        room.Assign(WheelchairView, WheelchairView.openRopeView);
        RoomBuilder.Share(WheelchairView, ropeTarget);
        RoomBuilder.Listen(WheelchairView, ropeTarget);

        // The hatch in the pit under the chair, and the padlock's lid beside it.
        var hatch = room.Content.Child("Hatch", ChairAt + new Vector3(0, 0.01f, 0));
        var lid = hatch.Child("Lid", new(-0.35f, 0, 0));
        lid.Add(Shapes.Box(0.7f, 0.04f, 0.7f).At(0.35f, 0, 0), Surfaces.RustyIron);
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

    private void Padlock(RoomBuilder room)
    {
        PadlockContainer = room.Content.Child("PadlockPit", ChairAt + new Vector3(0.15f, -0.12f, 0.15f));
        var lidHinge = PadlockContainer.Child("PadlockLid", new(-0.15f, 0.05f, 0));
        lidHinge.Add(Shapes.Box(0.3f, 0.02f, 0.3f).At(0.15f, 0, 0), Surfaces.Brass);
        var door = lidHinge.DragRotator(Vector3.UnitZ, (-120, 0));
        PadlockView = room.View(
                PadlockContainer,
                Framing.Fitting(0.8f, yaw: 0, pitch: 70),
                new PadlockView { door = door },
                zone: new(0.3f, 0.3f, 0.5f)
            )
            .Closed();

        // The face is turned so that its local z points down into the pit and its front looks up.
        var face = PadlockContainer.Child("Face", new(0, 0.02f, 0), new(90, 0, 0), scale: 0.06f);
        var bottom = face.Child("Body");
        bottom.Add(Shapes.Cylinder(2.1f, 0.6f).Turned(x: 90).At(0, 0, 1.05f), Surfaces.Iron);
        var top = bottom.Child("Top").Add(Shapes.Torus(1.3f, 0.25f).At(0, 1.9f, 0.2f), Surfaces.Steel);
        var rings = new Rotator[4];
        float[] inner = [0, 0.9f, 1.2f, 1.4f];
        float[] outer = [0.9f, 1.2f, 1.4f, 1.95f];
        float[][] teeth =
        [
            [300, 330, 120],
            [0, 90, 270],
            [150, 180, 240],
            [30, 60, 210],
        ];
        for (var i = 0; i < 4; i++)
        {
            var ring = face.Child(
                $"Ring{i}",
                i == 0 ? new(0, 0, -0.4f) : new(0, 0, PadlockPuzzleView.KnobSeated + 0.012f * i)
            );
            var mid = (inner[i] + outer[i]) / 2;
            ring.Add(
                Shapes.Cylinder(outer[i] - 0.02f, 0.1f, sides: 24).Turned(x: 90),
                i % 2 == 0 ? Surfaces.Brass : Surfaces.Bronze
            );
            foreach (var tooth in teeth[i])
            {
                var a = float.DegreesToRadians(tooth);
                ring.Child("Tooth", new(mid * MathF.Cos(a), mid * MathF.Sin(a), -0.08f))
                    .Add(Shapes.Box(0.15f, 0.15f, 0.08f), Surfaces.Steel);
            }

            // Thin, and behind the face that takes the presses.
            ring.Add(new BoxCollider { Size = new(2 * outer[i], 2 * outer[i], 0.01f), Center = new(0, 0, 0.1f) });
            rings[i] = ring.Rotator(Vector3.UnitZ, enabled: false);
            rings[i].snap = true;
        }

        rings[0].Node.Layer = 15;
        var knobSlot = face.Child("KnobSlot", new(0, 0, -1.2f));
        var slot = knobSlot.UseTarget(
            Items03.LockKnob.Type,
            reveals: null,
            enabled: false,
            size: new(1.7f, 1.7f, 0.3f)
        );
        slot.destroyAfterAction = false;
        slot.Revealing(rings[0].Node);

        var pins = PadlockContainer.Child(
            "Pins",
            new(0, 0.02f - PadlockPuzzleView.KnobSeated * 0.06f, 0),
            scale: 0.06f
        );
        var padlockPins = new PadlockPin[12];
        for (var i = 0; i < 12; i++)
        {
            var theta = 30 * i;
            var a = float.DegreesToRadians(theta);
            var pinNode = pins.Child(
                $"Pin{i}",
                new(2.05f * MathF.Cos(a), 0, 2.05f * MathF.Sin(a)),
                new(0, 180 - theta, 0)
            );
            pinNode.Add(Shapes.Box(0.4f, 0.12f, 0.12f), Surfaces.Steel);
            padlockPins[i] = pinNode.Add(new PadlockPin());
        }

        var faceNode = face.Child("Press", new(0, 0, 0.3f));
        var faceCollider = faceNode.Add(new BoxCollider { Size = new(4, 4, 0.02f) });
        faceNode.Add(new PadlockCircleCollider { rotators = rings });

        PadlockPuzzle = room.View(
                face,
                Framing.Fitting(0.35f, yaw: 0, pitch: 88),
                new PadlockPuzzleView
                {
                    rotators = rings,
                    pins = padlockPins,
                    rotatorTarget = slot,
                    padlockTop = top.Require<MeshRenderer>(),
                    padlockBottom = bottom,
                    objects = [faceCollider],
                },
                zone: new(0.3f, 0.3f, 0.3f)
            )
            .Closed();
        PadlockCutScene = room.CutScene(PadlockContainer, Framing.Fitting(1, yaw: 0, pitch: 60), 2, new View());
    }

    private void Lamp(RoomBuilder room)
    {
        var lamp = room.Content.Child("Lamp", LampAt);
        lamp.Add(Shapes.Cylinder(0.12f, 0.2f), Surfaces.Iron);
        var bulbs = lamp.Child("Bulbs", new(0, -0.3f, 0), new(90, 0, 0));
        var red = bulbs.Child("RedBulb");
        var redGlowModel = red.Child("Glow").Add(Shapes.Ball(0.08f).At(0, 0, 0.08f), Surfaces.Glass.Tinted(0xff3020));
        var redTurn = red.Rotator(Vector3.UnitZ, (-720, 0));
        var green = bulbs.Child("GreenBulb");
        var greenGlowModel = green
            .Child("Glow")
            .Add(Shapes.Ball(0.08f).At(0, 0, 0.08f), Surfaces.Glass.Tinted(0x30ff40));
        var greenTurn = green.Rotator(Vector3.UnitZ, (0, 720), enabled: false);
        var socket = bulbs.Child("Socket");
        var greenTarget = socket.UseTarget(
            Items03.Bulb.Type,
            reveals: green,
            enabled: false,
            size: new(0.25f, 0.25f, 0.25f)
        );
        greenTarget.destroyAfterAction = false;
        var light = lamp.Child("Light", new(0, -0.5f, 0)).Add(new Light { Color = 0xff2010, Intensity = 2 });
        var redGlow = red.Add(new Lamp { glow = redGlowModel.Require<MeshRenderer>(), active = true });
        var greenGlow = green.Add(new Lamp { glow = greenGlowModel.Require<MeshRenderer>() });

        var writing = room.Content.Child("Writing", WritingAt, new(0, -90, 0));
        var spot = writing.Child("Spot", active: false);
        spot.Add(
            new WorldText
            {
                Size = 0.4f,
                Color = LetterGlow,
                Text = "HELP ME",
            }
        );

        LampView = room.View(
            lamp,
            Framing.Fitting(0.9f, yaw: 0, pitch: 70),
            new LampView
            {
                redLamp = redTurn,
                greenLamp = greenTurn,
                redGlow = redGlow,
                greenGlow = greenGlow,
                lampLight = light,
                greenLampTarget = greenTarget,
                spots = [spot],
            }
        );
        TextCutScene = room.CutScene(writing, Framing.Fitting(1.4f, yaw: -90, pitch: 0), 2.5f, new View());
        HintView = room.View(writing, Framing.Fitting(1.4f, yaw: -90, pitch: 0), new View()).Closed();
    }

    private void Board(RoomBuilder room)
    {
        var board = room.Content.Child("Board", BoardAt);
        board.Add(Shapes.Box(1.6f, 0.8f, 0.05f), Surfaces.PaintedWood);
        var boxes = new LetterContainer[6];
        for (var i = 0; i < 6; i++)
        {
            var box = board.Child($"Letter{i}", new(-0.6f + 0.24f * i, 0.15f, -0.05f));
            box.Add(Shapes.Box(0.2f, 0.25f, 0.05f), Surfaces.Glass.Tinted(LetterGlow));
            box.Child("Label", new(0, 0, -0.03f)).Add(new WorldText { Size = 0.15f, Color = 0x102010 });
            box.Add(BoxCollider.Around(box));
            boxes[i] = box.Add(new LetterContainer());
        }

        var knobNode = board.Child("Knob", new(0, -0.25f, -0.05f), new(-90, 0, 0));
        var knobModel = knobNode.Child("Model").Add(Items03.KnobShape());
        var knob = knobNode.Rotator(Vector3.UnitY, enabled: false);
        var slot = board.UseTarget(Items03.Knob.Type, reveals: knobNode, size: new(0.2f, 0.2f, 0.2f));
        slot.destroyAfterAction = false;
        _ = knobModel;

        var chest = board.Child("Box", new(0.55f, -0.27f, -0.15f));
        chest.Add(Shapes.Box(0.5f, 0.2f, 0.25f), Surfaces.Iron);
        var lid = chest.Child("Lid", new(0, 0.1f, 0.12f));
        lid.Add(Shapes.Box(0.5f, 0.02f, 0.25f).At(0, 0, -0.12f), Surfaces.Iron);
        var lockKnob = room.Pickup(chest, Items03.LockKnob, at: new(-0.17f, 0.02f, -0.06f), enabled: false);
        var scroll = room.Scroll(chest, at: new(-0.08f, 0.04f, 0.08f), enabled: false);
        var switches = new LightSwitch[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = chest.Child($"Switch{i}", new(0.06f + 0.07f * i, -0.05f, -0.13f), LightSwitch.OffPose);
            toggle.Add(Shapes.Box(0.02f, 0.08f, 0.02f).At(0, 0.04f, 0), Surfaces.Steel);
            var tap = toggle.Tappable(enabled: false, repeats: true);
            tap.disableAfterAction = false;
            var lampModel = chest
                .Child($"SwitchLamp{i}", new(0.06f + 0.07f * i, 0.05f, -0.13f))
                .Add(Shapes.Ball(0.015f), Surfaces.Glass.Tinted(0xff4020));
            lampModel.Require<MeshRenderer>().SetColor("_EmissionColor", 0xff4020);
            var glowModel = lampModel.Child("Glow").Add(Shapes.Ball(0.025f), Surfaces.Glass.Tinted(0xff4020));
            switches[i] = toggle.Add(
                new LightSwitch
                {
                    lamp = lampModel.Require<MeshRenderer>(),
                    lampShadow = glowModel.Require<MeshRenderer>(),
                }
            );
        }

        BoardView = room.View(
            board,
            Framing.Fitting(1.9f, yaw: 0, pitch: 0),
            new MessageBoardView
            {
                xrayScreenView = null!,
                rotatorTarget = slot,
                rotator = knob,
                containerOnColor = 0x80ffa0,
                containerOffColor = 0x204028,
                cover = lid,
                padLockRotator = lockKnob,
                scroll = scroll,
                lightSwitches = switches,
                containers = boxes,
                letters = ["a", "b", "d", "e", "h", "l", "m", "p", "s", "t", "v", "x"],
                objects = [.. boxes.Select(box => box.Node.Require<BoxCollider>())],
            }
        );
    }

    private void Doors(RoomBuilder room)
    {
        var panel = room.Content.Child("SymbolLock", LockAt);
        panel.Add(Shapes.Box(0.6f, 0.6f, 0.04f), Surfaces.Iron);
        var left = panel.Child("LeftWing", new(-0.3f, 0, -0.05f));
        left.Add(Shapes.Box(0.3f, 0.6f, 0.02f).At(0.15f, 0, 0), Surfaces.RustyIron);
        var right = panel.Child("RightWing", new(0.3f, 0, -0.05f), new(0, 180, 0));
        right.Add(Shapes.Box(0.3f, 0.6f, 0.02f).At(0.15f, 0, 0), Surfaces.RustyIron);
        var leftTap = left.Tappable(enabled: false);
        var rightTap = right.Tappable(enabled: false);
        leftTap.disableAfterAction = rightTap.disableAfterAction = false;

        var slots = new Node[4];
        for (var i = 0; i < 4; i++)
            slots[i] = panel.Child($"Slot{i}", new(-0.21f + 0.14f * i, 0.12f, -0.03f));
        var icons = new DoorIcon[8];
        for (var i = 0; i < 8; i++)
        {
            var tile = panel.Child($"Tile{i}", new(-0.21f + 0.06f * i, -0.15f, -0.03f));
            tile.Add(Shapes.Box(0.05f, 0.05f, 0.015f), Surfaces.Bone);
            tile.Add(new BoxCollider { Size = new(0.05f, 0.05f, 0.02f) });
            icons[i] = tile.Add(
                new DoorIcon
                {
                    restrictionsMin = new(-0.27f, -0.25f, -0.03f),
                    restrictionsMax = new(0.27f, 0.25f, -0.03f),
                }
            );
        }

        DoorsView = room.View(
                panel,
                Framing.Fitting(0.8f, yaw: 0, pitch: 0),
                new DoorsView
                {
                    leftDoor = leftTap,
                    rightDoor = rightTap,
                    icons = icons,
                    slotsPositions = slots,
                    objects = [.. icons.Select(icon => icon.Node.Require<BoxCollider>())],
                }
            )
            .Closed();
    }

    private void Sink(RoomBuilder room)
    {
        var sink = room.Content.Child("Sink", SinkAt, new(0, -90, 0));
        sink.Add(Shapes.Box(0.6f, 0.2f, 0.45f), Surfaces.Enamel);
        var liquid = sink.Child("Liquid", new(0, 0.09f, 0));
        liquid.Add(Shapes.Box(0.5f, 0.01f, 0.38f), Surfaces.Gloss.Tinted(0x304028));
        var bulb = room.Pickup(sink, Items03.Bulb, at: new(0.1f, 0.02f, 0), enabled: false);
        var drops = sink.Child("Drops", new(0, 0.4f, 0.15f)).Add(Particles.Drips(0.4f));

        var pipes = room.Content.Child("Pipes", SinkAt + new Vector3(0, -0.5f, 0), new(0, -90, 0));
        pipes.Add(Shapes.Cylinder(0.05f, 0.4f), Surfaces.RustyIron);
        var bolt = pipes.Child("Bolt", new(0, 0, -0.06f));
        bolt.Add(Shapes.Cylinder(0.04f, 0.04f).Turned(x: 90), Surfaces.Steel);
        bolt.Add(new RigidBody { IsKinematic = true });
        var wrenchNode = pipes.Child("Wrench", new(0, 0.25f, -0.1f), new(90, 0, 0));
        wrenchNode.Add(Items03.WrenchShape());
        wrenchNode.Add(new RigidBody { IsKinematic = true });
        var wrench = wrenchNode.Rotator(Vector3.UnitY, (0, 180), enabled: false);
        var wrenchTarget = pipes.UseTarget(Items03.Wrench.Type, reveals: wrenchNode, size: new(0.2f, 0.2f, 0.2f));
        var gush = pipes.Child("Gush").Add(Particles.Splash(0.3f));

        PipesView = room.StoryView(pipes, Framing.Fitting(0.7f, yaw: -90, pitch: 10), new View());
        var opener = room.Opener(PipesView);
        SinkView = room.View(
            sink,
            Framing.Fitting(0.9f, yaw: -90, pitch: 40),
            new SinkView
            {
                wrenchTarget = wrenchTarget,
                usedWrench = wrench,
                bolt = bolt,
                openViewPipes = opener,
                bulb = bulb,
                sinkLiquid = liquid,
                pipeParticles = gush,
                sinkDrops = drops,
                throwDirection1 = new(0, 1, -1),
                torqueDirection1 = new(1, 0, 0),
                throwDirection2 = new(0, 0.5f, -1),
                torqueDirection2 = new(0, 1, 0),
            }
        );
        room.Assign(PipesView, wrenchTarget, wrench);
        room.Assign(SinkView, opener);
        RoomBuilder.Listen(SinkView, wrenchTarget, wrench);
    }

    private void Cabinet(RoomBuilder room)
    {
        var cabinet = room.Content.Child("Cabinet", CabinetAt);
        cabinet.Add(
            Shapes.Box(0.8f, 0.6f, 0.03f).At(0, 0, 0.11f)
                + Shapes.Box(0.8f, 0.03f, 0.25f).At(0, -0.3f, 0)
                + Shapes.Box(0.8f, 0.03f, 0.25f).At(0, 0.3f, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f).At(-0.4f, 0, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f).At(0.4f, 0, 0)
                + Shapes.Box(0.03f, 0.6f, 0.25f),
            Surfaces.PaintedMetal
        );
        var screwdriver = room.Pickup(cabinet, Items03.Screwdriver, at: new(-0.2f, 0, 0), enabled: false);
        var gem = room.RedGem(cabinet, at: new(0.2f, 0, 0), enabled: false);
        var (leftTarget, leftPieces, leftCentre) = Pane(cabinet, "Left", -0.2f, 0.53f);
        var (rightTarget, rightPieces, rightCentre) = Pane(cabinet, "Right", 0.2f, 0.54f);
        CabinetView = room.View(
            cabinet,
            Framing.Fitting(1.1f, yaw: 0, pitch: 0),
            new GlassCabinetView
            {
                powLeftTarget = leftTarget,
                powRightTarget = rightTarget,
                gem = gem,
                screwdriver = screwdriver,
                leftGlassPices = leftPieces,
                leftBreakForcePos = leftCentre,
                rightGlassPices = rightPieces,
                rightBreakForcePos = rightCentre,
            }
        );

        (Touchable, RigidBody[], Node) Pane(Node parent, string side, float x, float strikesAt)
        {
            var pane = parent.Child($"{side}Pane", new(x, 0, -0.14f));
            var pieces = new RigidBody[4];
            for (var i = 0; i < 4; i++)
            {
                var piece = pane.Child($"Shard{i}", new(-0.09f + 0.12f * (i % 2), -0.12f + 0.25f * (i / 2), 0));
                piece.Add(Shapes.Box(0.17f, 0.24f, 0.005f), Surfaces.Glass);
                pieces[i] = piece.Add(new RigidBody { IsKinematic = true });
            }

            var brick = parent.Child($"{side}Brick", new(x, -0.1f, -0.6f));
            brick.Add(Items03.BrickShape());
            var again = room.Pickup(brick, Items03.Brick, enabled: false);
            again.Node.Name = $"{side}BrickPickup";
            var target = parent.UseTarget(Items03.Brick.Type, reveals: brick, size: new(0.35f, 0.5f, 0.05f));
            target.componentId = $"{side}Pane";
            _ = strikesAt;
            return (target, pieces, pane);
        }
    }

    private void Tiles(RoomBuilder room)
    {
        var wall = room.Content.Child("CrackedTiles", TilesAt, new(0, -90, 0));
        var brick = room.Pickup(wall, Items03.Brick, at: new(0.1f, 0, 0.05f), enabled: false);
        var gem = room.BlueGem(wall, at: new(-0.1f, 0, 0.05f), enabled: false);
        var tiles = new AddForce[4];
        for (var i = 0; i < 4; i++)
        {
            var tile = wall.Child($"Tile{i}", new(-0.1f + 0.2f * (i % 2), -0.1f + 0.2f * (i / 2), -0.02f));
            tile.Add(Shapes.Box(0.19f, 0.19f, 0.02f), MintTile);
            tile.Add(new RigidBody { IsKinematic = true });
            tiles[i] = tile.Add(new AddForce { force = new(0, 0, -2), torque = new(1, 0, 0) });
        }

        var knock = wall.Child("Knock", new(0, 0, -0.05f));
        var remove = knock.Tappable(repeats: true, size: new(0.4f, 0.4f, 0.02f));
        BrickView = room.View(
            wall,
            Framing.Fitting(0.8f, yaw: -90, pitch: 0),
            new BrickView
            {
                removeTile = remove,
                brick = brick,
                blueGem = gem,
                tiles = tiles,
            }
        );
    }

    private void Xray(RoomBuilder room)
    {
        var stand = room.Content.Child("Xray", MonitorAt, new(0, -30, 0));
        stand.Add(Shapes.Cylinder(0.05f, 1.4f).At(0, 0.7f, 0), Surfaces.Steel);
        var monitor = stand.Child("Monitor", new(0, 1.5f, 0));
        monitor.Add(Shapes.Box(0.6f, 0.45f, 0.1f), Surfaces.PaintedMetal);
        var screenModel = monitor.Child("Screen", new(0, 0, -0.06f));
        screenModel.Add(Shapes.Box(0.5f, 0.35f, 0.005f), Surfaces.Glass.Tinted(0x203028));
        var bolt = stand.Child("Screw", new(0, 1.3f, -0.06f));
        bolt.Add(Shapes.Cylinder(0.02f, 0.02f).Turned(x: 90), Surfaces.Steel);
        var driver = bolt.Child("Screwdriver", new(0, 0, -0.15f), new(-90, 0, 0)).Add(Items03.ScrewdriverShape());
        var target = stand.UseTarget(Items03.Screwdriver.Type, reveals: driver, size: new(0.15f, 0.15f, 0.15f));
        target.destroyAfterAction = false;
        XrayView = room.View(
            stand,
            Framing.Fitting(1, yaw: -30, pitch: 0),
            new XrayView
            {
                screwdriverTarget = target,
                screwdriver = driver,
                bolt = bolt,
                monitor = monitor,
            },
            aim: new(0, 1.4f, 0)
        );

        var window = screenModel.Child("Picture", new(0, 0, -0.004f));
        var blurred = window.Child("Blurred").Add(Shapes.Box(0.48f, 0.9f, 0.001f), Surfaces.Matte.Tinted(0xc0c8c0));
        var clear = window.Child("Clear").Add(Shapes.Box(0.48f, 0.9f, 0.001f), Surfaces.Matte.Tinted(0xf0f8f0));
        var scroller = window.Add(
            new PictureWindow
            {
                Size = new(0.48f, 0.33f),
                Shown = new(1, 0.37f),
                Enabled = false,
            }
        );
        var blurredRenderer = blurred.Require<MeshRenderer>();
        var clearRenderer = clear.Require<MeshRenderer>();
        blurredRenderer.Color = blurredRenderer.Color with { A = 0 };
        clearRenderer.Color = clearRenderer.Color with { A = 0 };
        ScreenView = room.View(
                monitor,
                Framing.Fitting(0.7f, yaw: -30, pitch: 0),
                new XrayScreenView
                {
                    screen = screenModel.Require<MeshRenderer>(),
                    scroller = scroller,
                    blurredImage = blurredRenderer,
                    clearImage = clearRenderer,
                }
            )
            .Closed();
    }

    private void Bed(RoomBuilder room)
    {
        var frame = room.Content.Child("BedFrame", BedAt);
        frame.Add(Shapes.Box(2, 0.1f, 0.9f).At(0, 0.6f, 0), Surfaces.Iron);
        var bed = frame.Child("Bed", new(1.987044f, 0.7f, 0), new(-90, 90, -90));
        bed.Add(Shapes.Box(0.8f, 1.8f, 0.2f), Sheet);
        var leverNode = frame.Child("Lever", new(1.05f, 0.5f, -0.45f));
        leverNode.Add(Shapes.Cylinder(0.02f, 0.35f).At(0, 0.17f, 0), Surfaces.Steel);
        var lever = leverNode.DragRotator(Vector3.UnitZ, (0, 80));
        LeverView = room.View(
            leverNode,
            Framing.Fitting(0.8f, yaw: 0, pitch: 15),
            new TableLeverView { lever = lever, bed = bed }
        );
        BedCutScene = room.CutScene(
            frame,
            Framing.Fitting(2.4f, yaw: 0, pitch: 25),
            3,
            new View(),
            aim: new(0, 0.7f, 0)
        );
    }

    private void ExitDoor(RoomBuilder room)
    {
        var frame = room.Content.Child("SteelDoor", DoorAt);
        var leaf = frame.Child("Leaf", new(0, 1.1f, -0.05f)).Add(Shapes.Box(1, 2.2f, 0.08f), Surfaces.Steel);
        Door = [leaf.Require<MeshRenderer>()];
        DoorParticles = frame.Child("Vapour", new(0, 0.2f, -0.2f)).Add(Particles.Smoke(0.4f));
        room.Exit(frame.Child("Threshold", at: new(0, 0.01f, 0.08f)), new Doorway(1, 2.2f, Light: 0xa0ffb0));
    }
}
