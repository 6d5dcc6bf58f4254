using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The message board with its letter boxes, its knob and the box of switches.
internal sealed partial class Ward
{
    private static readonly string[] Letters = ["a", "b", "d", "e", "h", "l", "m", "p", "s", "t", "v", "x"];

    private void Board(RoomBuilder room)
    {
        var board = room.Content.Child("Board", BoardAt);
        Panel(board);
        var boxes = LetterBoxes(board);
        var (knob, dial, slot) = Knob(board);
        var (chest, lid) = SwitchBox(board);
        var lockKnob = room.Pickup(chest, Items03.LockKnob, at: new(-0.15f, 0.005f, -0.04f), enabled: false);
        var scroll = room.Scroll(chest, at: new(0.065f, 0.044f, 0.06f), enabled: false);
        var switches = Switches(chest);

        BoardView = room.View(
            board,
            // From a little above, so that the opened box is seen into: what lies in it shows over its front wall.
            Framing.Fitting(1.9f, yaw: 0, pitch: 14),
            new MessageBoardView
            {
                xrayScreenView = null!,
                rotatorTarget = slot,
                rotator = knob,
                dial = dial,
                containerOnColor = 0x80ffa0,
                containerOffColor = 0x204028,
                cover = lid,
                padLockRotator = lockKnob,
                scroll = scroll,
                lightSwitches = switches,
                containers = boxes,
                letters = Letters,
                objects = [.. boxes.Select(box => box.Node.Require<BoxCollider>())],
            }
        );
        // The opened box has a close-up of its own, for from the board its knob, note and switches are a few pixels
        // high. The board hears the switches, which are the box's own controls.
        BoxView = room.ChildView(chest, Framing.Fitting(0.62f, yaw: 0, pitch: 38), new View());
        BoardView.intoBox = room.Opener(BoxView, enabled: false, size: new(0.5f, 0.22f, 0.3f));
        RoomBuilder.Listen(BoardView, [.. switches.Select(lightSwitch => lightSwitch.Node.Require<Touchable>())]);

        // Spelled right, the camera goes down to the switch box to see its lid thrown up, and stays there.
        BoxCutScene = room.CutScene(chest, Framing.Fitting(0.9f, yaw: 0, pitch: 30), 3.2f, new View());
        BoxCutScene.targetView = BoxView;
    }

    /// <summary>A dark enamel panel in a brass frame, screwed to the tiles.</summary>
    private static void Panel(Node board)
    {
        board.Add(Shapes.Box(1.6f, 0.8f, 0.05f, bevel: 0.01f), Surfaces.Enamel.Tinted(0x1e2c28));
        board.Add(
            Shapes.Box(1.66f, 0.04f, 0.06f, bevel: 0.01f).At(0, 0.42f, -0.01f).Mirrored(Vector3.UnitY)
                + Shapes.Box(0.04f, 0.88f, 0.06f, bevel: 0.01f).At(0.81f, 0, -0.01f).Mirrored()
                + Ironwork.Rivet(0.012f).At(0.76f, 0.36f, -0.028f).Mirrored().Mirrored(Vector3.UnitY),
            Surfaces.OldBrass
        );
        // A sunk line round the face, so that the enamel reads as a panel set in its frame and not as a bare board.
        board.Add(
            Shapes.Box(1.46f, 0.006f, 0.004f, bevel: 0).At(0, 0.36f, -0.0255f).Mirrored(Vector3.UnitY)
                + Shapes.Box(0.006f, 0.72f, 0.004f, bevel: 0).At(0.73f, 0, -0.0255f).Mirrored(),
            Surfaces.Void
        );
    }

    /// <summary>The six lamp boxes that light the letters, each in a riveted brass bezel, as on an old annunciator panel.</summary>
    private static LetterContainer[] LetterBoxes(Node board)
    {
        var boxes = new LetterContainer[6];
        for (var i = 0; i < 6; i++)
        {
            var box = board.Child($"Letter{i}", new(-0.6f + 0.24f * i, 0.2f, -0.05f));
            box.Add(Shapes.Box(0.2f, 0.25f, 0.05f), Surfaces.Glass.Tinted(LetterGlow));
            box.Add(
                Shapes.Box(0.23f, 0.018f, 0.02f, bevel: 0.004f).At(0, 0.134f, -0.02f).Mirrored(Vector3.UnitY)
                    + Shapes.Box(0.018f, 0.25f, 0.02f, bevel: 0.004f).At(0.106f, 0, -0.02f).Mirrored()
                    + Ironwork.Rivet(0.006f).At(0.106f, 0.134f, -0.031f).Mirrored().Mirrored(Vector3.UnitY),
                Surfaces.OldBrass
            );
            box.Child("Label", new(0, 0, -0.03f)).Add(new WorldText { Size = 0.15f, Color = 0xf0e8d0 });
            box.Add(BoxCollider.Around(box));
            boxes[i] = box.Add(new LetterContainer());
        }
        return boxes;
    }

    /// <summary>
    /// The knob slides in along its mount's y, which points into the board, to sit on a brass dial whose letters run
    /// the way its angle rises: anticlockwise from the top, as its axis points away from the player.
    /// </summary>
    private static (Rotator Knob, Node Dial, Touchable Slot) Knob(Node board)
    {
        var knobAt = new Vector3(-0.4f, -0.17f, -0.025f);
        var mount = board.Child(
            "KnobMount",
            knobAt - new Vector3(0, 0, MessageBoardView.KnobSeated + 0.02f),
            new(90, 0, 0)
        );
        var knobNode = mount.Child("Knob", new(0, MessageBoardView.KnobSeated - 0.12f, 0), new(0, 180, 0));
        knobNode.Child("Model").Add(Items03.KnobShape());
        var knob = knobNode.Rotator(Vector3.UnitY, enabled: false);
        // The knob is taken anywhere on its dial, letters and all, and its needle goes to the letter pressed.
        var grip = knobNode.Require<BoxCollider>();
        grip.Size = new(2 * DialRadius, grip.Size.Y, 2 * DialRadius);
        grip.Center = grip.Center with { X = 0, Z = 0 };
        var dial = board.Child("Dial", knobAt).Add(Dial(Letters), Surfaces.Enamel.Tinted(0x1c2420));
        // The whole dial answers for its socket, so a tap or a letter tried before the knob is on is turned away.
        var slot = board
            .Child("KnobSlot", knobAt + new Vector3(0, 0, -0.04f))
            .UseTarget(Items03.Knob.Type, reveals: knobNode, size: new(0.4f, 0.4f, 0.1f));
        slot.destroyAfterAction = false;
        slot.subject = dial;
        return (knob, dial, slot);
    }

    /// <summary>
    /// A steel box with a deep lid, painted the grey-green of the ward's instruments so that it stands off the dark
    /// board: its walls stand low, lined with dark baize, so that what the lid bares stands out in brass and paper, and
    /// the box once emptied still reads as a lined case under its own small lamp.
    /// </summary>
    private static (Node Chest, Node Lid) SwitchBox(Node board)
    {
        var chest = board.Child("Box", new(0.55f, -0.27f, -0.15f));
        chest.Add(
            Shapes.Box(0.47f, 0.1f, 0.22f).At(0, -0.05f, 0)
                + Shapes.Box(0.5f, 0.16f, 0.015f).At(0, -0.02f, 0.1175f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.015f, 0.16f, 0.25f).At(0.2425f, -0.02f, 0).Mirrored()
                + Shapes.Box(0.47f, 0.004f, 0.22f, 0).At(0, 0.002f, 0).In(Baize)
                + Shapes.Box(0.466f, 0.05f, 0.004f, 0).At(0, 0.027f, 0.108f).In(Baize.Shaded(0.8f))
                // A brass bead along the front wall's top, which catches the lamp and draws the box's mouth.
                + Shapes.Box(0.5f, 0.01f, 0.018f, bevel: 0.003f).At(0, 0.062f, -0.1175f).In(Surfaces.OldBrass),
            BoxEnamel
        );
        chest.Lamplight(new(0, 0.12f, -0.2f), brightness: 0.9f, range: 0.45f);
        var lid = chest.Child("Lid", new(0, 0.1f, 0.12f));
        lid.Add(
            Shapes.Box(0.5f, 0.02f, 0.25f).At(0, 0, -0.12f)
                + Shapes.Box(0.5f, 0.03f, 0.015f).At(0, -0.025f, -0.2375f)
                + Shapes.Box(0.5f, 0.03f, 0.015f).At(0, -0.025f, -0.0025f)
                + Shapes.Box(0.015f, 0.03f, 0.25f).At(0.2425f, -0.025f, -0.12f).Mirrored()
                + Shapes.Box(0.07f, 0.04f, 0.01f, bevel: 0.003f).At(0, -0.03f, -0.248f).In(Surfaces.OldBrass),
            BoxEnamel
        );
        return (chest, lid);
    }

    /// <summary>The three switches in the box, each with the red lamp it lights.</summary>
    private static LightSwitch[] Switches(Node chest)
    {
        var switches = new LightSwitch[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = chest.Child($"Switch{i}", new(0.06f + 0.07f * i, -0.05f, -0.13f), LightSwitch.OffPose);
            // A bat-handled toggle with a black tip, big enough to be taken for what it is, and to be tapped.
            toggle.Add(
                Shapes.Cylinder(0.009f, 0.08f, sides: 8)
                    + Shapes.Ball(0.018f, sides: 10).At(0, 0.085f, 0).In(Surfaces.Enamel.Tinted(0x181818)),
                Surfaces.Steel
            );
            var tap = toggle.Tappable(enabled: false, repeats: true);
            tap.disableAfterAction = false;
            // Each switch is touched on its own lever alone: a finger's box round each would have overlapped its
            // neighbours' and reached over the wall into the box, over the note lying behind the switches.
            var lever = toggle.Require<BoxCollider>();
            (lever.Size, lever.Center) = (new(0.065f, 0.13f, 0.065f), new(0, 0.05f, 0));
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
        return switches;
    }

    private static readonly Surface Baize = Surfaces.Velvet.Tinted(0x2c4434);
    private static readonly Surface BoxEnamel = Surfaces.PaintedMetal.Tinted(0x6c8070);

    /// <summary>A black enamel dial in a brass rim, a spindle for the knob, and cream letters a twelfth of a turn apart.</summary>
    private const float DialRadius = 0.2f;

    private static Shape Dial(string[] letters)
    {
        const float Radius = 0.15f;
        var dial =
            Shapes.Cylinder(0.2f, 0.012f, sides: 28).Turned(x: -90)
            + Shapes.Torus(0.2f, 0.012f, steps: 28, sides: 5).FacingFront().At(0, 0, -0.012f).In(Surfaces.OldBrass)
            // A bare socket where the knob belongs, as wide as the knob: a black hole in a bright brass rim, the square
            // spindle standing out of it, and round it the pale print of the missing knob's ribbed skirt, left on the
            // enamel, so that the dial reads as waiting for its knob.
            + Shapes.Torus(0.058f, 0.007f, steps: 28, sides: 6).FacingFront().At(0, 0, -0.016f).In(Surfaces.Brass)
            + Shapes.Cylinder(0.054f, 0.003f, sides: 24).Turned(x: -90).At(0, 0, -0.0135f).In(Surfaces.Void)
            + Shapes.Cylinder(0.016f, 0.05f, sides: 4).Turned(x: -90).At(0, 0, -0.01f).In(Surfaces.Steel)
            + Shapes
                .Box(0.014f, 0.018f, 0.003f)
                .Radial(12, 0.073f)
                .At(0, 0, -0.0135f)
                .In(Surfaces.Bone.Tinted(0xe8e0c8))
            + Shapes
                .Torus(0.07f, 0.004f, steps: 36, sides: 4)
                .FacingFront()
                .At(0, 0, -0.0135f)
                .In(Surfaces.Bone.Tinted(0xe8e0c8));
        var marks = new List<Shape>();
        for (var i = 0; i < letters.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(360f * i / letters.Length));
            marks.Add(
                Shapes.Text(letters[i].ToUpperInvariant(), 0.045f, 0.006f).At(-sin * Radius, cos * Radius, -0.014f)
            );
            marks.Add(
                Shapes
                    .Box(0.006f, 0.02f, 0.004f)
                    .Turned(z: 360f * i / letters.Length)
                    .At(-sin * 0.095f, cos * 0.095f, -0.013f)
            );
        }

        return dial + Shapes.Group(marks).In(Surfaces.Bone.Tinted(0xf0e8d0));
    }
}
