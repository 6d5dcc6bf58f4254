/*
 * Plays Level09 from its start to its exit through a scripted player. Follow begins on the roof,
 * works the crane, boxes and chimney, fills the nitro hatch, collects the gems and scroll, then
 * solves the block puzzle and unlocks the door. The helpers share no fields; they act on the
 * player and the room's views, so the order of calls in Follow is what carries state from one step
 * to the next. For the puzzle, SlideTheBlocks reads Solution through the Moves pattern and turns
 * it into drags.
 */
using System.Text.RegularExpressions;
using Gloamvault.Room09;

namespace Gloamvault.Playtest;

internal sealed partial class Room09Walkthrough : Walkthrough<Level09>
{
    /// <summary>Block, direction (R is the grid's +x, U its +y) and cells, from the start to every tube joined.</summary>
    private const string Solution =
        "0D2 7U1 6L3 0U1 0R2 14U2 9R1 9U1 8L2 0D3 15D4 1R1 10D3 13D3 3R1 7R2 4R2 3U4 13U4 2L1 2D1 1U1";

    protected override void Follow(Player player, Level09 room)
    {
        var roof = room.ViewOf<RoofView09>();
        // The badge is reached through the cap's tap target, and the cast fails if that script is
        // not a Touchable. It is taken only after the cap's tap is disabled, which marks the cap
        // as gone.
        var badge = (Touchable)roof.hatTap.targetScript!;
        player.Tap(roof.hatTap);
        player.WaitUntil(() => !roof.hatTap.isEnabled, "the cap to hop off");
        player.Take(badge);
        player.Slide(roof.plank, 1);
        player.TurnTo(roof.leftDoor, roof.leftDoor.maxAngle);
        player.TurnTo(roof.rightDoor, roof.rightDoor.maxAngle);
        player.Take(roof.nitro);

        player.TurnTo(room.craneView.handle, room.craneView.handle.minAngle);
        player.WaitForCutScene();
        OpenBox(player, room.leftBoxView.box);
        OpenBox(player, Box(room, "turboBox"));

        var chimney = room.chimneyView;
        player.TurnTo(chimney.bolt, chimney.bolt.minAngle);
        player.Tap(chimney.openChimney);
        player.Use("turbo09", on: room.turboView.turboTarget);
        FillTheNitro(player, room.circleView);

        TakeTheGems(player, room);
        var lever = room.leverView;
        player.WaitUntil(() => lever.isBadgeDoorOpened, "the badge slot to open");
        player.Use("badge09", on: lever.target);
        player.WaitUntil(() => lever.plateRotated, "the panel to turn over");
        // Turning the panel is not enough: the puzzle is started only once it reports that it can
        // be skipped, so Solve finds it ready whichever way it is finished.
        player.WaitUntil(() => room.lampsView.canSkip, "the blocks to face out");
        player.Solve(room.lampsView, () => SlideTheBlocks(player, room.lampsView));
        player.TurnTo(lever.lever, lever.lever.minAngle);
        player.WaitForCutScene();

        player.Take(room.stationView.components.OfType<Touchable>().Single());
        var door = room.doorView;
        player.Use("key09", on: door.keyTarget);
        player.TurnTo(door.key, door.key.maxAngle);
        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }

    /// <summary>
    /// Hidden boxes are searched too. Single makes the run fail at once if no box, or more than
    /// one, has the name.
    /// </summary>
    private static PostBox Box(Level09 room, string name) =>
        room.content.GetAllInChildren<PostBox>(includeInactive: true).Single(box => box.boxName == name);

    private static void OpenBox(Player player, PostBox box)
    {
        // The sides are opened in array order before the item is taken; the box must hold an item.
        foreach (var side in box.sides)
            player.TurnTo(side, side.minAngle);
        player.Take(box.item!);
    }

    private static void FillTheNitro(Player player, CircleView hatch)
    {
        player.Use("trident09", on: hatch.toolTarget);
        player.TurnTo(hatch.toolRotator, hatch.toolRotator.maxAngle);
        player.TurnTo(hatch.cover, hatch.cover.minAngle);
        player.Use("nitro09", on: hatch.nitroTarget);
    }

    private static void TakeTheGems(Player player, Level09 room)
    {
        var mailbox = room.ViewOf<PostBoxView>();
        player.TurnTo(mailbox.postDoor, mailbox.postDoor.maxAngle);
        foreach (var letter in mailbox.letters)
            player.Tap(letter);
        player.Take(room.blueGem);

        var board = room.ViewOf<FloorView>()
            .components.OfType<DragRotator>()
            .Single(side => side.Node.Name == "LooseBoard");
        player.TurnTo(board, board.maxAngle);
        player.Take(room.redGem);

        var letters = room.ViewOf<LettersView>();
        player.Tap(letters.removePigeon);
        // The same touchable is tapped once per letter, so the array's length sets only the number
        // of taps; the scroll is taken after the last one.
        for (var i = 0; i < letters.letters.Length; i++)
            player.Tap(letters.removeLetters);
        player.Take(room.scroll);
    }

    private static void SlideTheBlocks(Player player, LampsView lamps)
    {
        // The array is copied because the loop writes to it, and the layout's starting cells must
        // stay as they are for a later run. Vector2 is a value type, so the shallow clone is a
        // full copy.
        var at = (Vector2[])LampLayout09.starts.Clone();
        foreach (Match move in Moves().Matches(Solution))
        {
            int number = int.Parse(move.Groups[1].Value);
            int cells = int.Parse(move.Groups[3].Value);
            // The pattern admits only U, D, L and R, so the last arm can only mean D.
            var step = move.Groups[2].Value switch
            {
                "R" => Vector2.UnitX,
                "L" => -Vector2.UnitX,
                "U" => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            // The expected cell is moved first, then used as both drag goal and settling test. For
            // "0D2" block 0 has its Y lowered by 2 and its X kept.
            at[number] += cells * step;
            var block = lamps.blocks[number];
            var goal = block.Node.Parent!.ToWorld(LampsView.CellPosition(at[number]));
            player.Drag(block.Node.Require<Collider>(), lamps, goal);
            // The next move starts only when this block rests on the expected cell, since later
            // moves rely on the cells that earlier ones leave free.
            player.Session.WaitUntil(() => block.tile == at[number], $"block {number} to settle on {at[number]}");
        }
    }

    /// <summary>
    /// Splits "14U2" into block 14, direction U and 2 cells. The distance is a single digit, so a
    /// slide of ten or more cells cannot be written in Solution.
    /// </summary>
    [GeneratedRegex(@"(\d+)([UDLR])(\d)")]
    private static partial Regex Moves();
}
