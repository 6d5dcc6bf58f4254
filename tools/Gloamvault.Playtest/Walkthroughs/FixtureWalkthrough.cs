/*
 * Plays the fixture room from the first pickup to the exit, in an order that matters: the crank is
 * taken before it is used, and the cover and lid are moved before the gems are taken.
 */
namespace Gloamvault.Playtest;

internal sealed class FixtureWalkthrough : Walkthrough<FixtureLevel>
{
    protected override void Follow(Player player, FixtureLevel room)
    {
        player.Take(room.crankPickup);
        player.Take(room.scrollPickup);
        player.Use("crank", on: room.winchView.crankTarget);
        player.TurnTo(room.winchView.crank, 360);
        player.WaitForCutScene();

        var puzzle = room.dialPuzzle;
        player.Solve(
            puzzle,
            () =>
            {
                player.TurnTo(puzzle.dials[0], puzzle.solution[0]);
                player.TurnTo(puzzle.dials[1], puzzle.solution[1]);
            }
        );

        var cover = room.benchView.cover;
        // Only the local X changes, and the parent turns the result into the world position that
        // the drag is given.
        player.Drag(cover, to: cover.Node.Parent!.ToWorld(cover.Node.LocalPosition with { X = -0.3f }));
        player.Take(room.benchView.redGem);
        player.Slide(room.casketView.lid);
        player.Take(room.casketView.blueGem);

        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }
}
