/*
 * Launches the app on bare scenes and follows it from scene to scene through the intro, rooms,
 * endings, menus and windows. Start launches with the given settings and records the name of each
 * scene loaded; Complete goes on to finish the first room. Most steps then wait for the overlay to
 * leave, because scenes and menus change behind it. The order of the recorded names is the main
 * evidence of the way taken.
 */
using static Gloamvault.Windows;

namespace Gloamvault.Tests;

/// <summary>The way through the game, with bare scenes in place of the real ones.</summary>
public sealed class SceneFlowTests : AppTest
{
    private const string RateLink = "https://example.org/rate";

    /// <summary>
    /// Names of the scenes loaded since the last Start, in order.
    /// </summary>
    private readonly List<string> loaded = [];

    [Fact]
    public void TheFirstRunPlaysTheIntroAndLaterRunsDoNot()
    {
        Start();
        WaitForOverlay();
        Assert.Equal(["Intro"], loaded);

        WaitUntil(() => App.onMainScene, "the intro to end by itself");
        WaitForOverlay();
        Assert.Same(App.ui.mainMenu, App.ui.currentMenu);

        // Ends the first run explicitly; the launch after the restart must then go straight to the
        // main scene.
        App.EndFirstRun();
        Restart();
        Start();
        WaitForOverlay();
        Assert.Equal(["MainBackground"], loaded);
    }

    [Fact]
    public void TheSecondClickSkipsTheIntro()
    {
        Start();
        WaitForOverlay();
        Click("SkipIntro");
        Wait(1);
        // A click this soon after the overlay has left brings up no lasting prompt: a second later
        // its text is invisible.
        Assert.Equal(0, App.ui.skipIntroText.Alpha);

        Click("SkipIntro");
        Wait(0.5f);
        // Half a second after the last click is too soon to skip: the prompt shows in full and no
        // transition starts. The click after a further 0.6 s does skip.
        Click("SkipIntro");
        Assert.Equal((1, false), (App.ui.skipIntroText.Alpha, App.transition.active));

        Wait(0.6f);
        Click("SkipIntro");
        WaitForOverlay();
        // Waits on so that a second load of the main scene, had the intro still ended by itself,
        // would appear in the list.
        Wait(25);
        Assert.Equal(["Intro", "MainBackground"], loaded);
    }

    [Fact]
    public void ARoomIsAnnouncedAndItsCompletionIsSavedAndLeadsOn()
    {
        Start(new Settings { startLevel = 16 });
        var overlay = App.transition;
        WaitUntil(() => overlay.textbox.Alpha > 0.9f, "the room's name");
        // Room 16 is the second in the order of play, so the number shown is 2 and not 16.
        Assert.Equal(("2", Language.GetText("levelName16")), (overlay.numberText.Text, overlay.textbox.Text));
        // Finding the background on top just inside two opposite corners shows that the overlay
        // covers the whole screen.
        Assert.All(
            [Vector2.One, Screen.Size - Vector2.One],
            corner => Assert.Same(overlay.background, CanvasSystem.TopAt(corner))
        );
        WaitForOverlay();
        Assert.Equal(Level.LevelState.Play, Level.instance!.state);

        App.game.LevelComplete();
        WaitUntil(() => overlay.textbox.Alpha == 1, "the word of completion");
        Assert.Equal(
            ("2", "ROOM COMPLETE", Color.Black),
            (overlay.numberText.Text, overlay.textbox.Text, overlay.background.Color)
        );
        WaitForOverlay();

        Assert.Equal(["Level16", "Level13"], loaded);
        Assert.Equal(["LevelStart2", "LevelComplete2", "LevelStart3"], Tracked);
        SaveLoad.Load();
        // Room 16 is stored at index 15. IndexOf gives the first flag set, so this also shows that
        // no lower room was marked.
        Assert.Equal(15, Array.IndexOf(SaveLoad.data!.completedLevels, true));
    }

    [Fact]
    public void FromTheExitToTheNextRoomTheScreenIsNeverPlainBlack()
    {
        Start(new Settings { startLevel = 16 });
        WaitForOverlay();
        var overlay = App.transition;
        App.game.LevelComplete();

        // Something of the game shows at every moment: the room, the flash, the emblem or a text.
        bool Shows() =>
            overlay.transitionProgress < 0.95f
            || overlay.background.Color.R > 0.05f
            || overlay.levelGroup.Alpha * Math.Max(overlay.portal.Alpha, overlay.textbox.Alpha) > 0.5f;
        // The current run of blank samples, the longest so far and the whole time, all in seconds.
        float blank = 0,
            longest = 0,
            passage = 0;
        // The overlay may not be active yet in the first moments, so the loop also waits for the
        // next room to have been loaded.
        while (overlay.active || !loaded.Contains("Level13"))
        {
            Wait(0.05f);
            passage += 0.05f;
            // A sample that shows something ends the run. Three blank ones in a row make 0.15 s
            // and still pass the limit of 0.2 s.
            blank = Shows() ? 0 : blank + 0.05f;
            longest = Math.Max(longest, blank);
            // Ends the loop if the next room never comes.
            Assert.True(passage < 30, "the next room to show");
        }

        Assert.True(longest < 0.2f, $"blank for {longest:0.00} s of a {passage:0.0} s passage");
        Assert.Equal(Language.GetText("levelName13"), overlay.textbox.Text);
    }

    [Fact]
    public void TheLastRoomOfTheChaptersLeadsToTheirSelection()
    {
        Complete(new Settings { startLevel = 8 });
        WaitForOverlay();

        Assert.Equal(["Level8", "MainBackground"], loaded);
        Assert.Same(App.ui.shop, App.ui.currentMenu);
    }

    /// <summary>The room after this one in the play order is not built yet: the chapters follow, not a failed load.</summary>
    [Fact]
    public void TheLastBuiltRoomLeadsToTheChaptersWithoutAFault()
    {
        Start(new Settings { startLevel = 4 }, unbuilt: 5);
        WaitForOverlay();
        App.game.LevelComplete();
        WaitForOverlay();

        Assert.Equal(["Level4", "MainBackground"], loaded);
        Assert.Same(App.ui.shop, App.ui.currentMenu);
        // An empty log shows that the missing room was not tried and then recovered from.
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(17, "ChaosEnding")]
    [InlineData(18, "OrderEnding")]
    public void AFinalRoomLeadsThroughItsEndingToTheMainMenu(int room, string ending)
    {
        Complete(new Settings { startLevel = room });
        WaitForOverlay();
        // Gives the ending time to bring up its box before the click that closes it.
        Wait(35);
        Click("CloseEndingBox");
        WaitUntil(() => App.onMainScene, "the main scene");

        Assert.Equal([$"Level{room}", ending, "MainBackground"], loaded);
        Assert.Same(App.ui.mainMenu, App.ui.currentMenu);
        Assert.False(Model.firstRun || App.showingGameEnding);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneThatCannotBeLoadedLeadsToTheMainMenu(bool mainSceneFailsToo)
    {
        Complete(new Settings { startLevel = 15 });
        // Replaces the bare scene that Start defined. Complete has only begun the passage, so room
        // 9, which follows 15, is not loaded yet and will throw when it is.
        Scenes.Define("Level9", _ => throw new InvalidOperationException("The train is late."));
        if (mainSceneFailsToo)
            Scenes.Define("MainBackground", _ => throw new InvalidOperationException());
        WaitForOverlay();

        var errors = Log.TakeErrors();
        // One error for the room and, if the main scene fails as well, one for that. The menu must
        // be usable in both cases.
        Assert.Equal(mainSceneFailsToo ? 2 : 1, errors.Length);
        Assert.Contains("The train is late.", errors[0]);
        Assert.True(App.ui.mainMenu.Node.IsActive && App.onMainScene);
    }

    [Fact]
    public void WithALinkTheSecondRoomAsksForARatingAndWaitsForTheAnswer()
    {
        Complete(new Settings { startLevel = 16, RATE_ME_GOOGLE_PLAY = RateLink });
        // Far longer than a passage takes, so the next room is held back by the open window and
        // not merely late.
        Wait(20);
        Assert.IsType<RateUs>(App.ui.windows.currentWindow);
        Assert.Equal(["Level16"], loaded);

        // Closing the window with the back key counts as an answer, and the passage goes on.
        Press(Key.Escape);
        WaitForOverlay();
        Assert.Equal(["Level16", "Level13"], loaded);
    }

    [Theory]
    [InlineData(RateLink, true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("", false)]
    public void OnlyAWebLinkIsOpened(string link, bool opens)
    {
        List<Uri> opened = [];
        // Links go into the list instead of to the system, so nothing is really opened.
        Restart(options => options with { OpenLink = opened.Add });
        Start(new Settings { RATE_ME_GOOGLE_PLAY = link });
        App.OpenURL(0);

        Assert.Equal(opens ? [new Uri(link)] : [], opened);
    }

    [Fact]
    public void TheBackKeyGoesToTheWindowThenToTheMenuAndNeverThroughTheOverlay()
    {
        Start(new Settings { startLevel = 14 });
        var (ui, windows) = (App.ui, App.ui.windows);
        WaitUntil(() => Level.instance is not null, "the room");
        // The room is loaded but the overlay still covers it, so this press must do nothing.
        Back();
        Assert.Null(windows.currentWindow);

        WaitForOverlay();
        Back();
        Assert.IsType<Options>(windows.currentWindow);
        windows.OpenWindow(WindowType.NOTES);
        Wait(0.5f);
        Back();
        Assert.IsType<Options>(windows.currentWindow);

        // The second press falls while the window is still closing.
        Press(Key.Escape);
        Back();
        Assert.Null(windows.currentWindow);

        ui.SetChapter(0);
        App.GotoMenu(MenuId.Rooms);
        WaitForOverlay();
        AssertBackLeadsTo(ui.shop);
        AssertBackLeadsTo(ui.levelUi);
        // The menus were shown over the room, which did not have to be loaded again on the way
        // back.
        Assert.Equal(["Level14"], loaded);

        App.GotoMenu(MenuId.Main);
        WaitForOverlay();
        // The chapters are opened from the main menu this time, so the same back key leads there
        // and not to levelUi.
        App.GotoMenu(MenuId.Chapters);
        WaitForOverlay();
        AssertBackLeadsTo(ui.mainMenu);
        // The main menu has nothing behind it, so the key asks about leaving.
        Back();
        Assert.IsType<ExitWindow>(windows.currentWindow);
        Assert.Equal(["Level14", "MainBackground"], loaded);
    }

    [Fact]
    public void AnOverlayThatHasNotLeftCoversAtOnceInItsOldColourAndForgetsItsTimers()
    {
        Start(new Settings { startLevel = 14 });
        var overlay = App.transition;
        WaitUntil(() => overlay.textbox.Alpha > 0.9f, "the room's name");
        List<string> heard = [];
        // Notes the overlay's colour at the moment of each event, which shows whether the change
        // of colour came before or after it.
        EventManager.OnSystemEvent += (type, _) =>
            heard.Add($"{type} {(overlay.background.Color.R > 0.5f ? "white" : "black")}");

        // No one acts on this type, so nothing but the overlay moves.
        overlay.StartTransition(Transition.TransitionType.GameIntroEnd, Transition.ColorScheme.White);
        // All three events come within the call itself. The two that finish the covering still see
        // black; the new colour is set only after them.
        Assert.Equal(["TransitionInComplete black", "TransitionIn black", "StartTransition white"], heard);

        // The room's announcement would have uncovered the screen by now.
        Wait(6);
        Assert.Equal((1, 1), (overlay.transitionProgress, overlay.background.Alpha));

        overlay.TransitionOut();
        // Leaves the overlay partly withdrawn, so the next start again meets one that has not
        // left.
        Wait(0.1f);
        heard.Clear();
        overlay.StartTransition(Transition.TransitionType.GameIntroEnd, Transition.ColorScheme.Black);
        Wait(1);
        Assert.Equal("TransitionInComplete white", heard[0]);
        Assert.Equal((true, 1), (overlay.active, overlay.transitionProgress));
    }

    [Fact]
    public void AWindowThatTheGameClosesStaysClosed()
    {
        Start(new Settings { startLevel = 14 });
        WaitForOverlay();
        var windows = App.ui.windows;
        windows.OpenWindow(WindowType.HELP);
        windows.OpenWindow(WindowType.NOTES);
        Wait(0.5f);
        Assert.Same(windows.notes, windows.currentWindow);

        App.game.LevelComplete();
        Wait(1);
        // HELP was open before NOTES and would return when NOTES closes; here neither may come
        // back.
        Assert.False(windows.Node.IsActive);
    }

    /// <summary>
    /// The pause lets a window finish opening or closing. A test that needs a press in the middle
    /// of that calls Press directly.
    /// </summary>
    private void Back()
    {
        Press(Key.Escape);
        Wait(0.4f);
    }

    private void AssertBackLeadsTo(Menu menu)
    {
        Press(Key.Escape);
        WaitForOverlay();
        // The expected menu must be the only active one, so a menu left open beneath it fails too.
        Assert.Equal([menu], App.ui.menus.Where(each => each.Node.IsActive));
    }

    /// <summary>
    /// Returns while the passage to the next room is only beginning, so callers can still change
    /// what it will meet.
    /// </summary>
    private void Complete(Settings settings)
    {
        Start(settings);
        WaitForOverlay();
        App.game.LevelComplete();
    }

    /// <param name="unbuilt">A room of the play order that has no scene, as the rooms not yet built have none.</param>
    private void Start(Settings? settings = null, int unbuilt = 0)
    {
        loaded.Clear();
        // Subscribes before the launch, so that the first scene is recorded too.
        Scenes.Loaded += scene => loaded.Add(scene.Name);
        // The scenes are defined in a callback because DefineBareScenes reads Settings.instance,
        // which has to hold this launch's settings by then.
        Launch(settings, () => DefineBareScenes(unbuilt));
    }

    private static void DefineBareScenes(int unbuilt)
    {
        Scenes.Define("Intro", scene => scene.Root.Add(new GameIntro()));
        foreach (var name in new[] { "MainBackground", "ChaosEnding", "OrderEnding" })
            Scenes.Define(name, _ => { });
        // The default of 0 matches no room number, so each room of the play order gets a scene.
        foreach (var number in Settings.instance.orderedLevels.Where(number => number != unbuilt))
            BareRoom.Define(number);
    }
}
