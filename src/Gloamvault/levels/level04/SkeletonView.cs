namespace Gloamvault.Room04;

/// <summary>
/// The skeleton seated at the island's edge. Its five joints, turned each within reach of its partner, settle into the
/// pose of the chart at 180; it leans forward, and the arrow pulled from its hands leaves it to fall apart.
/// </summary>
public sealed class SkeletonView : Puzzle
{
    public const float Seated = 180;
    public const float GroupForwardZ = -1.185f;
    private static readonly Vector3 BreakTorque = new(-20, 20, -20);

    public required SkeletonRotator[] rotators;

    /// <summary>Each joint's grip: it takes the taps that rock the bone, and it is what a hint strokes.</summary>
    public DragArea[] grips = [];

    /// <summary>The gilt arrows round the joints, which say that they turn; put away once the pose is found.</summary>
    public Node? turnMarks;

    /// <summary>The arrow round each joint, by index: it glows green while its bone sits as the chart shows.</summary>
    public Node[] marks = [];
    private readonly bool[] shownSeated = new bool[5];
    private static readonly Color SeatedGlow = 0x30c048;

    /// <summary>The warm light of a bone nearing its seat: gold, so that green means only one thing, seated.</summary>
    private static readonly Color NearingGlow = 0xffb040;

    /// <summary>The glow of a joint that holds its neighbour back, fading as it goes.</summary>
    private static readonly Color HoldingGlow = (Color)0xff2810 * 3f;

    /// <summary>Within this many degrees of the chart, a bone's mark begins to glow gold, brightening as it comes home.</summary>
    private const float NearingSpan = 60;

    /// <summary>Which neighbour sets each joint's lowest and highest reach, as the last coupling found.</summary>
    private readonly int[] lowHolder = [1, 0, 1, 4, 3];
    private readonly int[] highHolder = [1, 0, 1, 4, 3];

    /// <summary>How much of each joint's holding glow is left, from 1 as it holds a bone back down to 0.</summary>
    private readonly float[] holding = new float[5];

    /// <summary>The joint that last held each one back.</summary>
    private readonly int[] heldBy = [1, 0, 1, 4, 3];

    /// <summary>The order in which the joints can be seated, each within reach of the last.</summary>
    public static readonly int[] SeatingOrder = [0, 1, 2, 4, 3];
    public required Node skeletonGroup;
    public required Node skeletonTarget;
    public required Node arrow;
    public required Node skeleton;
    public required Node leftArm;
    public required Node rightArm;
    public required Touchable pullArrow;
    public ParticleSystem? arrowGlint;
    public Collider[] colldiersToIgnore = [];
    public RigidBody[] skeletonParts = [];
    public float threshHold1 = 68;
    public float threshHold2 = 280;
    public float completeThreshold = 10;
    public float skeletonPartForce = -100;

    private bool arrowPulled;

    /// <summary>How long after the arrow is drawn the close-up gives way to the overview, the skeleton gone.</summary>
    private const float LeaveAfter = 3.6f;

    public override void Init()
    {
        base.Init();
        Physics.IgnoreCollisions(colldiersToIgnore);
        foreach (var joint in rotators)
            joint.held = ShowHolder;
    }

    /// <summary>
    /// A bone held back points at the one that holds it: that joint's mark flares red and its bone rattles, so that the
    /// player sees which to turn first.
    /// </summary>
    private void ShowHolder(SkeletonRotator joint, bool growing)
    {
        var i = Array.IndexOf(rotators, joint);
        if (i < 0)
            return;

        var holder = heldBy[i] = growing ? highHolder[i] : lowHolder[i];
        holding[holder] = 1;
        rotators[holder].Rock(6);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        skeletonPartForce *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (!arrowPulled && component.componentId == pullArrow.componentId)
            PullArrow();
        else if (evt == ComponentEventType.Tap && Array.IndexOf(grips, component) is var joint and >= 0)
            rotators[joint].Rock(8);
    }

    /// <summary>The signed shortest turn from an angle to the seated pose.</summary>
    public static float ToSeated(float angle)
    {
        var wrapped = Wrap(angle);
        var gap = Seated - wrapped;
        return gap > 180 ? gap - 360
            : gap < -180 ? gap + 360
            : gap;
    }

    public static float Wrap(float angle) => ((angle % 360) + 360) % 360;

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        foreach (var joint in rotators)
            joint.dragging = false;
        foreach (var grip in grips)
            grip.Enable(false, false);
        turnMarks?.SetActive(false);

        level.Lock(true, 4);
        level.SetViewCamera(id, 1);
        level.OpenView(id, 0.5f, true);
        skeletonGroup.MoveLocalZ(GroupForwardZ, 2).Delay(1).Ease(Ease.OutCubic).Then(EnableSkeleton);
        // Its tap zone goes with it, so that a tap on the chair where it now stands opens this close-up again.
        if (interactable?.Node is { Parent: { } zones } zone)
        {
            var slide = skeletonGroup.Parent!.ToWorld(new(0, 0, GroupForwardZ)) - skeletonGroup.Parent.Position;
            zone.MoveLocal(zones.ToLocal(zone.Position + slide), 2).Delay(1).Ease(Ease.OutCubic);
        }
        Play("lvl4SkeletonForward");
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        if (!skipped)
            return;

        OnComplete(null);
        // The bones swing into the chart's pose in sight, with their creak, before the chair slides forward: nothing
        // jumps. Unclamped, since no neighbour may hold a bone back now.
        foreach (var joint in rotators)
        {
            joint.clamp = false;
            joint.targetAngle = joint.currentAngle + ToSeated(joint.currentAngle);
        }
    }

    public void EnableSkeleton()
    {
        pullArrow.Enable(true, true);
        arrowGlint?.Play();
    }

    public void CollectArrow()
    {
        arrow.SetActive(false);
        Play("ui_itempickup");
        Give(ItemIds.Arrow, arrow);
    }

    public void GoToMainCamera() => level.OpenMainCamera(false);

    public void BreakSkeleton()
    {
        skeleton.CancelTweens();
        foreach (var part in skeletonParts)
        {
            // Nothing catches a bone: not the island's rim, nor a tap zone, nor another bone. They fall clear.
            if (part.Node.Get<Collider>() is { } bone)
                bone.IsTrigger = true;
            part.IsKinematic = false;
            part.Node.GetOrAdd<AutoRemoveSkeletonPart>();
            part.AddRelativeForce(-Vector3.UnitZ * skeletonPartForce);
            part.AddRelativeTorque(BreakTorque);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (isComplete || rotators.Length < 5)
            return;

        Couple();
        ShowSeated();
        CheckComplete();
        PointHint();
    }

    /// <summary>
    /// Lights the mark of each bone gold as it nears the chart's pose, then green once it sits so, with a click
    /// as it comes home; a joint that has just held its neighbour back glows red over that.
    /// </summary>
    private void ShowSeated()
    {
        for (var i = 0; i < marks.Length && i < shownSeated.Length; i++)
        {
            var gap = MathF.Abs(ToSeated(rotators[i].currentAngle));
            var seated = gap <= completeThreshold;
            if (seated != shownSeated[i])
            {
                shownSeated[i] = seated;
                if (seated)
                    Play("lvl3LockSymbol");
            }

            // For as long as a drag presses a bone against its neighbour, that neighbour stays lit.
            if (rotators[i] is { dragging: true, blocked: true })
                holding[heldBy[i]] = 1;

            var glow = seated
                ? SeatedGlow * 1.6f
                : NearingGlow * (0.3f * Math.Clamp(1 - (gap - completeThreshold) / NearingSpan, 0, 1));
            holding[i] = MathF.Max(0, holding[i] - Time.Delta / 0.8f);
            if (marks[i].Get<MeshRenderer>() is { } mark)
                mark.Material.Emission = Color.Lerp(glow, HoldingGlow, holding[i]);
        }
    }

    /// <summary>Lets a hint speak only of the next joint to seat, stroking the way that seats it.</summary>
    public void PointHint()
    {
        if (grips.Length < rotators.Length)
            return;

        var next = -1;
        foreach (var i in SeatingOrder)
        {
            if (next < 0 && MathF.Abs(ToSeated(rotators[i].currentAngle)) > completeThreshold)
                next = i;
            grips[i].hasHint = false;
        }

        if (next < 0)
            return;
        grips[next].hasHint = true;
        grips[next].hintStroke = new(
            MathF.Sign(ToSeated(rotators[next].currentAngle)) * rotators[next].SidewaysToGrow(),
            0
        );
    }

    public void CheckComplete()
    {
        // A loop, not a query: this runs every step while the puzzle is open, and must not allocate.
        foreach (var joint in rotators)
            if (MathF.Abs(Wrap(joint.currentAngle) - Seated) > completeThreshold)
                return;

        OnComplete(null);
        foreach (var joint in rotators)
            joint.targetAngle = joint.currentAngle + ToSeated(joint.currentAngle);
    }

    private void Couple()
    {
        float C(int i) => rotators[i].currentAngle;
        var (a, b) = (threshHold1, threshHold2);
        (lowHolder[1], highHolder[1]) = (C(0) > C(2) ? 0 : 2, C(0) < C(2) ? 0 : 2);
        SetWindow(0, C(1) - a, C(1) + b);
        SetWindow(1, MathF.Max(C(0) - b, C(2) - b), MathF.Min(C(0) + a, C(2) + a));
        SetWindow(2, C(1) - a, C(1) + b);
        SetWindow(3, C(4) - b, C(4) + a);
        SetWindow(4, C(3) - a, C(3) + b);
    }

    private void SetWindow(int joint, float min, float max)
    {
        rotators[joint].minAngle = min;
        rotators[joint].maxAngle = max;
    }

    private void PullArrow()
    {
        arrowPulled = true;
        arrowGlint?.Stop();
        arrow.MoveLocalZ(0.4f, 0.35f).Ease(Ease.OutSine);
        leftArm.TurnLocalBy(Vector3.UnitY, 45, 0.35f).Ease(Ease.OutExpo);
        rightArm.TurnLocalBy(Vector3.UnitY, -45, 0.35f).Ease(Ease.OutExpo);
        // Robbed of the arrow that propped it, it slumps forward slowly enough to be watched going over the edge.
        skeleton.TurnLocalBy(Vector3.UnitX, -30, 0.6f).Delay(0.9f).Ease(Ease.InOutSine);
        skeleton.MoveLocal(skeletonTarget.LocalPosition, 1.6f).Delay(1.5f).Ease(Ease.InQuad);
        skeleton.TurnLocalBy(Vector3.UnitX, -140, 1.6f).Delay(1.5f).Ease(Ease.InQuad);
        Play("lvl4TakeArrow");
        After(0.5f, CollectArrow);
        After(3.1f, BreakSkeleton);
        // The close-up stays until the bones are seen tumbling off the edge, so that the empty chair has a cause.
        level.Lock(true, LeaveAfter);
        After(LeaveAfter, GoToMainCamera);
    }
}
