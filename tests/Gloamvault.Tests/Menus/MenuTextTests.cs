/*
 * Walks through the screens of the game and collects the labels that overflow their box or lack a
 * glyph. Tour covers the menus, windows, notices and a room, and TourStory the intro and both
 * endings; each stops at a screen and calls Inspect, which adds to the shared set of faults. The
 * tests assert on that set at the end, so one run reports what it found on all its screens. The
 * parts of Tour depend on their order, as each starts on the screen where the one before it
 * stopped.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public class MenuTextTests : MenuTest
{
    /// <summary>
    /// Being a set, it lists a fault once however often the same screen is inspected, and its
    /// sorting keeps the message in a stable order.
    /// </summary>
    private readonly SortedSet<string> faults = [];

    [Theory]
    [InlineData("en", 750, 1000)]
    [InlineData("de", 750, 1000)]
    [InlineData("ru", 750, 1000)]
    [InlineData("zh-CN", 750, 1000)]
    [InlineData("zh-TW", 750, 1000)]
    [InlineData("en", 1080, 1920)]
    [InlineData("en", 1125, 2436)]
    [InlineData("en", 1920, 1080)]
    public void EveryTextFitsItsBoxAndHasItsGlyphs(string locale, int width, int height)
    {
        Tour(new() { Locale = locale, WindowSize = new(width, height) });
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    public void TheIntroAndBothEndingsFitToo(string locale)
    {
        TourStory(new() { Locale = locale });
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    protected void TourStory(SessionOptions options)
    {
        StartForTheFirstTime(options);
        Click("SkipIntro");
        // One click on SkipIntro shows its text without skipping, so the intro plays on with that
        // text in view. It is inspected every two seconds until the overlay ends it.
        while (!Transition.instance.active)
        {
            Inspect("intro");
            Session.Wait(2);
        }

        foreach (var (room, ending) in new[] { (Game.ChaosRoom, "ChaosEnding"), (Game.OrderRoom, "OrderEnding") })
        {
            Settle();
            // An empty scene takes the ending's place, and the fixture takes that of the final
            // room, so the ending is reached by playing the fixture through.
            Scenes.Define(ending, _ => { });
            SceneList.Room(room, scene => FixtureRoom.BuildAs(room, scene));
            Main.instance.GotoGame(room);
            Settle();
            PlayThroughFixture();
            Session.WaitUntil(() => Aim.AtButton("CloseEndingBox") is not null, "the ending's text", timeout: 90);
            Session.Wait(3);
            Inspect(ending);
            Click("CloseEndingBox");
        }
    }

    protected void Tour(SessionOptions options)
    {
        Start(FindSomeTreasure, options with { Configure = settings => settings.RATE_ME_GOOGLE_PLAY = RateLink });
        Inspect("main");
        // With no window open, Escape asks whether to quit; the second Escape declines and returns
        // to the main menu.
        Escape();
        Inspect("exit");
        Escape();
        TourSelections();
        TourWindows();
        TourSaveNotices();
        TourAnnouncements();
        TourRoom();
    }

    /// <summary>
    /// Looks at the labels on screen at this moment, so callers must first wait until the text is
    /// up. A screen without labels fails, since it would otherwise pass unexamined. A derived class
    /// can override this to do something else at each stop.
    /// </summary>
    protected virtual void Inspect(string screen)
    {
        var labels = CanvasSystem.Current.Place().Select(shown => shown.Graphic).OfType<Label>().ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            if (label.Layout.Overflows)
                faults.Add($"{screen}: \"{label.Text}\" overflows");
            if (label.Layout.LacksGlyph)
                faults.Add($"{screen}: \"{label.Text}\" lacks a glyph");
        }
    }

    private static void FindSomeTreasure()
    {
        Array.Fill(Model.scrollsCollected, true);
        // Leaves the fixture room's scroll unfound, so that TourRoom can pick it up.
        Model.scrollsCollected[FixtureRoom.Number - 1] = false;
        Model.blueGemsCollected.AsSpan().Fill(true);
        // Index 13 belongs to room 14, so the red gems of rooms 1 to 13 stay uncollected and both
        // states appear on the cards.
        Model.redGemsCollected.AsSpan(13).Fill(true);
    }

    private void TourSelections()
    {
        Click("PlayButton");
        Inspect("chapters");
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            Click($"Chapter{chapter}");
            Inspect($"chapter{chapter}");
            Escape();
        }
    }

    private void TourWindows()
    {
        Click("Options");
        Inspect("options");
        foreach (var window in new[] { "Settings", "Notes", "HowToPlay", "Credits" })
        {
            Click(window);
            Inspect(window);
            Escape();
        }
        Escape();

        // No button leads to these.
        Windows.WindowType[] others = [Windows.WindowType.TRACKING, Windows.WindowType.CAMERA_ACCESS];
        foreach (var type in others)
        {
            Windows.instance.OpenWindow(type);
            Settle();
            Inspect($"{type}");
            Escape();
        }
    }

    private void TourSaveNotices()
    {
        var notice = Assert.Single(Scenes.FindAll<SaveNotice>());
        // Goes through the enum itself, so a new kind of failure is inspected without a change
        // here.
        foreach (var failure in Enum.GetValues<SaveFailure>())
        {
            notice.Tell(failure);
            Session.Wait(1);
            Inspect($"save notice {failure}");
        }
    }

    private void TourAnnouncements()
    {
        Click("Chapter3");
        // Not the Click helper, which would wait until the overlay had gone before it could be
        // inspected.
        Hand.Click("Room1");
        Session.WaitUntil(() => Level.instance is not null, "the room");
        Session.Wait(4.8f);
        Inspect("overlay");
        Settle();

        // The card is called up directly with another level's name, while the fixture stays the
        // current room for TourRoom.
        var card = LoadingScreen.instance;
        card.SetSceneToLoad("Level12");
        card.StartLoadingScreenFadeIn(LoadingScreen.LoadingScreenType.StartLevel);
        Settle();
        card.FadeOut();
        Session.Wait(1.8f);
        Inspect("loading");
        Session.WaitUntil(() => !card.active, "the loading card to leave");
    }

    private void TourRoom()
    {
        var player = new Player(Session);
        var room = (FixtureLevel)Level.instance!;
        player.Take(room.crankPickup);
        Session.Wait(2);
        Inspect("room");
        Click("Help");
        Inspect("help");
        Escape();

        Hand.Tap(PointOn(room.scrollPickup));
        Session.Wait(4);
        Inspect("scroll");
        Click(LevelUI.SCROLL_HIDE_BUTTON);
        Session.Wait(1);

        LevelUI.instance.CollectGem(Screen.Center, GemCollectPanel.BlueGem);
        Session.Wait(2.4f);
        Inspect("gem");
        Session.Wait(3);

        // Comes last because nothing closes this window again. Settle does not wait for the
        // overlay while it is open.
        Windows.instance.OpenWindow(Windows.WindowType.RATE);
        Settle();
        Inspect("rate");

        Vector2 PointOn(Touchable thing)
        {
            // The point depends on the camera, so the close-up has to be open before the aim is
            // taken. If the aim yields no point, reading its value throws.
            player.Open(room.barrelView);
            return Aim.At(thing.Node.Get<Collider>()).Point!.Value;
        }
    }
}
