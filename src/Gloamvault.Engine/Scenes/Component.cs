namespace Gloamvault.Engine;

/// <summary>
/// Behaviour on a node. It is created (even on an inactive node), enabled each time it starts running, started once
/// before its first update, disabled each time it stops running, and destroyed.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool isCreated;
    private bool isStarted;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");
        internal set =>
            node = node is null ? value : throw new InvalidOperationException($"{this} is already on a node.");
    }

    /// <summary>Whether this has been added to a node yet.</summary>
    public bool IsAttached => node is not null;

    public string Name => Node.Name;

    /// <summary>This component's own switch; it runs only while its node is active too.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an active node of a scene that has begun.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The meshes, textures and sounds that the loader should make before this is shown.</summary>
    public virtual IEnumerable<Asset> Assets => [];

    /// <summary>The phases whose call lists hold this component.</summary>
    internal Phase ListedIn { get; set; }

    internal bool IsStarted => isStarted;

    /// <summary>Calls a method after a delay in game seconds, even if the node is inactive by then.</summary>
    public void After(float delay, Action method) => World.Service<Scheduler>().Add(this, method, delay);

    public void Every(float interval, Action method, float firstAfter = 0) =>
        World.Service<Scheduler>().Add(this, method, firstAfter, interval);

    /// <summary>Cancels every pending call of the method.</summary>
    public void Cancel(Action method) => World.Service<Scheduler>().Cancel(this, method);

    public void CancelCalls() => World.Service<Scheduler>().Cancel(this, null);

    public bool IsPending(Action method) => World.Service<Scheduler>().IsPending(this, method);

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "no node"}";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void Update() { }

    /// <summary>After tweens and before late updates: the animators' turn.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The pointer went down on this node's collider.</summary>
    protected virtual void OnPress() { }

    /// <summary>Each step for which a press on this node's collider is held.</summary>
    protected virtual void OnDrag() { }

    /// <summary>A press on this node's collider ended; <paramref name="over"/> if the pointer is still on it.</summary>
    protected virtual void OnRelease(bool over) { }

    /// <summary>A collider began to overlap this node's, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Such an overlap ended, because one of the two moved away, was switched off or was destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>This node's loose rigid body struck something.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>It stopped touching that thing, because they parted or the other was switched off or destroyed.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    internal void Create()
    {
        if (isCreated)
            return;

        isCreated = true;
        Call(static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        bool shouldRun = isCreated && !IsDestroyed && Enabled && Node is { IsLive: true, IsActive: true };
        if (shouldRun != IsRunning)
            SetRunning(shouldRun);
    }

    internal void Start()
    {
        if (isStarted || !IsRunning)
            return;

        isStarted = true;
        Call(static self => self.OnStart());
    }

    internal void Run(Phase phase)
    {
        if (phase == Phase.Update)
            Call(static self => self.Update());
        else if (phase == Phase.Animate)
            Call(static self => self.Animate());
        else
            Call(static self => self.LateUpdate());
    }

    internal void Press() => Call(static self => self.OnPress());

    internal void Drag() => Call(static self => self.OnDrag());

    internal void Release(bool over) =>
        Call(over ? static self => self.OnRelease(true) : static self => self.OnRelease(false));

    internal void TriggerEnter(Collider other) => Call(self => self.OnTriggerEnter(other));

    internal void TriggerExit(Collider other) => Call(self => self.OnTriggerExit(other));

    internal void CollisionEnter(Collision collision) => Call(self => self.OnCollisionEnter(collision));

    internal void CollisionExit(Collision collision) => Call(self => self.OnCollisionExit(collision));

    internal override void Bury()
    {
        if (IsDestroyed)
            return;

        if (IsRunning)
            SetRunning(false);
        if (isCreated)
            Call(static self => self.OnDestroy());
        IsDestroyed = true;
        RefreshRunning();
        node?.Forget(this);
    }

    private void SetRunning(bool running)
    {
        IsRunning = running;
        if (running)
            World.Service<Lifecycle>().Enlist(this);
        Call(running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, node);
        }
    }
}
