namespace Gloamvault.Playtest;

/// <summary>The workbench, where a cover on a tool board hides the red gem.</summary>
public sealed class FixtureBenchView : View
{
    /// <summary>How far the cover must be from the gem to be out of its way.</summary>
    private const float Clearance = 0.3f;

    public required Draggable cover;
    public required Touchable redGem;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != cover || evt != ComponentEventType.Stop)
            return;

        if (Vector3.Distance(cover.targetPosition, redGem.Node.LocalPosition) > Clearance)
        {
            cover.hasHint = false;
            redGem.Enable(true, true);
        }
    }
}
