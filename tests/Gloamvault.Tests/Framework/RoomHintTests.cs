using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>How a room carries out a hint, and when the hint ends.</summary>
public sealed class RoomHintTests : FixtureTest
{
    private static bool HelpIsOffered => Aim.AtButton(LevelUI.HELP_BUTTON) is not null;

    [Fact]
    public void HintsLeadThroughTheStoryAndEachEndsWhenItIsFollowed()
    {
        Enter();
        Player.Open(Room.benchView);

        AskForAHint();
        Assert.Null(Room.currentView);
        Assert.Equal(Room.crankPickup.Node, Room.targetObject);
        Assert.False(HelpIsOffered);
        Player.Take(Room.crankPickup);

        AskForAHint();
        Assert.Equal(Room.winchView.crankTarget.Node, Room.targetObject);
        Player.Use(FixtureRoom.Crank, on: Room.winchView.crankTarget);
        Player.TurnTo(Room.winchView.crank, 360);

        AskForAHint();
        Assert.Equal(Room.dialPuzzle.interactable!.Node, Room.targetObject);
        Player.Open(Room.dialPuzzle);
        Assert.Null(Room.hint);
    }

    [Fact]
    public void AnItemSpeltWithCapitalsPulsesAndDoesSoAgainAfterAMiss()
    {
        var capitalised = FixtureRoom.Crank with { Type = "Crank" };
        Enter(
            (room, scene) =>
            {
                scene.Provide($"Level01/{capitalised.Type}", capitalised.Icon());
                Language.textItems![capitalised.Type] = capitalised.Type;
                room.crankPickup.isEnabled = false;
            }
        );
        var item = Inventory.instance.CollectItem(capitalised, Screen.Center);
        Session.Wait(2);

        AskForAHint();
        Assert.True(item.active);

        Hand.Drag(item.Node.Position.AsVector2(), Screen.Center);
        Session.Wait(2);
        Assert.True(item.active);

        Player.Use(capitalised, on: Room.winchView.crankTarget);
        Assert.Null(Room.hint);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("shut away")]
    public void HelpComesBackWhenTheHintedThingIsOutOfReach(string how)
    {
        Enter();
        AskForAHint();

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
        Assert.Equal(Room.casketView.Node.Name, Room.targetObject?.Name[4..]);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
        Room.DeactivateHint();

        Player.Open(Room.casketView);
        Room.ActivateHint(new Hint().SetData(Room.casketView, 1));
        Settle();
        Assert.Equal(Room.casketView, Room.currentView);
        Assert.Equal(Room.casketView.lid, Room.hint?.component);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
    }

    private void AskForAHint()
    {
        Settle();
        Hand.Click(LevelUI.HELP_BUTTON);
        Hand.Click(Help.SHOW_HINT_BUTTON);
        Settle();
        Assert.NotNull(Room.hint);
    }
}
