namespace Gloamvault;

/// <summary>A thing that is dragged freely, parallel to the screen, inside a box of its parent's frame.</summary>
public class Draggable : BaseComponent
{
    public Vector3 restrictionsMin;
    public Vector3 restrictionsMax;

    /// <summary>The box's diagonal, along which progress is measured.</summary>
    public Vector3 direction;
    public Vector3 targetPosition;
    public Vector3 velocity;

    /// <summary>About how many seconds it takes to catch up.</summary>
    public float easing = 0.1f;
    public bool dragging;

    private Grip grip;

    public override void Init()
    {
        base.Init();
        targetPosition = Node.LocalPosition;
        UpdateDirection();
    }

    /// <summary>To be called after the box has been changed.</summary>
    public void UpdateDirection() => direction = restrictionsMax - restrictionsMin;

    public void ClampTargetPosition() =>
        targetPosition = Vector3.Clamp(targetPosition, restrictionsMin, restrictionsMax);

    protected override void OnEnabled(bool flag) => dragging &= flag;

    protected override void PointerDown()
    {
        if (!AcceptsPointer)
            return;

        grip = Grip.On(Node);
        dragging = true;
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void PointerUp()
    {
        if (!dragging)
            return;

        DispatchEvent(ComponentEventType.Stop);
        dragging = false;
    }

    protected override void Update()
    {
        if (!IsInited)
            return;

        if (dragging)
        {
            targetPosition = grip.LocalPosition;
            ClampTargetPosition();
        }

        Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, targetPosition, ref velocity, easing);
        progress = currentProgress = Vector3.Distance(Node.LocalPosition, restrictionsMin) / direction.Length();
        DispatchEvent(ComponentEventType.Update);
    }
}
