namespace Gloamvault.Room03;

/// <summary>A symbol tile of the lock by the door, dragged flat within its box and eased after the pointer.</summary>
public sealed class DoorIcon : Component, IPuzzlePart
{
    public Vector3 restrictionsMin;
    public Vector3 restrictionsMax;
    public bool dragging;
    public Vector3 offset;
    public Vector3 screenPoint;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public float easing = 0.1f;
    public int id = -1;
    public Puzzle? main;
    public bool isEnabled = true;

    public void Init(Puzzle puzzle)
    {
        targetPosition = Node.LocalPosition;
        main = puzzle;
    }

    public void Enable(bool flag) => isEnabled = flag;

    protected override void OnPress()
    {
        if (!isEnabled || Level.instance is not { } level || level.IsPointerOverUIObject())
            return;

        screenPoint = Camera.Main!.WorldToScreen(Node.Position);
        offset = Node.LocalPosition - PointerInParent();
        dragging = true;
        main?.OnUpdate(this);
    }

    protected override void OnRelease(bool over)
    {
        if (!dragging)
            return;

        dragging = false;
        SoundEngine.instance.PlaySound("lvl3LockSymbol", 1, 0);
        main?.OnUpdate(this);
    }

    protected override void Update()
    {
        if (dragging)
            targetPosition = Vector3.Clamp(PointerInParent() + offset, restrictionsMin, restrictionsMax);

        Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, targetPosition, ref velocity, easing);
    }

    /// <summary>Where the pointer put the tile: it glides after the pointer, so at a quick drop it still lags.</summary>
    public Vector3 DropPoint => Node.Parent is { } parent ? parent.ToWorld(targetPosition) : targetPosition;

    private Vector3 PointerInParent()
    {
        var world = Camera.Main!.ScreenToWorld(Input.PointerPosition, screenPoint.Z);
        return Node.Parent is { } parent ? parent.ToLocal(world) : world;
    }
}
