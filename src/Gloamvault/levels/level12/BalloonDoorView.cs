namespace Gloamvault.Room12;

/// <summary>The padlock on the cabin door. The grinder cuts it, its pieces fall, and the door is free.</summary>
public sealed class BalloonDoorView : View
{
    private const float CutTime = 2;
    private const float GrinderLingers = 2.3f;
    private const float PartsLast = 3;
    private const float UnlockAfterCut = 0.8f;

    public required Touchable grinderTarget;
    public required RigidBody[] lockParts;

    /// <summary>The grinder at work, shown by the target's action.</summary>
    public required Node usedGrinder;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != grinderTarget)
            return;

        level.Lock(true, CutTime);
        After(CutTime, LockCut);
        After(GrinderLingers, RemoveGrinder);
        Play("lvl12UseGrinder");
    }

    public void LockCut()
    {
        foreach (var part in lockParts)
        {
            part.IsKinematic = false;
            part.Node.Destroy(PartsLast);
        }

        After(UnlockAfterCut, DoorUnlocked);
    }

    public void DoorUnlocked() => OnAction(null);

    public void RemoveGrinder() => usedGrinder.SetActive(false);
}
