/*
 * Plays room 3 through to its exit by driving a Player through the moves a person would make.
 * Follow runs the steps in a fixed order, since one step may pick up or free what a later one
 * needs: the scalpel from the tray, for example, cuts the rope on the wheelchair. Progress is read
 * back from the room's own views, so a step typically makes a move, waits for the state that the
 * move brings about, and then goes on. The message and the symbols are solved from answers held by
 * their puzzles, while the padlock's rings are brought to angle 0.
 */
using Gloamvault.Room03;

namespace Gloamvault.Playtest;

internal sealed class Room03Walkthrough : Walkthrough<Level03>
{
    protected override void Follow(Player player, Level03 room)
    {
        var tray = room.views.Single(view => view.Name == "Tray");
        // The list pattern matches only a touchable whose itemId holds exactly one entry,
        // "scalpel03". First throws if there is none, as Single above does unless exactly one view
        // is named "Tray".
        player.Take(tray.components.OfType<Touchable>().First(thing => thing.itemId is ["scalpel03"]));
        FreeTheChair(player, room);
        DrainTheSink(player, room.sinkView);
        ChangeTheBulb(player, room.lampView);
        SpellTheMessage(player, room.messageBoardView);
        BreakTheCabinet(player, room);
        ShowTheXray(player, room);
        OpenThePadlock(player, room);
        SetTheSymbols(player, room.doorsView);
        player.Leave();
    }

    /// <summary>
    /// The rope is cut before the chair is slid, and the hatch under it is touched only once the
    /// slide has made its cover usable.
    /// </summary>
    private static void FreeTheChair(Player player, Level03 room)
    {
        var chair = room.wheelChairView;
        player.Use("scalpel03", on: chair.ropeTarget);
        player.WaitUntil(() => chair.ropeCut, "the rope to part");
        player.Slide(chair.wheelChair);
        player.WaitUntil(() => room.coverView.cover.isEnabled, "the hatch to pop");
        var cover = room.coverView;
        player.TurnTo(cover.cover, cover.cover.maxAngle);
        foreach (var item in cover.itemsUnderCover)
            player.Take(item);
    }

    private static void DrainTheSink(Player player, SinkView sink)
    {
        player.Use("wrench03", on: sink.wrenchTarget);
        player.WaitUntil(() => sink.updateWrench, "the wrench to seat");
        player.TurnTo(sink.usedWrench, sink.usedWrench.maxAngle);
        player.WaitUntil(() => sink.bulb.isEnabled, "the sink to drain");
        player.Take(sink.bulb);
    }

    /// <summary>
    /// The bulbs turn opposite ways: the red one to its minimum angle, which brings the empty
    /// socket into play, and the green one to its maximum once it is seated.
    /// </summary>
    private static void ChangeTheBulb(Player player, LampView lamp)
    {
        player.TurnTo(lamp.redLamp, lamp.redLamp.minAngle);
        player.WaitUntil(() => lamp.greenLampTarget.isEnabled, "the red bulb to come out");
        player.Use("bulb03", on: lamp.greenLampTarget);
        player.WaitUntil(() => lamp.greenLamp.isEnabled, "the green bulb to sit in the socket");
        player.TurnTo(lamp.greenLamp, lamp.greenLamp.maxAngle);
        player.WaitForCutScene();
    }

    private static void SpellTheMessage(Player player, MessageBoardView board)
    {
        player.Use("knob03", on: board.rotatorTarget);
        player.WaitUntil(() => board.rotatorInserted, "the knob to seat");
        player.Solve(
            board,
            () =>
            {
                // Box i takes character i of the message, so the message must be at least as long
                // as the row of boxes.
                for (var i = 0; i < board.containers.Length; i++)
                {
                    var box = board.containers[i];
                    player.Tap(box.Node.Require<Collider>(), board);
                    // The index found here also picks the angle in snapAngles, so both arrays must
                    // keep the same order. A character missing from letters gives -1, and the
                    // lookup of its angle throws.
                    var letter = Array.IndexOf(board.letters, board.correctMessage[i].ToString());
                    // The needle's tip is taken on the letter it shows, and drawn round the dial to the letter wanted.
                    var from = board.rotator.targetAngle;
                    // With the knob at 30 and the wanted letter at 90, the turn is 60 degrees, and
                    // the grip starts at about (-0.075, 0.13) on the dial.
                    var turn = Maths.DeltaAngle(from, board.rotator.snapAngles[letter]);
                    player.Circle(board.rotator.collider!, board, turn, OnDial(board, from));
                    player.WaitUntil(() => box.currentLetter == board.letters[letter], $"box {i} to show its letter");
                }
            }
        );
        player.WaitUntil(() => board.padLockRotator.isEnabled, "the box to open");
        player.Take(board.padLockRotator);
        player.Take(board.scroll?.Node);
        foreach (var lightSwitch in board.lightSwitches)
        {
            player.WaitUntil(() => lightSwitch.touchable.isEnabled, "the switch to be free");
            player.Tap(lightSwitch.touchable);
        }

        player.WaitUntil(() => board.lightSwitches.All(lightSwitch => lightSwitch.disabled), "the x-ray to come on");
    }

    /// <summary>Where the dial shows the letter at this angle of the knob: anticlockwise from the top.</summary>
    private static Vector3 OnDial(MessageBoardView board, float angle)
    {
        // Angle 0 gives (0, 0.15), the top of the dial, and 90 gives (-0.15, 0), its left side;
        // the minus on the sine makes growing angles run anticlockwise.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return board.dial.ToWorld(new(-sin * 0.15f, cos * 0.15f, -0.02f));
    }

    private static void BreakTheCabinet(Player player, Level03 room)
    {
        var wall = room.ViewOf<BrickView>();
        while (wall.removedTiles < wall.tiles.Length)
        {
            // The count is read afresh before each tap, so the wait ends only when this tap has
            // brought a tile down, and no second tap is made before that.
            var before = wall.removedTiles;
            player.Tap(wall.removeTile);
            player.WaitUntil(() => wall.removedTiles > before, "a tile to fall");
        }

        player.Take(wall.brick);
        player.Take(room.blueGem);
        var cabinet = room.ViewOf<GlassCabinetView>();
        player.Use("brick03", on: cabinet.powLeftTarget);
        player.WaitUntil(() => cabinet.screwdriver.isEnabled, "the left pane to break");
        player.Take(cabinet.screwdriver);
        player.Take(cabinet.powToEnable!);
        player.Use("brick03", on: cabinet.powRightTarget);
        player.Take(room.redGem);
    }

    private static void ShowTheXray(Player player, Level03 room)
    {
        var xray = room.xrayView;
        player.Use("screwdriver03", on: xray.screwdriverTarget);
        player.WaitUntil(() => room.screenRotated, "the monitor to turn");

        // The turned monitor shows the bed still standing, and sends the player to its lever.
        player.Open(room.xrayScreenView);
        // The prompt fades in, so its opacity is watched, and the lever is left alone until the
        // prompt is nearly solid.
        player.WaitUntil(() => room.xrayScreenView.tiltPrompt!.Color.A > 0.9f, "the screen to ask for the bed");
        var lever = room.tableLeverView.lever;
        player.TurnTo(lever, lever.maxAngle);
        player.WaitForCutScene();
        player.WaitUntil(() => room.xrayScreenView.bedRotated, "the bed to settle under the arm");

        // The sharp film is the lock's clue: the player goes to read it.
        player.Open(room.xrayScreenView);
        var film = room.xrayScreenView.scroller;
        player.WaitUntil(() => film.Enabled, "the film to be ready to scroll");

        // From the chest down to the hips, then all the way back to the skull.
        player.Sweep(film.Node.Require<Collider>(), room.xrayScreenView, new(0, 400));
        player.WaitUntil(() => film.Position.Y > 0.95f, "the film to show the hips");
        // This sweep is twice as long as the first and runs the other way, since it has to cover
        // the film from the hips to the skull rather than from the chest.
        player.Sweep(film.Node.Require<Collider>(), room.xrayScreenView, new(0, -800));
        player.WaitUntil(() => film.Position.Y < 0.05f, "the film to show the skull");
    }

    private static void OpenThePadlock(Player player, Level03 room)
    {
        var lid = room.padlockView.door;
        player.TurnTo(lid, lid.minAngle);
        var puzzle = room.padlockPuzzleView;
        player.WaitUntil(() => puzzle.rotators[1].isEnabled, "the rings to be free");
        player.UseHeld("lockknob03", on: puzzle.rotatorTarget);
        player.WaitUntil(() => puzzle.canSkip, "the knob to seat");
        player.Solve(
            puzzle,
            () =>
            {
                // The face takes the presses, and turns the ring whose band the press falls in.
                var face = puzzle.rotators[0].Node.Parent!.Find("Press")!;
                // Distances from the face's centre along its local x axis, one inside each ring's
                // band and in the same order as rotators; a fifth ring would run past the end of
                // the array.
                float[] bands = [0.6f, 1.05f, 1.3f, 1.68f];
                for (var i = 0; i < puzzle.rotators.Length; i++)
                {
                    var ring = puzzle.rotators[i];
                    var grip = face.ToWorld(new(bands[i], 0, 0));

                    // A circle by hand lands on a stop near the one aimed at: the player looks and turns again.
                    for (
                        var tries = 0;
                        tries < 4 && !puzzle.isComplete && Math.Abs(Maths.DeltaAngle(ring.targetAngle, 0)) > 1;
                        tries++
                    )
                    {
                        // Worked out again on each try from where the ring now stands: a ring at
                        // 90 is turned by -90, and if it lands on 10 the next try turns it by -10.
                        // A ring within one degree of 0 is left alone, and after four tries the
                        // loop moves on whatever the angle.
                        var turn = Maths.DeltaAngle(ring.targetAngle, 0);
                        player.Circle(face.Require<Collider>(), puzzle, turn, grip);
                        // The last turn may complete the puzzle, so completion also ends the wait,
                        // whether or not the ring reports that it has come to rest.
                        player.WaitUntil(() => ring.isTargetReached || puzzle.isComplete, $"ring {i} to settle");
                    }
                }
            }
        );
    }

    private static void SetTheSymbols(Player player, DoorsView doors)
    {
        player.WaitUntil(() => doors.leftDoor.isEnabled, "the wings to pop");
        player.Tap(doors.leftDoor);
        player.Tap(doors.rightDoor);
        player.Solve(
            doors,
            () =>
            {
                for (var slot = 0; slot < doors.correctCombo.Length; slot++)
                {
                    // The combination lists icon indices by slot: if its first entry is 3,
                    // icons[3] is dragged to the first slot position.
                    var icon = doors.icons[doors.correctCombo[slot]];
                    player.Drag(icon.Node.Require<Collider>(), doors, to: doors.slotsPositions[slot].Position);
                }
            }
        );
    }
}
