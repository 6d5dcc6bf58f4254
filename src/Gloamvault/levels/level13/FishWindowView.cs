/*
 * Opening the window makes the slider report AutoComplete, and WindowOpened then catches or
 * bounces the head depending on whether the basket was flipped. After a hold, ResetWindow runs the
 * slider back down and WindowShut arms it again, so the player can retry until a head is caught.
 */
namespace Gloamvault.Room13;

/// <summary>Whenever its window is opened the fat fish spits out a head, which only an upright basket catches.</summary>
public sealed class FishWindowView : View
{
    public required Touchable turnBasket;
    public required Touchable fish;

    [AwaitsCompletion]
    public required Slider window;
    public required Animator fishAnimator;

    /// <summary>Enabling it plays the flip.</summary>
    public required Animator basket;
    public required Node fishHeadsContainer;

    private bool basketTurned;
    /// <summary>
    /// Limits the analytics event to the first opening, since the window can be opened repeatedly.
    /// </summary>
    private bool windowOpenTracked;

    public override void Init()
    {
        base.Init();
        fishAnimator.KeepState = basket.KeepState = true;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == turnBasket)
            FlipBasket();
        else if (component == window && evt == ComponentEventType.AutoComplete)
            WindowOpened();
    }

    private void FlipBasket()
    {
        turnBasket.Enable(false, true);
        basket.Enabled = basketTurned = true;
        Track(AnalyticsManager.BASKET_FLIPPED);
        Play("lvl13FlipBasket");
    }

    private void WindowOpened()
    {
        // The basket cannot be flipped during a throw; WindowShut allows it again if it is still
        // unflipped.
        turnBasket.Enable(false, true);
        if (basketTurned)
            CatchHead();
        else
            BounceHead();

        // The longer hold after a catch equals the 2 seconds before CatchHead enables the fish.
        float hold = basketTurned ? 2 : 1.75f;
        Play("lvl13OpenWindow");
        level.Lock(true, hold);
        After(hold, ResetWindow);
        if (!windowOpenTracked)
            Track(AnalyticsManager.FISH_WINDOW_OPENED);
        windowOpenTracked = true;
    }

    private void CatchHead()
    {
        OnAction(null);
        fishAnimator.SetTrigger("throwFish");
        Play("lvl13FishHeadCapture", delay: 0.4f);
        After(2, EnableFish);
        fishHeadsContainer.Destroy(5);
        Track(AnalyticsManager.FISH_HEAD_CAPTURED);
    }

    private void BounceHead()
    {
        fishAnimator.SetTrigger("throwFishBounce");
        Play("lvl13FishHeadBounce");
    }

    private void EnableFish() => fish.Enable(true, true);

    private void ResetWindow()
    {
        Play("lvl13CloseWindow");
        // Feeds LowerWindow values from 1 down to 0 over a quarter of a second.
        Node.Value(1, 0, 0.25f, LowerWindow).Ease(Ease.InQuad).Then(WindowShut);
    }

    private void LowerWindow(float progress)
    {
        window.progress = progress;
        window.SetPositionFromProgress(false);
    }

    private void WindowShut()
    {
        if (!basketTurned)
            turnBasket.Enable(true, true);
        window.Enable(true, true);
        // Turned on again for the next round, as WindowOpened runs only on the AutoComplete event.
        window.autoComplete = true;
    }
}
