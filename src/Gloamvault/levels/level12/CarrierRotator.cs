namespace Gloamvault.Room12;

/// <summary>
/// A corner block of the carrier's lid, turned in quarter turns by circling the pointer round it. A bar lying across
/// its path stops it turning that way; where it rests decides which of its walls the neighbouring bars meet.
/// </summary>
public sealed class CarrierRotator : Component, IPuzzlePart
{
    /// <summary>The name that marks what a probe may not turn into.</summary>
    public const string BlockerName = "blocker";

    private const float QuarterTurn = 90;
    private const float SnapTime = 0.1f;
    private const float SettleAngle = 0.1f;

    /// <summary>How far a block gives against a bar in its way before it knocks, and how far a tap rocks it.</summary>
    private const float Give = 6;
    private const float TapRock = 10;
    private const float TapTime = 0.3f;

    /// <summary>A press that turns it less than this is a tap.</summary>
    private const float TapTurn = 3;

    /// <summary>Probes on the block's two turning sides, each looking along its own x axis.</summary>
    public Node[] cwWalls = [];
    public Node[] ccwWalls = [];

    /// <summary>One wall for each rest angle, in the order of <see cref="snapAngles"/>.</summary>
    public Node[] slotWalls = [];
    public Node? activeWall1;
    public Node? activeWall2;
    public bool canRotateLeft = true;
    public bool canRotateRight = true;

    /// <summary>How far a probe looks, in world units.</summary>
    public float range = 0.1f;
    public Vector3 screenPoint;
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>The rest rotation with the current angle taken out.</summary>
    public Quaternion startAngle = Quaternion.Identity;

    /// <summary>The pointer's angle round the block a step ago.</summary>
    public float angle;
    public float angleOffset;
    public float targetAngle;
    public float currentAngle;
    public float delta;
    public float maxDelta;
    public float maxAngle = 10000;
    public float minAngle = -10000;
    public float easing = 10;
    public float sensitivity = 1;
    public bool isMoveSpaceLocal;
    public bool reverse;
    public bool dragging;
    public bool clamp;
    public bool isTargetReached;
    public bool isEnabled = true;
    public bool doUpdate = true;
    public float[] snapAngles = [];
    public int snapPosition;
    public int prevSnapPos;
    public CarrierView? main;

    /// <summary>Lit while the block rests at its first rest, where its piece of the sun meets the board's.</summary>
    public Node? homeMark;

    /// <summary>The bars that the probes on each side saw at the last press, which shake when the block knocks on them.</summary>
    public Node? leftBlocker;
    public Node? rightBlocker;

    // The rock that shows it freed, while it runs.
    private Tween? freeRock;

    // The angle the pointer asks for, before the stops; and whether this press has knocked already.
    private float wanted;
    private float pressAngle;
    private bool knocked;

    // +1 where a turn about the axis goes round the screen the way the pointer's angle grows, -1 where it goes the
    // other way: read from the camera at each press, so that the block follows the finger from either side.
    private float screenSense = 1;

    private float PointerAngle =>
        float.RadiansToDegrees(
            MathF.Atan2(Input.PointerPosition.Y - screenPoint.Y, Input.PointerPosition.X - screenPoint.X)
        );

    public void Init(CarrierView puzzle)
    {
        angleOffset = 0;
        NoteStartAngle();
        main = puzzle;
        prevSnapPos = snapPosition;
        UpdateWalls();
    }

    public void InitAR() => range *= Settings.instance.arContentScale.X;

    /// <summary>The walls that face the neighbouring bars at the present rest.</summary>
    public void UpdateWalls()
    {
        activeWall1 = slotWalls[snapPosition];
        activeWall2 = slotWalls[(snapPosition + 1) % snapAngles.Length];
    }

    /// <summary>Looks for a bar across either side of its path, and limits the turn to the free side.</summary>
    public void UpdateRestrictions()
    {
        leftBlocker = Blocker(ccwWalls);
        rightBlocker = Blocker(cwWalls);
        canRotateLeft = leftBlocker is null;
        canRotateRight = rightBlocker is null;
        var t = targetAngle;
        (clamp, minAngle, maxAngle) = (canRotateLeft, canRotateRight) switch
        {
            (true, true) => (false, minAngle, maxAngle),
            (false, true) => (true, t, t + QuarterTurn),
            (true, false) => (true, t - QuarterTurn, t),
            _ => (true, t, t),
        };
    }

    public void Snap()
    {
        var within = targetAngle % 360;
        var best = 100000f;
        foreach (var (i, stop) in snapAngles.Index())
        {
            var distance = MathF.Abs(Maths.DeltaAngle(stop, targetAngle));
            if (distance < best)
                (snapPosition, best) = (i, distance);
        }

        if (snapPosition != prevSnapPos)
            SoundEngine.instance.PlaySound("lvl11PuzzleSlide");
        prevSnapPos = snapPosition;
        homeMark?.SetActive(snapPosition == 0);

        var correction = Maths.DeltaAngle(within, snapAngles[snapPosition]);
        if (correction != 0)
            SettleBy(correction);

        UpdateWalls();
        main?.OnUpdate(this);
    }

    public void UpdateRotation()
    {
        if (currentAngle != targetAngle)
        {
            var before = currentAngle;
            currentAngle = Approach.Step(currentAngle, targetAngle, easing, SettleAngle);
            if (isMoveSpaceLocal)
                Node.Rotate(axis, currentAngle - before);
            else
                Node.LocalRotation = startAngle * Rotations.About(axis, currentAngle + angleOffset);

            isTargetReached = false;
        }
        else if (!dragging)
            isTargetReached = true;
    }

    /// <summary>Sets both angles and frees the block; nothing in play calls it.</summary>
    public void Snapped(float newAngle)
    {
        (targetAngle, currentAngle) = (newAngle, newAngle);
        isEnabled = true;
    }

    public void Enable(bool flag) => isEnabled = flag;

    /// <summary>
    /// Rocks by itself towards the side a bar has just let go, up when <paramref name="up"/>. A press cuts it short,
    /// so a player who goes straight on to turn the block is never turned away.
    /// </summary>
    public void ShowFree(bool up)
    {
        if (!isEnabled || dragging || !(up ? canRotateRight : canRotateLeft))
            return;

        var (side, rest360) = (up ? 1 : -1, RestNear());
        freeRock = Node.Value(0, 1, TapTime, t => targetAngle = rest360 + side * TapRock * MathF.Sin(t * MathF.PI))
            .Then(() => (freeRock, targetAngle) = (null, rest360));
    }

    protected override void OnPress()
    {
        if (!isEnabled || Level.instance is null || Utils.IsPointerOverUIObject())
            return;

        if (freeRock is { } rock)
        {
            rock.Cancel();
            (freeRock, targetAngle) = (null, RestNear());
        }

        UpdateRestrictions();
        NoteStartAngle();
        screenPoint = Camera.Main!.WorldToScreen(Node.Position);
        screenSense = ScreenSense(Camera.Main);
        angle = PointerAngle;
        (wanted, pressAngle, knocked) = (targetAngle, targetAngle, false);
        dragging = true;
    }

    protected override void OnRelease(bool over)
    {
        if (!isEnabled || !dragging)
            return;

        dragging = false;
        if (MathF.Abs(wanted - pressAngle) < TapTurn)
            Rock();
        else
            Snap();
    }

    protected override void Update()
    {
        if (!doUpdate)
            return;

        delta = 0;
        if (dragging)
            FollowPointer();

        UpdateRotation();
    }

    private void FollowPointer()
    {
        var now = PointerAngle;
        delta = Maths.DeltaAngle(now, angle) * sensitivity;
        if (maxDelta != 0)
            delta = Math.Clamp(delta, -maxDelta, maxDelta);

        angle = now;
        wanted += (reverse ? delta : -delta) * screenSense;
        if (!clamp)
        {
            targetAngle = wanted;
            return;
        }

        // Against a stop it gives a little, so that the push is seen, then knocks on the bar that holds it.
        targetAngle = Math.Clamp(wanted, minAngle - Give, maxAngle + Give);
        // A block that has turned a quarter and stops only rests; one held where it stood is refused.
        var held =
            (wanted < minAngle - Give && MathF.Abs(minAngle - pressAngle) < TapTurn)
            || (wanted > maxAngle + Give && MathF.Abs(maxAngle - pressAngle) < TapTurn);
        if (!knocked && held)
        {
            knocked = true;
            Knock(wanted < minAngle ? leftBlocker : rightBlocker);
        }
    }

    private float ScreenSense(Camera camera)
    {
        var turn = Node.ToWorldDirection(axis);
        var across = Vector3.Cross(turn, MathF.Abs(turn.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var onward = Vector3.Transform(across, Rotations.About(turn, QuarterTurn));
        var middle = camera.WorldToScreen(Node.Position);
        var a = camera.WorldToScreen(Node.Position + across * 0.1f) - middle;
        var b = camera.WorldToScreen(Node.Position + onward * 0.1f) - middle;
        return a.X * b.Y - a.Y * b.X < 0 ? -1 : 1;
    }

    /// <summary>
    /// A tap rocks it a little the way it is free to turn, to show that it turns; held on both sides, it knocks.
    /// </summary>
    private void Rock()
    {
        var rest = snapAngles[snapPosition];
        var rest360 = targetAngle - Maths.DeltaAngle(rest, targetAngle);
        int side = (canRotateLeft, canRotateRight) switch
        {
            (_, true) => 1,
            (true, false) => -1,
            _ => 0,
        };
        if (side == 0)
        {
            targetAngle = rest360;
            Knock(rightBlocker ?? leftBlocker);
            return;
        }

        RockTowards(side);
    }

    /// <summary>The present rest, as an angle in the same turn as the target.</summary>
    private float RestNear() => targetAngle - Maths.DeltaAngle(snapAngles[snapPosition], targetAngle);

    private void RockTowards(int side)
    {
        var rest360 = RestNear();
        isEnabled = false;
        SoundEngine.instance.PlaySound("lvl11PuzzleSlide", 0.5f);
        Node.Value(0, 1, TapTime, t => targetAngle = rest360 + side * TapRock * MathF.Sin(t * MathF.PI))
            .Then(() =>
            {
                targetAngle = rest360;
                isEnabled = true;
            });
    }

    private void Knock(Node? bar)
    {
        if (bar is not null)
            Refusal.Refuse(bar);
        else
            Refusal.Refuse(Node);
    }

    /// <summary>
    /// Turns the last few degrees onto the rest angle. The walls move with it, so the bars' limits are read again
    /// once it has arrived, not only at the release.
    /// </summary>
    private void SettleBy(float correction)
    {
        var settled = targetAngle + correction;
        (isEnabled, doUpdate) = (false, false);
        Node.TurnLocalBy(axis, Maths.DeltaAngle(currentAngle, settled), SnapTime)
            .Ease(Ease.OutCubic)
            .Then(() =>
            {
                (targetAngle, currentAngle) = (settled, settled);
                (isEnabled, doUpdate) = (true, true);
                main?.UpdateSliders();
            });
    }

    private Node? Blocker(Node[] probes)
    {
        foreach (var probe in probes)
        {
            var ray = new Ray(probe.Position, probe.Right.Normalized());
            if (Physics.Raycast(ray, out var hit, range) && hit.Node.Name.Contains(BlockerName))
                return hit.Node;
        }

        return null;
    }

    private void NoteStartAngle() =>
        startAngle = Node.LocalRotation * Rotations.About(axis, -(currentAngle + angleOffset));
}
