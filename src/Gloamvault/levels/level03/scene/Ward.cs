using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

/// <summary>
/// The ward's set pieces, still in rough shapes: every control, view, item and tap zone that its story needs, so that
/// it can be played through while its looks are made.
/// </summary>
internal sealed partial class Ward
{
    public Ward(RoomBuilder room)
    {
        var content = room.Content;
        content.Child("Slab").Add(Slab(), Surfaces.Slate);
        content
            .Child("BackWall")
            .Add(Shapes.Box(Width, WallHeight, 0.1f).At(0, WallHeight / 2, BackWallZ + 0.05f), MintTile);
        content
            .Child("LeftWall")
            .Add(Shapes.Box(0.1f, WallHeight, Depth).At(LeftWallX - 0.05f, WallHeight / 2, 0), MintTile);

        Tray(room);
        Chair(room);
        Lamp(room);
        Board(room);
        Padlock(room);
        Doors(room);
        Sink(room);
        Cabinet(room);
        Tiles(room);
        Xray(room);
        Bed(room);
        ExitDoor(room);
    }

    public RopeView RopeView = null!;
    public WheelchairView WheelchairView = null!;
    public CoverView CoverView = null!;
    public PadlockView PadlockView = null!;
    public PadlockPuzzleView PadlockPuzzle = null!;
    public LampView LampView = null!;
    public View TextCutScene = null!;
    public View BedCutScene = null!;
    public TableLeverView LeverView = null!;
    public DoorsView DoorsView = null!;
    public View PadlockCutScene = null!;
    public View HintView = null!;
    public XrayView XrayView = null!;
    public XrayScreenView ScreenView = null!;
    public MessageBoardView BoardView = null!;
    public SinkView SinkView = null!;
    public View PipesView = null!;
    public View TrayView = null!;
    public GlassCabinetView CabinetView = null!;
    public BrickView BrickView = null!;
    public MeshRenderer[] Door = [];
    public ParticleSystem DoorParticles = null!;
    public Node PadlockContainer = null!;

    /// <summary>The slab, with the pit under the wheelchair's hatch left open.</summary>
    private static Shape Slab()
    {
        const float thick = 0.3f;
        var (x0, x1) = (ChairAt.X - PitHalf, ChairAt.X + PitHalf);
        var (z0, z1) = (ChairAt.Z - PitHalf, ChairAt.Z + PitHalf);
        const float left = -Width / 2;
        const float right = Width / 2;
        const float front = -Depth / 2;
        const float back = Depth / 2;
        return Block(left, x0, front, back)
            + Block(x1, right, front, back)
            + Block(x0, x1, front, z0)
            + Block(x0, x1, z1, back)
            + Shapes.Box(x1 - x0, 0.02f, z1 - z0).At(ChairAt.X, -thick, ChairAt.Z);

        static Shape Block(float a, float b, float c, float d) =>
            Shapes.Box(b - a, thick, d - c, bevel: 0.004f).At((a + b) / 2, -thick / 2, (c + d) / 2);
    }
}
