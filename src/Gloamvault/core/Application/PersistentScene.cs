/*
 * Assembles the tree of nodes that stays in place while rooms, menus and endings come and go.
 * Startup.Launch calls Build, which runs BuildRoot through a template; that makes the services and
 * four canvases, then hands them to a single Main. BuildWindows runs before BuildMenus, because
 * the UIManager takes the finished windows. Little is initialised here: Main.Init does that for
 * most services once Main starts, in an order that matters there.
 */
namespace Gloamvault;

/// <summary>What outlives every scene load: the application's root, its services and the whole interface.</summary>
internal static class PersistentScene
{
    // The rate window opens while the overlay covers the screen, so windows lie on top.
    private const int OverlayOrder = 10;
    private const int WindowsOrder = 20;

    // Above the windows and the overlay alike: a failing save is told wherever the player is.
    private const int NoticeOrder = 30;

    /// <summary>Enough for one notch of the wheel to pass for an inward pinch.</summary>
    private const float WheelPinch = 0.1f;

    /// <summary>
    /// The lambda carries settings and tracker into the builder, since the template passes it only
    /// the root node.
    /// </summary>
    public static Main Build(Settings settings, ITracker tracker) =>
        new Template<Main>("Main", root => BuildRoot(root, settings, tracker)).Instantiate(Scenes.Persistent.Root);

    private static Main BuildRoot(Node root, Settings settings, ITracker tracker)
    {
        CommonSounds.ProvideIn(Scenes.Persistent);

        var services = root.Child("Services");
        services.Add(new DebugControl());
        services.Add(new TimeScaleControllerDebug());

        var face = root.Child("Interface");
        var menus = face.Child("Menus").AddCanvas();
        var overlay = face.Child("Overlay").AddCanvas(OverlayOrder);
        var windows = face.Child("Windows").AddCanvas(WindowsOrder);
        // Main holds no reference to the loading scene or the save notice, so its Init cannot
        // reach them; they are initialised here instead.
        LoadingScene.Build(overlay.Node).Init();
        SaveNoticePlate.Build(face.Child("Notices").AddCanvas(NoticeOrder).Node).Init();

        // The initialiser is evaluated before root.Add is called, so the game, the other services
        // and the interface are already attached when Main joins the tree. Without a store link
        // rateUsLevel becomes -1, which no completed room matches; with one it is 2. HasRateLink
        // can be read this early because it looks at RATE_ME_GOOGLE_PLAY, not at the RATE_ME_URL
        // that Settings.Init fills in later.
        return root.Add(
            new Main
            {
                settings = settings,
                startLevel = settings.startLevel,
                showLoadingScreen = settings.showLoadingScreen,
                ARTestMode = settings.ARTestMode,
                rateUsLevel = settings.HasRateLink ? Main.UsualRateUsLevel : Main.NeverAskForRating,
                game = services.Add(new Game { uiCanvas = menus }),
                quality = services.Add(new Quality()),
                touch = services.Add(new TouchControls { WheelSensitivity = WheelPinch }),
                soundEngine = services.Add(new SoundEngine()),
                ar = AR.Build(root, tracker),
                transition = OverlayScene.Build(overlay.Node),
                ui = face.Add(BuildMenus(menus.Node, BuildWindows(windows.Node, settings.HasRateLink))),
            }
        );
    }

    private static UIManager BuildMenus(Node canvas, Windows windows)
    {
        var vignette = Vignette.Build(canvas);
        var skip = SkipIntroButton.Build(canvas);
        var ui = new UIManager
        {
            vignette = vignette,
            mainMenu = MainMenuScene.Build(canvas),
            shop = ChapterScene.Build(canvas),
            levelSelect = RoomScene.Build(canvas),
            levelUi = LevelInterface.Build(canvas),
            windows = windows,
            skipIntro = skip,
            skipIntroText = skip.Caption(),
        };
        // Subscribed only now, because the handler belongs to the UIManager, which itself needs
        // the button first.
        skip.Clicked += ui.SkipClicked;
        return ui;
    }

    /// <summary>
    /// The flag offersRating reaches both the options and the rate window, so the two agree with
    /// Main.rateUsLevel on whether rating is possible.
    /// </summary>
    private static Windows BuildWindows(Node canvas, bool offersRating)
    {
        var holder = canvas.Fill("WindowManager");
        var background = holder.Fill("WindowsBackground").AddImage(null, Theme.Night);
        background.Node.AddButton();
        return holder.Add(
            new Windows
            {
                presses = holder.Add(new CanvasGroup()),
                background = background,
                options = ListWindows.BuildOptions(holder, offersRating),
                settings = ListWindows.BuildSettings(holder),
                howToPlay = HowToPlayWindow.Build(holder),
                credits = CreditsWindow.Build(holder),
                rate = QuestionWindows.BuildRate(holder, offersRating),
                exitWindow = QuestionWindows.BuildExit(holder),
                trackingWindow = QuestionWindows.BuildTracking(holder),
                notes = NotesWindow.Build(holder),
                help = HelpWindow.Build(holder),
                cameraAccess = CameraAccess.Build(holder),
            }
        );
    }
}
