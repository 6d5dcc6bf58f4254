namespace Gloamvault.Room09;

/// <summary>The cab door's lock: fit the key, turn it, and the two bolts slide apart; the handles jerk and the door is free.</summary>
public sealed class DoorView09 : View
{
    /// <summary>The key's local y, fitted.</summary>
    public const float KeySeated = -0.233f;

    private const float HandleJerk = -45;

    public required Touchable keyTarget;
    public required Rotator key;
    public required Node topBlocker;
    public required Node bottomBlocker;
    public Vector3 topBlockerTarget;
    public Vector3 bottomBlockerTarget;
    public float topBlockerMin;
    public float bottomBlockerMin;
    public float blockerMoveMax = 0.45f;
    public required Touchable[] doorHandles;

    public override void Init()
    {
        base.Init();
        (topBlockerTarget, bottomBlockerTarget) = (topBlocker.LocalPosition, bottomBlocker.LocalPosition);
        (topBlockerMin, bottomBlockerMin) = (topBlockerTarget.Z, bottomBlockerTarget.Z);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == keyTarget)
            FitKey();
        else if (component == key && evt == ComponentEventType.Update)
            SlideBlockers(key.currentProgress);
        else if (component == key && evt == ComponentEventType.AutoComplete)
        {
            EnableHandles(true);
            Play("lvl9DoorUnlock");
            Track(AnalyticsManager.DOOR_KEY_ROTATED);
        }
    }

    private void FitKey()
    {
        key.Node.MoveLocalY(KeySeated, 0.6f).Delay(0.1f).Ease(Ease.OutCubic).Then(() => key.Enable(true, true));
        Play("lvl9UseDoorLever");
    }

    /// <summary>
    /// The bolts draw back slowly through the first quarter and the rest of the way through the second, so that a key
    /// turned only a quarter leaves them plainly still shot.
    /// </summary>
    private void SlideBlockers(float turned)
    {
        var progress = turned * turned;
        topBlocker.LocalPosition = topBlocker.LocalPosition with
        {
            Z = Maths.Lerp(topBlockerMin, topBlockerMin - blockerMoveMax, progress),
        };
        bottomBlocker.LocalPosition = bottomBlocker.LocalPosition with
        {
            Z = Maths.Lerp(bottomBlockerMin, bottomBlockerMin + blockerMoveMax, progress),
        };
    }

    private void EnableHandles(bool flag)
    {
        foreach (var handle in doorHandles)
        {
            handle.Enable(flag, true);
            handle.Node.TurnLocalBy(Vector3.UnitY, HandleJerk, 0.3f).Delay(0.35f).PingPong(2);
        }
        After(0.75f, UnlockDoor);
    }

    private void UnlockDoor() => OnAction(null);
}
