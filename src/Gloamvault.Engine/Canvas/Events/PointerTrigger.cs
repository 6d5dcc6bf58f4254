/*
 * Forwards presses, releases and the two ends of a drag to subscribers, and drops other events,
 * such as Click and Wheel.
 */
namespace Gloamvault.Engine;

/// <summary>Passes the pointer's doings on an element to listeners.</summary>
public sealed class PointerTrigger : PointerHandler
{
    public event Action? Down;

    public event Action? Up;

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>
    /// Follows the subscriptions: without a drag listener, CanvasPointer passes over this handler
    /// when it seeks a target for drags or the wheel.
    /// </summary>
    protected internal override bool TakesDrags => DragBegan is not null || DragEnded is not null;

    protected internal override void Handle(PointerEvent happening)
    {
        var listeners = happening switch
        {
            PointerEvent.Down => Down,
            PointerEvent.Up => Up,
            PointerEvent.BeginDrag => DragBegan,
            PointerEvent.EndDrag => DragEnded,
            _ => null,
        };
        listeners?.Invoke();
    }
}
