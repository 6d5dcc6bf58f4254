namespace Gloamvault;

// From the pointer's movement to the target angle.
public partial class Rotator
{
    public RotatorDirection direction;
    public float sensitivity = 1;

    /// <summary>The largest drag step; 0 is no limit.</summary>
    public float maxDelta;

    /// <summary>When clear, circling counter-clockwise raises the angle.</summary>
    public bool reverse;

    /// <summary>Sets <see cref="reverse"/> at each press, so that it goes the pointer's way from any side.</summary>
    public bool followsPointer;
    public bool dragging;

    /// <summary>The point of the screen that the pointer circles.</summary>
    public Vector3 screenPoint;

    /// <summary>The pointer's angle round that point, a step ago.</summary>
    public float angle;

    /// <summary>This step's share of the drag.</summary>
    public float delta;

    /// <summary>A press with no step larger than this is a tap.</summary>
    public float reactionThreshold = 1;
    public bool hasHaptics = true;
    public int hapticsSections = 4;

    private int currentSection;
    private bool moved;

    public bool Moved => moved;

    protected Vector3 WorldAxis => Node.ToWorldDirection(axis).Normalized();

    private float PointerAngle =>
        float.RadiansToDegrees(
            MathF.Atan2(Input.PointerPosition.Y - screenPoint.Y, Input.PointerPosition.X - screenPoint.X)
        );

    protected override void PointerDown()
    {
        if (isBusy || isReacting || Level.instance is null || !AcceptsPointer)
            return;

        var eye = Camera.Main!;
        if (followsPointer)
            MatchPointerTo(eye);

        NoteStartAngle();
        screenPoint = eye.WorldToScreen(Node.Position);
        angle = PointerAngle;
        (dragging, moved) = (true, false);
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void PointerUp()
    {
        if (!dragging)
            return;

        dragging = false;
        if (!moved && !PressWasCancelled)
            OnTap();
        if (snap)
            Snap();

        DispatchEvent(ComponentEventType.Stop);
    }

    // A positive turn is seen clockwise from the side that the axis points to.
    protected virtual void MatchPointerTo(Camera eye) =>
        reverse = Vector3.Dot(WorldAxis, eye.Node.Position - Node.Position) > 0;

    protected float Allowed(float step) =>
        direction switch
        {
            RotatorDirection.Left => Math.Min(step, 0),
            RotatorDirection.Right => Math.Max(step, 0),
            _ => step,
        };

    protected void NoteMovement() => moved |= Math.Abs(delta) > reactionThreshold;

    protected void DragTargetBy(float degrees)
    {
        targetAngle += degrees;
        if (clamp)
            targetAngle = Maths.Clamp(targetAngle, minAngle, maxAngle);
        if (Haptics.enabled && hasHaptics)
            PulseAtSectors();
    }

    private void FollowCircling()
    {
        var now = PointerAngle;
        var step = Maths.DeltaAngle(now, angle) * sensitivity;
        angle = now;

        delta = Allowed(maxDelta == 0 ? step : Maths.Clamp(step, -maxDelta, maxDelta));
        NoteMovement();
        DragTargetBy(reverse ? delta : -delta);
    }

    private void PulseAtSectors()
    {
        var range = Math.Abs(maxAngle - minAngle) % 360;
        var size = (range == 0 || !clamp ? 360 : range) / hapticsSections;
        if (currentAngle < size * currentSection)
            currentSection--;
        else if (currentAngle > size * (currentSection + 1))
            currentSection++;
        else
            return;

        Haptics.TriggerImpactMedium();
    }
}
