namespace Gloamvault;

/// <summary>A piece that is dragged through a network of grooves, and turns where they meet. Positions are in the world.</summary>
public partial class DragObject : BaseComponent
{
    private const float LeastMove = 0.01f;
    private const int MostTurnsInAStep = 3;
    private const float NudgeShare = 0.2f;
    private const float NudgeTime = 0.2f;

    public Vector3 targetPosition;
    public Vector3 velocity;

    /// <summary>About how many seconds it takes to catch up.</summary>
    public float easing;

    /// <summary>The speed below which it has come to rest.</summary>
    public float stopThreshold = 0.0001f;
    public bool snap = true;
    public bool reactOnTap;
    public bool dragging;
    public bool moving;
    public bool moved;

    public override bool HasBeenWorked => moved;
    public bool reacting;

    private float depth;
    private Vector3 offset;

    private Vector3 UnderPointer => camera!.ScreenToWorld(Input.PointerPosition, depth);

    public override void Init()
    {
        base.Init();
        targetPosition = Node.Position;
    }

    public void SetAtPosition(Vector3 position) => Node.Position = targetPosition = position;

    /// <summary>Shows a tapping player which way the groove runs.</summary>
    public void ReactOnTap()
    {
        if (reacting || closestLine is not { points: [var start, var end] })
            return;

        (doUpdate, reacting) = (false, true);
        var tapStartPosition = Node.Position;
        var isNearerEnd = Vector3.Distance(tapStartPosition, start) > Vector3.Distance(tapStartPosition, end);
        var tapEndPosition = Vector3.Lerp(start, end, isNearerEnd ? 1 - NudgeShare : NudgeShare);

        var outward = Node.Move(tapEndPosition, NudgeTime).Ease(Ease.OutCubic);
        Node.Move(tapStartPosition, NudgeTime / 2)
            .Delay(NudgeTime / 2)
            .Ease(Ease.InCubic)
            .OnStart(outward.Cancel)
            .Then(() => (doUpdate, reacting) = (true, false));
    }

    protected override void PointerDown()
    {
        if (reacting)
            return;

        foreach (var line in lines)
            line.UpdateLinePoints();

        TiePointerTo(Node.Position);
        (dragging, moved) = (true, false);
        UpdateActiveLines(Node.Position);
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void PointerUp()
    {
        dragging = false;
        if (reactOnTap && !moved)
            ReactOnTap();
        else if (snap)
            DoSnap();

        DispatchEvent(ComponentEventType.Stop);
    }

    protected override void Update()
    {
        if (!IsInited || !doUpdate)
            return;

        if (dragging)
            FollowPointer();
        if (!moving)
            return;

        Node.Position = Maths.SmoothDamp(Node.Position, targetPosition, ref velocity, easing);
        if (!dragging && velocity.Length() <= stopThreshold)
        {
            moving = false;
            DispatchEvent(ComponentEventType.Finish);
        }

        // The grooves where the piece is headed stay open too, or a piece easing round a corner would find none.
        UpdateActiveLines(Node.Position, targetPosition);
    }

    private void FollowPointer()
    {
        var wanted = UnderPointer + offset;
        targetPosition = SnapToClosestLine(wanted);

        // A quick hand reaches a corner before the eased piece does: the grooves met there are opened from where the
        // piece is headed, so that one sweep along the way takes it round the corners it passes.
        for (var turn = 0; turn < MostTurnsInAStep && Vector3.Distance(wanted, targetPosition) > LeastMove; turn++)
        {
            UpdateActiveLines(targetPosition);
            var onward = SnapToClosestLine(wanted);
            if (Vector3.Distance(onward, targetPosition) <= LeastMove)
                break;
            targetPosition = onward;
        }
        moved |= Vector3.Distance(targetPosition, Node.Position) > LeastMove;

        // What the groove refused is kept only as far as the reach of a turn, so that a finger cutting a corner still
        // takes the piece round it, and the piece answers at once when the pointer turns back.
        var refused = wanted - targetPosition;
        TiePointerTo(targetPosition + (refused.Length() > threshold ? refused.Normalized() * threshold : refused));
        moving = true;
    }

    private void TiePointerTo(Vector3 point)
    {
        depth = camera!.WorldToScreen(point).Z;
        offset = point - UnderPointer;
    }
}
