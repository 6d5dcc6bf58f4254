namespace Gloamvault.Room15;

/// <summary>The slot beside the drawbridge, in which the hook is wound up like a screw.</summary>
public sealed class HookSlotView : View
{
    /// <summary>The hook's local y when it is seated, and when it is fully turned.</summary>
    public const float minHookPosition = -0.945f;
    private const float maxHookPosition = -0.82f;

    public required Touchable hookTarget;

    [AwaitsCompletion, ReadsProgress]
    public required Rotator usedHook;

    /// <summary>
    /// The hook winds up whichever way it is turned, since a player cannot tell a screw's thread from its look: its
    /// stops lie a winding either way, and its progress is a share of both.
    /// </summary>
    public const float WindingShare = 0.5f;

    /// <summary>Degrees of turn between two clicks of the ratchet; a winding is three.</summary>
    public const float NotchAngle = 90;

    /// <summary>How many notches the hook has clicked past, which the plate shows.</summary>
    public int NotchesPassed { get; private set; }

    private Vector3 usedHookStartPosition;
    private bool updateHookPos;

    public override void Init()
    {
        base.Init();
        usedHookStartPosition = usedHook.Node.LocalPosition;
    }

    public void DoorUnblocked() => hookTarget.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == hookTarget)
            InsertHook();
        else if (component == usedHook && evt == ComponentEventType.Update && updateHookPos)
            RaiseHook();
        else if (component == usedHook && evt == ComponentEventType.AutoComplete)
            After(0.7f, UnlockDoor);
    }

    private void InsertHook()
    {
        usedHook.Node.MoveLocalY(minHookPosition, 0.6f).Ease(Ease.OutCubic).Delay(0.1f).Then(EnableHook);
        Play("lvl15UseHook");
    }

    private void EnableHook()
    {
        updateHookPos = true;
        usedHook.Enable(true, true);
    }

    private void RaiseHook()
    {
        usedHook.Node.LocalPosition = usedHookStartPosition with
        {
            Y = Maths.Lerp(minHookPosition, maxHookPosition, Math.Min(1, usedHook.currentProgress / WindingShare)),
        };
        ClickNotches();
    }

    /// <summary>Each notch clicks as the hook passes it, either way, so that the player hears the winding go on.</summary>
    private void ClickNotches()
    {
        var passed = (int)(Math.Abs(usedHook.currentAngle) / NotchAngle + 0.1f);
        if (passed == NotchesPassed)
            return;

        NotchesPassed = passed;
        Play("lvl15HookNotch");
    }

    private void UnlockDoor()
    {
        Track(AnalyticsManager.HOOK_TURNED);
        OnAction(null);
    }
}
