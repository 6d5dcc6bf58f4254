namespace Gloamvault;

/// <summary>
/// A lever, a lid or a drum seen edge-on: a rotator that a straight drag turns. One that turns without end and is seen
/// face-on is a disc, and follows the held point round as a wheel does. It ignores doUpdate.
/// </summary>
public class DragRotator : Rotator
{
    /// <summary>A part that swings further than this has no one direction of travel on the screen.</summary>
    private const float WidestSwing = 180;

    /// <summary>A collider nearer the axis than this share of its own size is a drum's.</summary>
    private const float LeastArm = 0.1f;

    /// <summary>The cosine between its axis and the line of sight from which a wheel is seen face-on.</summary>
    private const float FaceOn = 0.8f;

    /// <summary>0 follows horizontal drags only, and 1 vertical ones.</summary>
    public float xToY;

    /// <summary>The pointer's last movement, times the sensitivity.</summary>
    public Vector3 dragDelta;

    private Vector2 startPosition;

    /// <summary>The present press circles it, for it was seen face-on when it began.</summary>
    private bool circled;

    /// <summary>Makes up for low quality's smaller screen.</summary>
    private float qualityMultiplier = 1;

    /// <summary>What a pixel of drag along each screen axis adds to the angle, in the present or the last press.</summary>
    public Vector2 DegreesPerPixel =>
        new Vector2(1 - xToY, xToY)
        * Gain
        * (Main.instance is null ? 1 : Settings.instance.resolutionMultiplier * qualityMultiplier);

    private float Gain => reverse ? -sensitivity : sensitivity;

    /// <summary>A disc keeps the held point under the finger, whatever its drag sensitivity.</summary>
    public override float CirclingGain => 1;

    /// <summary>The spot taken hold of, in its own frame, when it swings on a hinge; null when it rolls or is circled.</summary>
    private Vector3? held;

    /// <summary>
    /// How the spot taken hold of moves on the screen, in pixels for each degree that the angle rises, where it stands
    /// now; zero unless a hinged part is being dragged, and while it swings too nearly towards the eye to be followed.
    /// </summary>
    public Vector2 TravelPerDegree =>
        held is { } spot && Camera.Main is { } eye && TangentOf(spot, eye) is var travel && Follows(travel, eye)
            ? travel
            : Vector2.Zero;

    /// <summary>
    /// Whether the held spot's arc can be followed here: it must show on the screen, and head the way the whole swing
    /// goes, for an arc seen nearly edge-on doubles back, and would ask for a drag one way and then the other.
    /// </summary>
    private bool Follows(Vector2 travel, Camera eye) =>
        travel.Length() >= LeastTravel
        && RisingTravel(eye) is { } swing
        && Vector2.Dot(travel, swing)
            > MathF.Cos(float.DegreesToRadians(SwingSpread)) * travel.Length() * swing.Length();

    protected override void PointerDown()
    {
        circled = Camera.Main is { } eye && IsSeenFaceOn(eye);
        base.PointerDown();
        TakeHold();
        startPosition = Input.PointerPosition;
        qualityMultiplier = Quality.currentQuality == QualityType.Low ? 2 : 1;
        held = dragging && !circled && Camera.Main is { } camera && IsHinged ? PressedSpot(camera) : null;
    }

    /// <summary>
    /// The press takes the part from where it stands: caught still easing towards its target, such as a cover springing
    /// back to shut, it would otherwise go on moving under the finger, against the first pixels of the drag.
    /// </summary>
    private void TakeHold()
    {
        if (dragging)
            targetAngle = currentAngle;
    }

    protected override void Update()
    {
        if (dragging && circled)
            FollowCircling();
        else if (dragging)
            FollowDrag();
        else
            PayOwed();

        UpdateRotation();
    }

    /// <summary>How a point of it moves on the screen as its angle rises; none when it is seen face-on and circled.</summary>
    public Vector2? RisingTravel(Camera eye)
    {
        if (IsSeenFaceOn(eye))
            return null;

        var (from, to) = RisingStroke(eye);
        return (eye.WorldToScreen(Node.Position + to) - eye.WorldToScreen(Node.Position + from)).AsVector2();
    }

    protected override void MatchPointerTo(Camera eye)
    {
        if (IsSeenFaceOn(eye))
        {
            base.MatchPointerTo(eye);
            return;
        }

        var (from, to) = RisingStroke(eye);
        var travel = eye.WorldToScreen(Node.Position + to) - eye.WorldToScreen(Node.Position + from);
        var isVertical = Math.Abs(travel.Y) > Math.Abs(travel.X);
        xToY = isVertical ? 1 : 0;
        reverse = (isVertical ? travel.Y : travel.X) < 0;
    }

    /// <summary>
    /// Two places, measured from the pivot, that a rising angle takes a point between: the ends of a hinged part's
    /// swing, or a short way along the near side of a drum.
    /// </summary>
    private (Vector3 From, Vector3 To) RisingStroke(Camera eye)
    {
        var box = collider!.LocalBounds;
        var size = (box.Size * Node.WorldScale).Length();
        var arm = Node.ToWorld(box.Center) - Node.Position;
        if (IsHinged)
            return (Turned(arm, minAngle - currentAngle), Turned(arm, maxAngle - currentAngle));

        var nearSide = (eye.Node.Position - Node.Position).Normalized() * size / 2;
        return (Turned(nearSide, -1), Turned(nearSide, 1));
    }

    /// <summary>Whether a press from this eye would circle it, as a wheel is turned, in place of dragging it straight.</summary>
    public bool IsSeenFaceOn(Camera eye) =>
        maxAngle - minAngle > WidestSwing
        && MathF.Abs(Vector3.Dot(WorldAxis, (eye.Node.Position - Node.Position).Normalized())) > FaceOn;

    private Vector3 Turned(Vector3 arm, float degrees) => Vector3.Transform(arm, Rotations.About(WorldAxis, degrees));

    /// <summary>A part that swings on a hinge follows the spot taken hold of, however little a degree moves it.</summary>
    private const float MostDegreesPerPixel = 1.5f;

    /// <summary>How far the held spot's way on the screen may differ from the whole swing's and still be followed.</summary>
    private const float SwingSpread = 60;

    /// <summary>Below this many pixels a degree, the spot moves too little on the screen to be followed.</summary>
    private const float LeastTravel = 0.25f;

    private bool IsHinged =>
        maxAngle - minAngle <= WidestSwing
        && collider is { } box
        && Vector3.Cross(WorldAxis, Node.ToWorld(box.LocalBounds.Center) - Node.Position).Length()
            > (box.LocalBounds.Size * Node.WorldScale).Length() * LeastArm;

    /// <summary>Where the pointer meets the drawn part, or else its collider, in the part's own frame.</summary>
    private Vector3? PressedSpot(Camera eye)
    {
        var ray = eye.ScreenToRay(Input.PointerPosition);
        float? distance = ModelHit.Distance(Node, ray);
        if (distance is null && collider!.Raycast(ray, out var hit))
            distance = hit.Distance;

        return distance is { } met ? Node.ToLocal(ray.At(met)) : null;
    }

    /// <summary>Posed as the node will be at the target angle and a degree either side, whatever its parents' frames.</summary>
    private Vector2 TangentOf(Vector3 spot, Camera eye)
    {
        Vector2 At(float degrees)
        {
            var turn = Node.LocalRotation * Rotations.About(axis, targetAngle - currentAngle + degrees);
            var local = Node.LocalPosition + Vector3.Transform(spot * Node.LocalScale, turn);
            return eye.WorldToScreen(Node.Parent?.ToWorld(local) ?? local).AsVector2();
        }

        return (At(1) - At(-1)) / 2;
    }

    /// <summary>
    /// The angle that keeps the spot taken hold of under the pointer as it goes round its arc on the screen, so that a
    /// lever whose handle swings first across and then down follows one drag along it; null where it cannot.
    /// </summary>
    private float? FollowingStep(Vector2 movement)
    {
        var travel = TravelPerDegree;
        if (travel == Vector2.Zero)
            return null;

        var step = Vector2.Dot(movement, travel) / travel.LengthSquared();
        var most = movement.Length() * MostDegreesPerPixel;
        return Math.Clamp(step, -most, most);
    }

    private void FollowDrag()
    {
        var movement = Input.PointerPosition - startPosition;
        startPosition = Input.PointerPosition;
        dragDelta = new(movement * Gain, 0);

        delta = FollowingStep(movement) ?? Vector2.Dot(movement, DegreesPerPixel);
        NoteMovement();
        delta = Allowed(delta);
        DragTargetBy(delta);
    }
}
