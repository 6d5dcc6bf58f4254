using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>The cabinet numbered 13 with its disks, the keyhole in the floor and the crossbow that it raises.</summary>
internal static class Mechanisms
{
    public const int Disks = 5;
    private const float StepWidth = 1.2f;
    private const float StepRun = 0.4f;
    private static readonly float[] SelectorStops = [0, 0.25f, 0.5f, 0.75f, 1];

    public static (Number13 Lock, RotatingDiskPuzzle Disks, View Cut) Cabinet(RoomBuilder room, Touchable keyTarget)
    {
        var cabinet = room.Content.Child("Cabinet13", CabinetAt, turn: new(0, CabinetYaw, 0));
        cabinet.Add(Shapes.Box(0.8f, 1.4f, 0.5f).At(0, 0.7f, 0.1f), Surfaces.DarkOak);

        var lockNode = cabinet.Child("Lock13", at: new(0, 0.9f, -0.2f));
        var rotateLock = lockNode.Child("LockBody");
        rotateLock.Add(Shapes.Box(0.16f, 0.2f, 0.06f), Surfaces.OldBrass);
        var pin = lockNode.Child("Pin", at: new(0, 0.05f, -0.05f));
        pin.Add(Shapes.Rod(Vector3.Zero, new(0.18f, 0, 0), 0.012f), Surfaces.Steel);
        var lockSlider = pin.Slider(new(0.25f, 0, 0), autoComplete: true);
        var boardFrame = cabinet.Child("BoardFrame", at: new(0, 0, -0.26f));
        var boards = boardFrame.Child("Boards");
        boards.Add(Shapes.Box(0.8f, 0.1f, 0.03f).At(0, 1.1f, 0).Repeat(3, new(0, -0.25f, 0)), Surfaces.Driftwood);
        var number13 = room.View(
            lockNode,
            Framing.Fitting(0.7f, CabinetYaw, pitch: 5),
            new Number13
            {
                lockSlider = lockSlider,
                rotateLock = rotateLock,
                planks = boards,
                throwDirection = new(0, 200, -100),
                torqueDirection = new(20, 0, 40),
            }
        );

        // The stack stands on an unturned spindle, its quarter 0 at world yaw 90.
        var stack = room.Content.Child("DiskStack", CabinetAt + new Vector3(0, 0.3f, 0));
        var disks = new RotatingDiskElement[Disks];
        for (var i = 0; i < Disks; i++)
        {
            var disk = stack.Child($"Disk{i}", at: new(0, 0.12f * i, 0), turn: new(0, 90, 0));
            disk.Add(Shapes.Cylinder(0.2f, 0.08f, 24), Surfaces.Bronze);
            disk.Add(Shapes.Box(0.03f, 0.082f, 0.02f).At(0, 0.04f, -0.2f), Surfaces.GoldLeaf);
            disk.Add(Shapes.Box(0.05f, 0.06f, 0.06f).At(0.2f, 0.04f, 0).Mirrored(), Surfaces.Bronze);
            var pins = stack.Child($"Pins{i}", at: new(0, 0.12f * i + 0.04f, -0.26f));
            var left = pins.Child("LeftPin", at: new(-0.05f, 0, 0));
            left.Add(Shapes.Box(0.03f, 0.02f, 0.02f), Surfaces.Steel);
            var right = pins.Child("RightPin", at: new(0.05f, 0, 0));
            right.Add(Shapes.Box(0.03f, 0.02f, 0.02f), Surfaces.Steel);
            var inner = pins.Child("InnerPin");
            inner.Add(Shapes.Box(0.01f, 0.01f, 0.04f), Surfaces.Steel);
            var lamp = pins.Child("Lamp").Add(Particles.Sparkle(0.08f).Dormant());
            disks[i] = disk.Add(
                new RotatingDiskElement
                {
                    leftPin = left,
                    rightPin = right,
                    innerRightPin = inner,
                    lampParticle = lamp,
                }
            );
        }

        var panel = stack.Child("Panel", at: new(0.35f, 0.2f, -0.2f));
        var selector = panel.Child("Selector", at: new(0, 0.24f, 0));
        selector.Add(Shapes.Box(0.04f, 0.03f, 0.03f), Surfaces.OldBrass);
        var slider = selector.Slider(new(0, 0.48f, 0), snaps: SelectorStops, enabled: false, from: new(0, 0, 0));
        slider.snapPosition = 2;
        slider.progress = 0.5f;
        panel.Add(Shapes.Box(0.05f, 0.005f, 0.01f).At(-0.04f, 0.24f, 0), Surfaces.GoldLeaf);
        var up = Button(panel, "Up", new(0.08f, 0.4f, 0), RotateDiskButton.ButtonType.Up);
        var down = Button(panel, "Down", new(0.08f, 0.1f, 0), RotateDiskButton.ButtonType.Down);
        var rotate = Button(panel, "Rotate", new(0.08f, 0.25f, 0), RotateDiskButton.ButtonType.Rotate);

        var plankFrame = room.Content.Child("KeyholeBoard", KeyholeAt);
        var floorPlank = plankFrame.Child("LoosePlank", at: new(0, 0.02f, 0));
        floorPlank.Add(Shapes.Box(0.2f, 0.02f, 0.4f), Parquet);

        var puzzle = room.View(
                stack,
                Framing.Fitting(1, CabinetYaw, pitch: 15),
                new RotatingDiskPuzzle
                {
                    mainSlider = slider,
                    disks = disks,
                    rotateButton = rotate,
                    upButton = up,
                    downButton = down,
                    floorPlank = floorPlank,
                    keyTarget = keyTarget,
                },
                aim: new(0, 0.3f, 0)
            )
            .Closed();
        foreach (var button in new[] { up, down, rotate })
            button.main = puzzle;

        var cut = room.CutScene(plankFrame, Framing.Fitting(1, 0, pitch: 50), 2.5f, new View());
        return (number13, puzzle, cut);
    }

    private static RotateDiskButton Button(Node panel, string name, Vector3 at, RotateDiskButton.ButtonType type)
    {
        var node = panel.Child(name, at);
        node.Add(Shapes.Cylinder(0.03f, 0.02f, 12).FacingFront(), Surfaces.OldBrass);
        var inner = node.Child("Glow");
        inner.Add(Shapes.Cylinder(0.02f, 0.025f, 12).FacingFront(), Surfaces.Enamel.Tinted(0x60c060));
        node.AddTouchBox(node, null);
        return node.Add(
            new RotateDiskButton
            {
                type = type,
                inner = inner,
                activeColor = 0x40c040,
                inactiveColor = 0x401010,
                isEnabled = false,

                // Only the story knows which press comes next: the help points at the puzzle, or skips it.
                hasHint = false,
            }
        );
    }

    public static (FloorMechanismView Floor, Touchable KeyTarget) Keyhole(RoomBuilder room, Node door)
    {
        var floor = room.Content.Child("Keyhole", KeyholeAt);
        floor.Add(Shapes.Box(0.5f, 0.02f, 0.5f).At(0, 0.005f, 0), Parquet);
        var keyLock = floor.Child("KeyLock", at: new(0, 0.03f, 0), turn: new(-90, 0, 0));
        keyLock.Add(Shapes.Cylinder(0.05f, 0.02f, 16).Turned(x: 90), Surfaces.OldBrass);
        var keyNode = floor.Child("FloorKey", at: new(0, 0.35f, 0), turn: new(0, 0, 180));
        keyNode.Add(Items04.KeyShape());
        var usedKey = keyNode.Rotator(Vector3.UnitY, range: (0, 360), enabled: false);
        var keyTarget = floor.UseTarget(ItemIds.Key, reveals: keyNode, enabled: false, size: new(0.2f, 0.1f, 0.2f));
        var piece = floor.Child("WoodPiece", at: new(0.25f, 0.02f, 0.1f));
        piece.Add(Shapes.Box(0.12f, 0.02f, 0.06f), Surfaces.Driftwood);
        var woodPiece = piece.Tappable();
        var shadow = floor.Child("PieceShadow", at: new(0.25f, 0.012f, 0.1f));
        shadow.Add(Shapes.Box(0.13f, 0.001f, 0.07f, bevel: 0), Surfaces.Matte.Tinted(0x101010));

        // Two boards that lie flush in the floor before the door. Each turns up on its near edge, so that its face
        // makes a riser and the board hung from its far edge a tread, and the nearer one rises least.
        var steps = room.Content.Child("Steps", new(0, 0.02f, DoorAt.Z - 0.55f - 2 * StepRun - 0.4f));
        var planks = new Node[2];
        for (var i = 0; i < planks.Length; i++)
        {
            planks[i] = steps.Child($"Step{i}", at: new(0, 0, StepRun * (planks.Length - 1 - i)));
            planks[i]
                .Add(
                    Shapes.Box(StepWidth, 0.04f, StepRun - 0.02f).At(0, -0.02f, StepRun / 2)
                        + Shapes.Box(StepWidth, StepRun, 0.04f).At(0, -StepRun / 2, StepRun - 0.02f),
                    Surfaces.DarkOak
                );
        }

        var view = room.View(
            floor,
            Framing.Fitting(0.8f, 0, pitch: 60),
            new FloorMechanismView
            {
                keyTarget = keyTarget,
                woodPiece = woodPiece,
                pieceShadow = shadow.Require<MeshRenderer>(),
                usedKey = usedKey,
                keyLock = keyLock,
                planks = planks,
            }
        );
        return (view, keyTarget);
    }

    public static (CrossbowView Bow, View Unfolding, View SpiderFall) Crossbow(RoomBuilder room, Node door)
    {
        var pit = room.Content.Child("Crossbow", CrossbowAt);
        pit.Add(Shapes.Box(0.6f, 0.02f, 0.6f).At(0, 0.005f, 0), Parquet);

        // The bow fires along its local +y, with z up: aimed at the spider above the door.
        var target = DoorAt + new Vector3(0, DoorHeight + 0.6f, -0.1f);
        var aimFrom = pit.Position + new Vector3(0, 0.3f, 0);
        var toward = Vector3.Normalize(target - aimFrom);
        var mount = room.Content.Child("BowMount", aimFrom);
        mount.LocalRotation = Rotations.About(
            Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toward)),
            float.RadiansToDegrees(MathF.Acos(Vector3.Dot(Vector3.UnitY, toward)))
        );
        var part1 = mount.Child("BowPart1");
        part1.Add(Shapes.Box(0.08f, 0.6f, 0.06f), Surfaces.Walnut);
        var part2 = part1.Child("BowPart2", at: new(0, 0.3f, 0));
        part2.Add(Shapes.Box(0.7f, 0.04f, 0.04f), Surfaces.Iron);
        var part3 = part1.Child("BowPart3", at: new(0, -0.2f, 0));
        part3.Add(Shapes.Box(0.06f, 0.15f, 0.06f), Surfaces.Walnut);
        var usedArrow = mount.Child("UsedArrow", at: new(0, 0.1f, 0.05f));
        usedArrow.Add(Items04.ArrowShape());
        var arrowTarget = mount
            .Child("ArrowSpot", at: new(0, 0.1f, 0.08f))
            .UseTarget(ItemIds.Arrow, reveals: usedArrow, enabled: false, size: new(0.2f, 0.5f, 0.1f));
        arrowTarget.hintWhenDisabled = true;
        arrowTarget.destroyAfterAction = false;
        var aimNode = mount.Child("Aim", at: new(0, -0.1f, 0.1f));
        aimNode.Add(Shapes.Box(0.1f, 0.04f, 0.04f), Surfaces.OldBrass);
        var aim = aimNode.Slider(new(0, -0.3f, 0), autoComplete: true, enabled: false);
        var trigger = mount.Child("Trigger", at: new(0.08f, -0.25f, 0));
        trigger.Add(Shapes.Box(0.03f, 0.08f, 0.03f), Surfaces.Iron);
        var shoot = trigger.Tappable(enabled: false, repeats: true);
        var releaser = mount.Child("Releaser", at: new(0, -0.15f, 0.04f));
        releaser.Add(Shapes.Box(0.04f, 0.04f, 0.04f), Surfaces.Iron);
        var handles = mount.Child("StringHandles");
        var leftHandle = handles.Child("LeftHandle");
        var rightHandle = handles.Child("RightHandle");

        var (spider, spiderBase, web) = Spider.Build(room.Content, mount.ToWorld(CrossbowView.SpiderAt));

        var bow = room.View(
                mount,
                Framing.Fitting(1.2f, 20, pitch: 30),
                new CrossbowView
                {
                    crossBowPart1 = part1,
                    crossBowPart2 = part2,
                    crossBowPart3 = part3,
                    aim = aim,
                    arrowTarget = arrowTarget,
                    shootCrossbow = shoot,
                    usedArrow = usedArrow,
                    stringReleaser = releaser,
                    lever = trigger,
                    spider = spider,
                    spiderBase = spiderBase,
                    web = web,
                    arrowStringHandlesa = handles,
                    leftBowHandle = leftHandle,
                    rightBowHandle = rightHandle,
                }
            )
            .Closed();
        var unfolding = room.CutScene(pit, Framing.Fitting(2, 0, pitch: 30), 4, new View());
        var fall = room.CutScene(
            spider.Node,
            Framing.Fitting(4.2f, 15, pitch: 12),
            3,
            new View(),
            aim: new(0.6f, -1.6f, 0)
        );
        return (bow, unfolding, fall);
    }
}
