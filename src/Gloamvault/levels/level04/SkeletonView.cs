namespace Gloamvault.Room04;

/// <summary>
/// The skeleton seated at the island's edge. Its five joints, turned each within reach of its partner, settle into the
/// pose of the chart at 180; it leans forward, and the arrow pulled from its hands leaves it to fall apart onto the
/// floor before the chair, where its bones stay.
/// </summary>
public sealed class SkeletonView : Puzzle
{
    public const float Seated = 180;
    public const float GroupForwardZ = -1.185f;

    /// <summary>
    /// Where each bone comes to rest, in the frame of `skeletonTarget`, and how it lies: skull, ribs, pelvis, the two
    /// legs, then the two arms. Each lies on its back or its side on the parquet, clear of the chair's legs and inside the rim.
    /// </summary>
    public static readonly (Vector3 At, Vector3 Turn)[] RestPoses =
    [
        (new(0.3f, 0.085f, -0.1f), new(0, -40, 90)),
        (new(0.16f, 0.09f, -0.12f), new(90, 20, 0)),
        (new(-0.52f, 0.09f, 0.12f), new(90, -30, 0)),
        (new(-0.4f, 0.03f, 0.36f), new(0, 70, 90)),
        (new(0.56f, 0.03f, 0.06f), new(0, -20, -90)),
        (new(0.36f, 0.03f, 0.3f), new(0, 120, 90)),
        (new(0.62f, 0.03f, -0.2f), new(0, -60, -90)),
    ];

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

    /// <summary>The bones that come apart, in the order of <see cref="RestPoses"/>.</summary>
    public Node[] skeletonParts = [];
    public float threshHold1 = 68;
    public float threshHold2 = 280;
    public float completeThreshold = 10;

    private bool arrowPulled;

    /// <summary>How long after the arrow is drawn the close-up gives way to the overview, the bones on the floor.</summary>
    private const float LeaveAfter = 4.4f;

    public override void Init()
    {
        base.Init();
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

    /// <summary>
    /// The bones come loose and drop, one after another, onto the floor before the chair, where they bounce once and
    /// stay: the empty chair has its cause in sight for as long as the room is played.
    /// </summary>
    public void BreakSkeleton()
    {
        skeleton.CancelTweens();
        // A loose bone is no longer turned about its joint.
        foreach (var joint in rotators)
            joint.doUpdate = false;
        for (var i = 0; i < skeletonParts.Length && i < RestPoses.Length; i++)
        {
            var (bone, (at, turn)) = (skeletonParts[i], RestPoses[i]);
            bone.SetParent(skeletonTarget);
            var fall = Fall + 0.06f * i;
            bone.MoveLocal(at, fall).Ease(Ease.InQuad).Then(() => Settle(bone, at));
            bone.TurnLocalTo(Rotations.FromEuler(turn), fall + BounceTime).Ease(Ease.OutSine);
        }
        After(Fall, () => Play(Sounds04.BoneRattle));
        // The camera steps back to watch them land, for they fall below the chair's close framing.
        level.SetViewCamera(id, 2);
        level.OpenView(id, 0, true);
    }

    /// <summary>How long a bone takes to reach the floor, and how high and long its one bounce is.</summary>
    private const float Fall = 0.45f;
    private const float BounceHeight = 0.04f;
    private const float BounceTime = 0.25f;

    private static void Settle(Node bone, Vector3 at) =>
        bone.MoveLocal(at + new Vector3(0, BounceHeight, 0), BounceTime / 2)
            .Ease(Ease.OutQuad)
            .Then(() => bone.MoveLocal(at, BounceTime / 2).Ease(Ease.InQuad));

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
        // Robbed of the arrow that propped it, it slumps forward slowly enough to be watched.
        skeleton.TurnLocalBy(Vector3.UnitX, -30, 0.6f).Delay(0.9f).Ease(Ease.InOutSine);
        // Then it tips over the front of the seat and comes apart as it goes.
        skeleton.TurnLocalBy(Vector3.UnitX, -40, 0.5f).Delay(1.5f).Ease(Ease.InQuad);
        Play("lvl4TakeArrow");
        After(0.5f, CollectArrow);
        After(1.9f, BreakSkeleton);
        // The close-up stays until the bones are seen lying on the floor, so that the empty chair has a cause.
        level.Lock(true, LeaveAfter);
        After(LeaveAfter, GoToMainCamera);
    }
}
