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

    /// <summary>
    /// Below this cosine between the pointer's ray and the axis, the face is seen too nearly edge-on to find the
    /// pointer on it, and the angle is measured on the screen instead.
    /// </summary>
    private const float EdgeOn = 0.25f;

    /// <summary>This step's share of the drag.</summary>
    public float delta;

    /// <summary>A press with no step larger than this is a tap.</summary>
    public float reactionThreshold = 1;
    public bool hasHaptics = true;
    public int hapticsSections = 4;

    private int currentSection;
    private bool moved;

    /// <summary>How far the drag has turned it since the press, either way: a slow hand's steps are each tiny.</summary>
    private float turnedSincePress;

    /// <summary>Where the pointer lay on the turning face a step ago, from its centre; zero when off it.</summary>
    private Vector3 onFace;

    /// <summary>How far along the axis from the pivot the face that was taken hold of stands, in the world.</summary>
    private float faceLift;

    public bool Moved => moved;

    public override bool HasBeenWorked => moved;

    protected Vector3 WorldAxis => Node.ToWorldDirection(axis).Normalized();

    private float PointerAngle =>
        float.RadiansToDegrees(
            MathF.Atan2(Input.PointerPosition.Y - screenPoint.Y, Input.PointerPosition.X - screenPoint.X)
        );

    /// <summary>
    /// Holds every bit of turn made towards the far limit, as a pawl does, so that a turn made in several drags adds up
    /// and a drag the other way cannot undo it.
    /// </summary>
    public bool ratchet;

    /// <summary>
    /// Whether this press has pushed the other way against the <see cref="ratchet"/>, by more than a hand's wobble on
    /// its way round.
    /// </summary>
    public bool HeldBack => heldBackBy > Wobble;

    private const float Wobble = 10;

    /// <summary>How far, in degrees, the ratchet has held this press back.</summary>
    private float heldBackBy;

    /// <summary>The way that the angle goes to its far limit, where a control that completes by itself ends; 1 or -1.</summary>
    private int CompletingSense => Math.Abs(maxAngle) >= Math.Abs(minAngle) ? 1 : -1;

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
        faceLift = LiftOfFace(eye);
        onFace = PointOnFace(eye);
        (dragging, moved, owed, turnedSincePress, heldBackBy) = (true, false, 0, 0, 0);
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void PointerUp()
    {
        if (!dragging)
            return;

        dragging = false;
        var tapped = !moved && !PressWasCancelled;
        if (snap)
            Snap();

        // The wobble swings out from where it rests and back there, so it comes after the snap: from the slight turn
        // that the pointer's slip gave it, it would hold that turn off the stop.
        if (tapped)
            OnTap();

        DispatchEvent(ComponentEventType.Stop);
    }

    // A positive turn is seen clockwise from the side that the axis points to.
    protected virtual void MatchPointerTo(Camera eye) =>
        reverse = Vector3.Dot(WorldAxis, eye.Node.Position - Node.Position) > 0;

    /// <summary>Whether circling the pointer clockwise, as this eye sees it, raises the angle.</summary>
    public bool RisesClockwise(Camera eye) =>
        followsPointer ? Vector3.Dot(WorldAxis, eye.Node.Position - Node.Position) > 0 : reverse;

    /// <summary>
    /// The way the angle must go from here, as far as the rotator itself can tell: towards the limit past which it
    /// completes by itself, away from a limit at which it stands, or the one way it may turn; 1 or -1. It is 0 where
    /// only the story knows, such as for a dial that turns without end.
    /// </summary>
    public int SenseToCompletion()
    {
        const float AtLimit = 1;
        var sense =
            !clamp ? 0
            : autoComplete ? CompletingSense
            : targetAngle <= minAngle + AtLimit ? 1
            : targetAngle >= maxAngle - AtLimit ? -1
            : 0;
        return direction switch
        {
            RotatorDirection.Left => RisesClockwise(Camera.Main!) ? -1 : 1,
            RotatorDirection.Right => RisesClockwise(Camera.Main!) ? 1 : -1,
            _ => sense,
        };
    }

    protected float Allowed(float step) =>
        direction switch
        {
            RotatorDirection.Left => Math.Min(step, 0),
            RotatorDirection.Right => Math.Max(step, 0),
            _ => step,
        };

    /// <summary>A drag counts as a turn once one step, or all of them together, outgo what a tap's slip may turn it.</summary>
    protected void NoteMovement()
    {
        turnedSincePress += delta;
        moved |= Math.Abs(delta) > reactionThreshold || Math.Abs(turnedSincePress) > reactionThreshold;
    }

    protected void DragTargetBy(float degrees)
    {
        var before = targetAngle;
        targetAngle += degrees;
        if (clamp)
            targetAngle = Maths.Clamp(targetAngle, minAngle, maxAngle);
        if (ratchet && MathF.Sign(targetAngle - before) == -CompletingSense)
            (targetAngle, heldBackBy) = (before, heldBackBy + MathF.Abs(targetAngle - before));
        if (Haptics.enabled && hasHaptics)
            PulseAtSectors();
    }

    /// <summary>Degrees of turn for each degree that the pointer circles.</summary>
    public virtual float CirclingGain => sensitivity;

    /// <summary>
    /// The pointer's turn that <see cref="maxDelta"/> has held back so far, in drag steps. It is paid out in the
    /// following steps, so that a wheel that may turn only so fast still ends where the pointer sent it.
    /// </summary>
    public float owed;

    /// <summary>What is still owed, as a change of the target angle.</summary>
    public float OwedTurn => reverse ? owed : -owed;

    protected void FollowCircling()
    {
        var now = PointerAngle;
        var step = CirclingStep(now) * CirclingGain;
        angle = now;
        TurnBy(step);
    }

    /// <summary>Turns by a drag step, or as much of it as the largest step allows, and owes the rest.</summary>
    private void TurnBy(float step)
    {
        step += owed;
        var allowed = maxDelta == 0 ? step : Maths.Clamp(step, -maxDelta, maxDelta);
        owed = step - allowed;
        delta = Allowed(allowed);
        NoteMovement();
        DragTargetBy(reverse ? delta : -delta);
    }

    /// <summary>After the release, the wheel catches up with where the pointer let go of it.</summary>
    protected void PayOwed()
    {
        if (owed != 0 && !dragging && isEnabled)
            TurnBy(0);
    }

    /// <summary>
    /// This step's turn of the pointer, clockwise as the player sees it. It is measured on the turning face itself,
    /// so that a face seen at a slant, or a camera still on its way, keeps the grabbed point under the pointer.
    /// </summary>
    private float CirclingStep(float screenAngle)
    {
        var eye = Camera.Main;
        var (before, now) = (onFace, eye is null ? Vector3.Zero : PointOnFace(eye));
        onFace = now;
        screenPoint = eye?.WorldToScreen(Node.Position) ?? screenPoint;
        if (before == Vector3.Zero || now == Vector3.Zero)
            return Maths.DeltaAngle(screenAngle, angle);

        // The world is left-handed, so a turn that is clockwise from the eye is positive about the axis towards it.
        var towardsEye = Vector3.Normalize(eye!.Node.Position - Node.Position);
        var normal = Vector3.Dot(WorldAxis, towardsEye) > 0 ? WorldAxis : -WorldAxis;
        var turn = MathF.Atan2(Vector3.Dot(Vector3.Cross(before, now), normal), Vector3.Dot(before, now));
        return float.RadiansToDegrees(turn);
    }

    private Vector3 PointOnFace(Camera eye)
    {
        var ray = eye.ScreenToRay(Input.PointerPosition);
        var axis = WorldAxis;
        var facing = Vector3.Dot(ray.Direction, axis);
        if (MathF.Abs(facing) < EdgeOn)
            return Vector3.Zero;

        var centre = Node.Position + axis * faceLift;
        var distance = Vector3.Dot(centre - ray.Origin, axis) / facing;
        return distance > 0 ? ray.At(distance) - centre : Vector3.Zero;
    }

    /// <summary>
    /// A spot pressed nearer than this to the axis on the screen, in points of the canvas, such as a key's shank, is
    /// followed on the pivot's plane: on its own, the pointer's least slip would swing the whole thing round.
    /// </summary>
    public const float ShortestArm = 24;

    /// <summary>
    /// A knob's face may stand well out from its pivot, and a face seen at a slant shifts with its height, so the
    /// pointer is followed on the plane of the spot that was pressed, unless that spot lies on the axis itself.
    /// </summary>
    private float LiftOfFace(Camera eye)
    {
        var ray = eye.ScreenToRay(Input.PointerPosition);
        if (ModelHit.Distance(Node, ray) is not { } distance)
            return 0;

        var lift = Vector3.Dot(ray.At(distance) - Node.Position, WorldAxis);
        var centre = eye.WorldToScreen(Node.Position + WorldAxis * lift).AsVector2();
        return Vector2.Distance(centre, Input.PointerPosition) < ShortestArm * Canvas.Scale ? 0 : lift;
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
