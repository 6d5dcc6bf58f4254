using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The running board along the near flank: the turbo's crate, and a loose board with a gem beneath.</summary>
internal static class Footplate
{
    private const float CrateSize = 0.34f;

    /// <summary>How far the loose board sags towards its near edge, in degrees about its hinge.</summary>
    private const float BoardSag = -3;
    private const float BoardLift = 75;

    public static FloorView Build(RoomBuilder room, Node loco)
    {
        var footplate = loco.Child("Footplate", FootplateMiddle);
        footplate.Add(Shapes.Box(2.2f, 0.03f, 0.34f, 0.005f).At(0, 0.015f, 0), Surfaces.RivetedIron);
        footplate.Add(Shapes.Box(2.2f, 0.05f, 0.02f).At(0, 0.04f, -0.17f), Bands);
        // The boiler shades the running board from the dawn.
        footplate.Lamplight(new(0.2f, 0.5f, -0.5f), brightness: 0.9f);

        var crate = footplate.Child("TurboCrate", at: new(-0.28f, 0.03f, 0.02f));
        // Its front stands at the footplate's edge, so that side hangs down over it.
        Parcel.Build(room, crate, "turboBox", CrateSize, Items09.Turbo, sidesEnabled: true, overEdge: 0);

        var pit = footplate.Child("Pit", at: new(0.5f, 0.02f, 0));
        // A boarded floor in shadow, so that the emptied box reads as a box and not a hole.
        pit.Add(Shapes.Box(0.3f, 0.01f, 0.24f, 0).At(0, 0.015f, 0), Surfaces.Oak.Tinted(0x3c2c20));
        pit.Add(
            Shapes.Box(0.34f, 0.1f, 0.02f).At(0, 0.05f, 0.13f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.02f, 0.1f, 0.24f).At(0.16f, 0.05f, 0).Mirrored(),
            Surfaces.Oak.Tinted(0x5c4430)
        );
        room.RedGem(pit, at: new(0, 0.03f, 0));
        // Hinged along its far edge, so that its near edge lifts up the screen, the way its tab is pulled.
        var board = pit.Child("LooseBoard", at: new(0, 0.112f, 0.13f));
        board.Add(
            Shapes.Box(0.3f, 0.025f, 0.26f, 0.004f).At(0, 0, -0.13f).Turned(x: BoardSag),
            Surfaces.Oak.Tinted(0x6c5038)
        );
        // The tab sags with the board, so that it sits on it.
        board.Add(Shapes.Box(0.05f, 0.02f, 0.03f).At(0, 0.018f, -0.24f).Turned(x: BoardSag), Touch);
        var lid = board.DragRotator(Vector3.UnitX, range: (0, BoardLift), autoComplete: true);
        // Seen from above, a small lift at a tap would hardly show: a tap lifts it all the way, as the view sees to.
        lid.canReactOnTap = false;
        lid.autoCompleteThreshold = 0.4f;
        // It shares the close-up with the turbo's crate, but hides only the gem.
        room.OnlyTowardsAFind(lid);

        return room.View(
            footplate,
            Framing.Fitting(1.55f, yaw: 0, pitch: 64),
            new FloorView(),
            aim: new(0, 0.15f, 0),
            zone: new(2, 0.6f, 0.6f)
        );
    }
}
