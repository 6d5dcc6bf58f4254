/*
 * Builds the bench with its tool board, then the casket as a child of the bench with a close-up of
 * its own, and returns both views. Each holds a gem that starts disabled beneath something
 * movable; the view enables it once the cover has been dragged far enough or the lid has slid
 * fully open.
 */
namespace Gloamvault.Playtest;

/// <summary>A workbench against the gatehouse's right wall, with a casket on it and a tool board over it.</summary>
internal static class FixtureBench
{
    private const float Top = 0.7f;
    /// <summary>
    /// Shared by the bench's turn and the yaw of both cameras, so that they change together.
    /// </summary>
    private const float Bearing = -90;

    public static (FixtureBenchView Bench, FixtureCasketView Casket) Build(RoomBuilder room)
    {
        var bench = room.Content.Child("Bench", at: new(1.6f, 0, 0.7f), turn: new(0, Bearing, 0));
        bench.Add(Carpentry.Deck(1.4f, 0.6f).At(0, Top, 0), Surfaces.Oak);
        // One leg, mirrored twice to make four.
        bench.Add(
            Shapes.Box(0.08f, Top - 0.05f, 0.08f).At(0.55f, Top / 2, 0.22f).Mirrored().Mirrored(Vector3.UnitZ),
            Surfaces.DarkOak
        );

        var view = room.View(
            bench,
            Framing.Fitting(1.6f, Bearing, pitch: 14),
            ToolBoard(room, bench),
            aim: new(0, Top + 0.35f, 0)
        );
        return (view, Casket(room, bench));
    }

    private static FixtureBenchView ToolBoard(RoomBuilder room, Node bench)
    {
        var board = bench.Child("ToolBoard", at: new(0, Top + 0.6f, 0.3f));
        board.Add(Carpentry.Planks(1.3f, 0.7f).At(0, -0.35f, 0), Surfaces.Driftwood);

        var spot = new Vector3(0.35f, 0, -0.16f);
        var cover = board
            .Child("Cover", spot)
            .Add(Shapes.Dome(0.2f, sides: 20).Scaled(1, 0.4f, 1).FacingFront(), Surfaces.Copper);
        cover.Add(Ironwork.RingPull(0.04f).At(0, 0, -0.08f), Surfaces.Brass);
        // The gem shares the cover's x and y, so they start 0.09 apart, in depth only, and the
        // view wants more than 0.3. Rightward the cover has just 0.1 to go, so it must move left:
        // straight along, past about x = 0.06. Narrower limits could leave the gem out of reach.
        return new()
        {
            cover = cover.Draggable(min: new(-0.45f, -0.15f, spot.Z), max: new(0.45f, 0.15f, spot.Z)),
            redGem = room.RedGem(board, spot with { Z = -0.07f }, enabled: false),
        };
    }

    private static FixtureCasketView Casket(RoomBuilder room, Node bench)
    {
        const float Size = 0.34f;
        const float Tall = 0.2f;
        var casket = bench.Child("Casket", at: new(-0.35f, Top, -0.08f));
        // The walls are 0.03 thick, so setting them in by 0.015 puts their outer faces at exactly
        // half of Size.
        casket.Add(Shapes.Box(Size, Tall, 0.03f).At(0, Tall / 2, 0).Around(4, Size / 2 - 0.015f), Surfaces.Mahogany);
        casket.Add(Shapes.Box(Size - 0.04f, 0.02f, Size - 0.04f).At(0, 0.02f, 0), Surfaces.Velvet);

        // Raised by half the lid's thickness, to rest on the walls.
        var lid = casket
            .Child("Lid", at: new(0, Tall + 0.015f, 0))
            .Add(Shapes.Box(Size + 0.02f, 0.03f, Size + 0.02f), Surfaces.Mahogany);
        lid.Add(Machinery.Boss(0.04f).FacingUp().At(0, 0.015f, 0), Surfaces.Brass);

        // The lid is 0.36 wide, so after sliding 0.3 it begins at x = 0.12 and has cleared the gem
        // at the middle.
        var view = new FixtureCasketView
        {
            lid = lid.Slider(travel: 0.3f * Vector3.UnitX, autoComplete: true),
            blueGem = room.BlueGem(casket, at: new(0, Tall / 2, 0), enabled: false),
        };
        room.ChildView(casket, Framing.Fitting(0.8f, Bearing, pitch: 50), view, aim: new(0.1f, Tall / 2, 0));
        room.Opener(view, size: new(0.4f));
        return view;
    }
}
