/*
 * Seats the mask in the door and reports the door unlocked. SpiderKilled has to enable the target
 * first; its event then starts a chain in which the end of one tween calls the next step, up to
 * OnAction.
 */
namespace Gloamvault.Room04;

/// <summary>The mask-shaped slot of the double door. The mask pressed into it turns the two hooks that hold the wings.</summary>
public sealed class DoorSlotViewCached : View
{
    public const float MaskSeatY = 0.087f;
    public const float HookTurn = 110;

    public required Touchable maskTarget;
    public required Node usedMask;
    public required Node leftHook;
    public required Node rightHook;

    public void SpiderKilled() => maskTarget.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId != maskTarget.componentId)
            return;

        usedMask.SetActive(true);
        usedMask.MoveLocalY(MaskSeatY, 0.8f).Delay(0.15f).Ease(Ease.OutCubic).Then(UnlockDoor);
        Play("lvl4PlaceMaskInDoor");
    }

    public void UnlockDoor()
    {
        leftHook.TurnLocalBy(Vector3.UnitY, HookTurn, 1).Delay(0.2f).Ease(Ease.OutCubic);
        // Both hooks turn with the same delay and length, so one callback, on the right hook, is
        // enough; on both, OnAction would run twice.
        rightHook.TurnLocalBy(Vector3.UnitY, HookTurn, 1).Delay(0.2f).Ease(Ease.OutCubic).Then(DoorUnlocked);
    }

    public void DoorUnlocked() => OnAction(null);
}
