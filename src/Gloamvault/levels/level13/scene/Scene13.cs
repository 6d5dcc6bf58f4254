/*
 * Assembles the room in one pass: general setup and harbour first, then the set pieces, then the
 * hint order, and last the Level13 story object that receives their views and controls. The shack
 * comes before the pieces that are fixed to it, because they take its walls as arguments. Nothing
 * is kept here once Build returns.
 */
namespace Gloamvault.Room13;

/// <summary>Puts the harbour dock's set pieces together, and hands them to its story.</summary>
public static class Scene13
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 13);
        room.Orbit(height: 2.15f, scale: 1.03f, yaw: 32, elevation: 0.14f);
        room.Items(Items13.ReturnedHammer);
        Sounds13.Table().ProvideIn(scene);
        Harbour.Build(room);

        var shack = new Shack(room);
        var dock = new Dock(room, shack.Shop.Left);
        var (bananas, sinking) = SinkingDock.Build(room, shack.Shop.Left);
        // The wall must be the one in which Shack cuts this piece's opening. The same holds for
        // the balcony on Lodging.Back and the door on Shop.Front.
        var (window, basket) = FishWindow.Build(room, shack.Shop.Right);
        var (monkey, trade) = MonkeyBalcony.Build(room, shack.Lodging.Back);
        var roof = new GullWingRoof(room, shack.Loft);
        var compass = CompassBoard.Build(room, shack.Shop.Front);
        var door = new FrontDoor(room, shack.Shop.Front);
        var clam = GiantClam.Build(room);

        // The sequence carries meaning, so keep it in step with the puzzles. The dock's two hammer
        // targets stand third and fourth, but its view as a whole comes fourteenth of sixteen,
        // just before the pictures and the clam.
        room.HintOrder(
            dock.Rod.hammer,
            dock.Rod,
            dock.View.hammerTargetLeft,
            dock.View.hammerTargetRight,
            window.turnBasket,
            window,
            basket,
            dock.Fish,
            bananas,
            monkey,
            roof.View,
            roof.CompassView,
            compass,
            dock.View,
            dock.Pictures,
            clam
        );
        // Comes after the pieces are built, since it reads their finished views. The clam is not
        // among them: it is passed on through the hint order alone.
        room.Finish(
            new Level13
            {
                dockView = dock.View,
                fishingRodView = dock.Rod,
                openFishingRodTouchable = dock.OpenRod,
                picturesView = dock.Pictures,
                wallFishView = dock.Fish,
                fishWindowView = window,
                basketView = basket,
                dockCutScene = sinking,
                bananasView = bananas,
                monkeyView = monkey,
                monkeyCutScene = trade,
                roofView = roof.View,
                roofCutScene = roof.CutScene,
                roofWingView1 = roof.CompassView,
                roofWingView2 = roof.ScrollView,
                compassPuzzleView = compass,
                unlockDoorCutScene = door.CutScene,
                doorBlocker = door.Bar,
            }
        );

        // The hint points at the gap from the dock's view too, so the head must be taken there as well.
        RoomBuilder.Share(dock.View, dock.Fish.fishHeadTarget);
    }
}
