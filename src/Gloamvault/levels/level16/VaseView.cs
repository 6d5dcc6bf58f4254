/*
 * Runs the vase as a chain of events: a tap on the cover throws the lid, a tenth of a second later
 * the scroll and the tool are enabled, and the third pickup event calls EnableView with false for
 * this view's own id.
 */
namespace Gloamvault.Room16;

/// <summary>The painted vase: its lid hides the pickaxe, the scroll and a gem.</summary>
public sealed class VaseView : View
{
    private const int Finds = 3;

    public required Touchable coverTap;
    public required Touchable toolPickup;
    public required Touchable scroll;
    public required Touchable gemPickup;
    public required AddForce coverForce;

    private int itemsCollected;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == coverTap)
            ThrowCover();
        else if (component == toolPickup || component == scroll || component == gemPickup)
            OnToolCollected();
    }

    private void ThrowCover()
    {
        coverForce.Apply();
        Play("lvl16ThrowLid");
        Track(AnalyticsManager.THROW_VASE_LID);
        After(0.1f, EnablePickups);
    }

    private void EnablePickups()
    {
        scroll.Enable(true, true);
        toolPickup.Enable(true, true);
    }

    private void OnToolCollected()
    {
        // The count rises before the test, so the finds may come in whatever order.
        if (++itemsCollected == Finds)
            level.EnableView(id, false, true);
    }
}
