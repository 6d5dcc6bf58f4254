namespace Gloamvault.Room14;

/// <summary>The reel that holds the shark: lead its hook to the turret's bars, then draw the bolt.</summary>
public sealed class ReelMechanismView : View
{
    /// <summary>How far the hook backs off before it bites, along its parent's x.</summary>
    public const float BackedOffX = -1.45f;

    private const float CatchDistance = 0.3f;
    private const float Twist = 40;

    /// <summary>The hook is modelled z-up, so this holds it upright.</summary>
    public static readonly Quaternion HeldTurn = Rotations.About(Vector3.UnitX, -90);

    public required RopeHandleDrag hook;
    public required Node hookedPos;

    /// <summary>The fence that keeps a dropped hook in the close-up.</summary>
    public required Node[] hookColliders;

    [AwaitsCompletion]
    public required Slider releaseLever;
    public required RopeSolver ropeUpdater;

    private bool hookIsHooked;
    private bool reelReleased;

    public override void Init()
    {
        base.Init();
        releaseLever.Enable(false, true);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        hook.Enable(false, false);
    }

    public override void Open()
    {
        base.Open();
        if (reelReleased)
            return;

        Cancel(DisableSolver);
        ropeUpdater.Enabled = true;
    }

    public override void Close()
    {
        base.Close();
        if (!reelReleased)
            After(1, DisableSolver);
    }

    public void BoatCrushed()
    {
        if (arMode)
            hook.Enable(true, false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == releaseLever && evt == ComponentEventType.AutoComplete)
            OnReleaseLeverOut();

        if (component != hook || !hook.isEnabled || hookIsHooked)
            return;

        if (evt == ComponentEventType.Start)
            PickUpHook();
        else if (evt == ComponentEventType.Stop)
            DropHook();
        else if (evt == ComponentEventType.Update)
            OnHookUpdate();
    }

    private void DisableSolver()
    {
        if (!arMode)
            ropeUpdater.Enabled = false;
    }

    private void PickUpHook()
    {
        Play("lvl14PickUpHook");
        if (arMode)
        {
            AutoHookToBars();
            return;
        }

        hook.Node.CancelTweens();
        hook.Node.TurnLocalTo(HeldTurn, 0.25f).Ease(Ease.OutCubic);
    }

    private void DropHook()
    {
        hook.SetRigidbodyData(useGravity: true, isKinematic: false);
        Play("lvl14PutDownHook");
    }

    private void OnHookUpdate()
    {
        if (!arMode && Vector3.Distance(hook.Node.Position, hookedPos.Position) < CatchDistance)
            AutoHookToBars();
    }

    private void AutoHookToBars()
    {
        hookIsHooked = true;
        hook.Enable(false, false);

        // It may have been dropped past the bars, and must not fall off them.
        hook.SetRigidbodyData(useGravity: false, isKinematic: true);
        EnableHookColliders(false);
        Play("lvl14PlaceHook");
        Track(AnalyticsManager.ATTACH_HOOK_TO_BARS);
        if (arMode)
        {
            OnHookPrepared();
            return;
        }

        hook.Node.TurnLocalBy(Vector3.UnitX, -Twist, 0.15f);
        hook.Node.MoveLocalX(BackedOffX, 0.3f).Delay(0.15f).Ease(Ease.OutQuad).Then(OnHookPrepared);
    }

    // The fence is wanted only while the hook can fall.
    private void EnableHookColliders(bool flag)
    {
        foreach (var fence in hookColliders)
            fence.SetActive(flag);
    }

    private void OnHookPrepared()
    {
        hook.Node.MoveLocal(hookedPos.LocalPosition, 0.35f).Ease(Ease.InBack).Then(OnAutoHookComplete);
        hook.Node.TurnLocalBy(Vector3.UnitX, Twist, 0.15f).Ease(Ease.InQuad);
        releaseLever.Enable(true, true);
        ((Level14)level).HookAttached();
    }

    // A quick player has drawn the bolt by now.
    private void OnAutoHookComplete() => releaseLever.Enable(!reelReleased, true);

    private void OnReleaseLeverOut()
    {
        reelReleased = true;
        releaseLever.Enable(false, true);
        Play("lvl14DestroyWall", 0.75f);
        Track(AnalyticsManager.SHARK_DROPPED);
        OnAction(null);
        ropeUpdater.Node.Destroy(5);
    }
}
