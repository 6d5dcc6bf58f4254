namespace Gloamvault.Room09;

/// <summary>
/// The footplate, where a loose board hides a gem. The board lifts by its tab, dragged or tapped; let go short of the
/// point where it stays up, it drops back shut, so that it never rests looking open on a gem that cannot be reached.
/// </summary>
public sealed class FloorView : View
{
    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (evt != ComponentEventType.Stop || component is not DragRotator { isEnabled: true } board)
            return;

        if (!board.Moved && Input.Pointer is not { WasCancelled: true })
            board.targetAngle = board.maxAngle;
        else if (board.progress < board.autoCompleteThreshold)
            board.targetAngle = board.minAngle;
    }
}
