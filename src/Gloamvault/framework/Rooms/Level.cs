namespace Gloamvault;

/// <summary>
/// The base of every room's script. It owns the views, tap zones and exit, and offers the hooks through which a
/// room tells its story. This file holds its life cycle; each other concern has a file of its own.
/// </summary>
public partial class Level : Component, IComponentEventReceiver
{
    /// <summary>A room goes straight from the first state to Play, unless it is placed in augmented reality.</summary>
    public enum LevelState
    {
        DetectGround,
        Place,
        AdjustHeight,
        Play,
        Complete,
        Appear,
    }

    /// <summary>The rooms after this one are the epilogues, which hold no gems.</summary>
    private const int LastRoomWithGems = 16;

    /// <summary>The room being played.</summary>
    public static Level? instance { get; private set; }

    /// <summary>The room's number, 1 to 18; not its place in the order of play.</summary>
    public int id;

    /// <summary>The root of all that augmented reality places, scales and turns.</summary>
    public Node content = null!;

    /// <summary>Scenery that augmented reality hides.</summary>
    public Node? background;
    public Node? doorBase;
    public Node? blueGem;
    public Node? redGem;
    public Node? scroll;

    public LevelState state;
    public GameMode gameMode;
    public GameCamera? gameCamera;

    private static LevelUI UI => LevelUI.instance;

    protected override void OnStart()
    {
        if (Main.instance is not null)
            Init();
    }

    protected override void LateUpdate()
    {
        KeepHintCurrent();
        UpdateBaseRotation();
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        if (instance != this)
            return;

        instance = null;

        // A room left in mid cut scene never ends it, and the interface outlives the room.
        if (LevelUI.instance is { } ui)
            ui.locked = false;
    }

    public virtual void Init()
    {
        instance = this;
        state = LevelState.DetectGround;
        gameMode = Game.instance.mode;
        gameCamera = GameCamera.instance;

        InitViews();
        HideBackButton();
        AddListeners();
        exit?.Init();
        startBloom = Graphics.Bloom.Intensity;
        if (!ARActive)
            ActivateInteractables(true);

        EventManager.FireSystemEvent(SystemEventType.LevelInited, this);
        CheckCollectiblesState();

        UI.HideHintArrow();
        UI.ShowHelpButton();
        UI.locked = false;
        EnablePostProcessing(Graphics.HighQuality);
    }

    /// <summary>Removes the gems and the scroll that an earlier visit found.</summary>
    public void CheckCollectiblesState()
    {
        if (id <= LastRoomWithGems && Model.blueGemsCollected[id - 1])
            RemoveCollectedCollectibles(blueGem);
        if (id <= LastRoomWithGems && Model.redGemsCollected[id - 1])
            RemoveCollectedCollectibles(redGem);
        if (Model.scrollsCollected[id - 1])
            RemoveCollectedCollectibles(scroll);
    }

    public virtual void RemoveCollectedCollectibles(Node? collectible) => collectible?.Destroy();

    /// <summary>Seconds in which one of the room's ambiences fades into the next.</summary>
    public const float AmbienceFade = 3;

    /// <summary>
    /// A loop of the room's own, under the chapter's music, from the start of play until the room is left or its
    /// story changes it.
    /// </summary>
    public virtual string? Ambience => null;

    /// <summary>Every loop that the room plays as its ambience: <see cref="Ambience"/> and those it changes to.</summary>
    public virtual IReadOnlyList<string> Ambiences => Ambience is { } air ? [air] : [];

    /// <summary>The ambience that plays now, if play has begun.</summary>
    public string? PlayingAmbience { get; private set; }

    /// <summary>Fades the room's ambience into another of its <see cref="Ambiences"/>, as its weather turns.</summary>
    public void ChangeAmbience(string next)
    {
        if (!Ambiences.Contains(next))
            throw new ArgumentException($"\"{next}\" is not one of the room's ambiences.", nameof(next));
        if (next == PlayingAmbience)
            return;

        if (PlayingAmbience is { } playing)
            SoundEngine.instance.FadeOutSound(playing, AmbienceFade);
        PlayingAmbience = next;
        SoundEngine.instance.PlaySound(next, fadeIn: AmbienceFade);
    }

    /// <summary>Begins play, as the overlay starts to lift.</summary>
    public virtual void StartToPlay()
    {
        SetState(LevelState.Play);
        RestartHelpTimer();
        OpenMainCamera(false);
        Play("lvl1EnterLevel", 0.75f, 0.2f);
        PlayingAmbience ??= Ambience;
        if (PlayingAmbience is { } ambience)
            Play(ambience);

        if (ARActive)
            StartToPlayAR();
    }

    public virtual void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value) =>
        DragBase(component, value);

    public virtual void HandleLevelEvent(LevelEventType type, Level level, object? data) { }

    /// <summary>Hears a view's progress. This is where a room moves its story on.</summary>
    public virtual void HandleViewEvent(ViewEventType type, View view, object? data) => RestartHelpTimer();

    /// <summary>Takes the room out of play without unloading it.</summary>
    public virtual void Disable()
    {
        foreach (var view in views)
            view.Close();

        ActivateInteractables(false);
        RemoveListeners();
    }

    /// <summary>Plays one of the room's sounds.</summary>
    protected static void Play(string sound, float volume = 1, float delay = 0) =>
        SoundEngine.instance.PlaySound(sound, volume, delay);

    private void SetState(LevelState newState)
    {
        state = newState;
        ar?.SetState(state);
        UI.SetControls(state);
    }

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        if (type != SystemEventType.TransitionOut || data is not TransitionType.LoadScene)
            return;

        if (ARActive)
        {
            EnterAR();
            return;
        }

        Physics.Gravity = Settings.instance.gravity;
        StartToPlay();
    }

    private void AddListeners()
    {
        EventManager.OnLevelEvent += HandleLevelEvent;
        EventManager.OnViewEvent += HandleViewEvent;
        EventManager.OnInventoryEvent += HandleInventoryEvent;
        EventManager.OnTouchEvent += HandleTouchEvent;
        EventManager.OnSystemEvent += HandleSystemEvent;
    }

    private void RemoveListeners()
    {
        EventManager.OnLevelEvent -= HandleLevelEvent;
        EventManager.OnViewEvent -= HandleViewEvent;
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
        EventManager.OnTouchEvent -= HandleTouchEvent;
        EventManager.OnSystemEvent -= HandleSystemEvent;
    }
}
