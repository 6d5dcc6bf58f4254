using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

/// <summary>
/// The ward's set pieces, one file for each part of the room: every control, view, item and tap zone that its story
/// needs.
/// </summary>
internal sealed partial class Ward
{
    public Ward(RoomBuilder room)
    {
        // Touched, the curtain sways and rustles: it is only a curtain, but it answers.
        Island(room);
        CurtainZone = room.TapZone(Shell(room.Content), new(0.6f, 1.5f, 0.3f), aim: new(0, -0.75f, 0));
        Tray(room);
        Chair(room);
        Lamp(room);
        Board(room);
        Padlock(room);
        Doors(room);
        Hasp();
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
    public View BoxCutScene = null!;
    public View BedCutScene = null!;
    public TableLeverView LeverView = null!;
    public Interactable[] BedZones = [];
    public Interactable CurtainZone = null!;
    public DoorsView DoorsView = null!;
    public View PadlockCutScene = null!;
    public View HintView = null!;
    public XrayView XrayView = null!;
    public XrayScreenView ScreenView = null!;
    public MessageBoardView BoardView = null!;
    public View BoxView = null!;
    public SinkView SinkView = null!;
    public View PipesView = null!;
    public View TrayView = null!;
    public GlassCabinetView CabinetView = null!;
    public BrickView BrickView = null!;
    public MeshRenderer[] Door = [];
    public ParticleSystem DoorParticles = null!;
    public Node PadlockContainer = null!;
}
