namespace Gloamvault.Playtest;

/// <summary>
/// A round board on a post, with a handle either side, two brass channels and a block loose in each. Turning it tips the blocks
/// along their channels; the inlays at the channels' ends show where they belong.
/// </summary>
internal static class FixtureWindow
{
    private const float Bearing = 90;
    private const float Hub = 1.05f;
    private const float Radius = 0.42f;
    private const float Block = 0.08f;
    private const float Wall = 0.03f;
    private const float Clearance = 0.012f;
    private const float Depth = 0.09f;

    /// <summary>The channels, each as its middle and its inner length, one along x and one along y.</summary>
    private static readonly (Vector3 Middle, Vector3 Along, float Length)[] Channels =
    [
        (new(0, 0.12f, 0), Vector3.UnitX, 0.5f),
        (new(0.1f, -0.15f, 0), Vector3.UnitY, 0.3f),
    ];

    public static FixtureWindowPuzzle Build(RoomBuilder room)
    {
        var stand = room.Content.Child("Window", at: new(-1.8f, 0, 0.55f), turn: new(0, Bearing, 0));
        stand.Add(Shapes.Box(0.5f, 0.06f, 0.36f).At(0, 0.03f, 0.1f), Surfaces.DarkOak);
        stand.Add(Shapes.Box(0.08f, Hub, 0.08f).At(0, Hub / 2, 0.12f), Surfaces.Oak);

        var board = stand.Child("Board", at: new(0, Hub, 0));
        board.Add(Shapes.Cylinder(Radius, 0.03f, sides: 40).FacingFront().At(0, 0, Depth / 2 + 0.03f), Surfaces.Oak);
        board.Add(Shapes.Torus(Radius, 0.03f, steps: 40).At(0, 0, 0.01f).FacingFront(), Surfaces.Brass);
        board.Add(Shapes.Ball(0.04f).At(Radius + 0.04f, 0, 0).Mirrored(), Surfaces.Brass);
        board.Add(
            Shapes.Cylinder(Radius - 0.02f, 0.004f, sides: 40).FacingFront().At(0, 0, -Depth / 2),
            Surfaces.Glass
        );

        Surface[] colours = [Surfaces.Copper, Surfaces.Steel];
        var slots = new Vector3[Channels.Length];
        var blocks = new Node[Channels.Length];
        for (var i = 0; i < Channels.Length; i++)
        {
            var (middle, along, length) = Channels[i];
            Channel(board, middle, along, length);

            // The first channel's block belongs at its near end, the second's at its far end.
            var end = (i == 0 ? -1 : 1) * (length - Block) / 2;
            slots[i] = middle + along * end;
            Slot(board, slots[i], colours[i]);
            blocks[i] = board.LooseBlock($"Block{i}", middle - along * end * 0.4f, Block, colours[i]);
            blocks[i].Add(new FixtureGravityBlock());
        }

        return room.View(
            stand,
            Framing.Fitting(1.1f, yaw: Bearing, pitch: 8),
            new FixtureWindowPuzzle
            {
                board = board.Rotator(-Vector3.UnitZ),
                blocks = blocks,
                slots = slots,
            },
            aim: new(0, Hub, 0)
        );
    }

    /// <summary>Four walls around a straight run, solid to the blocks and passed over by the pointer.</summary>
    private static void Channel(Node board, Vector3 middle, Vector3 along, float length)
    {
        var across = new Vector3(along.Y, along.X, 0);
        var inner = (Block + Clearance) / 2;
        (Vector3 At, Vector3 Size)[] walls =
        [
            (middle + across * (inner + Wall / 2), along * (length + 2 * Wall) + across * Wall),
            (middle - across * (inner + Wall / 2), along * (length + 2 * Wall) + across * Wall),
            (middle + along * (length + Wall) / 2, across * (2 * inner) + along * Wall),
            (middle - along * (length + Wall) / 2, across * (2 * inner) + along * Wall),
        ];
        foreach (var (at, size) in walls)
        {
            var wall = board.Child("ChannelWall", at).OnLayer(Layers.IgnoreRays);
            var box = size + new Vector3(0, 0, Depth);
            wall.Add(Shapes.Box(box.X, box.Y, box.Z, bevel: 0.004f), Surfaces.Brass);
            wall.Add(new BoxCollider { Size = box, Role = ColliderRole.Solid });
        }
    }

    /// <summary>A dark socket behind where a block belongs, rimmed in that block's own metal.</summary>
    private static void Slot(Node board, Vector3 at, Surface surface)
    {
        var back = at + new Vector3(0, 0, Depth / 2);
        board.Add(Shapes.Box(Block + 0.012f, Block + 0.012f, 0.006f, bevel: 0.002f).At(back), surface);
        board.Add(
            Shapes.Box(Block - 0.01f, Block - 0.01f, 0.006f, bevel: 0.002f).At(back - 0.002f * Vector3.UnitZ),
            Surfaces.Void
        );
    }
}
