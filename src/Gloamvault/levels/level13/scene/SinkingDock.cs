/*
 * Hangs two things on the given wall: a berth with fixed piles and a sliding stage, and a cabinet
 * with a sliding drawer. Build hands the moving parts to a BananasView, registers that view on the
 * cabinet, and returns it with a cut scene that has it as its target view. The heap and the banana
 * pickup are children of the drawer, so they travel with it. The other methods only make shapes,
 * and Piles and Stage must agree on where the piles stand.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The landing stage, which slides down its piles to bare a drawer under the catwalk.</summary>
internal static class SinkingDock
{
    /// <summary>
    /// Height of the stage's home above BananasView.DockSunk, so the slide down covers 0.66.
    /// </summary>
    private const float Sinking = 0.66f;
    private const float DrawerTravel = 0.5f;

    /// <summary>
    /// In the wall's frame. The berth takes its X from here, which keeps the stage in line with the
    /// drawer.
    /// </summary>
    private static readonly Vector3 Cabinet = new(-0.15f, -0.4f, -0.56f);

    public static (BananasView View, View CutScene) Build(RoomBuilder room, Node wall)
    {
        var berth = wall.Child("Berth", at: new(Cabinet.X, -0.07f, -1.2f));
        berth.Add(Piles());
        var afloat = new Vector3(0, BananasView.DockSunk + Sinking, 0);
        var stage = berth.MovingPart("Stage", home: afloat).Add(Stage());

        var cabinet = wall.Child("Drawer", Cabinet);
        cabinet.Add(Case(0.72f, 0.3f, 0.5f, Surfaces.Void).At(0, 0, 0.5f));
        cabinet.Lamplight(at: new(0.2f, 0.55f, -0.75f), brightness: 0.25f);
        // Home lies 0.5 beyond DrawerOut along +z, away from the player, who stands at -z.
        var shut = new Vector3(0, 0, BananasView.DrawerOut + DrawerTravel);
        var drawer = cabinet.MovingPart("Box", home: shut).Add(Drawer());
        var heap = drawer.Child("Heap", at: new(0, -0.1f, 0.3f));
        heap.Add(Foliage.Fronds(0.3f, count: 8).Scaled(1, 0.3f, 0.9f), Surfaces.Leaf);

        var view = new BananasView
        {
            dock = stage,
            drawer = drawer,
            bananaStack = [heap],
            bananas = room.Pickup(
                drawer,
                Items13.Bananas,
                at: new(0, -0.02f, 0.27f),
                turn: new(40, 0, 0),
                enabled: false
            ),
        };
        room.View(
                cabinet,
                Framing.Fitting(1.45f, yaw: 76, pitch: 32),
                view,
                aim: new(0, 0, -0.4f),
                zone: new(0.9f, 0.5f, 1)
            )
            .Closed();
        var sinking = room.CutScene(
            berth,
            Framing.Fitting(3.2f, yaw: 68, pitch: 18),
            seconds: 3,
            new View { targetView = view },
            aim: new(0, 0.2f, 0.2f)
        );
        return (view, sinking);
    }

    /// <summary>
    /// The berth hangs 0.07 below the wall's origin, so the 0.07 here cancels that and sets the
    /// piles exactly DeckHeight below it.
    /// </summary>
    private static Shape Piles() =>
        Harbour.Stilt(top: DeckHeight + 0.12f, radius: 0.08f, seed: 2).At(0.82f, 0.07f - DeckHeight, -0.45f).Mirrored();

    private static Shape Stage()
    {
        var apron = Carpentry.Planks(1.5f, 0.55f, ragged: 0.08f, seed: 6).Turned(z: 180).In(Piling);
        var skirts =
            apron.At(0, -0.04f, -0.56f) + apron.Scaled(0.74f, 1, 1).Turned(y: 90).At(0.72f, -0.04f, 0).Mirrored();
        // These repeat the piles' 0.82 and -0.45, so each collar rings a pile, and they belong to
        // the stage, so they slide down with it. Move both together.
        var collars = Shapes
            .Band(0.115f, 0.07f, 0.025f, sides: 10)
            .At(0.82f, -0.1f, -0.45f)
            .Mirrored()
            .In(Surfaces.RustyIron);
        return Carpentry.Deck(1.5f, 1.15f, seed: 4).In(Boards)
            + skirts
            + collars
            + Props.LifeRing(0.15f).At(0.3f, -0.28f, -0.62f)
            + Rigging.Flake(0.17f).At(-0.45f, 0, -0.25f);
    }

    private static Shape Drawer()
    {
        // The tray has a floor, two sides and a back but no front: the wider coral panel closes it
        // at z = 0.
        var tray =
            Shapes.Box(0.68f, 0.03f, 0.6f).At(0, -0.12f, 0.3f)
            + Shapes.Box(0.03f, 0.2f, 0.6f).At(0.33f, -0.03f, 0.3f).Mirrored()
            + Shapes.Box(0.68f, 0.2f, 0.03f).At(0, -0.03f, 0.6f);
        return tray.In(Surfaces.Pine)
            + Shapes.Box(0.74f, 0.3f, 0.04f).In(Coral)
            + Ironwork.RingPull(0.045f).At(0, 0.04f, -0.02f).In(Surfaces.Bronze);
    }
}
