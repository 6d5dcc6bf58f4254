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
        var controller = room.toysController;
        if (!Level.ARActive)
            player.Orbit(BeforeTheChair);
        BringToTheChair(player, controller, controller.rabbit);
        player.Use("knife02", on: toys.knifeTarget);
        player.Take(toys.windingKeyPickup);
        BringToTheChair(player, controller, controller.baby);

        foreach (var strap in toys.faceMaskStraps)
            player.Tap(strap);
        player.Use("windingkey02", on: toys.windingKeyTarget);
        player.TurnTo(toys.keyRot, toys.keyRot.minAngle);
        player.Take(toys.medallionPickup);
    }

    /// <summary>The toys trade places as the player walks round behind the chair and back.</summary>
    private static void BringToTheChair(Player player, StuffedToysController controller, Node toy)
    {
        if (Level.ARActive || controller.currentToy == toy)
            return;

        player.Orbit(BehindTheChair);
        player.WaitUntil(() => controller.currentToy == toy, $"the {toy.Name} to take the chair");
        player.Orbit(BeforeTheChair);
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
                player.WaitUntil(() => puzzle.buttonTarget.isEnabled, "the button to come back up");
                player.TapWhen(puzzle.buttonTarget, () => NearANotch(puzzle), "the wheel to come to a notch");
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

    /// <summary>Within ten degrees of a notch, so that the wheel still catches if the tap lands a little late.</summary>
    private static bool NearANotch(PuzzleWoodenBird puzzle)
    {
        var angle = puzzle.WheelAngle;
        var notch = puzzle.NearestNotch(angle);
        return angle > notch - 12 && angle < notch + 2;
    }

    private static void OpenTheBook(Player player, RitualTableView table)
    {
        player.Use("book02", on: table.bookTarget);
        player.Tap(table.unlockBookTap);
        player.TurnTo(table.bookCoverRot, table.bookCoverRot.maxAngle);
    }

    private static void LightTheDots(Player player, BookDrawPuzzle dots)
    {
        player.WaitUntil(() => dots.isOpened, "the book's dots to open");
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
