namespace Gloamvault.Room03;

/// <summary>The floor hatch under the wheelchair: knocked ajar by the fall, it is swung open on the padlock and tools.</summary>
public sealed class CoverView : View
{
    [ReadsProgress]
    public required DragRotator cover;
    public required Touchable[] itemsUnderCover;

    /// <summary>The round padlock beside the open hatch, which a tap here leads into, as from the orbit.</summary>
    public Touchable? openPadlock;
    public float coverThreshold = 0.45f;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != cover || !cover.isEnabled)
            return;
        if (cover.currentProgress < coverThreshold && cover.progress < coverThreshold)
            return;

        cover.targetAngle = cover.maxAngle;
        Play("lvl3OpenHatch");
        cover.Enable(false, true);
        foreach (var item in itemsUnderCover)
            item.Enable(true, true);
        openPadlock?.Enable(true, true);
    }

    /// <summary>The room script calls this as the chair lands: the hatch pops a tenth open.</summary>
    public void WheelChairDropped()
    {
        cover.targetAngle = cover.maxAngle * 0.1f;
        cover.Enable(true, true);
    }
}
