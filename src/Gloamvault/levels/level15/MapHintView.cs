namespace Gloamvault.Room15;

/// <summary>The chart that shows how the letter stones must stand, rolled up from both ends.</summary>
public sealed class MapHintView : View
{
    /// <summary>The share of each half that shows while it is rolled up.</summary>
    public const float RolledShare = 0.05f;

    [AwaitsCompletion]
    public required Slider mapRollLeft;

    [AwaitsCompletion]
    public required Slider mapRollRight;
    public required Node leftMask;
    public required Node rightMask;

    private int scrollsUnwind;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (evt != ComponentEventType.AutoComplete)
            return;

        Play("lvl15ScrollUnwind");
        if (++scrollsUnwind != 2)
            return;

        OnAction(null);
        Track(AnalyticsManager.MAP_HINT_SEEN);
    }

    /// <summary>Once the stones stand as the chart says, a hint no longer sends anyone to unroll it.</summary>
    public void Outlived()
    {
        mapRollLeft.hasHint = false;
        mapRollRight.hasHint = false;
    }

    protected override void Update()
    {
        Uncover(leftMask, mapRollLeft);
        Uncover(rightMask, mapRollRight);
    }

    private static void Uncover(Node mask, Slider roll) =>
        mask.LocalScale = new(Maths.Lerp(RolledShare, 1, roll.currentProgress), 1, 1);
}
