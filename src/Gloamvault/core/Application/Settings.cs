namespace Gloamvault;

/// <summary>The game's tuning and configuration. Times are in seconds, distances in world units.</summary>
public sealed class Settings
{
    /// <summary>The screen width, in pixels, for which drags and swipes are tuned.</summary>
    public const float referenceWidth = 1125;

    public static Settings instance = new();

    // The store. While there is no link, the game asks nobody to rate it.
    public string RATE_ME_GOOGLE_PLAY = "";
    public string RATE_ME_IOS = "";
    public string RATE_ME_URL = "";

    // The camera.
    public float nearClipPlaneOrbit = 5;
    public float farClipPlaneOrbit = 100;
    public float nearClipPlaneView = 0.3f;
    public float farClipPlaneView = 100;
    public float initialViewZoomTime = 1.5f;
    public float viewZoomTime = 0.5f;
    public float viewZoomOutTime = 0.5f;
    public float adjustTallCameraOrbitDistance;
    public float adjustWideCameraOrbitDistance;
    public float adjustTallCameraViewDistance;
    public float adjustWideCameraViewDistance;
    public float adjustTallCameraFieldOfView;

    /// <summary>Going back from a close-up keeps the player where they stood, as far as the close-up's side allows.</summary>
    public GameCamera.OrbitSettings cameraOrbitSettings = GameCamera.OrbitSettings.Defaults() with
    {
        ExitViewSightLimit = 75,
    };

    // The pointer.
    public float pinchSensitivity = 0.95f;
    public float resolutionMultiplier = 1;
    public float interactableMovedThresholdScreenRatio = 0.02f;

    /// <summary>A touch that moves further than this many pixels is a drag, not a tap.</summary>
    public float interactableMovedThreshold;

    // The room.
    public Template<Stand> standPrefab = new("Stand", StandModel.Build);
    public Vector3 arContentScale = new(0.1f);
    public Vector3 gravity = new(0, -9.81f, 0);
    public float finalBloom = 20;
    public float finalBloomDelay = 1;
    public float finalBloomTime = 2;

    // The interface.
    public float inventoryItemCollectTime = 0.6f;
    public float inventoryItemReturnTime = 0.8f;
    public float baseUIScale = 0.8f;
    public float TOOLTIP_STAY = 3;
    public float menuBackgroundAlpha = 0.7f;
    public float menuContentBackgroundAlpha = 0.7f;
    public float buttonSelectEffectDuration = 0.1f;
    public int buttonSelectEffectRepeatCount = 6;

    // Hints.
    public int startHintPoints = 4;
    public int hintPointsForShowHint = 1;
    public int hintPointsForPuzzleSkip = 3;
    public float helpButtonWaitTime = 30;

    // Sound.
    public float fadeInTime = 1;
    public float fadeOutTime = 1;
    public float startLevelSoundsDelay = 3;
    public float MasterVolumeIOS = 0.67f;
    public float MasterVolumeAndroid = 0.9f;
    public float mainMenuMusicVolume = 0.24f;
    public float droneVolume = 0.14f;
    public float sfxVolume = 0.3f;
    public float musicVolume = 0.22f;

    // Languages.
    public string[] defaultFonts = [Fonts.Serif.Name];
    public FontPreset[] fontPresets =
    [
        new("Simplified", [Fonts.SimplifiedChinese]),
        new("Traditional", [Fonts.TraditionalChinese]),
    ];
    public string[] supportedLanguages = ["English", "German", "Russian", "ChineseSimplified", "ChineseTraditional"];
    public string defaultLanuage = "English";
    public LanguageSet[] languageSets =
    [
        new("Simplified", ["ChineseSimplified"], fontPreset: 0),
        new("Traditional", ["ChineseTraditional"], fontPreset: 1),
    ];

    // The way through the game.
    public int[] orderedLevels = [14, 16, 13, 15, 9, 10, 11, 12, 1, 2, 3, 4, 5, 6, 7, 8, 17, 18];
    public string chaosEnding = "ChaosEnding";
    public string orderEnding = "OrderEnding";

    /// <summary>The number of a room to start in, past intro and menus; 0 for the player's way in.</summary>
    public int startLevel;

    /// <inheritdoc cref="Main.showLoadingScreen"/>
    public bool showLoadingScreen = true;

    /// <inheritdoc cref="Main.ARTestMode"/>
    public bool ARTestMode;

    /// <summary>Whether the developers' keys work, as they do in a Debug build.</summary>
    public bool developmentRun =
#if DEBUG
        true;
#else
        false;
#endif

    public bool HasRateLink => RATE_ME_GOOGLE_PLAY.Length > 0;

    /// <summary>Makes these the settings in use, and derives what depends on the screen's width.</summary>
    public void Init()
    {
        instance = this;
        interactableMovedThreshold = interactableMovedThresholdScreenRatio * Screen.Width;
        resolutionMultiplier = referenceWidth / Screen.Width;
        RATE_ME_URL = RATE_ME_GOOGLE_PLAY;
    }

    /// <summary>The fonts of a script: entry i replaces entry i of <see cref="defaultFonts"/>.</summary>
    public sealed record FontPreset(string name, Font[] textFonts);

    /// <summary>Languages that share an entry of <see cref="fontPresets"/>; a negative index means none.</summary>
    public sealed record LanguageSet(string name, string[] languages, int fontPreset);
}
