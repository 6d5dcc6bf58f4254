/*
 * Builds the gate tower, its block door and the exit behind it, and returns the cut scene and the
 * exit zone together. Tower adds only fixed stone to the gate node, while the blocks, the seal,
 * the dust and the threshold all hang from the door node. Blocks prepares the pieces and their end
 * positions for OpenMainDoorCutScene to move.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The tower that bears the lion, and the door of interlocking blocks at its foot.</summary>
internal static class Gate
{
    private const float Width = 2.7f;
    private const float Height = 4.1f;
    private const float Depth = 1.2f;
    private const float Sill = 0.16f;
    private const float DoorWidth = 1.1f;
    private const float DoorHeight = 1.3f;
    private const int Courses = 5;
    private const float Tooth = 0.14f;

    /// <summary>
    /// The hole is 1.5 wide and 1.61 high, larger than the door. The portal's jambs reach at least
    /// 0.77 from the middle, past the hole's edge at 0.75, and its lintel tops out at 1.68, so the
    /// stonework covers the rough edges.
    /// </summary>
    public static Opening Passage => new(DoorWidth + 0.4f, Sill + DoorHeight + 0.15f, IsArched: false);

    public static (OpenMainDoorCutScene CutScene, Interactable ExitZone) Build(RoomBuilder room)
    {
        var gate = room.Content.Child("Gate", at: new(0, 0, -GateReach));
        Tower(gate);

        var door = gate.Child("Door", at: new(0, Sill, 0.14f));
        var framing = Framing.Fitting(2.5f, yaw: -10, pitch: 6);
        var doorway = new Doorway(DoorWidth, DoorHeight, Light: 0xffd890)
        {
            Outline = Outlines.Rectangle(DoorWidth + 0.04f, DoorHeight, y: DoorHeight / 2),
            Walls = Ochre.Shaded(0.85f),
            Floor = PaleStone,
        };
        var cutScene = room.CutScene(door, framing, OpenMainDoorCutScene.Seconds, Blocks(door), aim: new(0, 0.9f, 0));
        var exit = room.Exit(door.Child("Threshold", at: new(0, 0.01f, 0.09f)), doorway, catWaits: true);

        // Until it breaks apart, a tap on the door shakes its blocks, not the passage hidden behind them.
        exit.subject = door;
        return (cutScene, exit);
    }

    private static void Tower(Node gate)
    {
        var front = Masonry
            .Wall(Width, Height, WallDepth, 0.56f, seed: 31, Passage)
            .FrontOnly()
            .At(0, 0, WallDepth / 2);
        // Only one side wall is built; mirroring it below gives the other.
        var side = Masonry.Wall(Depth, Height, WallDepth, 0.6f, seed: 32).FrontOnly();
        gate.Add(
                front + side.AtBearing(Left, (Width - WallDepth) / 2).At(0, 0, Depth / 2 + 0.1f).Mirrored(),
                Ochre.Shaded(0.85f)
            )
            .Add(Masonry.Paving(Width + 0.16f, Depth + 0.2f, 0.7f).At(0, Height + 0.09f, Depth / 2 + 0.06f), PaleStone)
            .Add(Carvings.Portal(DoorWidth, DoorHeight).At(0, Sill, 0.1f))
            .Add(Infill(), Ochre.Shaded(0.7f))
            .Add(Masonry.Stairs(2, 2, Sill / 2, 0.26f, seed: 4).At(0, 0, -0.52f), PaleStone)
            .Add(Shapes.Box(DoorWidth + 0.4f, Sill, 0.4f).At(0, Sill / 2, 0.1f), PaleStone);
    }

    /// <summary>Closes the chink between the lintel and the first whole course above it.</summary>
    private static Shape Infill() =>
        Shapes.Box(DoorWidth + 0.6f, 0.4f, 0.16f, 0).At(0, Sill + DoorHeight + 0.35f, 0.12f);

    private static OpenMainDoorCutScene Blocks(Node door)
    {
        List<Node> blocks = [];
        List<Node> ends = [];
        // Each course takes two turns of the loop: i / 2 is the course, and side is -1 for the
        // left block and 1 for the right.
        for (var i = 0; i < Courses * 2; i++)
        {
            var (course, side) = (i / 2, i % 2 * 2 - 1);
            // The longer block changes sides with each course, so the joints zigzag. In course 0
            // the left block is 0.55 + 0.14 = 0.69 long and the right 0.41; in course 1 they swap.
            // A pair always adds up to the door's width of 1.1.
            var length = DoorWidth / 2 + side * (course % 2 * 2 - 1) * Tooth;
            // The block's centre is set so that its outer edge meets the door's edge: the left
            // block of course 0 is centred at -0.205 and spans -0.55 to 0.14.
            var at = new Vector3(side * (DoorWidth - length) / 2, (course + 0.5f) * DoorHeight / Courses, 0);
            blocks.Add(door.Child("Block", at).Add(Block(length, side, i)));
            // Each end lies outward by the block's length and 0.03 more, which just clears the
            // doorway: that same block ends at -0.925, its inner edge at -0.58. Ends hang from the
            // door, not from the blocks, so they stay put as the blocks move, and they are listed
            // in the same order.
            ends.Add(door.Child("BlockEnd", at + side * (length + 0.03f) * Vector3.UnitX));
        }

        var seal = door.Child("Seal", at: new(0, DoorHeight / 2, -0.09f))
            .Add(Carvings.Disc(0.17f, 0.05f), RedStone)
            .Add(Carvings.Feather(0.12f).Radial(10, 0.05f).At(0, 0, -0.03f), PaleStone);
        return new()
        {
            doorPieces = [.. blocks],
            piecesEndPositions = [.. ends],
            doorMasks = [FallingDust(door)],
            objectsToDisable = [seal],
        };
    }

    /// <summary>
    /// The 0.008 taken off each way leaves a fine seam between blocks. Scaling x by -side flips the
    /// frets on the right-hand blocks, so the two sides mirror each other.
    /// </summary>
    private static Shape Block(float length, int side, int seed)
    {
        const float Course = DoorHeight / Courses;
        return Shapes
                .Box(length - 0.008f, Course - 0.008f, 0.14f, 0.02f)
                .In(side < 0 ? JadeStone : JadeStone.Shaded(1.35f))
            + Carvings
                .Frets(length - 0.08f, Course * 0.42f)
                .Scaled(-side, 1, 1)
                .At(0, 0, -0.07f)
                .In(PaleStone.Shaded(0.8f + seed % 3 * 0.08f));
    }

    /// <summary>Veils the seal as it breaks, and the blocks where they enter the jambs.</summary>
    private static Node FallingDust(Node door)
    {
        // PlayOnEnable is on, so enabling this node is enough to start the dust. It trickles
        // rather than bursts: 14 a second for 2.2 seconds is about 31 grains.
        var veil = door.Child("Dust", at: new(0, DoorHeight * 0.6f, -0.25f));
        var dust = veil.Add(Particles.Dust(0.7f));
        (dust.PlayOnEnable, dust.Burst, dust.Rate, dust.Gravity) = (true, 0, 14, 0.6f);
        (dust.Shape, dust.Area, dust.Duration) = (EmitterShape.Box, new(DoorWidth, DoorHeight * 0.7f, 0.1f), 2.2f);
        return veil;
    }
}
