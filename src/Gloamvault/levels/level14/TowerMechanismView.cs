/*
 * Runs the turret's lever in two stages: a touch on leverTarget slides the hidden lever in, and
 * the end of that tween enables leverDrag, whose completion reports the view's action.
 * TowerDestroyed comes first, since it enables the target.
 */
namespace Gloamvault.Room14;

/// <summary>The works inside the turret, which lack a lever.</summary>
public sealed class TowerMechanismView : View
{
    [AwaitsCompletion]
    public required Slider leverDrag;
    public required Touchable leverTarget;

    /// <summary>Its parent's z points at the player.</summary>
    public required Node lever;

    public override void Init()
    {
        base.Init();
        lever.SetActive(false);
    }

    public void TowerDestroyed() => leverTarget.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        // The slider counts only once it has completed, whereas an event of whatever type from
        // leverTarget places the lever.
        if (component == leverDrag && evt == ComponentEventType.AutoComplete)
            OnLeverPulled();
        else if (component == leverTarget)
            PlaceLever();
    }

    private void PlaceLever()
    {
        lever.SlideIn(from: Vector3.UnitZ, 0.65f).Ease(Ease.InBack).Then(OnLeverPlaced);
        Play("lvl14UseLever");
    }

    private void OnLeverPlaced() => leverDrag.Enable(true, true);

    private void OnLeverPulled()
    {
        Play("lvl14PullLever");
        Track(AnalyticsManager.TOWER_LEVER_PULLED);
        OnAction(null);
    }
}
