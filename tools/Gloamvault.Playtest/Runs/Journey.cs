/*
 * Drives one session through the game by pressing its own buttons, so a run fails when the menus
 * or the play order lead anywhere but to the next built room. Run requires a save without
 * progress, watches the intro and presses play in the menus, then has Enter check each arrival
 * before Solve plays the room. Halfway it quits and restarts on the same save. Each step waits for
 * the state that the step before it brings about, so their order matters.
 */
namespace Gloamvault.Playtest;

/// <summary>The game as a new player meets it: the intro, the menus, and every built room, with one night's sleep between.</summary>
public static class Journey
{
    public static string Run(SessionOptions options)
    {
        var rooms = Room.Built();
        if (rooms.Count == 0)
            throw new PlaytestFailure("no room is built");

        using var session = new Session(options);
        if (!Model.firstRun || Model.completedLevels.Contains(true))
            throw new PlaytestFailure($"a journey starts with no progress, and {session.DataFolder} holds some");

        WatchIntro(session);
        PlayOn(session);
        foreach (var (played, room) in rooms.Index())
        {
            // With five rooms this is 5 / 2 = 2, so the restart comes before the third room, with
            // two completed. With one room it is 0, before anything is played.
            if (played == rooms.Count / 2)
                QuitAndComeBack(session);

            Enter(session, room);
            Solve.Play(session);
        }

        // After the last room that is built the chapters are shown again, whatever room the play order names next.
        WaitFor(session, UIManager.instance.shop);
        return $"from the intro through {string.Join(", ", rooms)} and back to the chapters, restarting once";
    }

    private static void WatchIntro(Session session)
    {
        const int Glimpses = 4;
        session.WaitUntil(() => Scenes.Find(Main.instance.introSceneName) is not null, "the intro");
        for (int i = 0; i < Glimpses; i++)
        {
            session.Wait(4);
            session.Album?.Shoot("intro");
        }
    }

    /// <summary>Presses play in each menu, which should lead to the first room that is not completed.</summary>
    private static void PlayOn(Session session)
    {
        var ui = UIManager.instance;
        WaitFor(session, ui.mainMenu);
        session.Hand.Click(MainMenu.PLAY_BUTTON);
        WaitFor(session, ui.shop);
        session.Hand.Click(SelectionMenu.PLAY_BUTTON);
        WaitFor(session, ui.levelSelect);
        session.Hand.Click(SelectionMenu.PLAY_BUTTON);
    }

    private static void Enter(Session session, Room room)
    {
        // The game has picked this room itself, so a wrong turn shows here, before Solve plays
        // whichever room is current.
        if (session.WaitForRoom().id is var found && found != room.Number)
            throw new PlaytestFailure($"the game led to room {found}, not to {room}");
    }

    private static void QuitAndComeBack(Session session)
    {
        session.WaitForRoom();
        session.Hand.Click(LevelUI.OPTIONS_BUTTON);
        session.Hand.Click(Options.MAIN_MENU_BUTTON);
        WaitFor(session, UIManager.instance.mainMenu);
        session.Hand.Type(Key.Escape);
        session.Hand.Click(ExitWindow.YES_BUTTON);
        session.WaitUntil(() => Device.QuitRequested, "the game to quit");

        session.Restart();
        if (Main.instance.showGameIntro)
            throw new PlaytestFailure("the intro plays again after a restart");

        // Has to lead back to the room that was left, since Run enters that same room next.
        PlayOn(session);
    }

    private static void WaitFor(Session session, params Menu[] anyOf)
    {
        // All three must hold in the same check, so that callers can click as soon as this
        // returns.
        session.WaitUntil(
            () =>
                anyOf.Contains(UIManager.instance.currentMenu)
                && !Transition.instance.active
                && Main.instance.onMainScene,
            $"the menu {anyOf[0].Name}"
        );
        session.Wait(1);
        session.Album?.Shoot(UIManager.instance.currentMenu!.Name);
    }
}
