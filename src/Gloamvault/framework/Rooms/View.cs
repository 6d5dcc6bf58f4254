namespace Gloamvault;

/// <summary>A close-up or a cut scene: the poses its camera can take and the components that can be worked in it.</summary>
public partial class View : Component, IComponentEventReceiver
{
    public int id;
    public Level level = null!;

    /// <summary>The selected pose. These cameras never draw; they tell the game's camera where to fly.</summary>
    public Camera camera = null!;
    public Camera[]? cameras;
    public BaseComponent[] components = [];

    /// <summary>The tap zone that opens this view from the orbit.</summary>
    public Interactable? interactable;

    /// <summary>Where going back leads; the orbit when null.</summary>
    public View? parent;

    /// <summary>
    /// A puzzle that this view already shows whole, as its close-up would: the help window skips it from here, since
    /// a player who sees the board in full takes it to be open.
    /// </summary>
    public Puzzle? framedPuzzle;

    /// <summary>The view that a cut scene opens when it ends.</summary>
    public View? targetView;

    /// <summary>A disabled view cannot be opened.</summary>
    public bool isEnabled = true;
    public bool hintEnabled = true;
    public bool disableBlockerOnOpen;
    public bool isCutScene;
    public bool isOpened;
    public bool arMode;
    public bool wasOpened;

    /// <summary>When clear, the other views' tap zones stay on while this view is open.</summary>
    public bool disableInteractables = true;

    /// <summary>Leaving for the orbit snaps the yaw by <see cref="customExitAngle"/> degrees, not the usual angle.</summary>
    public bool hasCustomExit;
    public float customExitAngle;

    /// <summary>A factor on the time the camera takes to arrive; zero is a cut.</summary>
    public float arriveSensitivty = 1;

    /// <summary>How long a cut scene plays, in seconds.</summary>
    public float duration;

    /// <summary>A factor on how far the camera pulls back on a wide screen.</summary>
    public float cameraAdjust = 1;

    public virtual void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value) { }

    public virtual void Init()
    {
        level = Level.instance!;
        foreach (var component in components)
        {
            if (component.Exists())
                component.Init();
        }

        Close();
    }

    /// <summary>Collects the poses under this node and switches them off, so it can be done only once.</summary>
    public virtual void InitCameras()
    {
        cameras = [.. Node.GetAllInChildren<Camera>()];
        foreach (var pose in cameras)
            pose.Node.SetActive(false);

        SetCamera(0);
    }

    /// <summary>Selects the pose that the next flight to this view ends in.</summary>
    public void SetCamera(int n)
    {
        if (cameras is null)
            return;

        if (n < 0 || n >= cameras.Length || !cameras[n].Exists())
            throw new InvalidOperationException(
                $"Camera {n} in view {Node.Name} does not exist. Add camera or fix your gameplay code."
            );

        camera = cameras[n];
    }

    public virtual void ActivateARMode()
    {
        if (arMode)
            return;

        arMode = true;
        foreach (var component in components)
        {
            if (component is Touchable touchable && touchable.Exists())
                touchable.ActivateAR();
        }

        SetCamera(0);
    }

    public virtual void Open()
    {
        ActivateComponents(true);
        isOpened = wasOpened = true;
    }

    /// <summary>Runs when the camera has arrived.</summary>
    public virtual void OpenComplete() => ActivateComponents(true);

    public virtual void Close()
    {
        if (!arMode)
            ActivateComponents(false);

        isOpened = false;
    }

    public virtual void ActivateComponents(bool flag)
    {
        foreach (var component in components)
            component.Activate(flag);
    }

    /// <summary>Leaves only one component touchable; given null, all of them.</summary>
    public void FocusOn(BaseComponent? component)
    {
        if (component is null)
        {
            ActivateComponents(true);
            return;
        }

        foreach (var other in components)
            other.Activate(other == component);
    }

    public virtual void Enable(bool flag, bool affectInteractable)
    {
        isEnabled = flag;
        if (affectInteractable)
            interactable?.Enable(flag, false);

        if (arMode && flag)
            ActivateComponents(true);
    }

    /// <summary>Tells the room that the story has moved on.</summary>
    public virtual void OnAction(object? data) => EventManager.FireViewEvent(ViewEventType.Action, this, data);
}
