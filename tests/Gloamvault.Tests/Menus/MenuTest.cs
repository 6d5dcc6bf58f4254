using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The whole game from its main menu, worked by pointer and Escape. Any error that it logs fails the test.</summary>
public abstract class MenuTest : IDisposable
{
    protected const string RateLink = "https://example.org/rate";

    protected Session Session { get; private set; } = null!;
    protected Hand Hand => Session.Hand;

    protected static UIManager UI => UIManager.instance;
    protected static Window? OpenWindow => Windows.instance.currentWindow;

    public void Dispose()
    {
        Session?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void StartForTheFirstTime(SessionOptions? options = null) => Session = new(options ?? new());

    /// <summary>Starts on the save file of a player who has been here before, with the fixture in its room's place.</summary>
    /// <param name="progress">Sets what that player has achieved.</param>
    protected void Start(Action? progress = null, SessionOptions? options = null)
    {
        StartForTheFirstTime(options);
        progress?.Invoke();
        Main.instance.EndFirstRun();
        Restart();
    }

    protected void Restart()
    {
        Session.Restart();
        SceneList.Room(FixtureRoom.Number, FixtureRoom.Build);
        Session.WaitUntil(() => UI.mainMenu.Node.IsActive, "the main menu");
        Settle();
    }

    protected void Click(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Hand.Click(button);
            Settle();
        }
    }

    protected void Escape()
    {
        Hand.Type(Key.Escape);
        Settle();
    }

    /// <summary>Waits out a card's blink or a window's spring, and the overlay that may follow.</summary>
    protected void Settle()
    {
        Session.Wait(1);
        Session.WaitUntil(() => !Transition.instance.active || OpenWindow is RateUs, "the overlay to leave");
    }

    protected void EnterFixtureRoom() => Click("PlayButton", "Chapter3", "Room1");

    /// <summary>Takes the shortest way to the exit, past the gems that a final room may not hold.</summary>
    protected void PlayThroughFixture()
    {
        var (player, room) = (new Player(Session), (FixtureLevel)Level.instance!);
        player.Take(room.crankPickup);
        player.Use(FixtureRoom.Crank, on: room.winchView.crankTarget);
        player.TurnTo(room.winchView.crank, 360);
        player.WaitForCutScene();
        foreach (var (index, dial) in room.dialPuzzle.dials.Index())
            player.TurnTo(dial, room.dialPuzzle.solution[index]);
        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }

    protected static void AssertShows(Menu menu)
    {
        Assert.Null(OpenWindow);
        Assert.Same(
            menu,
            Assert.Single<Menu>([UI.mainMenu, UI.shop, UI.levelSelect, UI.levelUi], m => m.Node.IsActive)
        );
    }
}
