namespace Gloamvault;

/// <summary>The way from room to room: which is being played, what follows it, and in which mode.</summary>
/// <remarks>
/// A room has a number, which names its scene, texts and progress, and a play position, which the player sees.
/// </remarks>
public sealed class Game : Component
{
    public enum GameMode
    {
        Normal,
        AR,
    }

    /// <summary>The two final rooms, whose numbers are also their play positions.</summary>
    public const int ChaosRoom = 17;
    public const int OrderRoom = 18;

    public const int maxLevels = Model.NUMBER_OF_LEVELS;

    public static Game instance = null!;

    public GameMode mode;
    public required Canvas uiCanvas;

    /// <summary>The number of the current, or last requested, room.</summary>
    public int level = 1;

    /// <summary>That room's play position, from 1; 0 when it is not in the play order.</summary>
    public int levelOrderIndex;

    private static Main main => Main.instance;

    public static bool IsFinalRoom(int position) => position is ChaosRoom or OrderRoom;

    public void Init()
    {
        instance = this;
        EventManager.OnSystemEvent += HandleSystemEvent;
    }

    /// <summary>Loads the room with this number.</summary>
    public void GotoLevel(int levelId)
    {
        level = levelId;
        levelOrderIndex = Array.IndexOf(Settings.instance.orderedLevels, levelId) + 1;
        main.LoadScene(SceneList.RoomScene(levelId));

        AnalyticsManager.TrackCustomEvent(AnalyticsManager.LEVEL_START + levelOrderIndex);
        if (mode == GameMode.AR)
        {
            main.ar.StartSession();
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.LEVEL_START_AR + levelOrderIndex);
        }
    }

    /// <summary>The number of the room at a play position.</summary>
    public int GetLevelOrder(int position) => Settings.instance.orderedLevels[position - 1];

    /// <summary>Plays on. The final rooms are never reached this way: they are chosen, with the gems that open them.</summary>
    public void GoToNextLevel()
    {
        levelOrderIndex++;
        if (levelOrderIndex <= Settings.instance.orderedLevels.Length)
            level = GetLevelOrder(levelOrderIndex);

        // The play order runs on past the rooms that are built: after the last of them the chapters are shown again.
        if (levelOrderIndex >= ChaosRoom || !Scenes.IsDefined(SceneList.RoomScene(level)))
            main.GoToLevelSelect();
        else
            GotoLevel(level);
    }

    public void ContinueAfterLevel() => GoToNextLevel();

    /// <summary>Every room starts with an empty inventory.</summary>
    public void OnLevelLoaded() => Inventory.instance?.Clear();

    /// <summary>Records the current room as completed, and covers it.</summary>
    public void LevelComplete()
    {
        AnalyticsManager.TrackCustomEvent(AnalyticsManager.LEVEL_COMPLETE + levelOrderIndex);
        Model.LevelComplete(level);
        SaveLoad.Save();

        var flash = level switch
        {
            ChaosRoom => ColorScheme.Blue,
            OrderRoom => ColorScheme.Red,
            _ => ColorScheme.White,
        };
        main.transition.StartTransition(TransitionType.LevelComplete, flash);
        main.ui.windows.CloseWindow();
        main.ui.levelUi.locked = false;
    }

    public void RateUsClosed() => main.transition.ShowCompleteText();

    public void SetGameMode(GameMode m)
    {
        mode = m;
        if (m == GameMode.AR)
            main.ar.StartSession();
        else
            main.ar.StopSession();

        EventManager.FireSystemEvent(SystemEventType.ChangeGameMode, m);
        SaveLoad.Save();
    }

    /// <summary>Leaves augmented reality at once; enters it only when the camera may be used.</summary>
    public void ToggleGameMode()
    {
        if (mode == GameMode.AR)
            SetGameMode(GameMode.Normal);
        else
            VerifyPermission();
    }

    public void TryToSetAr() => VerifyPermission();

    public void VerifyPermission()
    {
        Log.Info("VerifyPermission()");
        main.ar.VerifyPermission(PermissionResult);
    }

    public void PermissionResult(string permissionWasGranted)
    {
        if (permissionWasGranted == "true")
            SetGameMode(GameMode.AR);
        else
            main.ui.windows.OpenWindow(WindowType.CAMERA_ACCESS);
    }

    public void FakePermission() => PermissionResult("true");

    protected override void OnDestroy()
    {
        EventManager.OnSystemEvent -= HandleSystemEvent;
        instance = null!;
    }

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        if (type != SystemEventType.TransitionInComplete)
            return;

        if (data is TransitionType.LevelComplete)
            OnTransitionEnd();
        else if (data is TransitionType.AutoPlay)
            AutoPlay();
    }

    private void OnTransitionEnd() => main.transition.OnLevelComplete(levelOrderIndex);

    private void AutoPlay()
    {
        if (IsFinalRoom(levelOrderIndex))
        {
            main.GotoMenu(MenuId.Main);
            main.EndFirstRun();
        }
        else
            GoToNextLevel();
    }
}
