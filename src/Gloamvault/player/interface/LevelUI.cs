namespace Gloamvault;

/// <summary>The interface over a room. It decides nothing: clicks go on to the room or to the window manager.</summary>
public sealed partial class LevelUI : Menu
{
    public const string HELP_BUTTON = "Help";
    public const string BACK_BUTTON = "Back";
    public const string OPTIONS_BUTTON = "Options";
    public const string PLAY_BUTTON = "PlayButton";
    public const string PLACE_BUTTON = "PlaceButton";
    public const string SCROLL_HIDE_BUTTON = "HideButton";
    public const string GEM_HIDE_BUTTON = "GemHideButton";
    public const string RESET_BUTTON = "Reset";

    public required Inventory inventory;
    public required ScrollCollectPanel scrollCollectPanel;
    public required GemCollectPanel gemCollectPanel;
    public required HintArrow hintArrow;
    public required TutorialArrow tutorialArrow;
    public required InfoBox infoBox;
    public required EndingBox endingBox;

    /// <summary>One group for each of the room's states, by the state's value.</summary>
    public required Node[] controls;
    public required Node resetButton;
    public required GestureIcon placeIcon;
    public required GestureIcon swipeIcon;

    /// <summary>While set, no button reacts and no item can be dragged.</summary>
    public bool locked;

    public static LevelUI instance { get; private set; } = null!;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        instance = this;
        inventory.Init();
        scrollCollectPanel.Init();
        gemCollectPanel.Init();
        infoBox.Init();
        endingBox.Init();
        InitPulses();
    }

    /// <summary>The back key can leave a room while its scroll is open, which must not hang over the next.</summary>
    public override void Close()
    {
        scrollCollectPanel.Dismiss();
        base.Close();
    }

    public override void ButtonClicked(Button button)
    {
        // A press for help is kept through a lock; see OpenHelp.
        if (locked && button.Node.Name != HELP_BUTTON)
        {
            RefuseClick(button);
            return;
        }

        base.ButtonClicked(button);
        switch (button.Node.Name)
        {
            case HELP_BUTTON:
                OpenHelp();
                break;
            case BACK_BUTTON:
                Level.instance?.BackGesture();
                break;
            case OPTIONS_BUTTON:
                Windows.instance.OpenWindow(WindowType.OPTIONS, false);
                break;
            case GEM_HIDE_BUTTON:
                HideGemPanel();
                break;
            case SCROLL_HIDE_BUTTON:
                HideScroll();
                break;
            case PLACE_BUTTON:
                Level.instance?.PlaceDoor();
                break;
            case PLAY_BUTTON:
                Level.instance?.PlayAR();
                break;
            case RESET_BUTTON:
                Level.instance?.ResetAR();
                break;
        }
    }

    public void Show(bool flag) => Node.SetActive(flag);

    public void LockUI(bool flag) => locked = flag;

    public void SetControls(Level.LevelState mode)
    {
        for (var i = 0; i < controls.Length; i++)
            controls[i].SetActive(i == (int)mode);

        var isPlaying = mode is Level.LevelState.Play or Level.LevelState.Complete;
        resetButton.SetActive(isPlaying && Level.instance?.gameMode == GameMode.AR);
        helpBtn.Node.SetActive(isPlaying);
        if (mode == Level.LevelState.DetectGround)
            placeIcon.Play();
        else if (mode == Level.LevelState.AdjustHeight)
            swipeIcon.Play();
    }

    /// <summary>Shows and saves the room's scroll, which was tapped at a point on the screen.</summary>
    public void CollectScroll(Vector2 startPos)
    {
        var note = Game.instance.levelOrderIndex;
        scrollCollectPanel.StartCollectAnim(startPos, note);
        (Windows.instance.notes as Notes)?.OnScrollCollect(note);
        Model.CollectScroll(note, Level.instance!.id);
        SaveLoad.Save();
    }

    /// <summary>Shows and saves one of the room's gems, which was tapped at a point on the screen.</summary>
    public void CollectGem(Vector2 startPos, string gemId)
    {
        var room = Level.instance!.id;
        gemCollectPanel.StartGemCollectAnimation(startPos, gemId);
        Model.CollectGem(gemId == GemCollectPanel.BlueGem, room - 1);
        AnalyticsManager.TrackCustomEvent($"{AnalyticsManager.COLLECT_GEM}{gemId}_{room}");
        SaveLoad.Save();
    }

    public void HideScroll() => scrollCollectPanel.RollUpScroll();

    public void HideGemPanel() => gemCollectPanel.HideGemPanel();

    public void ShowEndingText(bool flag) => endingBox.Show(flag);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
