/*
 * Plays the fixture room as a player would and checks what a hint points at and when it goes away.
 * A hint comes about in two ways: AskForAHint clicks through the help window and takes what the
 * game picks, while Room.ActivateHint puts up one chosen by the test. Either way the test then
 * reads Room.hint, Room.targetObject and the arrow. The room must have been entered with Enter
 * before any of this.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>How a room carries out a hint, and when the hint ends.</summary>
public sealed class RoomHintTests : FixtureTest
{
    /// <summary>
    /// Asks the pointer's aim for the button instead of a flag in the hint code, so a null aim
    /// counts as no help.
    /// </summary>
    private static bool HelpIsOffered => Aim.AtButton(LevelUI.HELP_BUTTON) is not null;

    [Fact]
    public void HintsLeadThroughTheStoryAndEachEndsWhenItIsFollowed()
    {
        Enter();
        Player.Open(Room.benchView);

        // Out of its close-up the crank cannot be taken, so the arrow shows the way in first.
        AskForAHint();
        // The hint lies in another close-up than the open bench, so asking for it has led back out
        // to the whole room.
        Assert.Null(Room.currentView);
        Assert.Equal(Room.barrelView.interactable!.Node, Room.targetObject);
        Assert.True(HelpIsOffered);
        Player.Open(Room.barrelView);
        // Nobody asked again: the same hint moves its target from the way in to the crank once the
        // barrel is open.
        Assert.Equal(Room.crankPickup.Node, Room.targetObject);
        Player.Take(Room.crankPickup);

        AskForAHint();
        Assert.Equal(Room.winchView.interactable!.Node, Room.targetObject);
        Player.Use(FixtureRoom.Crank, on: Room.winchView.crankTarget);

        // A knob that is only tapped merely wobbles, and its hint stands until it is turned.
        var crank = Room.winchView.crank;
        Player.Open(Room.winchView);
        Room.ActivateHint(new Hint().SetData(crank, Room.winchView));
        Player.Tap(crank);
        Settle();
        Assert.Equal(crank, Room.hint?.component);
        Player.TurnTo(crank, 360);

        AskForAHint();
        Assert.Equal(Room.dialPuzzle.interactable!.Node, Room.targetObject);
        Player.Open(Room.dialPuzzle);
        // Opening the puzzle is enough to end this hint; no dial has been turned yet.
        Assert.Null(Room.hint);
    }

    [Fact]
    public void AnItemSpeltWithCapitalsPulsesAndDoesSoAgainAfterAMiss()
    {
        // A copy that differs in its type alone. Icon and text are looked up by that type, so both
        // must be supplied under the new spelling before the item is collected.
        var capitalised = FixtureRoom.Crank with { Type = "Crank" };
        Enter(
            (room, scene) =>
            {
                scene.Provide($"Level01/{capitalised.Type}", capitalised.Icon());
                Language.textItems![capitalised.Type] = capitalised.Type;
                // Takes the room's own crank out of play, leaving the collected one as the crank
                // to hint at.
                room.crankPickup.isEnabled = false;
            }
        );
        var item = Inventory.instance.CollectItem(capitalised, Screen.Center);
        Session.Wait(2);

        AskForAHint();
        Assert.True(item.active);

        // The centre of the screen is no target for the crank, so this drop is the miss, after
        // which the pulse must return by itself.
        Hand.Drag(item.Node.Position.AsVector2(), Screen.Center);
        Session.Wait(2);
        Assert.True(item.active);

        Player.Use(capitalised, on: Room.winchView.crankTarget);
        Assert.Null(Room.hint);
    }

    [Fact]
    public void AskingAgainWhileAHintIsShownShowsTheBestHintNow()
    {
        Enter();
        // Nothing has been done in the room yet, so the best hint is the barrel with the crank. A
        // hint at the casket is therefore recognisably the older one.
        Room.ActivateHint(new Hint().SetData(Room.casketView, 1));
        Settle();
        var stale = Room.hint;

        AskForAHint();
        Assert.NotSame(stale, Room.hint);
        Assert.Equal(Room.barrelView.interactable!.Node, Room.targetObject);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("shut away")]
    public void HelpComesBackWhenTheHintedThingIsOutOfReach(string how)
    {
        Enter();
        AskForAHint();

        // Both cases act behind the player's back, so the room itself has to notice within the
        // second below that its hint leads nowhere.
        if (how == "destroyed")
            Room.crankPickup.Node.Destroy();
        else
            Room.EnableView(Room.hint!.view.id, false, true);
        Session.Wait(1);

        Assert.Null(Room.hint);
        Assert.False(LevelUI.instance.hintArrow.Node.IsActive);
        Assert.True(HelpIsOffered);
    }

    [Fact]
    public void AHintInsideACloseUpKeepsItOpenAndAlwaysPointsAtSomething()
    {
        Enter();
        Player.Open(Room.benchView);
        Room.ActivateHint(new Hint().SetData(Room.casketView, 1));
        Settle();
        Assert.Equal(Room.benchView, Room.currentView);
        // The target is a separate node whose name is four characters followed by the view's name,
        // and the range cuts those four off. A missing target yields null and fails here.
        Assert.Equal(Room.casketView.Node.Name, Room.targetObject?.Name[4..]);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
        Room.DeactivateHint();

        Player.Open(Room.casketView);
        // The same hint data as above, but from inside the casket it resolves to the lid.
        Room.ActivateHint(new Hint().SetData(Room.casketView, 1));
        Settle();
        Assert.Equal(Room.casketView, Room.currentView);
        Assert.Equal(Room.casketView.lid, Room.hint?.component);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
    }

    [Fact]
    public void AHintOnAControlEndsWhenThePlayerLeavesItsCloseUp()
    {
        Enter();
        Player.Open(Room.casketView);
        Room.ActivateHint(new Hint().SetData(Room.casketView, 1));
        Settle();
        Assert.Same(Room.casketView.lid.Node, Room.targetObject);

        Hand.Type(Key.Escape);
        Settle();

        Assert.NotEqual(Room.casketView, Room.currentView);
        Assert.Null(Room.hint);
        Assert.False(LevelUI.instance.hintArrow.Node.IsActive);
        Assert.True(HelpIsOffered);
    }

    [Fact]
    public void TheOpenWayOutIsHintedLastTheDoorFirstAndThenTheExitBehindIt()
    {
        Enter();
        WindTheWinch();
        // Pairs dials and angles by position, so the solution must list its angles in the order of
        // the dials.
        foreach (var (dial, angle) in Room.dialPuzzle.dials.Zip(Room.dialPuzzle.solution))
            Player.TurnTo(dial, angle);
        var door = Room.exitDoor!.openDoor;
        Player.WaitUntil(() => door.isEnabled, "the door to stand ajar");

        foreach (var way in new[] { door, Room.exitInteractable! })
        {
            // Starts each round in a close-up, so that the hint has to lead back to the room
            // before it can show the way out.
            Player.Open(Room.barrelView);
            // The list is rebuilt by hand because the round before may have opened the door. The
            // way out is expected at its end, behind any other hint.
            Hints.UpdateHintsList();
            var exit = Hints.availableHints[^1];
            Assert.Equal((Hint.HintType.Exit, way), (exit.hintType, exit.zone));

            Room.ActivateHint(exit);
            Settle();
            Assert.Null(Room.currentView);
            Assert.Same(way.Node, Room.targetObject);
            Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
            Assert.True(Screen.Contains(LevelUI.instance.hintArrow.Anchor), "the way out is not in sight");

            // The exit is the last way, and following it would leave the room, so just the door's
            // hint is followed to its end.
            if (way != door)
                break;
            Player.Tap(door);
            Player.WaitUntil(() => Room.exitInteractable!.isEnabled, "the exit");
            Assert.Null(Room.hint);
        }
    }

    /// <summary>
    /// Settles before the clicks, so that they do not meet a moving view, and again before the hint
    /// is read. It fails at once if the game has no hint to give, which spares callers that check.
    /// </summary>
    private void AskForAHint()
    {
        Settle();
        Hand.Click(LevelUI.HELP_BUTTON);
        Hand.Click(Help.SHOW_HINT_BUTTON);
        Settle();
        Assert.NotNull(Room.hint);
    }
}
