namespace Gloamvault.Room13;

/// <summary>The trophy behind the boards, which lacks its head.</summary>
public sealed class WallFishView : View
{
    /// <summary>Where the head ends up, along x in its parent's frame.</summary>
    public const float HeadJoined = -2.67f;

    public required Node fishHead;
    public required Touchable fishHeadTarget;
    public required Node fishHolder;

    public void PlanksRemoved() => fishHeadTarget.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != fishHeadTarget)
            return;

        fishHead.MoveLocalX(HeadJoined, 0.8f).Delay(0.1f).Ease(Ease.OutCubic).Then(HeadInserted);
        Play("lvl13UseFishHead");
    }

    private void HeadInserted()
    {
        OnAction(null);
        fishHolder.TurnLocalBy(Vector3.UnitX, 180, 0.75f).Ease(Ease.OutSine);
    }
}
