namespace Gloamvault;

/// <summary>The application's root: it starts the services and the game, and routes the back key.</summary>
public sealed partial class Main : Component
{
    /// <summary>A value of <see cref="rateUsLevel"/> that no room has, not even one outside the play order.</summary>
    public const int NeverAskForRating = -1;

    public const int UsualRateUsLevel = 2;

    public static Main instance = null!;

    public required Game game;
    public required UIManager ui;
    public required Settings settings;
    public required Transition transition;
    public required TouchControls touch;
    public required SoundEngine soundEngine;
    public required AR ar;
    public required Quality quality;

    /// <summary>The number of a room to start in; 0 for the way through intro and main menu.</summary>
    public int startLevel = 1;

    /// <summary>The play position whose completion opens the rate window.</summary>
    public int rateUsLevel = UsualRateUsLevel;

    /// <summary>For testing: opening any view completes the room.</summary>
    public bool oneTapLevelFinish;

    /// <summary>For testing: rooms behave as in augmented reality, without tracking.</summary>
    public bool ARTestMode;

    /// <summary>The intro is on its way or playing.</summary>
    public bool showGameIntro;

    /// <summary>Plays the intro on every start, not only on the first.</summary>
    public bool watchGameIntro;

    private bool inited;

    public void Init()
    {
        instance = this;
        Device.TargetFrameRate = 60;
        EventManager.OnSystemEvent += HandleSystemEvent;
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        Scenes.LoadFailed += OnSceneLoadFailed;

        // Each reads what those before it have set up.
        SaveLoad.Load();
        settings.Init();
        quality.Init();
        Language.Init();
        ScreenManager.Init();
        Model.Init();
        Haptics.Init();
        Hints.Init();
        ar.Init();
        transition.Init();
        touch.Init();
        game.Init();
        ui.Init();
        soundEngine.Init();

        InitGame();
    }

    public void InitGame()
    {
        if (inited)
            return;

        inited = true;
        showGameIntro = (Model.firstRun || watchGameIntro) && startLevel == 0;
        if (showGameIntro)
            LoadIntro();
        else
            LoadGame();
    }

    public void IntroComplete()
    {
        // The intro's timer may run out just after a skip, while the main scene is already on its way.
        if (transition is { active: true, transitionType: TransitionType.LoadScene })
            return;

        ui.IntroSkipped();
        GotoMenu(MenuId.Main);
        soundEngine.FadeOutSound("gameIntro", 1);
    }

    public void EndFirstRun()
    {
        Model.firstRun = false;
        SaveLoad.Save();
    }

    /// <param name="type">0 is the store's page for rating the game; there are no others.</param>
    public void OpenURL(int type)
    {
        if (type == 0)
            Device.OpenLink(settings.RATE_ME_URL);
    }

    public void HandleBackButton()
    {
        if (!transition.active)
        {
            if (!ui.windows.HandleBackButton())
                ui.GoBack();
        }
        else if (ui.windows.currentWindowType == WindowType.RATE)
            ui.windows.HandleBackButton();
    }

    protected override void OnStart() => Init();

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Escape))
            HandleBackButton();
    }

    protected override void OnDestroy()
    {
        EventManager.OnSystemEvent -= HandleSystemEvent;
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
        Scenes.LoadFailed -= OnSceneLoadFailed;
        instance = null!;
    }

    private void LoadIntro()
    {
        transition.StartTransition(TransitionType.GameIntroStart, ColorScheme.Black);
        transition.ShowLoading(loweredPos: true, delay: 0);
    }

    private void LoadGame()
    {
        if (startLevel > 0)
            GotoGame(startLevel);
        else
            GotoMenu(MenuId.Main);
    }
}
