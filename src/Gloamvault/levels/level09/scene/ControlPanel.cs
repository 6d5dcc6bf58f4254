using static Gloamvault.Room09.LampsView;
using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>
/// The control panel on the cab's near flank: the lamp plate, whose back is the block puzzle, and the lever plate,
/// whose front is the badge slot and whose back is the lever.
/// </summary>
internal static partial class ControlPanel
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
            new ControlsView09 { openLevelView = openLever, framedPuzzle = lampsView },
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
}
