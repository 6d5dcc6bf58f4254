/*
 * Plays Level15 from the crates to the lowered bridge. Follow opens the crates, unrolls the map,
 * orders the letter stones, then uses the key they yield on the chest and the chest's candle on
 * the way to blasting the rubble. The stone puzzle is the only part worked out as it runs:
 * SpellTheWords picks the stones that are out of place, MoveStone carries one across, and Face and
 * Shift do the turning and sliding.
 */
using Gloamvault.Room15;

namespace Gloamvault.Playtest;

internal sealed class Room15Walkthrough : Walkthrough<Level15>
{
    /// <summary>
    /// The candle is used under two ids in BlastTheRubble: "candle15" at the treasure, then
    /// "candlelit15" at the barrel.
    /// </summary>
    public override IEnumerable<string> ItemsFromTheStory => [TreasureView.LitCandle];

    protected override void Follow(Player player, Level15 room)
    {
        OpenTheCrates(player, room);
        player.Slide(room.mapHintView.mapRollLeft);
        player.Slide(room.mapHintView.mapRollRight);
        OrderTheStones(player, room.lettersPuzzleView);
        player.Take(room.blueGem);
        player.Take(room.redGem);
        OpenTheChest(player, room.ViewOf<ChestView>());
        BlastTheRubble(player, room);
        LowerTheBridge(player, room);
        player.Leave();
    }

    private static void OpenTheCrates(Player player, Level15 room)
    {
        player.Take((Touchable)room.tableView.components[0]);
        player.Tap(room.brokenBottleView.brokenBottle);
        player.Use("ship15", on: room.brokenBottleView.bottleTarget);
        player.WaitForCutScene();
        player.Take(room.roofRightView.item!);
        player.Take(room.roofLeftView.item!);
    }

    private static void OrderTheStones(Player player, LettersPuzzleView puzzle)
    {
        foreach (var hatch in puzzle.doors)
            player.TurnTo(hatch, hatch.minAngle);

        player.Use("mover15", on: puzzle.stoneRotatorTarget);
        // Solve turns this rotator, so it must be enabled before the puzzle is played.
        player.WaitUntil(() => puzzle.stoneRotator.isEnabled, "the mover to be seated");
        player.Solve(puzzle, () => SpellTheWords(player, puzzle));
        player.WaitForCutScene();
        player.Take(puzzle.key);
    }

    /// <summary>Puts each stone in turn behind the one that it should follow, wherever the ring now stands.</summary>
    private static void SpellTheWords(Player player, LettersPuzzleView puzzle)
    {
        var ring = puzzle.stones;
        // Stone 0 is the fixed reference, so the loop starts at 1. Placing stones in rising order
        // keeps the run already built together, and the loop ends early once the puzzle reports
        // completion.
        for (var next = 1; next < ring.Length && !puzzle.isComplete; next++)
        {
            // The order wraps round the ring: with eight stones, one at place 0 rightly follows
            // one at place 7 and is left alone.
            if (ring[next].positionOrder != (ring[next - 1].positionOrder + 1) % ring.Length)
                MoveStone(player, puzzle, ring[next], after: ring[next - 1]);
        }
    }

    /// <summary>
    /// Lifts a stone out and puts it back behind another, in two face-and-shift pairs. The place of
    /// the stone to follow is looked up only after the first shift, because taking a stone out
    /// renumbers the others. The remainder keeps the index within the snap angles.
    /// </summary>
    private static void MoveStone(Player player, LettersPuzzleView puzzle, LetterStone stone, LetterStone after)
    {
        Face(player, puzzle, stone.positionOrder);
        Shift(player, puzzle, stone);

        // With the stone out of the ring, a gap has the number of the stone before it.
        Face(player, puzzle, puzzle.orderedStones.IndexOf(after) % puzzle.snapAngles.Length);
        Shift(player, puzzle, stone);
    }

    private static void Face(Player player, LettersPuzzleView puzzle, int place)
    {
        var mover = puzzle.stoneRotator;
        // The goal is given in the mover's running angle, not within one turn: from 350 with a
        // difference of 20 it is 370, so the crank goes on instead of winding back. It is worked
        // out anew whenever a grip is made.
        float Goal() => mover.targetAngle + Maths.DeltaAngle(mover.targetAngle, puzzle.snapAngles[place]);
        if (mover.snapPosition != place)
            player.Work($"turn the mover to {place}", mover, () => new CrankGrip(mover, Goal()) { Lingers = true });
    }

    private static void Shift(Player player, LettersPuzzleView puzzle, LetterStone stone)
    {
        player.WaitUntil(() => stone.isEnabled && !stone.isBusy, $"{stone.Name} to come loose");
        // A stone has two rests, 0 and 1, so this is the other one. It must be read before the
        // tap, which changes the stone's position.
        var end = 1 - stone.snapPosition;
        player.Tap(stone.Node.Require<Collider>(), puzzle);
        player.Session.WaitUntil(() => stone.snapPosition == end && !stone.isBusy, $"{stone.Name} to slide across");
    }

    private static void OpenTheChest(Player player, ChestView chest)
    {
        player.Use("key15", on: chest.keyTarget);
        player.Tap(chest.key);
        // The cover is opened after the key has been fitted and tapped, and the candle is taken
        // last.
        player.TurnTo(chest.chestCover, chest.chestCover.minAngle);
        player.Take(chest.candle);
    }

    private static void BlastTheRubble(Player player, Level15 room)
    {
        player.Tap(room.parrotView.parrotTouch);
        player.Use("candle15", on: room.treasureView.candleTarget);
        // The barrel's view is opened explicitly before the lit candle is used there, and the
        // scroll is taken only after the cut scene that follows.
        player.Open(room.tntBarrelView);
        player.Use("candlelit15", on: room.tntBarrelView.candleTarget);
        player.WaitForCutScene();
        player.Take(room.scroll);
    }

    private static void LowerTheBridge(Player player, Level15 room)
    {
        player.Use("hook15", on: room.hookSlotView.hookTarget);
        player.TurnTo(room.hookSlotView.usedHook, room.hookSlotView.usedHook.maxAngle);
        player.Tap(room.exitDoor!.openDoor);
    }
}
