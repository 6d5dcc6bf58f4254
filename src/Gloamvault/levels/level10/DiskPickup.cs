namespace Gloamvault.Room10;

/// <summary>A disk to pick up; its view closes for good once it is taken.</summary>
public sealed class DiskPickup : View
{
    public required Touchable diskPickup;
    public Touchable? openLeverView;

    public override void Init()
    {
        base.Init();
        if (ScreenManager.screenRatio != ScreenManager.RatioType.Ipad)
            openLeverView?.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != diskPickup)
            return;

        level.EnableView(id, false, false);
        if (interactable is not null)
            level.EnableInteractable(interactable.id, false);
    }
}
