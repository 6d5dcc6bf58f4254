namespace Gloamvault.Room09;

/// <summary>The crane off the tail: wind its handle and the rope shortens, lifting the parcel off the drop.</summary>
public sealed class CraneView : View
{
    public const float maxRopeLength = 17.17049f;
    public const float minRopeLength = 2.95f;

    /// <summary>The package's local z, hanging low and lifted.</summary>
    public const float PackageLow = -3.8204f;
    public const float PackageLifted = -0.6f;

    private const float TextureStretchLow = 1.5f;
    private const float TextureStretchLifted = 0.2577096f;
    private const float TextureTravel = -10;

    public required Rotator handle;

    /// <summary>The arrow painted on the plate, round the crank's axis, which says the way that winds.</summary>
    public Node? arrow;
    public required Animator craneAnimator;
    public required Node package;
    public required MeshRenderer rope;
    public Material ropeMaterial = null!;
    public Vector3 packagePostion;
    public Vector3 ropeScale;
    public Vector2 ropeMatScale;
    public bool ropeInited;

    /// <summary>Whether this press has already been refused for turning the crank against its pawl.</summary>
    private bool heldByPawl;

    /// <summary>How far, in degrees, this press has pushed the crank the wrong way against its stop.</summary>
    private float pushedBack;

    /// <summary>More than a hand's wobble on the knob, however slowly it was pushed.</summary>
    private const float PawlPush = 6;

    /// <summary>
    /// How far the arrow jogs round the way it points at a refusal, how often and for how long: long enough to be
    /// caught in a still taken a second later.
    /// </summary>
    private const float ArrowJog = 24;
    private const float ArrowJogs = 3;
    private const float ArrowJogTime = 1.5f;

    private Quaternion? arrowAtRest;

    public override void Init()
    {
        base.Init();
        packagePostion = package.LocalPosition;
        ropeScale = rope.Node.LocalScale;
        ropeMaterial = rope.Material;
        ropeMatScale = ropeMaterial.TextureScale;
        ropeInited = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != handle || evt != ComponentEventType.AutoComplete)
            return;

        OnAction(null);
        After(1, MovePackage);
        Track(AnalyticsManager.CRANE_HOOK_LIFTED);
    }

    protected override void Update()
    {
        if (!ropeInited)
            return;

        RefuseBackwardTurn();

        // The parcel and rope follow the handle however it moves: dragged, easing back or springing home.
        float lift = handle.currentProgress;
        package.LocalPosition = packagePostion with { Z = Maths.Lerp(PackageLow, PackageLifted, lift) };
        rope.Node.LocalScale = ropeScale with { X = Maths.Lerp(maxRopeLength, minRopeLength, lift) };
        ropeMaterial.TextureScale = ropeMatScale with { Y = Maths.Lerp(TextureStretchLow, TextureStretchLifted, lift) };
        ropeMaterial.TextureOffset = new(0, Maths.Lerp(0, TextureTravel, lift));
    }

    /// <summary>
    /// A crank turned the wrong way from its start is held by its pawl: it knocks, and shakes, once for each press,
    /// so that the refusal is heard and seen and the painted arrow read again. The push is summed over the press, so
    /// that a slow hand, whose every step is tiny, is answered as a quick one is.
    /// </summary>
    private void RefuseBackwardTurn()
    {
        if (!handle.dragging)
        {
            (heldByPawl, pushedBack) = (false, 0);
            return;
        }

        // Only a step of this press counts: the last step of an earlier press stays behind in delta, and would be
        // taken for a turn the wrong way the moment a sprung-home crank is pressed again.
        if (heldByPawl || !handle.Moved || !handle.isEnabled || MathF.Abs(handle.targetAngle) > 0.5f)
            return;

        var turn = handle.reverse ? handle.delta : -handle.delta;
        pushedBack += MathF.Max(0, -handle.SenseToCompletion() * turn);
        if (pushedBack <= PawlPush)
            return;

        heldByPawl = true;
        Refusal.Refuse(handle.Node);
        Play(Sounds09.CranePawl);
        JogArrow();
    }

    /// <summary>The painted arrow jogs round the way that winds, again and again, dying away, and settles where it was.</summary>
    private void JogArrow()
    {
        if (arrow is not { } painted)
            return;

        var rest = arrowAtRest ??= painted.LocalRotation;
        // The crank winds towards the far end of its range, and the arrow swings that way about the same axis.
        var way = MathF.Sign(handle.minAngle + handle.maxAngle) * ArrowJog;
        painted.CancelTweens();
        painted
            .Value(
                0,
                1,
                ArrowJogTime,
                t =>
                    painted.LocalRotation =
                        rest
                        * Rotations.About(handle.axis, way * MathF.Abs(MathF.Sin(t * ArrowJogs * MathF.PI)) * (1 - t))
            )
            .Then(() => painted.LocalRotation = rest);
    }

    private void MovePackage()
    {
        handle.Node.Get<RotatorSoundsController>()?.Destroy();
        Play("lvl9PlaceBoxAuto");
        craneAnimator.Enabled = true;
    }
}
