/*
 * Plays Level13 from the fishing rod to the exit door. Follow is one chain of finds and uses: the
 * rod yields the hammer, the fish window yields the fish, and the bananas, hexagon tool and
 * compass follow in turn. The compass opens the marble puzzle, which Roll plays one slot at a
 * time; the gems are collected after it.
 */
using Gloamvault.Room13;

namespace Gloamvault.Playtest;

internal sealed class Room13Walkthrough : Walkthrough<Level13>
{
    /// <summary>
    /// Slot indices in playing order. Slots 0 and 4 come twice, so this is a sequence and not a
    /// set, and reordering it changes the solution.
    /// </summary>
    private static readonly int[] MarbleMoves = [0, 1, 2, 4, 0, 3, 4];

    public override IEnumerable<string> ItemsFromTheStory => [DockView.ReturnedHammer];

    protected override void Follow(Player player, Level13 room)
    {
        var (dock, rod) = (room.dockView, room.fishingRodView);
        // The reel is turned in two stages, pausing at 100 until the boot hangs on the hook. The
        // angle runs on past a full turn, so going from 100 to 500 winds 400 degrees more.
        player.TurnTo(rod.dummyRod, 100);
        player.WaitUntil(() => rod.boot.Parent == rod.hook, "the boot to bite");
        player.TurnTo(rod.dummyRod, 500);
        player.Take(rod.hammer);
        player.Use("hammer13", on: dock.hammerTargetRight);
        player.Use("Hammer13", on: dock.hammerTargetLeft);

        player.Tap(room.fishWindowView.turnBasket);
        player.Slide(room.fishWindowView.window);
        player.Take(room.fishWindowView.fish);
        player.Use("fishhead13", on: room.wallFishView.fishHeadTarget);
        player.WaitForCutScene();
        player.Take(room.bananasView.bananas);

        player.Slide(room.monkeyView.curtainSlider);
        player.Use("bananas13", on: room.monkeyView.bananaTarget);
        player.Take(room.monkeyView.hexagonTool);

        var roof = room.roofView;
        player.Use("hextool13", on: roof.toolTarget);
        player.TurnTo(roof.toolRotator, 360);
        player.Tap(roof.blocker);
        player.WaitForCutScene();
        player.Take(roof.compass);
        player.Take(roof.scroll);

        var board = room.compassPuzzleView;
        player.Use("compass13", on: board.compassTarget);
        player.WaitUntil(() => board.canSkip, "the compass to seat");
        player.Solve(board, () => Array.ForEach(MarbleMoves, slot => Roll(player, board, slot)));
        player.WaitForCutScene();

        player.Tap(dock.plankBlocker);
        player.Tap(room.picturesView.picture);
        player.Take(room.picturesView.gem);
        var clam = room.ViewOf<ClamView>();
        player.Tap(clam.clamTop);
        player.Take(clam.gem);

        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }

    private static void Roll(Player player, CompassPuzzleView board, int slot)
    {
        // A tap sent while the slot is still disabled could be lost and throw off the moves after
        // it.
        player.WaitUntil(() => board.slots[slot].isEnabled, "the last marble to arrive");
        player.Tap(board.objects[slot], board);
    }
}
