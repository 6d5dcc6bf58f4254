using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The crimson round window in the front gable. A latch frees its flap, which hinges at the top; behind it a round
/// board comes down to the opening, with three nested channels and a coloured block loose in each. Every channel runs
/// right along the bottom, up the right side and back left along the top, to the slot of its block's colour: three
/// quarter turns clockwise tip each block along one run after another, and all three arrive together.
/// </summary>
internal static class RoundWindow
{
    public const float Radius = 0.45f;
    public const float CentreY = 0.62f;

    /// <summary>How far the board hangs below its rail while it waits inside the roof, above the opening.</summary>
    private const float BoardWaits = RoundWindowPuzzle.BoardOutY + 0.5f;

    /// <summary>How far behind the window's face the board runs: behind the gable's face, before the dark within.</summary>
    private const float BoardSetBack = 0.07f;
    private const float BoardRadius = 0.42f;
    private const float Block = 0.06f;
    private const float Wall = 0.018f;
    private const float Clearance = 0.012f;
    private const float Depth = 0.08f;

    /// <summary>The width of a channel inside its walls, and the step from one channel to the next.</summary>
    private const float Bore = Block + Clearance;
    private const float Pitch = Bore + Wall;

    /// <summary>
    /// The middle of the channels' right sides, a little left of the board's so that their corners clear its rim, and
    /// the middle of a block at the channels' shared left ends, where it starts below and belongs above.
    /// </summary>
    private const float NestX = -0.04f;
    private const float EndX = -0.22f;

    /// <summary>Half the height of each channel's middle line, innermost first, and the colours of their blocks.</summary>
    private static readonly float[] Reach = [0.075f, 0.075f + Pitch, 0.075f + 2 * Pitch];
    private static readonly Color[] Colours = [0xf0c030, 0x3c8cf0, 0x30c060];

    public static RoundWindowPuzzle Build(RoomBuilder room, Node roof)
    {
        var window = roof.Child("RoundWindow", at: new(0, CentreY, -CryptDepth / 2 - 0.14f));
        window.Add(Shapes.Torus(Radius, 0.04f, steps: 32).FacingFront(), DarkStone);
        window.Add(Shapes.Cylinder(Radius, 0.01f, sides: 32).FacingFront().At(0, 0, 0.14f), Surfaces.Void);

        var flap = Flap(window);
        var slider = Latch(window);
        var (container, board) = Board(window);
        var (blocks, slots, glints) = Channels(board);
        // Which way the board turns, inlaid on its face left of the channels' closed ends.
        board.Add(
            Ironwork.TurnArrow(BoardRadius - 0.05f, 284, 338, thickness: 0.012f).At(0, 0, Depth / 2 - 0.006f),
            Surfaces.Brass
        );
        var (handles, outPoses) = Handles(board);
        board.Add(new BoxCollider { Size = new(BoardRadius * 2.4f, BoardRadius * 2.4f, Depth) });
        var turning = board.Rotator(-Vector3.UnitZ, enabled: false);

        var framing = Framing.Fitting(1.2f, yaw: 0, pitch: -8).Then(Framing.Fitting(1.1f, yaw: 0, pitch: -6));
        var puzzle = room.View(
                window,
                framing,
                new RoundWindowPuzzle
                {
                    puzzleRot = turning,
                    lockSlider = slider,
                    doorRot = flap,
                    puzzleContainer = container,
                    handles = handles,
                    handlesOutPositions = outPoses,
                    blocks = blocks,
                    correctPositions = slots,
                    slotGlints = glints,
                },
                zone: new(1.1f, 1.1f, 0.3f)
            )
            .Lit(new(0.2f, 0.5f, -0.7f), 1.1f, 0xffe0b8);

        // The hint rings the window's face itself, not the middle of the deeper zone behind it, which the orbit sees
        // off to one side.
        if (puzzle.interactable is { } zone)
            zone.Node.HintAt(window, Vector3.Zero);
        return puzzle;
    }

    /// <summary>The flap, hinged along its top; dragged up and out it swings open.</summary>
    private static DragRotator Flap(Node window)
    {
        var flapHinge = window.Child("Flap", at: new(0, Radius, -0.02f));
        flapHinge.Add(
            Shapes.Cylinder(Radius - 0.02f, 0.02f, sides: 32).FacingFront().At(0, -Radius, 0),
            Crimson.Shaded(0.45f)
        );
        // The flap's disc stands out to its front face at -0.02, and the tracery a little further.
        flapHinge.Add(StainedGlass().At(0, -Radius, -0.021f));
        flapHinge.Add(Tracery().At(0, -Radius, -0.014f), DarkStone);
        flapHinge.Add(new BoxCollider { Size = new(Radius * 2, Radius * 2, 0.04f), Center = new(0, -Radius, 0) });
        var flap = flapHinge.DragRotator(Vector3.UnitX, range: (-110, 0), enabled: false);

        // A brass pull at its foot, standing out of the glass, to take hold of and lift it by.
        flapHinge.Add(
            Shapes.Box(0.12f, 0.018f, 0.018f, bevel: 0.005f).At(0, -2 * Radius + 0.06f, -0.05f)
                + Shapes.Box(0.014f, 0.018f, 0.04f).At(0.05f, -2 * Radius + 0.06f, -0.03f).Mirrored(Vector3.UnitX),
            Surfaces.Brass
        );

        // Swung past a third of its way it opens by itself, and so the hint shows it swung up, even from ajar.
        (flap.autoComplete, flap.autoCompleteThreshold) = (true, RoundWindowPuzzle.FlapOpensAt);
        flapHinge.Child(Level.HintLocation, at: new(0, -1.6f * Radius, -0.03f));
        return flap;
    }

    /// <summary>The latch, a bolt across the flap's foot, slid to the right.</summary>
    private static Slider Latch(Node window)
    {
        var latch = window.Child("Latch", at: new(0, -Radius - 0.03f, -0.04f));
        latch.Add(Shapes.Box(0.16f, 0.035f, 0.03f), Surfaces.Iron);
        latch.Add(Shapes.Ball(0.02f).At(-0.08f, 0, -0.02f), Surfaces.Brass);
        var slider = latch.Slider(new(0.14f, 0, 0));

        // The bolt runs in a fixed iron plate, slotted along its travel and stapled over the bar, so that only the
        // bolt and its knob are seen to move.
        var keeper = window.Child("LatchPlate", at: latch.LocalPosition + new Vector3(0.05f, 0, 0.018f));
        keeper.Add(Shapes.Box(0.34f, 0.06f, 0.008f, bevel: 0.002f), Surfaces.Iron.Shaded(0.6f));
        keeper.Add(Shapes.Box(0.3f, 0.014f, 0.004f).At(0, 0, -0.005f), Surfaces.Void);
        keeper.Add(
            Shapes.Box(0.02f, 0.05f, 0.045f, bevel: 0.004f).At(0.05f, 0, -0.02f)
                + Shapes.Box(0.02f, 0.05f, 0.045f, bevel: 0.004f).At(0.15f, 0, -0.02f),
            Surfaces.Iron
        );
        return slider;
    }

    /// <summary>The board waits above the opening, behind the gable, and comes down behind the flap.</summary>
    private static (Node Container, Node Disc) Board(Node window)
    {
        var rail = window.Child("BoardRail", at: new(0, -RoundWindowPuzzle.BoardOutY, BoardSetBack));
        var container = rail.Child("Board", at: new(0, BoardWaits, 0));
        var board = container.Child("Disc");
        board.Add(
            Shapes.Cylinder(BoardRadius, 0.02f, sides: 32).FacingFront().At(0, 0, Depth / 2 + 0.01f),
            Surfaces.Oak
        );
        board.Add(Shapes.Torus(BoardRadius, 0.02f, steps: 32).FacingFront(), Surfaces.Brass);
        return (container, board);
    }

    /// <summary>
    /// The walls between the channels, each a bracket open to the left and closed there by one end wall, and in each
    /// channel its block, and the slot of the block's colour that it must reach.
    /// </summary>
    private static (Node[] Blocks, Node[] Slots, ParticleSystem[] Glints) Channels(Node board)
    {
        Nest(board);
        var blocks = new Node[Reach.Length];
        var slots = new Node[Reach.Length];
        var glints = new ParticleSystem[Reach.Length];
        for (var i = 0; i < Reach.Length; i++)
        {
            var surface = Surfaces.Gloss.Tinted(Colours[i]);
            var home = new Vector3(EndX, Reach[i], 0);
            slots[i] = board.Child($"Slot{i}", at: home);
            glints[i] = slots[i].Add(Particles.Sparkle(0.08f).Dormant());
            glints[i].Rate = 0;
            Slot(board, home, Colours[i]);
            blocks[i] = board.LooseBlock($"Block{i}", new(EndX, -Reach[i], 0), Block, surface);
            blocks[i].Add(new GravityBlock());
        }
        return (blocks, slots, glints);
    }

    /// <summary>The handles that come out of the board's rim once it is down.</summary>
    private static (Node[] Handles, Node[] Out) Handles(Node board)
    {
        var handles = new Node[2];
        var outPoses = new Node[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1 : -1;
            handles[i] = board.Child($"Handle{i}", at: new(BoardRadius * 0.8f * side, 0, 0));
            handles[i].Add(Shapes.Cylinder(0.02f, 0.1f, sides: 8).Turned(z: -90 * side), Surfaces.Brass);
            outPoses[i] = board.Child($"HandleOut{i}", at: new((BoardRadius + 0.06f) * side, 0, 0));
        }
        return (handles, outPoses);
    }

    /// <summary>The rose's stone tracery over the crimson glass: eight spokes, an eye in the middle and a ring of petals.</summary>
    private static Shape Tracery()
    {
        var spokes = Shapes.Many(
            4,
            i => Shapes.Box(0.022f, Radius * 2 - 0.05f, 0.022f, bevel: 0.006f).Turned(z: i * 45 + 22.5f)
        );
        var eye = Shapes.Torus(0.09f, 0.016f, steps: 24).FacingFront();
        var petals = Shapes.Many(
            8,
            i => Shapes.Torus(0.06f, 0.01f, steps: 16).FacingFront().At(0, 0.2f, 0).Turned(z: i * 45)
        );
        var rim = Shapes.Torus(Radius - 0.03f, 0.018f, steps: 40).FacingFront();
        return spokes + eye + petals + rim;
    }

    /// <summary>
    /// The glass between the tracery: a pane to each bay in reds that differ from pane to pane, brighter towards the
    /// middle where the light comes through thinnest, a rose pane in each petal and an amber eye, so that it reads as old
    /// leaded glass and not as one sheet of paint.
    /// </summary>
    private static Shape StainedGlass()
    {
        var panes = new List<Shape>();
        Color[] reds = [0x3a0810, 0x26040c, 0x461410, 0x2e0614, 0x4c1812, 0x1e040a, 0x3e0c18, 0x32080a];
        for (var i = 0; i < reds.Length; i++)
        {
            var outer = Enumerable
                .Range(0, 7)
                .Select(j => float.DegreesToRadians(i * 45 - 22.5f + j * 7.5f))
                .Select(angle => new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (Radius - 0.035f));
            var inner = Enumerable
                .Range(0, 3)
                .Select(j => float.DegreesToRadians(i * 45 + 22.5f - j * 22.5f))
                .Select(angle => new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 0.2f);
            var bay = Outlines.Through([.. outer, .. inner]);
            var core = Outlines.Through([.. inner, Vector2.Zero]);
            panes.Add(Shapes.Extrude(bay, 0.002f, bevel: 0.0005f).In(Crimson.Tinted(reds[i])));
            panes.Add(
                Shapes
                    .Extrude(core, 0.004f, bevel: 0.001f)
                    .At(0, 0, -0.001f)
                    .In(Crimson.Tinted(reds[(i + 3) % 8] * 1.25f))
            );
            panes.Add(
                Shapes
                    .Cylinder(0.05f, 0.002f, sides: 14, bevel: 0.0005f)
                    .FacingFront()
                    .At(0, 0.2f, -0.0008f)
                    .Turned(z: i * 45)
                    .In(Crimson.Tinted(i % 2 == 0 ? 0x5a1820 : 0x4c121c))
            );
        }
        panes.Add(
            Shapes
                .Cylinder(0.085f, 0.002f, sides: 18, bevel: 0.0005f)
                .FacingFront()
                .At(0, 0, -0.001f)
                .In(Amber.Shaded(0.32f))
        );
        return Shapes.Group(panes);
    }

    /// <summary>A tile of the block's own colour inlaid where it belongs, with a darker socket in its middle.</summary>
    private static void Slot(Node board, Vector3 at, Color colour)
    {
        var face = at + new Vector3(0, 0, Depth / 2 - 0.013f);
        board.Add(
            Shapes.Box(Block + 0.004f, Block + 0.004f, 0.006f, bevel: 0.002f).At(face),
            Surfaces.Matte.Tinted(colour)
        );
        board.Add(
            Shapes.Box(Block * 0.45f, Block * 0.45f, 0.006f, bevel: 0.002f).At(face - 0.002f * Vector3.UnitZ),
            Surfaces.Matte.Tinted(colour * 0.35f)
        );
    }

    /// <summary>
    /// The walls of the three channels, solid to the blocks and passed over by the pointer: a bracket of wall inside,
    /// between and outside the channels, a solid spine in the middle, and one end wall that closes all their left ends.
    /// </summary>
    private static void Nest(Node board)
    {
        var left = EndX - Bore / 2 - Wall / 2;
        var walls = new List<(Vector3 At, Vector3 Size)>();
        for (var k = 0; k <= Reach.Length; k++)
        {
            var half = (k == Reach.Length ? Reach[^1] : Reach[k]) + (k == Reach.Length ? 1 : -1) * Pitch / 2;
            var right = NestX + half + Wall / 2;
            if (k == 0)
            {
                walls.Add((new((left + right) / 2, 0, 0), new(right - left, 2 * half + Wall, Depth)));
                continue;
            }
            foreach (var y in (float[])[-half, half])
                walls.Add((new((left + right) / 2, y, 0), new(right - left, Wall, Depth)));
            walls.Add((new(NestX + half, 0, 0), new(Wall, 2 * half - Wall, Depth)));
        }
        var outer = Reach[^1] + Pitch / 2 + Wall / 2;
        walls.Add((new(left, 0, 0), new(Wall, 2 * outer, Depth)));

        foreach (var (at, size) in walls)
        {
            var wall = board.Child("ChannelWall", at).OnLayer(Layers.IgnoreRays);
            wall.Add(Shapes.Box(size.X, size.Y, size.Z, bevel: 0.003f), Surfaces.Brass);
            wall.Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });
        }
    }
}
