/*
 * Checks the level interface as a player meets it: each test enters a room, acts through the hand
 * or the player, lets time pass with Wait, then reads the state of the room, the windows or the
 * interface. Enter comes first in every test, and the expected results depend on the exact waits
 * between the steps.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class LevelInterfaceTests : InRoomTest
{
    [Fact]
    public void ALockedInterfaceIgnoresItsButtons()
    {
        Enter();
        Player.Open(Room.barrelView);
        UI.LockUI(true);

        // TryClick must still return true under the lock; the two assertions after the loop show
        // that the clicks changed neither the view nor the window.
        foreach (var button in (string[])[LevelUI.BACK_BUTTON, LevelUI.HELP_BUTTON, LevelUI.OPTIONS_BUTTON])
            Assert.True(Hand.TryClick(button));

        Assert.Same(Room.barrelView, Room.currentView);
        Assert.Null(Windows.instance.currentWindow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHelpPressWhileTheStoryHoldsTheRoomOpensTheHelpOnceItLetsGo(bool byTheInterface)
    {
        Enter();
        Player.Open(Room.barrelView);
        // The interface lock lasts until it is released below, while the room lock runs out by
        // itself after 1 second, between the looks at 0.5 and 1.2.
        if (byTheInterface)
            UI.LockUI(true);
        else
            Room.Lock(true, duration: 1);

        Hand.Click(LevelUI.HELP_BUTTON);
        Wait(0.5f);
        Assert.Null(Windows.instance.currentWindow);
        Assert.Same(Room.barrelView, Room.currentView);

        if (byTheInterface)
            UI.LockUI(false);
        Wait(0.7f);
        Assert.IsType<Help>(Windows.instance.currentWindow);
    }

    [Fact]
    public void TheEndingBoxShowsWithoutTheInterfaceAndIgnoresAHastyClick()
    {
        Enter();
        UI.Show(false);
        UI.ShowEndingText(true);
        Wait(0.7f);
        Hand.Tap(PointOf(UI.endingBox.closeEndingBox));
        Assert.False(Main.instance.transition.active);

        // The first tap came 0.7 seconds after the box was shown and must do nothing; this wait
        // brings the same tap to 1.2, when it must start the transition.
        Wait(0.5f);
        Hand.Tap(PointOf(UI.endingBox.closeEndingBox));
        Assert.True(Main.instance.transition.active);
    }

    [Fact]
    public void TheTutorialsHandCarriesAnItemToItsTargetAgainAndAgain()
    {
        Enter();
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        var (hand, target) = (UI.tutorialArrow, Room.winchView.crankTarget);

        UI.ShowTutorialArrow(crank.Node.Position, target.Node.Position, TutorialArrow.ArrowType.Use);
        // The looks fall at 0.5, 1.7, 2.2 and 3.4 seconds, so the second round passes only if the
        // hand has returned to the crank and set out again.
        for (var round = 0; round < 2; round++)
        {
            Wait(0.5f);
            Assert.Equal(PointOf(crank), PointOf(hand));
            Wait(1.2f);
            Assert.True(Vector2.Distance(Aim.OnScreen(target.Node.Position), PointOf(hand)) < 2);
        }

        UI.HideTutorialArrow();
        Wait(2);
        Assert.False(hand.Node.IsActive);
    }

    [Fact]
    public void NothingIsAllocatedWhileThePlayerIsIdle()
    {
        Enter();
        TakeCrank();
        // Whatever entering and taking the crank allocate falls before the first reading, so only
        // idle steps are counted.
        Wait(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void EveryTextFitsItsBox(string locale)
    {
        Enter(locale: locale);
        var help = OpenWindow<Help>(LevelUI.HELP_BUTTON);
        Node[] parts = [UI.Node, UI.endingBox.Node, help.Node, Windows.instance.notes!.Node];

        foreach (var ending in (int[])[Game.ChaosRoom, Game.OrderRoom])
        {
            Game.instance.levelOrderIndex = ending;
            UI.ShowEndingText(true);
            // Labels are gathered afresh for each ending, inactive ones included.
            Assert.All(
                parts.SelectMany(part => part.GetAllInChildren<Label>(includeInactive: true)),
                label =>
                    Assert.False(label.Layout.Overflows || label.Text == Language.NULL_TEXT, $"{label}: {label.Text}")
            );
        }
    }
}
