namespace Gloamvault;

/// <summary>The hub through which everything is announced that more than one subsystem must hear.</summary>
/// <remarks>Subscribers are called in the order of adding; a change made during a raise counts from the next.</remarks>
public static class EventManager
{
    public enum SystemEventType
    {
        StartTransition = 0,
        TransitionInComplete = 1,
        TransitionOutComplete = 2,
        TransitionIn = 3,
        TransitionOut = 4,
        LevelSelected = 5,
        LevelInited = 6,
        LevelCompleted = 7,
        MainSceneOpened = 8,
        SceneUnloaded = 9,
        SceneLoadStarted = 10,
        OpenMenu = 11,
        ChangeGameMode = 12,
        QualityChanged = 14,
    }

    public enum LevelEventType
    {
        OpenView,
        OpenViewComplete,
        CloseView,
        GoBack,
        PlayerArrived,
        DialogHidden,
        ViewEvent,
        HintUsed,
        HintDeactivated,
        ARDoorPlaceEvent,
        ARBaseDragEvent,
        CameraOrbit,
    }

    public enum ViewEventType
    {
        Complete,
        Action,
    }

    public enum InventoryEventType
    {
        Collect,
        CollectComplete,
        Select,
        Deselect,
        Combine,
        Drop,
    }

    public enum TouchEventType
    {
        /// <summary>Carries the fingers' movement in this step, a <see cref="Vector2"/>.</summary>
        Swipe,

        /// <summary>Carries the change of the fingers' spread, a float.</summary>
        Pinch,
    }

    public delegate void SystemEvent(SystemEventType type, object? data);
    public delegate void LevelEvent(LevelEventType type, Level level, object? data);
    public delegate void ViewEvent(ViewEventType type, View view, object? data);
    public delegate void InventoryEvent(InventoryEventType type, InventoryItem item);
    public delegate void TouchEvent(TouchEventType type, object? delta);

    public static event SystemEvent? OnSystemEvent;
    public static event LevelEvent? OnLevelEvent;
    public static event ViewEvent? OnViewEvent;
    public static event InventoryEvent? OnInventoryEvent;
    public static event TouchEvent? OnTouchEvent;

    public static void FireSystemEvent(SystemEventType type, object? data = null) => OnSystemEvent?.Invoke(type, data);

    public static void FireLevelEvent(LevelEventType type, Level level, object? data = null) =>
        OnLevelEvent?.Invoke(type, level, data);

    public static void FireViewEvent(ViewEventType type, View view, object? data = null) =>
        OnViewEvent?.Invoke(type, view, data);

    public static void FireInventoryEvent(InventoryEventType type, InventoryItem item) =>
        OnInventoryEvent?.Invoke(type, item);

    public static void FireTouchEvent(TouchEventType type, object? delta) => OnTouchEvent?.Invoke(type, delta);

    /// <summary>Forgets every subscriber of an earlier run in this process.</summary>
    internal static void Reset()
    {
        OnSystemEvent = null;
        OnLevelEvent = null;
        OnViewEvent = null;
        OnInventoryEvent = null;
        OnTouchEvent = null;
    }
}
