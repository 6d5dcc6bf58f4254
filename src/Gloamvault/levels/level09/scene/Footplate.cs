using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The running board along the near flank: the turbo's crate, and a loose board with a gem beneath.</summary>
internal static class Footplate
{
    private const float CrateSize = 0.34f;
    private const float BoardLift = 75;

    public static FloorView Build(RoomBuilder room, Node loco)
    {
        var footplate = loco.Child("Footplate", FootplateMiddle);
        footplate.Add(Shapes.Box(2.2f, 0.03f, 0.34f, 0.005f).At(0, 0.015f, 0), Surfaces.RivetedIron);
        footplate.Add(Shapes.Box(2.2f, 0.05f, 0.02f).At(0, 0.04f, -0.17f), Bands);
        // The boiler shades the running board from the dawn.
        footplate.Lamplight(new(0.2f, 0.5f, -0.5f), brightness: 0.9f);

        var crate = footplate.Child("TurboCrate", at: new(-0.28f, 0.03f, 0.02f));
        Parcel.Build(room, crate, "turboBox", CrateSize, Items09.Turbo, sidesEnabled: true);

        var pit = footplate.Child("Pit", at: new(0.5f, 0.02f, 0));
        pit.Add(Shapes.Box(0.3f, 0.01f, 0.24f, 0).At(0, 0.005f, 0), Surfaces.Void);
        pit.Add(
            Shapes.Box(0.34f, 0.1f, 0.02f).At(0, 0.05f, 0.13f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.02f, 0.1f, 0.24f).At(0.16f, 0.05f, 0).Mirrored(),
            Surfaces.Oak.Tinted(0x5c4430)
        );
        room.RedGem(pit, at: new(0, 0.03f, 0));
        var board = pit.Child("LooseBoard", at: new(-0.15f, 0.112f, 0));
        board.Add(Shapes.Box(0.3f, 0.025f, 0.26f, 0.004f).At(0.15f, 0, 0).Turned(z: 3), Surfaces.Oak.Tinted(0x6c5038));
        board.Add(Shapes.Box(0.03f, 0.02f, 0.05f).At(0.27f, 0.02f, 0), Touch);
        board.DragRotator(Vector3.UnitZ, range: (0, BoardLift), autoComplete: true);

        return room.View(
            footplate,
            Framing.Fitting(1.55f, yaw: 0, pitch: 64),
            new FloorView(),
            aim: new(0, 0.15f, 0),
            zone: new(2, 0.6f, 0.6f)
        );
    }
}
