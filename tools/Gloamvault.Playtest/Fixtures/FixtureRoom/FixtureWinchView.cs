/*
 * Takes the winch through two stages: an event from the target slides the crank in, and the
 * rotator's auto-completion then triggers the view's action.
 */
namespace Gloamvault.Playtest;

/// <summary>The winch: fit the crank and wind it.</summary>
public sealed class FixtureWinchView : View
{
    public required Touchable crankTarget;

    [AwaitsCompletion]
    public required Rotator crank;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == crankTarget)
            FitCrank();
        else if (evt == ComponentEventType.AutoComplete)
            OnAction(null);
    }

    /// <summary>
    /// Winding is enabled only when the half-second slide ends, so the crank cannot be turned on
    /// its way in.
    /// </summary>
    private void FitCrank() =>
        crank.Node.SlideIn(from: -0.3f * Vector3.UnitZ, 0.5f).Ease(Ease.InQuad).Then(() => crank.Enable(true, true));
}
