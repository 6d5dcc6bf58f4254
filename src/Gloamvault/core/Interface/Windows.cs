namespace Gloamvault;

/// <summary>Keeps one pop-up window open at a time over a dimmed background, with one step of history.</summary>
public sealed class Windows : Component, IUIParent
{
    public enum WindowType
    {
        NONE = 0,
        OPTIONS = 1,
        NOTES = 2,
        HOWTOPLAY = 3,
        SETTINGS = 4,
        CREDITS = 5,
        ACHIEVEMENTS = 6,
        HELP = 7,
        RATE = 8,
        CAMERA_ACCESS = 13,
        EXIT = 15,
        TRACKING = 16,
    }

    public const float backgroundAlpha = 0.9f;

    private const float FadeTime = 0.2f;

    /// <summary>
    /// Seconds from the start of a window's opening until it takes presses: its spring, and the moment a player needs
    /// to see it. A press meant for what lay beneath, made just as the window came, must not land on one of its buttons.
    /// </summary>
    public const float PressDelay = Window.OpenTime + 0.15f;

    public static Windows instance = null!;

    /// <summary>The dimmed background, with a button on the same node.</summary>
    public required Image background;
    public Window? options;
    public Window? notes;
    public Window? howToPlay;
    public Window? settings;
    public Window? credits;
    public Window? achievements;
    public Window? help;
    public Window? rate;
    public Window? cameraAccess;
    public Window? exitWindow;
    public Window? trackingWindow;

    public IUIParent? parent;
    public Window? currentWindow;
    public WindowType currentWindowType;

    /// <summary>The window that going back returns to.</summary>
    public WindowType oldWindowType;

    /// <summary>The window to show once the closing one has gone.</summary>
    public WindowType targetWindowType;

    /// <summary>A window is closing, and every request is refused.</summary>
    public bool busy;

    /// <summary>Holds the windows and the background, so that they can refuse presses together.</summary>
    public required CanvasGroup presses;

    private bool IsAskingForTracking => currentWindow is not null && currentWindow == trackingWindow;

    public void Init(IUIParent parent)
    {
        instance = this;
        this.parent = parent;
        oldWindowType = currentWindowType = WindowType.NONE;

        Window?[] menus =
        [
            options,
            notes,
            howToPlay,
            credits,
            help,
            settings,
            rate,
            cameraAccess,
            exitWindow,
            trackingWindow,
        ];
        foreach (var window in menus)
        {
            window?.Init(this);
            window?.Node.SetActive(false);
        }

        SetBackgroundAlpha(0);
        background.Node.Require<Button>().Clicked += BackgroundClicked;
    }

    public Window? GetWindow(WindowType type) =>
        type switch
        {
            WindowType.OPTIONS => options,
            WindowType.NOTES => notes,
            WindowType.HOWTOPLAY => howToPlay,
            WindowType.SETTINGS => settings,
            WindowType.CREDITS => credits,
            WindowType.ACHIEVEMENTS => achievements,
            WindowType.HELP => help,
            WindowType.RATE => rate,
            WindowType.CAMERA_ACCESS => cameraAccess,
            WindowType.EXIT => exitWindow,
            WindowType.TRACKING => trackingWindow,
            _ => null,
        };

    public void OpenWindow(WindowType type, bool clearHistory = false)
    {
        if (busy || IsAskingForTracking)
            return;

        if (currentWindow is null)
        {
            (oldWindowType, currentWindowType) = (WindowType.NONE, type);
            ShowBackground();
            ShowWindow();
        }
        else
        {
            (oldWindowType, targetWindowType) = (currentWindowType, type);
            CloseWindow();
        }

        if (clearHistory)
            oldWindowType = WindowType.NONE;

        Node.SetActive(true);
    }

    /// <param name="instant">Has no effect: a window always closes with its animation.</param>
    public void CloseWindow(bool instant = false)
    {
        if (busy || currentWindow is null)
        {
            Log.Info($"Reason to exiting CloseWindow early: busy? {busy}, current window null? {currentWindow}");
            return;
        }

        busy = true;
        currentWindow.Close();
    }

    public void GoBack()
    {
        if (busy)
        {
            Log.Info($"Reason for exiting GoBack early: busy? {busy}");
            return;
        }

        (targetWindowType, oldWindowType) = (oldWindowType, WindowType.NONE);
        if (targetWindowType == WindowType.NONE)
            HideBackground();

        CloseWindow();
    }

    /// <summary>Whether a window took the back key. One that is still closing takes it and does nothing.</summary>
    public bool HandleBackButton()
    {
        if (currentWindow is null)
            return false;

        if (!busy)
            GoBack();

        return true;
    }

    public void ChildOpened(Menu menu) => busy = false;

    public void ChildClosed(Menu menu)
    {
        busy = false;
        currentWindow = null;
        if (targetWindowType == WindowType.NONE)
        {
            Node.SetActive(false);
            return;
        }

        // The target is used up, or a window that the game itself closes would open again.
        (currentWindowType, targetWindowType) = (targetWindowType, WindowType.NONE);
        ShowWindow();
    }

    protected override void OnDestroy() => instance = null!;

    private void ShowWindow()
    {
        currentWindow = GetWindow(currentWindowType);
        currentWindow?.Open();
        presses.Interactable = false;
        Cancel(TakePresses);
        After(PressDelay, TakePresses);
    }

    private void TakePresses() => presses.Interactable = true;

    private void ShowBackground()
    {
        SetBackgroundAlpha(0);
        FadeBackground(backgroundAlpha, Ease.InCubic);
    }

    private void HideBackground() => FadeBackground(0, Ease.OutCubic);

    private void FadeBackground(float alpha, Ease ease)
    {
        background.Node.CancelTweens();
        background.Node.Value(background.Alpha, alpha, FadeTime, SetBackgroundAlpha).Ease(ease);
    }

    private void SetBackgroundAlpha(float alpha)
    {
        background.Alpha = alpha;
        background.Node.SetActive(alpha != 0);
    }

    private void BackgroundClicked()
    {
        if (!IsAskingForTracking)
            GoBack();
    }
}
