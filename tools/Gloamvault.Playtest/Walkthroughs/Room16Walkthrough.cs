/*
 * Plays the Level16 room from start to exit as a fixed sequence of moves. The stages run in order
 * because later ones spend what earlier ones collect: the dagger taken behind the wall opens the
 * shrine, and the shrine's sun goes into the sun puzzle. The base class finds this type by
 * reflection through its Level16 argument, so a second subclass for that room would make the
 * lookup throw.
 */
using Gloamvault.Room16;

namespace Gloamvault.Playtest;

internal sealed class Room16Walkthrough : Walkthrough<Level16>
{
    /// <summary>
    /// Indexes both the puzzle's buttons and its tap objects, in pressing order; a repeat is a
    /// separate press, so 0 is tapped twice, 2 three times, 3 once and 1 never.
    /// </summary>
    private static readonly int[] ButtonPresses = [0, 0, 2, 2, 2, 3];

    protected override void Follow(Player player, Level16 room)
    {
        FindTheTools(player, room);
        BreakTheWall(player, room.stoneWallView);
        OpenTheShrine(player, room.hiddenStatueView);
        player.Take(room.redGemPickup);

        player.Use("sun16", on: room.sunPuzzle.sunTarget);
        player.TurnTo(room.sunPuzzle.sunRotator, 360);
        player.WaitForCutScene();
        player.Take(room.meltedElementView.meltedElement);

        DrawPin(player, room.mouthPinView1);
        DrawPin(player, room.mouthPinView2);

        SetTheFangs(player, room.shapesPuzzle);
        player.WaitForCutScene();
        player.Leave();
    }

    private static void FindTheTools(Player player, Level16 room)
    {
        player.Solve(room.snakePuzzle, () => Array.ForEach(room.snakePuzzle.disks, disk => player.TurnTo(disk, 360)));
        player.Take(room.snakeHeadView.handlePickup);

        var vase = room.vaseView;
        player.Tap(vase.coverTap);
        player.Take(vase.toolPickup);
        player.Take(vase.scroll);
        player.Take(vase.gemPickup);
    }

    private static void BreakTheWall(Player player, StoneWallView wall)
    {
        player.Use("pickaxe16", on: wall.pickAxeTarget);
        player.Use("handle16", on: wall.handleTarget);
        // Two full turns in the negative direction.
        player.TurnTo(wall.handleRot, -720);
        player.Take(wall.daggerPickup);
    }

    private static void OpenTheShrine(Player player, HiddenStatueView shrine)
    {
        player.Use("dagger16", on: shrine.daggerTarget);
        // The two doors turn to opposite limits, one to its maximum and the other to its minimum.
        player.TurnTo(shrine.doorRot1, shrine.doorRot1.maxAngle);
        player.TurnTo(shrine.doorRot2, shrine.doorRot2.minAngle);
        player.Take(shrine.sunPickup);
    }

    private static void DrawPin(Player player, MouthPinView pin)
    {
        player.TurnTo(pin.pinRot, 90);
        player.Slide(pin.pinSlider);
    }

    private static void SetTheFangs(Player player, ShapesPuzzle fangs)
    {
        player.Use("cast16", on: fangs.castTarget);
        player.WaitUntil(() => fangs.canSkip, "the buttons to turn out");
        player.Solve(fangs, () => Array.ForEach(ButtonPresses, Press));

        void Press(int button)
        {
            // Checked before each tap, since the list presses the same button several times
            // running.
            player.WaitUntil(() => fangs.buttons[button].isEnabled, "the last fang to come to rest");
            player.Tap(fangs.objects[button], fangs);
        }
    }
}
