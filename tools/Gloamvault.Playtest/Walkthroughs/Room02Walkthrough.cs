using Gloamvault.Room02;

namespace Gloamvault.Playtest;

internal sealed class Room02Walkthrough : Walkthrough<Level02>
{
    /// <summary>A yaw of the orbit behind the wing chair, where the toys trade places.</summary>
    private const float BehindTheChair = 120;

    /// <summary>The orbit's yaw in front of the chair, to come back to.</summary>
    private const float BeforeTheChair = -60;

    protected override void Follow(Player player, Level02 room)
    {
        var skull = room.ViewOf<SkullView>();
        player.Take(skull.components.OfType<Touchable>().First(thing => thing.itemId is ["knife02"]));
        player.Take(room.redGem);
        EmptyTheArmchair(player, room.armChariView);
        WorkTheToys(player, room);
        player.Take(room.blueGem);
        player.Take(room.scroll);
        OpenTheCrow(player, room);
        SolveTheCrow(player, room.birdPuzzle);
        player.WaitForCutScene();
        OpenTheBook(player, room.ritualTableView);
        LightTheDots(player, room.bookDrawPuzzle);
        player.WaitForCutScene();
        player.Leave();
    }

    private static void EmptyTheArmchair(Player player, ArmchairView chair)
    {
        player.Slide(chair.drawerSlider);
        player.Take(chair.puzzlePickup);
        player.Take(chair.bookPickup);
    }

    private static void WorkTheToys(Player player, Level02 room)
    {
        var toys = room.stuffedToysView;
        var (rabbit, doll) = (room.toysController.rabbit, room.toysController.baby);
        player.Orbit(BeforeTheChair);

        WithOnTheChair(player, room, rabbit, () => player.Use("knife02", on: toys.knifeTarget));
        WithOnTheChair(player, room, rabbit, () => player.Take(toys.windingKeyPickup));
        foreach (var strap in toys.faceMaskStraps)
            WithOnTheChair(player, room, doll, () => player.Tap(strap));
        WithOnTheChair(player, room, doll, () => player.Use("windingkey02", on: toys.windingKeyTarget));
        WithOnTheChair(player, room, doll, () => player.TurnTo(toys.keyRot, toys.keyRot.minAngle));
        WithOnTheChair(player, room, doll, () => player.Take(toys.medallionPickup));
    }

    /// <summary>
    /// Makes a move on a toy, first walking round behind the chair, where the toys trade places, until that toy sits
    /// on it. A restless swing of the orbit may trade them again before the move is made, as a person would find on
    /// coming back to the chair: then the move is made again, after another walk round.
    /// </summary>
    private static void WithOnTheChair(Player player, Level02 room, Node toy, Action move)
    {
        var controller = room.toysController;
        for (var attempt = 0; ; attempt++)
        {
            for (var tries = 0; controller.currentToy != toy && tries < 4; tries++)
            {
                player.Orbit(BehindTheChair);
                player.Orbit(BeforeTheChair);
            }

            try
            {
                move();
                return;
            }
            catch (PlaytestFailure) when (controller.currentToy != toy && attempt < 3) { }
        }
    }

    private static void OpenTheCrow(Player player, Level02 room)
    {
        var bird = room.birdView;
        player.Use("medallion02", on: bird.medallionTarget);
        player.TurnTo(bird.leverRot, bird.leverRot.minAngle);
        player.WaitForCutScene();
    }

    private static void SolveTheCrow(Player player, PuzzleWoodenBird puzzle)
    {
        player.UseHeld("tile02", on: puzzle.missingPieceTarget);
        player.WaitUntil(() => puzzle.canSkip, "the tile to seat");
        player.Solve(
            puzzle,
            () =>
            {
                SortTheTiles(player, puzzle);
                player.WaitUntil(() => puzzle.buttonTarget.isEnabled, "the button to rise");
                player.Tap(puzzle.buttonTarget);

                // Stopped between notches, the wheel does not catch, and is started again.
                player.WaitUntil(() => puzzle.buttonTarget.isEnabled, "the button to come back up");
                player.TapWhen(puzzle.buttonTarget, () => BetweenNotches(puzzle), "the wheel to be between notches");
                player.WaitUntil(
                    () => puzzle.buttonTarget.isEnabled && !puzzle.rotatorIdling,
                    "the wheel to stay where it stopped"
                );
                if (puzzle.rotatorCaptured)
                    throw new PlaytestFailure($"the wheel caught at {puzzle.WheelAngle:0}, between its notches");
                player.Tap(puzzle.buttonTarget);

                player.WaitUntil(() => puzzle.buttonTarget.isEnabled, "the button to come back up");
                player.TapWhen(
                    puzzle.buttonTarget,
                    () => NearANotch(puzzle),
                    "the wheel to come to a bent groove's notch"
                );

                // In augmented reality the pins are not used: the catch itself solves the puzzle.
                if (Level.ARActive)
                    return;

                player.WaitUntil(() => puzzle.pin1.isEnabled, "the pins to be free");
                player.Drag(puzzle.pin1, to: puzzle.linesToUse1[^1].p1.Position);
                player.Drag(puzzle.pin2, to: puzzle.linesToUse2[^1].p1.Position);
            }
        );
    }

    /// <summary>Swaps each tile into its own slot in turn, which takes the fewest swaps.</summary>
    private static void SortTheTiles(Player player, PuzzleWoodenBird puzzle)
    {
        foreach (var tile in puzzle.pieces)
        {
            if (tile.currentPos == tile.correctPos)
                continue;

            var inItsPlace = puzzle.pieces.Single(other => other.currentPos == tile.correctPos);
            player.WaitUntil(() => !puzzle.busy, "the tiles to settle");
            player.Tap(tile.Node.Require<Collider>(), puzzle);
            player.WaitUntil(() => !puzzle.busy, "the tile to lift");
            player.Tap(inItsPlace.Node.Require<Collider>(), puzzle);
            player.WaitUntil(() => tile.currentPos == tile.correctPos, "the swap");
        }
    }

    /// <summary>
    /// Just short of the notch at 135 or 315 degrees, so that the wheel still catches if the tap lands a little late;
    /// those lead the pins round the bent grooves, and a skip lays out the straight ones.
    /// </summary>
    private static bool NearANotch(PuzzleWoodenBird puzzle)
    {
        var angle = puzzle.WheelAngle;
        var notch = puzzle.NearestNotch(angle);
        return notch is 135 or 315 && angle > notch - 12 && angle < notch + 2;
    }

    /// <summary>Halfway between two notches, give or take five degrees.</summary>
    private static bool BetweenNotches(PuzzleWoodenBird puzzle) =>
        MathF.Abs(puzzle.WheelAngle - puzzle.NearestNotch(puzzle.WheelAngle)) is > 40 and < 45;

    private static void OpenTheBook(Player player, RitualTableView table)
    {
        player.Use("book02", on: table.bookTarget);
        player.Tap(table.unlockBookTap);
        player.TurnTo(table.bookCoverRot, table.bookCoverRot.maxAngle);
    }

    private static void LightTheDots(Player player, BookDrawPuzzle dots)
    {
        player.WaitUntil(() => dots.isEnabled, "the book's dots to show");
        player.Solve(
            dots,
            () =>
            {
                foreach (var id in dots.correctCombo)
                    player.Tap(dots.points[id].Node.Require<Collider>(), dots);
            }
        );
    }
}
