using static Gloamvault.Room09.LampsView;
using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The block puzzle on the lamp plate's back: its walls, its openings and their lamps, and its blocks.</summary>
internal static partial class ControlPanel
{
    private sealed record Puzzle(
        Node Root,
        LampBlock[] Blocks,
        Halo[] Mouths,
        MeshRenderer[] MouthLamps,
        Node[] Ghosts
    );

    /// <summary>
    /// Each opening's column, whether its pipe leaves from the bottom row, where its tube then stands, and that
    /// tube's length in cells.
    /// </summary>
    private static readonly (int Column, bool Bottom, Vector2 Cell, int Cells)[] mouthCells =
    [
        (1, true, new(1, 0), 3),
        (6, true, new(6, 0), 2),
        (1, false, new(1, 7), 2),
        (6, false, new(6, 6), 3),
    ];

    /// <summary>The puzzle on the face that is seen first, and the lamps on the back, where Init turns the plate.</summary>
    private static (MeshRenderer[] Lamps, Puzzle Puzzle, Node Face) LampPlate(Node plate)
    {
        plate.Add(Shapes.Box(PlateWidth, PlateHeight, 0.03f, 0.008f), Surfaces.RivetedIron);
        plate.Add(Shapes.Box(0.57f, 0.64f, 0.004f, 0).At(0, 0, -0.016f), Surfaces.Void.Tinted(0x101418));
        plate.Add(Walls(), Bands);

        var root = plate.Child("LampsPuzzle", turn: new(0, -90, 0));
        var blocks = LampLayout09.types.Select((type, number) => Block(root, number, type)).ToArray();
        var mouths = mouthCells
            .Select(mouth =>
            {
                // On the stub's lamp, outside the frame and small, so that it colours no block in the grid.
                var name = $"PipeMouth{mouth.Column}{(mouth.Bottom ? "Low" : "High")}";
                var glow = plate.Child(name, at: new(CellX(mouth.Column), MouthLampY(mouth.Bottom), -0.03f));
                return glow.Add(new Halo { Color = TubeColour(mouth.Cells).WithAlpha(0), Radius = 0.035f });
            })
            .ToArray();
        var mouthLamps = mouthCells
            .Select(mouth => MouthLamp(plate, mouth.Column, mouth.Bottom, mouth.Cells))
            .ToArray();

        var ghosts = mouthCells.Select(mouth => GhostTube(plate, mouth.Column, mouth.Bottom, mouth.Cells)).ToArray();

        var face = plate.Child("LampFace", turn: new(180, 0, 0));
        var lamps = new MeshRenderer[3];
        for (var i = 0; i < lamps.Length; i++)
        {
            var x = LampX(i);
            face.Add(Ironwork.Bezel(0.07f).At(x, LampY, -0.02f), Bands);
            var lamp = face.Child($"Lamp{i}", at: new(x, LampY, -0.03f));
            lamp.Add(Shapes.Ball(0.055f, 12).Scaled(1, 1, 0.6f), Bulb);
            lamps[i] = lamp.Require<MeshRenderer>();
            // The mark on its system's enamel, and the start of that system's pipe out of the lamp's top: the pipe is
            // followed from here over the panel to the same plaque at the system.
            face.Add(Emblems.Plaque(i, 0.075f).At(x, MarkY, -0.022f));
            face.Add(
                Shapes.Rod(
                    new(x, LampY + 0.085f, -0.034f),
                    new(x, PlateHeight / 2 + 0.005f, -0.034f),
                    0.018f,
                    sides: 10
                ),
                Emblems.Enamel(i)
            );
        }
        return (lamps, new Puzzle(root, blocks, mouths, mouthLamps, ghosts), face);
    }

    /// <summary>The frame round the grid, with the four openings in its top and bottom rows.</summary>
    private static Shape Walls()
    {
        var rowY = gridStart.Y;
        var topY = gridStart.Y + (Rows - 1) * gridSize.Y;
        var parts = new List<Shape>();
        for (var x = 0; x < Columns; x++)
        {
            if (openColumns.Contains(x))
            {
                foreach (var mouth in mouthCells.Where(mouth => mouth.Column == x))
                    parts.Add(Outline(x, mouth.Bottom ? rowY : topY, mouth.Cells, up: mouth.Bottom));
                continue;
            }
            parts.Add(Shapes.Box(Cell, Cell, 0.02f, 0.004f).At(CellX(x), rowY, -0.025f));
            parts.Add(Shapes.Box(Cell, Cell, 0.02f, 0.004f).At(CellX(x), topY, -0.025f));
        }
        return Shapes.Group(parts);
    }

    /// <summary>Length of the brass stub that leaves the frame at each opening, capped by its lamp.</summary>
    private const float StubLength = 0.03f;

    /// <summary>
    /// The place of a tube, sunk into the grid from an opening: an empty socket, a dark recess with only a faint dashed
    /// line engraved round the length that it wants and a tick at each cell, so that it reads as a place waiting for a
    /// tube of that size, never as a tube already in. Nothing in it is glass or lit. A short brass stub leaves the frame
    /// there and nothing runs on from it, so no two openings read as ends of one pipe to be joined across the board.
    /// </summary>
    private static Shape Outline(int column, float y, int cells, bool up)
    {
        var toward = up ? 1 : -1;
        var middle = y + toward * (cells - 1) * gridSize.Y / 2;
        var x = CellX(column);
        var block = cells * gridSize.Y - 0.006f;
        var recess = Shapes.Box(0.05f, block - 0.004f, 0.002f, 0.01f).At(x, middle, -0.0185f).In(SlotFloor);
        var rim = Shapes.Box(0.058f, block + 0.004f, 0.0015f, 0.014f).At(x, middle, -0.0175f);
        var (wide, length) = (0.044f, block - 0.012f);
        var (left, right) = (x - wide / 2, x + wide / 2);
        var (low, high) = (middle - length / 2, middle + length / 2);
        var ticks = Enumerable
            .Range(1, cells - 1)
            .Select(cell => low + cell * gridSize.Y - 0.003f)
            .Select(at => Shapes.Box(0.012f, 0.0015f, 0.001f, 0).At(x, at, -0.0192f));
        var engraving = Shapes
            .Group([
                .. Dashes(new(left, low), new(left, high)),
                .. Dashes(new(right, low), new(right, high)),
                .. Dashes(new(left, low), new(right, low)),
                .. Dashes(new(left, high), new(right, high)),
                .. ticks,
            ])
            .In(TubePlace(cells, 0.32f));
        var edge = y - toward * Cell / 2;
        var pipe = Shapes.Rod(new(x, edge, -0.02f), new(x, edge - toward * StubLength, -0.02f), 0.013f, sides: 10);
        var collar = Shapes.Rod(new(x, edge, -0.02f), new(x, edge - toward * 0.012f, -0.02f), 0.018f, sides: 10);
        return recess + rim + engraving + pipe + collar;
    }

    /// <summary>A dashed line on the floor of a socket, its dashes spread evenly so that both ends start with one.</summary>
    private static IEnumerable<Shape> Dashes(Vector2 from, Vector2 to)
    {
        const float Dash = 0.007f;
        const float Gap = 0.005f;
        var way = to - from;
        var length = way.Length();
        var count = Math.Max(2, (int)MathF.Round((length + Gap) / (Dash + Gap)));
        var pitch = (length - Dash) / (count - 1);
        var along = way / length;
        var horizontal = MathF.Abs(along.X) > MathF.Abs(along.Y);
        for (var i = 0; i < count; i++)
        {
            var at = from + along * (Dash / 2 + i * pitch);
            yield return (horizontal ? Shapes.Box(Dash, 0.0015f, 0.001f, 0) : Shapes.Box(0.0015f, Dash, 0.001f, 0)).At(
                at.X,
                at.Y,
                -0.0192f
            );
        }
    }

    /// <summary>The height of the lamp that caps the stub of an opening in the bottom row or the top.</summary>
    private static float MouthLampY(bool bottom)
    {
        var edge = bottom ? gridStart.Y - Cell / 2 : gridStart.Y + (Rows - 1) * gridSize.Y + Cell / 2;
        return edge + (bottom ? -1 : 1) * (StubLength + 0.014f);
    }

    /// <summary>
    /// A small lamp that caps an opening's stub, dim while the opening waits and bright in its tube's colour once that
    /// tube stands in it, so that how many tubes are in is counted at a glance.
    /// </summary>
    private static MeshRenderer MouthLamp(Node plate, int column, bool bottom, int cells)
    {
        var (x, y) = (CellX(column), MouthLampY(bottom));
        plate.Add(Ironwork.Bezel(0.022f).At(x, y, -0.018f), Bands);
        var lamp = plate.Child($"MouthLamp{column}{(bottom ? "Low" : "High")}", at: new(x, y, -0.022f));
        lamp.Add(Shapes.Ball(0.017f, 10).Scaled(1, 1, 0.6f), Bulb);
        return lamp.Require<MeshRenderer>();
    }

    /// <summary>
    /// A lit likeness of the tube that fills an opening, standing in front of the blocks where that tube must lie. It
    /// is hidden but while the board shows how it is won: it glides into its opening from the board's middle, so that
    /// each opening is seen to be filled by a tube of its colour and length lying in it, not joined to another.
    /// </summary>
    private static Node GhostTube(Node plate, int column, bool bottom, int cells)
    {
        var edge = bottom ? gridStart.Y - Cell / 2 : gridStart.Y + (Rows - 1) * gridSize.Y + Cell / 2;
        var length = cells * gridSize.Y - 0.006f;
        var middle = edge + (bottom ? 1 : -1) * length / 2;
        var ghost = plate.Child(
            $"GhostTube{column}{(bottom ? "Low" : "High")}",
            at: new(CellX(column), middle, -0.066f)
        );
        ghost.Add(Shapes.Cylinder(0.016f, length - 0.02f, 10).At(0, -(length - 0.02f) / 2, 0), TubePlace(cells, 1));
        ghost.Add(
            Shapes
                .Cylinder(0.021f, 0.012f, 10, bevel: 0.002f)
                .Repeat(2, (length - 0.032f) * Vector3.UnitY)
                .At(0, -0.006f, 0),
            Surfaces.Brass
        );
        ghost.Add(new Halo { Color = TubeColour(cells).WithAlpha(0.8f), Radius = 0.11f });
        ghost.SetActive(false);
        return ghost;
    }

    /// <summary>The mark of the hint inside the puzzle, laid by the puzzle on the block to slide next.</summary>
    private static DragArea NextMove(Node root)
    {
        var mark = root.Child("NextMove");
        mark.Add(new BoxCollider { Size = new(0.01f, 0.01f, 0.01f) });
        var drag = mark.DragArea(enabled: false);
        drag.tapReact = false;
        return drag;
    }

    /// <summary>An arrowhead pointing to +x, its tip at x = 0.5.</summary>
    private const string SlideHead = "M.5 0 L-.3 .6 V-.6Z";

    /// <summary>A flat cross whose four arms end in heads, to lie on a block's face, which faces -x in its frame.</summary>
    private static Shape SlideMark()
    {
        const float Reach = 0.016f;
        const float Head = 0.013f;
        var head = Shapes.Extrude(SlideHead, 0.002f, 0).Scaled(Head).At(Reach, 0, 0);
        var mark =
            Shapes.Box(2 * Reach, 0.006f, 0.002f, 0)
            + Shapes.Box(0.006f, 2 * Reach, 0.002f, 0)
            + head
            + head.Turned(z: 90)
            + head.Turned(z: 180)
            + head.Turned(z: -90);
        return mark.Turned(y: 90).At(-0.0045f, 0, 0);
    }

    private static float CellX(int column) => -(gridStart.X - column * gridSize.X);

    private static LampBlock Block(Node root, int number, int type)
    {
        var node = root.Child($"Block{number}", CellPosition(LampLayout09.starts[number]));
        var (across, up) = ShapeSize(type);
        var size = new Vector3(0.026f, up * gridSize.Y - 0.006f, across * gridSize.X - 0.006f);
        var centre = new Vector3(0, (up - 1) * gridSize.Y / 2, -(across - 1) * gridSize.X / 2);
        node.Add(Shapes.Box(size.X, size.Y, size.Z, 0.006f).At(centre), Surfaces.Oak.Tinted(BlockColours[number % 3]));
        node.Add(new BoxCollider { Size = size, Center = centre });

        var connections = LampLayout09.Connections(number);
        var block = node.Add(new LampBlock { type = type, connectedPositions = connections });
        var face = centre.X - size.X / 2;
        if (connections.Length == 0)
        {
            // A brass cross with a head on every arm, on a dark roundel in the block's middle: a block slides across
            // the board as readily as up and down it, which its long shape alone would not say.
            node.Add(SlideMark().At(centre with { X = face }).NearOnly(), Touch);
            node.Add(
                Shapes.Cylinder(0.025f, 0.0015f, 16).Turned(z: 90).At(centre with { X = face - 0.0005f }).NearOnly(),
                Soot
            );
            return block;
        }
        // The tube stands up the block's middle; heads either side of it say that it slides across as well.
        node.Add(
            Shapes
                .Extrude(SlideHead, 0.002f, 0)
                .Scaled(0.014f)
                .At(0.021f, 0, 0)
                .Mirrored()
                .Turned(y: 90)
                .At(centre with { X = face - 0.0005f })
                .NearOnly(),
            Touch
        );

        var glass = node.Child("Tube", at: centre + new Vector3(-0.016f, 0, 0));
        glass.Add(
            Shapes.Cylinder(0.014f, size.Y - 0.02f, 10).At(0, -(size.Y - 0.02f) / 2, 0),
            // Lit glass, so that its colour shows in the board's shade and ties it to the openings of that colour.
            Surfaces.Flame.Tinted(0x707070)
        );
        // Brass ends like the pipes' collars, so that a tube block reads as the piece that joins a pipe.
        var ends = Shapes.Cylinder(0.019f, 0.01f, 10, bevel: 0.002f).Repeat(2, (size.Y - 0.03f) * Vector3.UnitY);
        node.Add(ends.At(centre + new Vector3(-0.016f, -0.005f, 0)), Bands);
        var glow = TubeColour(ShapeSize(type).Up);
        var halo = glass.Add(new Halo { Color = glow.WithAlpha(0), Radius = 0.09f });
        node.Add(
            new TrainLamp
            {
                halo = halo,
                lamp = glass.Require<MeshRenderer>(),
                glow = glow,
            }
        );
        return block;
    }
}
