namespace Gloamvault;

/// <summary>
/// A hook or a plug that is taken out of the physics and led over a plane. It stays kinematic when it is let go: its
/// view decides whether it falls. Its own positions are in the world; the plane's normal and the limits are in the
/// frame of <see cref="dragPlanePosition"/>, so that they go with a room that is turned and scaled.
/// </summary>
public class RopeHandleDrag : BaseComponent
{
    private const float SettleDistance = 0.01f;

    /// <summary>A point of the plane.</summary>
    public required Node dragPlanePosition;

    /// <summary>The plane's normal.</summary>
    public Vector3 dragPlaneOrientation = Vector3.UnitY;
    public bool isDraggingLimited = true;
    public Vector3 minDragLimits;
    public Vector3 maxDragLimits;
    public RigidBody? m_rigidbody;

    /// <summary>Each step covers the gap to the target divided by this.</summary>
    public float easing = 1;
    public bool isDragging;
    public Vector3 targetPosition;
    public Vector3 currentPosition;

    private (Vector3 Point, Vector3 Normal) dragPlane;

    public override void Init()
    {
        base.Init();
        m_rigidbody ??= Node.Get<RigidBody>();
        targetPosition = currentPosition = Node.LocalPosition;
    }

    public void SetRigidbodyData(bool useGravity, bool isKinematic)
    {
        m_rigidbody?.UseGravity = useGravity;
        m_rigidbody?.IsKinematic = isKinematic;
    }

    public void UpdateDragPlane() =>
        dragPlane = (dragPlanePosition.Position, dragPlanePosition.ToWorldDirection(dragPlaneOrientation));

    public void UpdateTargetPosition()
    {
        // Not the game's camera, which is switched off in augmented reality.
        var ray = Camera.Main!.ScreenToRay(Input.PointerPosition);
        if (ray.HitsPlane(dragPlane.Point, dragPlane.Normal, out var hit))
            targetPosition = isDraggingLimited ? WithinLimits(hit) : hit;
    }

    protected override void PointerDown()
    {
        if (!AcceptsPointer)
            return;

        SetRigidbodyData(useGravity: false, isKinematic: true);
        isDragging = true;
        targetPosition = currentPosition = Node.Position;
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void OnDrag()
    {
        if (!AcceptsPointer)
            return;

        UpdateDragPlane();
        UpdateTargetPosition();
    }

    protected override void PointerUp()
    {
        isDragging = false;
        if (AcceptsPointer)
            DispatchEvent(ComponentEventType.Stop);
    }

    protected override void Update()
    {
        if (isDragging && doUpdate && !Approach.IsAt(currentPosition, targetPosition))
            Node.Position = currentPosition = Approach.Step(currentPosition, targetPosition, easing, SettleDistance);

        DispatchEvent(ComponentEventType.Update);
    }

    private Vector3 WithinLimits(Vector3 point) =>
        dragPlanePosition.ToWorld(Vector3.Clamp(dragPlanePosition.ToLocal(point), minDragLimits, maxDragLimits));
}
