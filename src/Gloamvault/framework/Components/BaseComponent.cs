namespace Gloamvault;

/// <summary>
/// What all the controls of a close-up share: when they can be touched, who hears them, and what hints know of them.
/// </summary>
public class BaseComponent : Component
{
    /// <summary>The <see cref="Touchable"/> that took the latest press.</summary>
    public static BaseComponent? currentComponent;

    /// <summary>Nodes that each carry a receiver, in the order in which they hear.</summary>
    public Node[] listeners = [];

    /// <summary>The story's switch.</summary>
    public bool isEnabled = true;

    /// <summary>The view's switch: set while it is open and not focused on another control.</summary>
    public bool isActivated = true;

    /// <summary>When clear, the control leaves its node's pose to others.</summary>
    public bool doUpdate = true;
    public bool haptics = true;

    public bool hintEnabled = true;

    /// <summary>Cleared by the story once the hint no longer applies.</summary>
    public bool hasHint = true;
    public bool hintWhenDisabled;

    /// <summary>Lower scores are offered first.</summary>
    public int hintScore;

    /// <summary>Where the control is heading; each kind has its own scale.</summary>
    public float progress;

    /// <summary>Where the control is seen, which trails <see cref="progress"/>.</summary>
    public float currentProgress;

    /// <summary>The node's name, unless the scene gives another.</summary>
    public string componentId = "";
    public Collider? collider;
    public Camera? camera;

    /// <summary>What shows it, when its own node holds only a collider: it shakes when it refuses the player.</summary>
    public Node? subject;

    /// <summary>
    /// Called after the framework's own shake and clack when the player is refused here, for a control whose room
    /// answers in its own way as well, such as a lid that rattles on its hinge.
    /// </summary>
    public Action? onRefused;

    private List<IComponentEventReceiver>? listenerScripts;

    /// <summary>Whether both the story and the view let the player work it.</summary>
    public bool IsTouchable => isEnabled && isActivated;

    protected static bool PointerIsOverInterface => Level.instance?.IsPointerOverUIObject() ?? false;

    /// <summary>The press ended because the window lost the focus: it ends a drag, but is no tap.</summary>
    protected static bool PressWasCancelled => Input.Pointer is { WasCancelled: true };

    protected bool IsInited => listenerScripts is not null;

    protected bool AcceptsPointer => IsTouchable && !PointerIsOverInterface;

    public static void ResetComponent() => currentComponent = null;

    public static bool IsPointerOverUIObject(bool ui) => !ui && Utils.IsPointerOverUIObject();

    /// <summary>Run by the control's view, perhaps more than once.</summary>
    public virtual void Init()
    {
        collider = Node.Get<Collider>() ?? Node.Add(BoxCollider.Around(Node));
        UpdateCollider();
        listenerScripts =
        [
            .. listeners.Select(node => node.Get<IComponentEventReceiver>()).OfType<IComponentEventReceiver>(),
        ];
        if (componentId.Length == 0)
            componentId = Node.Name;

        camera = Camera.Main;
    }

    /// <summary>Opens or closes a step of the story. A control that keeps updating settles after it is locked.</summary>
    public void Enable(bool flag, bool keepUpdating)
    {
        isEnabled = flag;
        doUpdate = keepUpdating;
        UpdateCollider();
        OnEnabled(isEnabled);
    }

    public void Activate(bool flag)
    {
        isActivated = flag;
        UpdateCollider();
    }

    public void UpdateCollider() => collider?.Enabled = IsTouchable;

    /// <summary>Adds a receiver, until the next <see cref="Init"/>.</summary>
    public void AddListener(IComponentEventReceiver listener) =>
        (listenerScripts ?? throw new InvalidOperationException($"{this} takes no listener before its Init.")).Add(
            listener
        );

    public void DispatchEvent(ComponentEventType type, object? data = null)
    {
        if (listenerScripts is null)
            return;

        // By index, since a receiver may add another.
        for (var i = 0; i < listenerScripts.Count; i++)
            listenerScripts[i].ReceiveComponentEvent(this, type, data);

        if (type is not (ComponentEventType.Update or ComponentEventType.Finish))
            Log.Guard(TellHints, Node);
    }

    /// <summary>Puts the control at its target at once.</summary>
    public virtual void Finish() { }

    /// <summary>
    /// Whether its last press did what it is for. A knob or a handle that was only tapped has merely wobbled, so a hint
    /// about it still stands.
    /// </summary>
    public virtual bool HasBeenWorked => true;

    /// <summary>Locks the control and destroys its node, which lasts to the end of the step and can still raise events.</summary>
    public void Kill()
    {
        Enable(false, true);
        Node.Destroy();
    }

    public void KillEffectComplete() => Node.Destroy();

    /// <summary>Hears <see cref="Enable"/>, after the switches have changed.</summary>
    protected virtual void OnEnabled(bool flag) { }

    protected virtual void PointerDown() { }

    /// <summary>Passes on a press that another node's collider took, as a padlock's face picks one of its rings.</summary>
    public void Press() => PointerDown();

    /// <summary>Passes on the end of a press begun by <see cref="Press"/>.</summary>
    public void Release() => PointerUp();

    /// <summary>A press on this control ended, wherever the pointer is by now.</summary>
    protected virtual void PointerUp() { }

    protected override void OnPress() => PointerDown();

    protected override void OnRelease(bool over) => PointerUp();

    protected override void OnDestroy()
    {
        if (currentComponent == this)
            ResetComponent();
    }

    private void TellHints() => Level.instance?.HintEvent(this);
}
