namespace Gloamvault;

// Every change of scene or menu happens behind the overlay: ask for it, wait for the cover, change, uncover.
public sealed partial class Main
{
    // Seconds from the arrival of a scene until the overlay leaves it.
    private const float IntroRevealDelay = 1.25f;
    private const float MainSceneRevealDelay = 2.5f;
    private const float EndingRevealDelay = 1;
    private const float QuickRevealDelay = 0.1f;

    private const float EndingTextDelay = 25;

    public string mainScene = "MainBackground";
    public string introSceneName = "Intro";

    /// <summary>Announces each room on the overlay; without this the overlay leaves as soon as the room is ready.</summary>
    public bool showLoadingScreen = true;

    public bool onMainScene;
    public bool showingGameEnding;

    // The main scene is being loaded after the last room of the last chapter.
    private bool fromGame;
    private string sceneToLoad = "";
    private int currentMenu;

    public bool OnMainScene => onMainScene;

    /// <summary>Shows a menu. Only the main menu needs the main scene; the others may open over a room.</summary>
    public void GotoMenu(int menuId)
    {
        if (menuId != MenuId.Main || onMainScene)
        {
            currentMenu = menuId;
            transition.StartTransition(TransitionType.GotoMenu, ColorScheme.Black);
        }
        else
        {
            ar.StopSession();
            LoadScene(mainScene);
        }
    }

    /// <summary>Starts the room with this number.</summary>
    public void GotoGame(int level) => game.GotoLevel(level);

    public void LoadScene(string scene)
    {
        sceneToLoad = scene;
        transition.StartTransition(TransitionType.LoadScene, ColorScheme.Black);
        EventManager.FireSystemEvent(SystemEventType.SceneLoadStarted);
    }

    /// <summary>Loads the ending of a final room. The overlay already covers the screen.</summary>
    public void ShowGameEnding(int levelCompleted)
    {
        showingGameEnding = true;
        Scenes.Load(levelCompleted == Game.ChaosRoom ? settings.chaosEnding : settings.orderEnding);
    }

    /// <summary>Loads the main scene for the chapter selection. The overlay already covers the screen.</summary>
    public void GoToLevelSelect()
    {
        fromGame = true;
        Scenes.Load(mainScene);
    }

    private void OpenMenu(int menuId)
    {
        if (menuId == MenuId.Main && Model.mainMenuFirstOpen)
            quality.StartCount();

        ui.OpenMenu(menuId);
    }

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        switch (type, data)
        {
            case (SystemEventType.TransitionInComplete, TransitionType.LoadScene):
                BeginLoading();
                break;
            case (SystemEventType.TransitionInComplete, TransitionType.GotoMenu):
                OpenMenu(currentMenu);
                transition.TransitionOut();
                break;
            case (SystemEventType.TransitionInComplete, TransitionType.GameIntroStart):
                Scenes.LoadAdditive(introSceneName);
                break;
            case (SystemEventType.LevelInited, _):
                EnterRoom();
                break;
        }
    }

    private void BeginLoading()
    {
        Scenes.Load(sceneToLoad);
        transition.ShowLoading(loweredPos: true, delay: 0);
        ar.StopLevel();
        if (showingGameEnding)
            LeaveEnding();
    }

    private void OnSceneLoaded(Scene scene)
    {
        onMainScene = scene.Name == mainScene;
        if (scene.Name == introSceneName)
            EnterIntro(scene);
        else if (onMainScene)
            EnterMainScene();
        else if (showingGameEnding)
            EnterEnding();
    }

    private void OnSceneUnloaded(Scene scene) => EventManager.FireSystemEvent(SystemEventType.SceneUnloaded);

    private void OnSceneLoadFailed(string scene, Exception failure)
    {
        Log.Error($"The scene {scene} could not be loaded: {failure}");

        // The menus do not need their background, so they are the last resort. Otherwise the main scene is loaded
        // even when it is still there, because its arrival is what brings back the music and the sounds.
        onMainScene = scene == mainScene;
        if (onMainScene)
            EnterMainScene();
        else
            GotoMenu(MenuId.Main);
    }

    private void EnterIntro(Scene scene)
    {
        RevealAfter(IntroRevealDelay);
        quality.StartCount();
        ui.IntroStarted();
        Scenes.Active = scene;
    }

    private void EnterMainScene()
    {
        showGameIntro = false;
        RevealAfter(MainSceneRevealDelay);
        OpenMenu(fromGame ? MenuId.Chapters : MenuId.Main);
        fromGame = false;
        EventManager.FireSystemEvent(SystemEventType.MainSceneOpened);
    }

    private void EnterRoom()
    {
        ui.OpenMenu(MenuId.InRoom);
        game.OnLevelLoaded();
        if (showLoadingScreen)
            transition.OnLevelLoaded(game.level);
        else
            After(QuickRevealDelay, TestOut);

        ui.EnableVignette(game.mode == GameMode.Normal);
    }

    private void EnterEnding()
    {
        ui.levelUi.Show(false);
        RevealAfter(EndingRevealDelay);
        After(EndingTextDelay, ShowEndingText);
    }

    private void LeaveEnding()
    {
        showingGameEnding = false;

        // The back key can leave an ending early, and its text must not turn up in whatever comes next.
        Cancel(ShowEndingText);
        ui.levelUi.ShowEndingText(false);
        EndFirstRun();
    }

    private void RevealAfter(float delay) => transition.After(delay, transition.TransitionOut);

    private void TestOut() => transition.TransitionOut();

    private void ShowEndingText() => ui.levelUi.ShowEndingText(true);
}
