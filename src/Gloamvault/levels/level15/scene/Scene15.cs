using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>Puts the pirate ship's set pieces together, and hands them to its story.</summary>
public static class Scene15
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 15);
        room.Orbit(height: 2.75f, scale: 1.02f, yaw: 24);
        Sounds15.Table().ProvideIn(scene);
        Lagoon.Build(room);

        var ship = room.Content.Child("Ship", Keel, Heading);
        Hull.Build(ship);
        Masts.Build(room, ship);
        var bottle = MainDeck.Build(room, ship);
        var chart = Chart.Build(room, ship);
        var (right, left, crates) = Cabin.Build(room, ship);
        var anchor = new AnchorRig(room, ship);
        var letters = LetterDrum.Build(room, ship, anchor);
        var bridge = new Drawbridge(room);
        var (treasure, chest, barrel, parrot) = Hoard.Build(room, bridge);
        // The hook is wanted only at the very end, so a hint sends no one off the drum to fetch it. The chart only
        // tells how the stones must stand: a hint sends the wheel to the stern's hatches, and the chart's turn comes
        // once the wheel is in.
        room.HintOrder(
            anchor.Jetty.View,
            bottle,
            right,
            letters.doors[0],
            letters.doors[1],
            letters.stoneRotatorTarget,
            chart,
            letters,
            anchor.View,
            chest,
            treasure,
            barrel,
            left,
            bridge.Slot
        );

        room.Finish(
            new Level15
            {
                brokenBottleView = bottle,
                roofCutScene = crates,
                anchorCutScene = anchor.CutScene,
                roofLeftView = left,
                roofRightView = right,
                lettersPuzzleView = letters,
                tableView = anchor.Jetty.View,
                anchorView = anchor.View,
                mapHintView = chart,
                tntBarrelView = barrel,
                explosionCutScene = bridge.Explosion,
                parrotView = parrot,
                treasureView = treasure,
                hookSlotView = bridge.Slot,
                doorInner = bridge.Bolt,
                innerDoorOpenPos = bridge.BoltOpen,
                exitHider = bridge.Hider,
            }
        );

        // The openers stand aside for these items, so that they can be dropped from the wider view.
        RoomBuilder.Share(treasure, chest.keyTarget, barrel.candleTarget);
    }
}
