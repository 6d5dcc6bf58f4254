using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>Two drawers in the dais's foot, each under a marble cap that slides and swings aside.</summary>
internal static class Drawers
{
    public static TopDrawerView[] Build(RoomBuilder room) =>
        [
            Drawer(room, 0, new(-0.55f, 0, -1.9f), Items11.Element),
            Drawer(room, 1, new(0.55f, 0, -1.9f), Items11.Handle),
        ];

    private static TopDrawerView Drawer(RoomBuilder room, int id, Vector3 at, Item item)
    {
        var side = id == 0 ? -1 : 1;
        var drawer = room.Content.Child($"Drawer{id}", at: at + Dais);
        drawer.Add(Shapes.Box(0.4f, 0.3f, 0.3f).At(0, 0.15f, 0), BlackMarble);
        drawer.Add(Shapes.Box(0.3f, 0.02f, 0.2f, 0).At(0, 0.3f, 0), Surfaces.Void);
        var find = room.Pickup(drawer, item, at: new(0, 0.33f, 0), enabled: false);
        var cap = drawer.Child("Cap", at: new(0, 0.32f, 0)).Add(Shapes.Box(0.34f, 0.03f, 0.24f), Ivory);
        cap.Add(Shapes.Box(0.06f, 0.015f, 0.02f).At(0.1f * side, 0.02f, 0), Gold);
        var slide = cap.Slider(new(0.28f * side, 0, 0), autoComplete: true);
        return room.View(
            drawer,
            Framing.Fitting(0.9f, yaw: 0, pitch: 50),
            new TopDrawerView
            {
                cap = slide,
                item = find,
                endRotation = new(0, 25 * side, 0),
                drawerId = id,
            },
            aim: new(0, 0.3f, 0)
        );
    }
}
