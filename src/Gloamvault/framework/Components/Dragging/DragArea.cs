namespace Gloamvault;

/// <summary>Moves nothing itself: it reports each step of a drag, in screen pixels, and leaves the meaning to others.</summary>
public class DragArea : BaseComponent
{
    public float sensitivity = 1;
    public bool isDragging;
    public bool moved;

    public override bool HasBeenWorked => moved;

    /// <summary>
    /// The way its hint strokes on the screen, for a room whose drag means one way more than another; across to the
    /// right where the room tells none.
    /// </summary>
    public Vector2 hintStroke = Vector2.UnitX;

    /// <summary>This step's movement times the sensitivity or, during the wobble, the offset from rest.</summary>
    public Vector3 delta;

    /// <summary>A press without movement sends Tap events that swing one way and then the other.</summary>
    public bool tapReact = true;
    public float tapReactThreshold = 0.01f;
    public Vector3 tapReactAxis;
    public float tapReactSize = 1;

    /// <summary>Seconds for each half of the wobble.</summary>
    public float tapReactSpeed = 1;

    private Vector2 startPosition;
    private Tween? wobble;

    // Kept, because boxing the same vector anew would allocate in every step at rest.
    private object boxedDelta = Vector3.Zero;

    protected override void PointerDown()
    {
        if (!AcceptsPointer)
            return;

        wobble?.Cancel();
        (isDragging, moved, delta) = (true, false, Vector3.Zero);
        startPosition = Input.PointerPosition;
        Report(ComponentEventType.Start);
    }

    protected override void PointerUp()
    {
        isDragging = false;
        if (!AcceptsPointer)
            return;

        if (!moved && tapReact && !PressWasCancelled)
            Swing(tapReactSize).Then(() => Swing(-tapReactSize));

        Report(ComponentEventType.Stop);
    }

    protected override void Update() => FrameUpdate();

    protected virtual void FrameUpdate()
    {
        if (!isDragging)
            return;

        delta = new((Input.PointerPosition - startPosition) * sensitivity, 0);
        startPosition = Input.PointerPosition;
        if (!tapReact || delta.Length() >= tapReactThreshold)
        {
            moved = true;
            if (haptics)
                Haptics.TriggerImpactMedium();
        }

        Report(ComponentEventType.Update);
    }

    /// <summary>Sends an event that carries <see cref="delta"/>.</summary>
    protected void Report(ComponentEventType type)
    {
        if ((Vector3)boxedDelta != delta)
            boxedDelta = delta;

        DispatchEvent(type, boxedDelta);
    }

    private Tween Swing(float to) => wobble = Node.Value(0, to, tapReactSpeed, ReportWobble);

    private void ReportWobble(float offset)
    {
        delta = tapReactAxis * offset;
        Report(ComponentEventType.Tap);
    }
}
