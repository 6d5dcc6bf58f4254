using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>The cabinet numbered 13 with its disks; the keyhole in the floor and the crossbow that it raises lie beside.</summary>
internal static partial class Mechanisms
{
    public const int Disks = 5;
    private const float StepWidth = 1.2f;
    private const float StepRun = 0.4f;
    private const float PostHeight = 1.4f;
    private static readonly float[] SelectorStops = [0, 0.25f, 0.5f, 0.75f, 1];

    public static (Number13 Lock, RotatingDiskPuzzle Disks, View Cut) Cabinet(RoomBuilder room, Touchable keyTarget)
    {
        var cabinet = room.Content.Child("Cabinet13", CabinetAt, turn: new(0, CabinetYaw, 0));
        Carcase(cabinet);
        var number13 = Lock13(room, cabinet);

        // The stack stands on the cabinet's floor. Its disks are turned so that quarter 0 is world yaw 90; each
        // disk's face is modelled in the stack's own frame, its gilt notch towards the pins at the front.
        var stack = cabinet.Child("DiskStack", at: new(0, StackFoot, 0.02f));
        stack.Add(
            Shapes.Cylinder(0.025f, 0.12f * Disks + 0.1f, 10).At(0, -0.05f, 0)
                + Shapes.Cylinder(0.12f, 0.04f, 16).At(0, -0.07f, 0),
            Surfaces.Iron
        );
        var disks = new RotatingDiskElement[Disks];
        var grips = new DiskGrip[Disks];
        for (var i = 0; i < Disks; i++)
            (disks[i], grips[i]) = Disk(stack, i);
        var (slider, middleShine, selectorShine) = Selector(stack);
        var (up, rotate, down) = Buttons(stack);

        var plankFrame = room.Content.Child("KeyholeBoard", KeyholeAt);
        var floorPlank = plankFrame.Child("LoosePlank", at: new(0, 0.02f, 0));
        floorPlank.Add(Shapes.Box(0.24f, 0.025f, 0.44f), Surfaces.DarkOak);

        // Framed tall enough to take in the gilt 13 on the cornice whole: cut off by the frame's top, its feet read
        // as a fault and not as the cabinet's number.
        var puzzle = room.View(
                stack,
                Framing.Fitting(1.15f, CabinetYaw, pitch: 12),
                new RotatingDiskPuzzle
                {
                    mainSlider = slider,
                    disks = disks,
                    rotateButton = rotate,
                    upButton = up,
                    downButton = down,
                    floorPlank = floorPlank,
                    keyTarget = keyTarget,
                    middleShine = middleShine,
                    selectorShine = selectorShine,
                    grips = grips,
                },
                aim: new(0, 0.52f, 0)
            )
            .Closed();
        puzzle.Lit(new(0, 0.4f, -0.7f), 0.8f);
        foreach (var button in new[] { up, down, rotate })
            button.main = puzzle;
        foreach (var grip in grips)
            grip.main = puzzle;

        // Lit, so that the plank seen sliding off the keyhole is seen at all; from far enough to show where it lies, in
        // the floor before the door.
        var cut = room.CutScene(plankFrame, Framing.Fitting(2.6f, -150, pitch: 48), 2.5f, new View())
            .Lit(new(0, 0.6f, -0.3f), 0.9f);
        return (number13, puzzle, cut);
    }

    /// <summary>The lock numbered 13 on the boards nailed across the cabinet, which a pin holds shut.</summary>
    private static Number13 Lock13(RoomBuilder room, Node cabinet)
    {
        var lockNode = cabinet.Child("Lock13", at: new(0, 1.1f, -0.3f));
        var rotateLock = lockNode.Child("LockBody");
        // No keyhole, nor anything round and dark that could pass for one: the pin is the lock's only way in, and a
        // keyhole would ask for a key that fits nowhere here.
        rotateLock.Add(Shapes.Extrude(Outlines.Rounded(0.17f, 0.22f, 0.04f), 0.05f, 0.008f), Surfaces.OldBrass);
        rotateLock.Add(Shapes.Ball(0.008f, 6).At(-0.05f, -0.07f, -0.028f).Mirrored(), Surfaces.Iron);
        // The pin is drawn out to the right by its ring: a bright brass finger ring on a steel shank, with a red
        // tag hanging from it, plainly a thing to pull and not a fitting.
        var pin = lockNode.Child("Pin", at: new(-0.02f, 0.05f, -0.045f));
        pin.Add(Shapes.Rod(new(-0.06f, 0, 0), new(0.12f, 0, 0), 0.012f), Surfaces.Steel);
        pin.Add(Shapes.Torus(0.045f, 0.011f, 16, 6).FacingFront().At(0.165f, 0, 0), Surfaces.Brass);
        pin.Add(
            Shapes.Box(0.035f, 0.05f, 0.004f, 0.002f).Turned(z: 8).At(0.17f, -0.085f, -0.004f),
            Surfaces.Velvet.Tinted(0x9c1c1c)
        );
        // Drawn well out, it goes the rest of the way by itself; let go short of that, it slides back home in sight.
        // Nowhere does it stay half out, looking drawn.
        var lockSlider = pin.Slider(new(0.25f, 0, 0), snaps: [0, 1], autoComplete: true);
        lockSlider.autoCompleteThreshold = 0.4f;
        // A tap starts the pin out by its ring, far enough to show which way it is drawn.
        lockSlider.reactionSize = 0.12f;
        // Its box stands over the whole lock, so a key or a tap that the lock refuses shakes the lock, body and pin
        // together: the pin's shank alone moved too little to be seen.
        lockSlider.subject = lockNode;
        var boardFrame = cabinet.Child("BoardFrame", at: new(0, 0, -0.3f));
        var boards = boardFrame.Child("Boards");
        // Each board on a node of its own, top first, so that they fall one by one; each takes its nails with it.
        (float Width, float Height, float Y, float Z, float Tilt)[] laid =
        [
            (0.9f, 0.14f, 1.14f, 0, 4),
            (0.92f, 0.13f, 0.78f, 0.005f, -3),
            (0.88f, 0.14f, 0.42f, 0, 6),
        ];
        foreach (var (i, (width, height, y, z, tilt)) in laid.Index())
        {
            var board = boards.Child($"Board{i}", at: new(0, y, z));
            board.Add(Shapes.Hewn(width, height, 0.035f, seed: i + 1).Turned(z: tilt), Surfaces.Pine.Tinted(0x7c5c40));
            board.Add(Shapes.Ball(0.012f, 5).At(-0.38f, 0, -0.02f).Mirrored(), Surfaces.Iron);
        }
        return room.View(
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
            )
            // A warm lamp on the lock: lit only by the room, the brass went olive and the pine boards teal.
            .Lit(new(0.15f, 0.2f, -0.5f), 1.1f, 0xffc890);
    }

    /// <summary>
    /// One disk of the stack with its pins at the front, the bead that tells when its notch faces them, the band that
    /// marks it chosen, and the grip that chooses it.
    /// </summary>
    private static (RotatingDiskElement Disk, DiskGrip Grip) Disk(Node stack, int i)
    {
        var disk = stack.Child($"Disk{i}", at: new(0, DiskStep * i, 0), turn: new(0, 90 - CabinetYaw, 0));
        var face = disk.Child("Face", turn: new(0, CabinetYaw - 90, 0)).Add(DiskFace());
        var pins = stack.Child($"Pins{i}", at: new(0, DiskStep * i + 0.04f, -0.25f));
        pins.Add(Shapes.Box(0.16f, 0.014f, 0.014f).At(0, -0.018f, -0.01f), Surfaces.Iron);
        var left = pins.Child("LeftPin", at: new(-0.05f, 0, 0));
        left.Add(Shapes.Box(0.035f, 0.016f, 0.016f), Surfaces.Steel);
        var right = pins.Child("RightPin", at: new(0.05f, 0, 0));
        right.Add(Shapes.Box(0.035f, 0.016f, 0.016f), Surfaces.Steel);
        var inner = pins.Child("InnerPin");
        inner.Add(Shapes.Box(0.012f, 0.012f, 0.05f).At(0, 0, 0.02f), Surfaces.GoldLeaf);
        var lamp = pins.Child("Lamp", at: new(0, 0.04f, 0)).Add(Particles.Sparkle(0.08f).Dormant());
        // A glass bead on the pins' bar, lit green while the notch faces the pins: the goal, read disk by disk.
        var tell = pins.Child("Tell", at: new(0, -0.018f, -0.022f));
        tell.Add(Shapes.Ball(0.011f, 8), Surfaces.Enamel.Tinted(0x203020));
        // A band round the rim that stands still while the disk turns: it marks the chosen disk.
        var halo = stack.Child($"Halo{i}", at: new(0, DiskStep * i + 0.04f, 0));
        halo.Add(Shapes.Torus(0.206f, 0.008f, 40, 6), Surfaces.Enamel.Tinted(0x302010));
        halo.SetActive(false);
        var grip = stack.Child($"Grip{i}", at: new(0, DiskStep * i + 0.04f, 0));
        grip.AddTouchBox(grip, new Vector3(0.44f, 0.11f, 0.44f));
        var dragGrip = grip.Add(
            new DiskGrip
            {
                index = i,
                isEnabled = false,
                hasHint = false,
            }
        );
        var element = disk.Add(
            new RotatingDiskElement
            {
                face = face,
                leftPin = left,
                rightPin = right,
                innerRightPin = inner,
                lampParticle = lamp,
                halo = halo,
                tell = tell,
            }
        );
        return (element, dragGrip);
    }

    /// <summary>The selector runs up a slotted brass plate on the right, with five stops and the middle one gilt.</summary>
    private static (Slider Slider, ParticleSystem MiddleShine, ParticleSystem SelectorShine) Selector(Node stack)
    {
        var panel = stack.Child("Panel", at: new(0.36f, 0, -0.12f));
        panel.Add(
            Shapes.Box(0.1f, 0.58f, 0.02f).At(0, 0.24f, 0.02f)
                + Shapes.Box(0.02f, 0.03f, 0.005f, 0).At(-0.04f, 0, 0.008f).Repeat(5, new(0, 0.12f, 0)).At(0, 0.24f, 0),
            Surfaces.OldBrass
        );
        panel.Add(Shapes.Box(0.014f, 0.5f, 0.005f, 0).At(0, 0.24f, 0.008f), Surfaces.Void);
        panel.Add(Shapes.Box(0.05f, 0.012f, 0.006f, 0).At(-0.045f, 0.24f, 0.006f), Surfaces.GoldLeaf);
        // It sparkles once every notch faces the pins, to call the selector home to the middle.
        var middleShine = panel
            .Child("MiddleShine", at: new(-0.045f, 0.24f, -0.01f))
            .Add(Particles.Sparkle(0.12f).Dormant());
        var selector = panel.Child("Selector", at: new(0, 0.24f, 0));
        selector.Add(Shapes.Box(0.05f, 0.035f, 0.03f) + Shapes.Ball(0.02f, 8).At(0, 0, -0.02f), Surfaces.Brass);
        // The knob glints with it: it is the knob that is to be slid there.
        var selectorShine = selector.Child("Shine", at: new(0, 0, -0.03f)).Add(Particles.Sparkle(0.1f).Dormant());
        var slider = selector.Slider(new(0, 0.48f, 0), snaps: SelectorStops, enabled: false, from: new(0, 0, 0));
        slider.snapPosition = 2;
        // The puzzle's hints name the buttons, one press at a time; the selector does what they do.
        slider.hasHint = false;
        slider.progress = 0.5f;
        return (slider, middleShine, selectorShine);
    }

    /// <summary>The buttons on the left that move the selector up and down and turn the chosen disk.</summary>
    private static (RotateDiskButton Up, RotateDiskButton Rotate, RotateDiskButton Down) Buttons(Node stack)
    {
        var buttons = stack.Child("Buttons", at: new(-0.36f, 0, -0.12f));
        buttons.Add(Shapes.Box(0.1f, 0.5f, 0.02f).At(0, 0.25f, 0.02f), Surfaces.OldBrass);
        var up = Button(buttons, "Up", new(0, 0.42f, 0), RotateDiskButton.ButtonType.Up, "M0 .03 L.026 -.012 H-.026Z");
        var rotate = Button(
            buttons,
            "Rotate",
            new(0, 0.25f, 0),
            RotateDiskButton.ButtonType.Rotate,
            "M-.024 .004 A.024 .024 0 1 1 .004 .024 L.004 .034 L-.012 .018 L.004 .002 L.004 .012 A.012 .012 0 1 0 -.012 .004Z"
        );
        var down = Button(
            buttons,
            "Down",
            new(0, 0.08f, 0),
            RotateDiskButton.ButtonType.Down,
            "M0 -.03 L.026 .012 H-.026Z"
        );
        return (up, rotate, down);
    }

    private static RotateDiskButton Button(
        Node panel,
        string name,
        Vector3 at,
        RotateDiskButton.ButtonType type,
        string symbol
    )
    {
        var node = panel.Child(name, at);
        // A push button in a brass collar, its arrow in pale enamel: the glass lights green while it will work and
        // dull red while a disk holds it.
        node.Add(Shapes.Cylinder(0.045f, 0.02f, 18).FacingFront(), Surfaces.OldBrass);
        var inner = node.Child("Glow");
        inner.Add(Shapes.Cylinder(0.034f, 0.028f, 18).FacingFront(), Surfaces.Enamel.Tinted(0x283028));
        inner.Add(Shapes.Extrude(symbol, 0.008f, 0.002f).Scaled(1.3f).At(0, 0, -0.032f), Surfaces.Bone);
        node.AddTouchBox(node, null);
        return node.Add(
            new RotateDiskButton
            {
                type = type,
                inner = inner,
                activeColor = 0x30b040,
                inactiveColor = 0x701810,
                isEnabled = false,

                // The puzzle lets a hint speak only of the press that leads home soonest.
                hasHint = false,
            }
        );
    }

    private const float StackFoot = 0.3f;
    private const float DiskStep = 0.12f;

    /// <summary>
    /// One bronze disk in the stack's frame at quarter 0: a gilt notch at the front, towards the pins, and at the back a lug
    /// that reaches into the gaps above and below, into its neighbours' way when it is turned a quarter either side.
    /// </summary>
    private static Shape DiskFace() =>
        Shapes.Cylinder(0.2f, 0.08f, 28).In(Surfaces.Bronze)
        + Shapes.Box(0.04f, 0.082f, 0.03f, 0).At(0, 0.04f, -0.19f).In(Surfaces.GoldLeaf)
        + Shapes.Box(0.05f, 0.14f, 0.05f).At(0, 0.04f, 0.2f).In(Surfaces.OldBrass);

    /// <summary>A cabinet's walnut carcase, open at the front, on bracket feet, with a brass 13 on its cornice.</summary>
    private static void Carcase(Node cabinet)
    {
        cabinet.Add(
            Shapes.Box(0.04f, 1.3f, 0.5f).At(-0.4f, 0.75f, 0.05f).Mirrored()
                + Shapes.Box(0.84f, 0.05f, 0.52f).At(0, 0.125f, 0.05f)
                + Shapes.Box(0.9f, 0.08f, 0.56f).At(0, 1.42f, 0.05f)
                + Shapes.Box(0.9f, 0.04f, 0.58f).At(0, 1.48f, 0.04f)
                + Shapes.Box(0.1f, 0.1f, 0.1f).At(-0.38f, 0.05f, -0.15f).Mirrored()
                + Shapes.Box(0.1f, 0.1f, 0.1f).At(-0.38f, 0.05f, 0.25f).Mirrored(),
            Surfaces.DarkOak
        );
        cabinet.Add(Shapes.Box(0.78f, 1.25f, 0.02f, 0).At(0, 0.77f, 0.29f), Surfaces.Matte.Tinted(0x101812));
        // A gilt 13 and a candle on the cornice, so that the cabinet is found from across the island.
        cabinet.Add(Shapes.Text("13", 0.2f, 0.025f).At(0, 1.37f, -0.24f), Surfaces.GoldLeaf);
        cabinet.Candle(new(0.3f, 1.5f, -0.12f), 0.14f);
    }
}
