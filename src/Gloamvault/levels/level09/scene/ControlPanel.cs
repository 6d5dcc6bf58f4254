using static Gloamvault.Room09.LampsView;
using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>
/// The control panel on the cab's near flank: the lamp plate, whose back is the block puzzle, and the lever plate,
/// whose front is the badge slot and whose back is the lever.
/// </summary>
internal static class ControlPanel
{
    private const float PlateWidth = 0.74f;
    private const float PlateHeight = 0.78f;
    private const float Cell = 0.066f;
    private const float LeverPull = -70;

    private static readonly Color Lit = Color.Hex(0x60e070);

    /// <summary>Where the lamp plate stands on the panel, along it, and where each lamp and its mark stand on the plate.</summary>
    public const float LampPlateX = -0.2f;
    public const float LampY = 0.12f;
    public const float MarkY = -0.12f;

    public static float LampX(int lamp) => (lamp - 1) * 0.22f;

    /// <summary>White, so that the colour that the story gives a lamp is the colour seen.</summary>
    private static readonly Surface Bulb = Surfaces.Flame.Tinted(0xffffff);

    /// <summary>
    /// The glow of a short tube and of a long one. Each tube's glass, the ghost of its place, its pipe mouths and the
    /// lamps beside them share its colour, so that which tube goes to which opening is read before one is tried.
    /// </summary>
    private static readonly Color ShortTube = Color.Hex(0xffb050);
    private static readonly Color LongTube = Color.Hex(0x5cc8ff);

    private static Color TubeColour(int cells) => cells == 2 ? ShortTube : LongTube;

    /// <summary>Where a tube belongs: the glow of its tube, turned down low.</summary>
    private static Surface TubePlace(int cells, float glow) => Surfaces.Flame.Tinted(TubeColour(cells)).Shaded(glow);

    private static readonly Surface SlotFloor = Surfaces.Void.Tinted(0x1c140a);

    private static readonly Color[] BlockColours = [Color.Hex(0x8c6c48), Color.Hex(0x6c5440), Color.Hex(0x947c5c)];

    /// <summary>The lamp cut scene's first, wide shot: the plate and the pipes above it.</summary>
    private const float LampWatchWidth = 2.6f;
    private const float LampWatchRise = 0.35f;

    /// <summary>When the lamp cut scene closes on the plate, and how slowly; it settles just before the lamp lights.</summary>
    private const float LampCloseIn = 1.7f;
    private const float LampCloseInPace = 2;

    public static (
        ControlsView09 Controls,
        LampsView Lamps,
        View LampsCutScene,
        View PlatesCutScene,
        LeverView09 Lever
    ) Build(RoomBuilder room, Node loco)
    {
        var panel = loco.Child("ControlPanel", PanelFace);
        panel.Add(Shapes.Box(1.25f, 0.95f, 0.06f, 0.01f).At(0.05f, 0, 0.03f), Soot);
        panel.Add(
            Shapes.Box(1.29f, 0.04f, 0.1f).At(0.05f, 0.49f, 0.03f).Repeat(2, 0.98f * Vector3.UnitY).At(0, -0.49f, 0),
            Bands
        );
        panel.Lamplight(new(0.1f, 0.5f, -0.7f), brightness: 0.7f);

        var lampPlate = panel.Child("LampPlate", at: new(LampPlateX, 0, -0.02f));
        var (lamps, puzzle, face) = LampPlate(lampPlate);
        var wiring = LampPipes.Build(loco, face);
        var leverPlate = panel.Child("LeverPlate", at: new(0.43f, 0, -0.02f));
        var (lever, tally) = LeverPlate(room, leverPlate, puzzle);

        var lampsView = room.ChildView(
            lampPlate,
            Framing.Fitting(0.85f, yaw: 0, pitch: 0).Then(Framing.Fitting(1.5f, yaw: 0, pitch: 5)),
            new LampsView
            {
                plate = lampPlate,
                lamps = lamps,
                wiring = wiring,
                blocks = puzzle.Blocks,
                initialTiles = LampLayout09.starts,
                skippedTiles = LampLayout09.skips,
                objects = [.. puzzle.Blocks.Select(block => block.Node.Require<Collider>())],
                nextMove = NextMove(puzzle.Root),
                canSkip = false,
                litColor = Lit,
                pipeMouths = puzzle.Mouths,
                mouthLamps = puzzle.MouthLamps,
                mouthColours = [.. mouthCells.Select(mouth => TubeColour(mouth.Cells))],
                mouthCells = [.. mouthCells.Select(mouth => mouth.Cell)],
                ghostTubes = puzzle.Ghosts,
                tallyLamps = tally,
            }
        );
        var leverView = room.ChildView(
            leverPlate,
            Framing.Fitting(0.75f, yaw: 0, pitch: 0).Then(Framing.Fitting(0.85f, yaw: 0, pitch: 8)),
            lever
        );
        lever.puzzle = lampsView;
        // The power is followed up the pipes over the panel, and then the camera closes on the lamp as it lights.
        var cutScene = room.CutScene(
            lampPlate,
            Framing.Fitting(LampWatchWidth, yaw: -18, pitch: 12),
            4.5f,
            new View(),
            aim: new(0, LampWatchRise, 0)
        );
        room.Shot(cutScene, LampCloseIn, lampPlate, Framing.Fitting(1, yaw: 0, pitch: 5), pace: LampCloseInPace);

        // The whole plate, its frame and its openings too, is the way into its close-up.
        room.Opener(lampsView, size: new(PlateWidth, PlateHeight, 0.2f));
        var openLever = room.Opener(leverView, size: new(0.34f, 0.6f, 0.2f));
        var controls = room.View(
            panel,
            Framing.Fitting(1.5f, yaw: 0, pitch: 8),
            new ControlsView09 { openLevelView = openLever },
            aim: new(0.1f, 0, 0),
            zone: new(1.1f, 0.9f, 0.25f)
        );
        // The badge turns both plates over, one after the other, held in one picture of the whole panel so that
        // neither face changes unseen; it ends at the panel, where both new faces can be worked.
        var platesCutScene = room.CutScene(
            panel,
            Framing.Fitting(1.5f, yaw: 0, pitch: 8),
            Level09.PlatesTurnTime,
            new View(),
            aim: new(0.1f, 0, 0)
        );
        platesCutScene.targetView = controls;
        return (controls, lampsView, cutScene, platesCutScene, leverView);
    }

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
        if (connections.Length == 0)
            return block;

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

    /// <summary>The badge slot behind two shutters on the front; the lever, held by a catch, on the back.</summary>
    private static (LeverView09 Lever, MeshRenderer[] Tally) LeverPlate(RoomBuilder room, Node plate, Puzzle puzzle)
    {
        plate.Add(Shapes.Box(0.34f, 0.66f, 0.03f, 0.008f), Surfaces.RivetedIron);
        var slot = plate.Child("Slot", at: new(0, 0.05f, -0.02f));
        // A dark iron recess rather than a hole onto nothing, ringed like the lamps.
        slot.Add(Shapes.Box(0.2f, 0.2f, 0.004f, 0).At(0, 0, 0.002f), Surfaces.Iron.Shaded(0.35f));
        // The badge's silhouette, sunk into the plate in dull brass: its wings show either side of the shutters in the
        // badge's own gold, so that the slot reads as the badge's place, not as a button or as arrows to slide.
        slot.Add(Items09.BadgeOutline(0.003f).Scaled(1.5f).At(0, 0, 0.003f), Surfaces.Brass.Shaded(0.4f));
        var lockLights = LockLights(plate);
        var shutters = slot.Child("Shutters", at: new(0, 0, -0.006f), turn: new(90, 0, 0));
        var top = shutters.Child("Top", at: new(0, 0, -0.05f));
        top.Add(Shapes.Box(0.22f, 0.008f, 0.1f, 0.002f), Bands);
        var bottom = shutters.Child("Bottom", at: new(0, 0, 0.05f));
        bottom.Add(Shapes.Box(0.22f, 0.008f, 0.1f, 0.002f), Bands);

        var badge = slot.Child("Badge", at: new(0, 0, -0.012f), turn: new(0, 180, 0));
        badge.Add(Items09.Badge.Model.Scaled(1.5f).Turned(y: 180));
        var target = slot.UseTarget(Items09.Badge, size: new(0.25f, 0.25f, 0.1f));

        var back = plate.Child("Back", turn: new(180, 0, 0));
        var pivot = back.Child("Lever", at: new(0, -0.2f, -0.04f));
        pivot.Add(Shapes.Cylinder(0.03f, 0.08f, 10).Turned(z: 90), Soot);
        // The shaft and knob are their own nodes, so that the lever is seen to rise out of its hub as the plate turns.
        var shaft = pivot.Child("Shaft");
        shaft.Add(Shapes.Cylinder(0.015f, 0.38f, 8), Surfaces.Steel);
        var knob = pivot.Child("Knob", at: new(0, 0.4f, 0));
        knob.Add(Shapes.Ball(0.04f, 10), Crimson);
        var lever = pivot.DragRotator(Vector3.UnitX, range: (LeverPull, 0), autoComplete: true, enabled: false);
        var tally = Tally(back);
        var catchNode = back.Child("Catch", at: new(0.06f, 0.24f, -0.04f));
        catchNode.Add(
            Shapes.Box(0.12f, 0.03f, 0.03f).At(-0.05f, 0, -0.02f) + Shapes.Cylinder(0.015f, 0.04f).Turned(z: 90),
            Bands
        );

        return (
            new LeverView09
            {
                target = target,
                badge = badge,
                plate = plate,
                lever = lever,
                leverBlocker = catchNode,
                badgeDoorTop = top,
                badgeDoorBottom = bottom,
                leverShaft = shaft,
                leverKnob = knob,
                lampsPuzzle = puzzle.Root,
                lockLights = lockLights,
                litColor = Lit,
            },
            tally
        );
    }

    /// <summary>
    /// Beside the lever, a small lamp for each of the board's openings, laid out as the openings are and dim in their
    /// tubes' colours: each burns as its tube lands, so that the lever is seen to wait on four tubes, and how many are
    /// in is counted from the lever as well as from the board.
    /// </summary>
    private static MeshRenderer[] Tally(Node back)
    {
        back.Add(Shapes.Box(0.08f, 0.15f, 0.004f, 0.01f).At(-0.11f, -0.02f, -0.017f), Soot);
        back.Add(Shapes.Box(0.08f, 0.15f, 0.004f, 0.01f).At(0.11f, -0.02f, -0.017f), Soot);
        return
        [
            .. mouthCells.Select(mouth =>
            {
                var (x, y) = (mouth.Column == 1 ? -0.11f : 0.11f, mouth.Bottom ? -0.065f : 0.025f);
                back.Add(Ironwork.Bezel(0.026f).At(x, y, -0.02f), Bands);
                var light = back.Child($"Tally{mouth.Column}{(mouth.Bottom ? "Low" : "High")}", at: new(x, y, -0.025f));
                light.Add(Shapes.Ball(0.02f, 10).Scaled(1, 1, 0.6f), Bulb);
                return light.Require<MeshRenderer>();
            }),
        ];
    }

    /// <summary>
    /// Under the slot, clear of the shutters' travel, a small light for each of the three lamps, each over its system's
    /// emblem: they burn red while the slot stays shut, and green as their lamps light, so that the slot is seen to
    /// wait on the lamps.
    /// </summary>
    private static MeshRenderer[] LockLights(Node plate)
    {
        Shape[] emblems = [Emblems.Chimney(), Emblems.Propeller(), Emblems.Bottle()];
        var lights = new MeshRenderer[emblems.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            var x = (i - 1) * 0.095f;
            // Light, mark and conduit stand on a post of their own, which a tap shakes: they look like levers to be
            // pressed, and each must answer alike that it waits on its lamp.
            var post = plate.Child($"LockPost{i}", at: new(x, 0, 0));
            post.Add(Ironwork.Bezel(0.03f).At(0, -0.245f, -0.02f), Bands);
            var light = post.Child($"LockLight{i}", at: new(0, -0.245f, -0.026f));
            light.Add(Shapes.Ball(0.024f, 10).Scaled(1, 1, 0.6f), Bulb);
            lights[i] = light.Require<MeshRenderer>();
            post.Add(emblems[i].Scaled(0.4f).At(0, -0.3f, -0.018f), Surfaces.Brass);
            // A brass conduit from each light up to the shutters: the slot is seen to be wired to the lights.
            post.Add(Shapes.Rod(new(0, -0.215f, -0.017f), new(0, -0.07f, -0.017f), 0.005f, sides: 6), Bands);
            // Never switched on: the story lights it, and a tap on it is refused like any locked thing's.
            post.Tappable(enabled: false, size: new(0.09f, 0.2f, 0.2f)).Node.Get<BoxCollider>()!.Center = new(
                0,
                -0.25f,
                -0.04f
            );
        }
        return lights;
    }
}
