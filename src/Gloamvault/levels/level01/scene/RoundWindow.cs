using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The crimson round window in the front gable. A latch frees its flap, which hinges at the top; behind it a round
/// board comes down to the opening, with three channels and a coloured block loose in each. A quarter turn clockwise
/// tips every block to the far end of its channel, onto the slot of its colour.
/// </summary>
internal static class RoundWindow
{
    public const float Radius = 0.36f;
    public const float CentreY = 0.6f;

    /// <summary>How far the board hangs below its rail while it waits inside the roof.</summary>
    private const float BoardWaits = -1.2f;

    /// <summary>How far behind the window's face the board runs: behind the gable's face, before the dark within.</summary>
    private const float BoardSetBack = 0.07f;
    private const float BoardRadius = 0.32f;
    private const float Block = 0.07f;
    private const float Wall = 0.02f;
    private const float Clearance = 0.012f;
    private const float Depth = 0.08f;
    private const float ChannelLength = 0.36f;

    /// <summary>The three channels' heights on the board, and the colours of their blocks and slots.</summary>
    private static readonly float[] ChannelY = [0.13f, 0, -0.13f];
    private static readonly Color[] Colours = [0xc83030, 0xd8b040, 0x3070c0];

    public static RoundWindowPuzzle Build(RoomBuilder room, Node roof)
    {
        var window = roof.Child("RoundWindow", at: new(0, CentreY, -CryptDepth / 2 - 0.14f));
        window.Add(Shapes.Torus(Radius, 0.04f, steps: 32).FacingFront(), DarkStone);
        window.Add(Shapes.Cylinder(Radius, 0.01f, sides: 32).FacingFront().At(0, 0, 0.14f), Surfaces.Void);

        // The crimson glass glows out over the door.
        window
            .Child("Glow", at: new(0, 0, -0.4f))
            .Add(
                new Light
                {
                    Color = 0xff2040,
                    Intensity = 0.3f,
                    Range = 1.6f,
                }
            );

        // The flap, hinged along its top; dragged up and out it swings open.
        var flapHinge = window.Child("Flap", at: new(0, Radius, -0.02f));
        flapHinge.Add(Shapes.Cylinder(Radius - 0.02f, 0.02f, sides: 32).FacingFront().At(0, -Radius, 0), Crimson);
        flapHinge.Add(Tracery().At(0, -Radius, -0.014f), DarkStone);
        flapHinge.Add(new BoxCollider { Size = new(Radius * 2, Radius * 2, 0.04f), Center = new(0, -Radius, 0) });
        var flap = flapHinge.DragRotator(Vector3.UnitX, range: (-110, 0), enabled: false);

        // The latch, a bolt across the flap's foot, slid to the right.
        var latch = window.Child("Latch", at: new(0, -Radius - 0.03f, -0.04f));
        latch.Add(Shapes.Box(0.16f, 0.035f, 0.03f), Surfaces.Iron);
        latch.Add(Shapes.Ball(0.02f).At(-0.08f, 0, -0.02f), Surfaces.Brass);
        var slider = latch.Slider(new(0.14f, 0, 0));

        // The board waits above the opening, behind the gable, and comes down behind the flap.
        var rail = window.Child("BoardRail", at: new(0, -RoundWindowPuzzle.BoardOutY, BoardSetBack));
        var container = rail.Child("Board", at: new(0, BoardWaits, 0));
        var board = container.Child("Disc");
        board.Add(
            Shapes.Cylinder(BoardRadius, 0.02f, sides: 32).FacingFront().At(0, 0, Depth / 2 + 0.01f),
            Surfaces.Oak
        );
        board.Add(Shapes.Torus(BoardRadius, 0.02f, steps: 32).FacingFront(), Surfaces.Brass);

        var blocks = new Node[ChannelY.Length];
        var slots = new Node[ChannelY.Length];
        for (var i = 0; i < ChannelY.Length; i++)
        {
            var middle = new Vector3(0, ChannelY[i], 0);
            Channel(board, middle);
            var end = (ChannelLength - Block) / 2;
            var surface = Surfaces.Gloss.Tinted(Colours[i]);
            slots[i] = board.Child($"Slot{i}", at: middle + new Vector3(end, 0, 0));
            Slot(board, middle + new Vector3(end, 0, 0), surface);
            blocks[i] = board.LooseBlock($"Block{i}", middle - new Vector3(end, 0, 0), Block, surface);
            blocks[i].Add(new GravityBlock());
        }

        // The handles that come out of the board's rim once it is down.
        var handles = new Node[2];
        var outPoses = new Node[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1 : -1;
            handles[i] = board.Child($"Handle{i}", at: new(BoardRadius * 0.8f * side, 0, 0));
            handles[i].Add(Shapes.Cylinder(0.02f, 0.1f, sides: 8).Turned(z: -90 * side), Surfaces.Brass);
            outPoses[i] = board.Child($"HandleOut{i}", at: new((BoardRadius + 0.06f) * side, 0, 0));
        }

        board.Add(new BoxCollider { Size = new(BoardRadius * 2.4f, BoardRadius * 2.4f, Depth) });
        var turning = board.Rotator(-Vector3.UnitZ, enabled: false);

        var framing = Framing.Fitting(1, yaw: 0, pitch: -8).Then(Framing.Fitting(0.9f, yaw: 0, pitch: -6));
        return room.View(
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
            },
            zone: new(0.9f, 0.9f, 0.3f)
        );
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

    /// <summary>A dark socket set into the board where a block belongs, rimmed in that block's own colour.</summary>
    private static void Slot(Node board, Vector3 at, Surface surface)
    {
        var face = at + new Vector3(0, 0, Depth / 2 - 0.013f);
        board.Add(Shapes.Box(Block + 0.016f, Block + 0.016f, 0.006f, bevel: 0.002f).At(face), surface);
        board.Add(
            Shapes.Box(Block - 0.01f, Block - 0.01f, 0.006f, bevel: 0.002f).At(face - 0.002f * Vector3.UnitZ),
            Surfaces.Void
        );
    }

    /// <summary>Four walls round a straight run along x, solid to the blocks and passed over by the pointer.</summary>
    private static void Channel(Node board, Vector3 middle)
    {
        var inner = (Block + Clearance) / 2;
        (Vector3 At, Vector3 Size)[] walls =
        [
            (middle + new Vector3(0, inner + Wall / 2, 0), new(ChannelLength + 2 * Wall, Wall, Depth)),
            (middle - new Vector3(0, inner + Wall / 2, 0), new(ChannelLength + 2 * Wall, Wall, Depth)),
            (middle + new Vector3((ChannelLength + Wall) / 2, 0, 0), new(Wall, 2 * inner, Depth)),
            (middle - new Vector3((ChannelLength + Wall) / 2, 0, 0), new(Wall, 2 * inner, Depth)),
        ];
        foreach (var (at, size) in walls)
        {
            var wall = board.Child("ChannelWall", at).OnLayer(Layers.IgnoreRays);
            wall.Add(Shapes.Box(size.X, size.Y, size.Z, bevel: 0.003f), Surfaces.Brass);
            wall.Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });
        }
    }
}
