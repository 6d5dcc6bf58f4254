/*
 * Plays Level14 from the knife to the exit. Follow runs its helpers in a fixed order: the boat,
 * the turret, the lamp, the gems and the door, with cut scenes waited out inside the helpers that
 * start them. LowerTheLamp takes the disk that OpenTheDoor later fits. Where augmented reality
 * leaves out a step, the helper checks Level.ARActive and goes straight on.
 */
using Gloamvault.Room14;

namespace Gloamvault.Playtest;

internal sealed class Room14Walkthrough : Walkthrough<Level14>
{
    /// <summary>A yaw at which the tutorial accepts that the player has looked around.</summary>
    private const float FacingTheTarp = -55;

    protected override void Follow(Player player, Level14 room)
    {
        SinkTheBoat(player, room);
        OpenTheTurret(player, room.reelMechanismView);
        LowerTheLamp(player, room);
        FindTheGems(player, room);
        OpenTheDoor(player, room);
        player.Leave();
    }

    private static void SinkTheBoat(Player player, Level14 room)
    {
        player.Take(room.ViewOf<KnifePickupView>().knifePickup);
        // Outside augmented reality the player steps back from the knife's view and looks round to
        // satisfy the tutorial before the knife is used.
        if (!Level.ARActive)
        {
            player.Back();
            player.Orbit(FacingTheTarp);
        }

        player.Use("knife14", on: room.giantBallView.knifeTarget);
        player.Slide(room.giantBallView.ballDrag);
        player.WaitForCutScene();
    }

    private static void FindTheGems(Player player, Level14 room)
    {
        var box = room.ViewOf<SmallBoxView>();
        // In augmented reality the cover is not turned, and the gem is taken directly.
        if (!Level.ARActive)
            player.TurnTo(box.coverRot, box.coverRot.maxAngle);

        player.Take(box.gemPickup);
        player.Take(room.redGem);
    }

    private static void OpenTheTurret(Player player, ReelMechanismView reel)
    {
        // The hook is dragged to its hooked position before the release lever is pulled, and the
        // cut scene follows from that pair of moves.
        player.Drag(reel.hook, to: reel.hookedPos.Position);
        player.Slide(reel.releaseLever);
        player.WaitForCutScene();
    }

    private static void LowerTheLamp(Player player, Level14 room)
    {
        var nest = room.ViewOf<LeverPickupView>();
        player.Take(nest.leverPickup);
        player.Take(nest.scrollPickup);
        player.Use("lever14", on: room.towerMechanismView.leverTarget);
        player.Slide(room.towerMechanismView.leverDrag);
        player.WaitForCutScene();
        player.Take(room.lightHouseCutScene.disk);
    }

    private static void OpenTheDoor(Player player, Level14 room)
    {
        var door = room.ostopusPuzzle;
        player.Take(room.ViewOf<WheelPickupView>().wheelPickup);
        player.Use("wheel14", on: door.wheelTarget);
        player.Use("disk14", on: door.diskTarget);

        // The tutorial hides the help button, and with it the skip, until the disk has been turned once.
        player.TurnTo(door.diskRot, 180);
        player.Solve(
            door,
            () =>
            {
                // The first piece slides with the disk at 180, where the turn before Solve left
                // it; the second slides only after the disk has gone on to 360. Changing that
                // earlier turn would therefore change the solution too.
                player.Slide(door.puzzlePieces[0]);
                player.TurnTo(door.diskRot, 360);
                player.Slide(door.puzzlePieces[1]);
            }
        );
        player.WaitForCutScene();
    }
}
