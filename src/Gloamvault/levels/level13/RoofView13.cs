/*
 * Drives a chain of steps in which each one enables the next: the tool target seats the tool, the
 * seated tool lets the rotator turn, the finished turn enables the blocker, and the blocker opens
 * the wings. The opening is a set of tweens and timers started together, all timed from the same
 * moment. The rope solver runs only around the times when the ropes change, unless AR mode keeps
 * it on.
 */
namespace Gloamvault.Room13;

/// <summary>The works under the gable: fit the tool, turn it, pull the pin, and the roof spreads its wings.</summary>
public sealed class RoofView13 : View
{
    /// <summary>Where the tool ends up, along y in its parent's frame.</summary>
    public const float ToolSeated = -0.02840161f;

    /// <summary>How much of each rope is hauled in, in the rope's own units.</summary>
    public const float Haul = 3;

    /// <summary>Where each rope is tied, in its end's parent's frame.</summary>
    public static readonly Vector3 RopeEnd = new(1.849f, -0.054f, -0.939f);

    private const float WingDelay = 4;
    private const float wingTime = 4;

    public required Node usedTool;
    public required Touchable toolTarget;

    [AwaitsCompletion]
    public required Rotator toolRotator;
    public required Touchable blocker;
    public required IdleRotator backRotator;
    public required Node wing1;
    public required Node wing2;
    public required Node rope1End;
    public required Node rope2End;
    public required Rope rope1;
    public required Rope rope2;
    public required Touchable compass;
    public required Touchable scroll;
    public required RopeSolver ropeUpdater;

    public override void Init()
    {
        base.Init();
        compass.Node.SetActive(false);
        // The rope ends are moved just below, so the solver is left alone for one second before it
        // is switched off.
        After(1, DisableRopeUpdater);
        rope1End.LocalPosition = rope2End.LocalPosition = RopeEnd;
    }

    /// <summary>The room can be moved at any moment now, and its ropes must follow.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        ropeUpdater.Enabled = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        // The rotator counts only when it completes by itself, while the tool target and the
        // blocker act on whatever event they send.
        if (component == toolTarget)
            InsertTool();
        else if (component == toolRotator && evt == ComponentEventType.AutoComplete)
            HandleTurned();
        else if (component == blocker)
            PinPulled();
    }

    private void InsertTool()
    {
        usedTool.MoveLocalY(ToolSeated, 0.6f).Delay(0.1f).Ease(Ease.OutCubic).Then(ToolInserted);
        Play("lvl13UseHandle");
    }

    private void ToolInserted() => toolRotator.Enable(true, true);

    private void HandleTurned()
    {
        blocker.Enable(true, true);
        Play("lvl13TurnHandle");
        Reframe(1, delay: 0.2f);
        Track(AnalyticsManager.ROOF_MECHANISM_HANDLE_TURNED);
    }

    private void PinPulled()
    {
        OnAction(null);
        OpenWings();
        Play("lvl13TakeElement");
        Track(AnalyticsManager.ROOF_OPEN_MECHANISM_ACTIVATED);
    }

    private void OpenWings()
    {
        // The solver has to be on before the rope lengths begin to change, or the ropes would not
        // follow the wings.
        ropeUpdater.Enabled = true;
        compass.Node.SetActive(true);
        Spread(wing1, rope1.Length, UpdateRope1Length);
        Spread(wing2, rope2.Length, UpdateRope2Length);

        backRotator.StartIdle();
        backRotator.SpeedUpToMax(0);
        // The wings wait 4 seconds and turn for 4, so the back rotator goes at 8 seconds, just as
        // they come to rest.
        backRotator.Destroy(WingDelay + wingTime);
        // At 5.5 seconds the wings are 1.5 seconds into their turn, so the compass and the scroll
        // can be taken before the roof is fully open.
        After(5.5f, EnableCompass);
        After(5.5f, EnableScroll);
        // Two seconds are left after the wings stop at 8 before the solver is switched off.
        After(10, DisableRopeUpdater);
    }

    private void Spread(Node wing, float ropeLength, Action<float> updateRopeLength)
    {
        wing.TurnLocalBy(Vector3.UnitY, -90, wingTime).Delay(WingDelay).Ease(Ease.OutBack).OnStart(ShakeLevel);
        // The rope shares the wing's delay, time and easing, so the two stay in step. OutBack
        // overshoots, so the length dips a little below its final value before it settles.
        Node.Value(ropeLength, ropeLength - Haul, wingTime, updateRopeLength).Delay(WingDelay).Ease(Ease.OutBack);
    }

    private void UpdateRope1Length(float length) => rope1.Length = length;

    private void UpdateRope2Length(float length) => rope2.Length = length;

    private void ShakeLevel() => level.Shake(2, 2);

    private void EnableCompass() => compass.Enable(true, true);

    private void EnableScroll() => scroll.Enable(true, true);

    /// <summary>
    /// This does not always switch the solver off: it takes the value of arMode, so timers that
    /// fire in AR mode leave the ropes live.
    /// </summary>
    private void DisableRopeUpdater() => ropeUpdater.Enabled = arMode;
}
