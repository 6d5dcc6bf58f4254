/*
 * Checks where Escape, the Back button and a tap beside a window lead from the menus, the windows
 * and a room. Most steps go through the Click and Escape helpers of MenuTest, which settle after
 * each press, and AssertShows then demands one active menu and no open window. Where the moment of
 * a press matters, the tests use Hand directly, because it does not wait for the interface to come
 * to rest.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class BackRuleTests : MenuTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSelectionsLeadBackToTheMainMenuAndItsVault(bool byKey)
    {
        Start();
        var vault = Scenes.Active!.Root.GetInChildren<MainBackground>()!.geometry;
        Click("PlayButton", "Chapter2");
        AssertShows(UI.levelSelect);
        Assert.False(vault.IsActive);

        // The order is the path back: from the rooms to the chapters, then to the main menu.
        foreach (var menu in new Menu[] { UI.shop, UI.mainMenu })
        {
            if (byKey)
                Escape();
            else
                Click("Back");
            AssertShows(menu);
        }
        Assert.True(vault.IsActive);
    }

    [Fact]
    public void TheMainMenuAsksBeforeItQuits()
    {
        Start();
        foreach (var ask in new Action[] { Escape, () => Click("Back") })
        {
            // Two ways to ask times four ways to decline make eight rounds, each of which must end
            // on the main menu for the next to start there. Back serves as both, since it asks
            // when no window is open and declines when one is.
            foreach (var decline in new Action[] { Escape, () => Click("NoButton"), () => Click("Back"), ClickBeside })
            {
                ask();
                Assert.IsType<ExitWindow>(OpenWindow);
                decline();
                AssertShows(UI.mainMenu);
            }
        }
        Assert.False(Device.QuitRequested);

        Click("Back");
        Hand.Click("YesButton");
        Assert.True(Device.QuitRequested);
    }

    [Theory]
    [InlineData("Settings", typeof(SettingsWindow))]
    [InlineData("Notes", typeof(Notes))]
    [InlineData("HowToPlay", typeof(HowToPlay))]
    [InlineData("Credits", typeof(Credits))]
    public void AWindowGoesBackToTheOptionsAndTheyToTheMenu(string button, Type window)
    {
        Start();
        // The second way starts where the first round ends: Chapter1 can be clicked because the
        // chapters are showing again.
        foreach (var (way, menu) in new[] { ("PlayButton", UI.shop), ("Chapter1", UI.levelSelect) })
        {
            Click(way);
            foreach (var goBack in new Action[] { Escape, () => Click("Back"), ClickBeside })
            {
                Click("Options", button);
                Assert.IsType(window, OpenWindow);
                goBack();
                Assert.IsType<Options>(OpenWindow);
                goBack();
                AssertShows(menu);
            }
        }
    }

    [Fact]
    public void TheOptionsOfTheRoomsLeadToTheChaptersAndTheMainMenu()
    {
        Start();
        Click("PlayButton", "Chapter1", "Options", "LevelSelect");
        AssertShows(UI.shop);

        Click("Chapter1", "Options", "MainMenu");
        AssertShows(UI.mainMenu);
    }

    [Fact]
    public void TheChaptersOpenedFromARoomLeadBackIntoIt()
    {
        Start();
        EnterFixtureRoom();
        var room = Session.WaitForRoom();
        Click("Help");
        Assert.IsType<Help>(OpenWindow);
        Escape();
        // The first Escape closed the help; this one opens the options, where the LevelSelect
        // button is.
        Escape();
        Click("LevelSelect");
        AssertShows(UI.shop);

        Escape();
        AssertShows(UI.levelUi);
        // Compares references, so a room that had been built anew would fail.
        Assert.Same(room, Level.instance);

        Click("Options", "MainMenu");
        AssertShows(UI.mainMenu);
        Assert.True(Main.instance.onMainScene);
    }

    [Fact]
    public void ARoomLeftInItsCutSceneLeavesNoLockOnTheInterface()
    {
        Start();
        EnterFixtureRoom();
        var room = (FixtureLevel)Session.WaitForRoom();
        var player = new Player(Session);
        player.Take(room.crankPickup);
        player.Use(FixtureRoom.Crank, on: room.winchView.crankTarget);
        player.TurnTo(room.winchView.crank, 360);

        // The options open while the cut scene is pending, and it starts behind them.
        Hand.Click("Options");
        Session.WaitUntil(() => room.currentView == room.grilleCutScene, "the cut scene");
        // Makes sure that the lock was really taken; without this the last assertion could pass
        // for a room that never locked anything.
        Assert.True(UI.levelUi.locked);
        Click("MainMenu");

        AssertShows(UI.mainMenu);
        Assert.False(UI.levelUi.locked, "The in-room interface still holds the lock of a room that has gone.");
    }

    [Fact]
    public void AWindowTakesNoPressMadeBeforeThePlayerCouldSeeIt()
    {
        Start();
        EnterFixtureRoom();
        var room = Session.WaitForRoom();
        Escape();
        // The spot is measured while the options are open and used later without another look, so
        // a press can be made before the button is there to aim at.
        var leave = Aim.AtButton(Options.MAIN_MENU_BUTTON) ?? throw new PlaytestFailure("no way to the main menu");
        Escape();

        // Seconds from the key to the press, and from the press to the release.
        foreach (var (wait, hold) in new[] { (0f, 0f), (0.15f, 0f), (0.15f, 0.4f) })
        {
            // In the last round the release comes 0.15 + 0.4 = 0.55 s after the key, so holding on
            // must not turn an early press into a valid one.
            Hand.Type(Key.Escape);
            Session.Wait(wait);
            Hand.Press(leave);
            Session.Wait(hold);
            Hand.Release();
            Settle();
            Assert.True(
                OpenWindow is Options,
                $"A press {wait} s after the key, held {hold} s, did not leave the options open."
            );
            Assert.Same(room, Level.instance);
            // Closes the options again, so that the key opens them in the next round.
            Escape();
        }

        Hand.Type(Key.Escape);
        // The same spot works once the delay has passed, which shows that the earlier presses
        // failed by their timing and not by their aim.
        Session.Wait(Windows.PressDelay);
        Hand.Tap(leave);
        Settle();
        AssertShows(UI.mainMenu);
    }

    [Fact]
    public void TheKeyIsIgnoredUnderTheOverlay()
    {
        Start();
        // Uses Hand because Click would wait until the overlay had left, and the key has to arrive
        // while it is up.
        Hand.Click("PlayButton");
        Escape();
        AssertShows(UI.shop);
    }

    [Fact]
    public void TheIntroIsSkippedByTwoTapsButNotAtItsVeryStart()
    {
        StartForTheFirstTime();
        Session.WaitUntil(() => UI.skipIntro.Node.IsActive, "the intro");
        Hand.Tap(Screen.Center);
        Session.Wait(0.5f);
        Assert.Equal(0, UI.skipIntroText.Color.A);

        // The first tap merely brings up the text, and the second one skips. The tap at the start
        // above did not count as the first, or this one would have left the intro.
        Click("SkipIntro");
        Assert.Equal(1, UI.skipIntroText.Color.A);
        Assert.False(Main.instance.onMainScene);

        Click("SkipIntro");
        AssertShows(UI.mainMenu);
        // The main menu also follows an intro that is watched to its end, so the time is what
        // tells skipping apart.
        Assert.True(Time.Real < 15, "The intro ran to its end.");
    }

    /// <summary>
    /// Relies on the corner of the screen lying outside the open window.
    /// </summary>
    private void ClickBeside()
    {
        Hand.Tap(new(4, 4));
        Settle();
    }
}
