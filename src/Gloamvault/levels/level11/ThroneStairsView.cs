namespace Gloamvault.Room11;

/// <summary>The lever by the crimson stairs: pulled, the stairs slide back on the mechanism that spreads the wings.</summary>
public sealed class ThroneStairsView : View
{
    /// <summary>The stairs' local y, slid back.</summary>
    public const float StairsMoved = 0.064f;

    public required Slider slider;
    public required Node stairs;
    public required Node mechanism;

    public override void Init()
    {
        base.Init();
        mechanism.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        // A tap tugs the lever down a little and lets it spring back, heard as well as seen: it is pulled, not pressed.
        if (component == slider && evt == ComponentEventType.Tap)
            Play(Sounds11.LeverTug);
        if (component != slider || evt != ComponentEventType.AutoComplete)
            return;

        OnAction(null);
        level.Lock(true, 4);
        Play("lvl11SlideLever");
        After(0.5f, MoveStairs);
        Track(AnalyticsManager.STAIRS_SLIDER_PULLED);
    }

    public void MoveStairs()
    {
        mechanism.SetActive(true);
        stairs.MoveLocalY(StairsMoved, 2).Ease(Ease.InOutCubic);
        level.Shake(1.5f, 1.8f);
    }
}
