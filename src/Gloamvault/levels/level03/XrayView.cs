/*
 * Runs one chained sequence when the screw's touch target reports an event: the level is locked,
 * the screwdriver moves onto the screw, monitor, screwdriver and bolt turn together, and the
 * screwdriver goes back. Each step starts the next, and only the last unlocks the level and
 * reports the action, so a broken link would leave the level locked.
 */
namespace Gloamvault.Room03;

/// <summary>The x-ray monitor on its screwed mount: the screwdriver loosens it and it swings round to face the bed.</summary>
public sealed class XrayView : View
{
    public static readonly Vector3 ScrewdriverOnScrew = new(0.0072f, 0.0147f, -0.0026f);
    public const float MonitorTurn = 45;
    private const float TurnTime = 2;

    public required Touchable screwdriverTarget;
    public required Node screwdriver;
    public required Node bolt;
    public required Node monitor;
    public Vector3 screwDriverStart;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == screwdriverTarget)
            PlaceScrewDriver();
    }

    public void PlaceScrewDriver()
    {
        level.Lock(true, 7);
        // Read before the move begins, because HideScrewdriver sends the tool back to this spot.
        screwDriverStart = screwdriver.LocalPosition;
        screwdriver.MoveLocal(ScrewdriverOnScrew, 0.8f).Ease(Ease.OutCubic);
        Play("lvl3Screwdriver");
        // The move takes 0.8 seconds, so the tool rests 0.16 seconds on the screw before turning.
        After(0.96f, RotateMonitor);
    }

    public void RotateMonitor()
    {
        monitor.TurnLocalBy(Vector3.UnitY, MonitorTurn, TurnTime).Ease(Ease.OutCubic);
        screwdriver.TurnLocalBy(Vector3.UnitY, -720, TurnTime).Ease(Ease.OutCubic);
        // All three turns share TurnTime, so continuing from the bolt's alone waits for the others
        // too.
        bolt.TurnLocalBy(Vector3.UnitZ, 720, TurnTime).Ease(Ease.OutCubic).Then(HideScrewdriver);
    }

    public void HideScrewdriver() =>
        screwdriver.MoveLocal(screwDriverStart, 0.6f).Delay(0.1f).Ease(Ease.OutCubic).Then(MonitorRotated);

    public void MonitorRotated()
    {
        level.Lock(false, 7);
        screwdriver.SetActive(false);
        OnAction(null);
    }
}
