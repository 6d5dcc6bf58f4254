/*
 * Builds the whole crypt room in one pass and hands it to a Level01. Build first raises the
 * crypt's body and roof, since the door, window, spikes, side compartment and back window hang on
 * those nodes, then the graves and the cellar. Links between separately built pieces are set only
 * once both ends exist. The way down runs from the grave to the view made by WayDown, and from
 * there to the cellar's Descent view. HintOrder and Finish come last because they take the
 * finished views.
 */
using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>Puts the crypt's set pieces together, and hands them to its story.</summary>
public static class Scene01
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 1);
        room.Orbit(height: 2.35f, scale: 1.0f, yaw: -25, elevation: 0.2f);
        Sounds01.Table().ProvideIn(scene);
        Grounds.Build(room);

        var (crypt, roof) = Crypt.BuildBody(room);
        // The exit is dropped here because MainDoor.Build has already made it through room.Exit.
        var (door, _) = MainDoor.Build(room, crypt);
        var window = RoundWindow.Build(room, roof);
        // The two calls differ only in the last argument, 1 and then -1; both rows must exist
        // before the roof cut scene, which takes them.
        var (spikes1, row1) = Crypt.BuildSpikes(room, crypt, 1);
        var (spikes2, row2) = Crypt.BuildSpikes(room, crypt, -1);
        var roofCutScene = Crypt.BuildRoofCutScene(room, crypt, roof, row1, row2);
        var compartment = SideCompartment.Build(room, crypt);
        var (maze1, statue1) = Gargoyles.Build(room, 1);
        var (maze2, statue2) = Gargoyles.Build(room, 2);
        var (backWindow, books) = BackWindow.Build(room, crypt);
        // Every group gets the same door and back window. The hint list below indexes books 0 to
        // 3, so there must be at least four.
        foreach (var group in books)
            (group.puzzle, group.backWindowView) = (door, backWindow);

        var headstone = Graves.BuildHeadstone(room);
        var (grave, _) = Graves.BuildGrave(room);
        var cellar = Cellar.Build(room);
        var (wayDown, wayDownTap) = WayDown(room, cellar);
        // The grave's target names its destination by id, so this link has to wait until WayDown
        // has made the view.
        grave.openVampireViewTarget.viewId = wayDown.id;
        room.Assign(grave, grave.openVampireViewTarget);
        cellar.Coffin.openVampiredTransitionTap = wayDownTap;
        // This same array goes to Level01 as undergroundViews, so a view added here is both closed
        // now and handed to the level. The two transition views, wayDown and cellar.Descent, are
        // not in it.
        View[] below = [cellar.Coffin, cellar.Vampire, cellar.Torch1, cellar.Torch2];
        foreach (var view in below)
            view.Closed();

        // This order differs from the build order: the door is built first but listed last, and
        // the grave and wayDown precede the cellar's views.
        room.HintOrder(
            compartment,
            window,
            spikes1,
            spikes2,
            maze1,
            statue1,
            maze2,
            statue2,
            backWindow.handle1Target,
            backWindow.windowRot1,
            backWindow.picturePickup,
            backWindow.handle2Target,
            backWindow.windowRot2,
            books[0],
            books[1],
            books[2],
            books[3],
            backWindow.baseRot,
            headstone,
            grave,
            wayDown,
            cellar.Coffin,
            cellar.Torch1,
            cellar.Torch2,
            cellar.Vampire,
            door
        );
        // Mind the names: vampView takes the coffin's view and vampInnerView the vampire's.
        room.Finish(
            new Level01
            {
                mainDoorView = door,
                roundWindowPuzzle = window,
                spikesView1 = spikes1,
                spikesView2 = spikes2,
                gargoylePuzzle1 = maze1,
                gargoyleStatue1View = statue1,
                gargoylePuzzle2 = maze2,
                gargoyleStatue2View = statue2,
                tombStoneView1 = headstone,
                tombStoneView2 = grave,
                wallTorch1View = cellar.Torch1,
                wallTorch2View = cellar.Torch2,
                vampView = cellar.Coffin,
                vampInnerView = cellar.Vampire,
                roofCutScene = roofCutScene,
                vampireTransitionView1 = wayDown,
                vampireTransitionView2 = cellar.Descent,
                dungeon = cellar.Dungeon,
                openVampiredTransitionTap = wayDownTap,
                undergroundViews = below,
                undergroundComponents = cellar.Controls,
            }
        );
    }

    /// <summary>
    /// The first cut scene of the way down, looking into the opened grave. Its room zone lies over the grave's foot,
    /// clear of the headstones' zones; the tap in it only gives the hint's arrow somewhere to point.
    /// </summary>
    private static (View View, Touchable Tap) WayDown(RoomBuilder room, Cellar.Parts cellar)
    {
        // Part of the cellar, so that it goes with it where there is none.
        var pit = cellar.Dungeon.Child("GravePit", at: GraveAt - CellarAt + new Vector3(0, 0.1f, 0.35f));
        // The pit's offset from the cellar is (-1.2, 2.35, 0.65), which is GraveAt less CellarAt,
        // raised 0.1 and moved 0.35 along z.
        var tap = pit.Tappable(repeats: true, size: new(0.6f, 0.1f, 0.5f));
        var view = room.View(
            pit,
            Framing.Fitting(1.2f, yaw: 90, pitch: 55),
            new View
            {
                isCutScene = true,
                duration = Level01.DownDuration1,
                arriveSensitivty = Level01.DownArrive1,
                targetView = cellar.Descent,
            },
            zone: new(0.7f, 0.3f, 0.6f)
        );
        room.Assign(view, tap);
        return (view, tap);
    }
}
