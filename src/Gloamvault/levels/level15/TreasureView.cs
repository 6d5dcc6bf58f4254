namespace Gloamvault.Room15;

/// <summary>The hoard in the grotto. It leads to the chest, the barrel and the parrot, and its fire lights the candle.</summary>
public sealed class TreasureView : View
{
    public const string ChestKey = "key15";
    public const string LitCandle = "candlelit15";
    public static readonly Vector3 CandleAtCup = new(0.79f, 0.519f, 2.436f);

    public required Node usedCandle;
    public required ParticleSystem candleFire;
    public required Touchable candleTarget;
    public required Touchable openChestView;
    public required Touchable openBarrelView;
    public required Touchable openParrotView;

    public override void Init()
    {
        base.Init();
        EventManager.OnInventoryEvent += HandleInventoryEvent;
        if (ScreenManager.screenRatio != RatioType.Ipad)
            openParrotView.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != candleTarget)
            return;

        usedCandle.TurnLocalBy(Vector3.UnitX, 60, 0.7f).Ease(Ease.OutCubic).Then(LightCandle);
        usedCandle.MoveLocal(CandleAtCup, 0.7f).Ease(Ease.OutCubic);
        Play("lvl15LightCandle");
    }

    protected override void OnDestroy() => EventManager.OnInventoryEvent -= HandleInventoryEvent;

    /// <summary>An opener stands aside while the item that is used behind it is in hand.</summary>
    private void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        var opener = item.type switch
        {
            LitCandle => openBarrelView,
            ChestKey => openChestView,
            _ => null,
        };
        if (type is InventoryEventType.Select or InventoryEventType.Deselect or InventoryEventType.Drop)
            opener?.Enable(type != InventoryEventType.Select, true);
    }

    private void LightCandle()
    {
        Utils.ActivateParticle(candleFire, true);
        // Straight back to the bag once it has caught, so that the lit candle is never left lying to be dragged.
        After(0.4f, CollectCandle);
    }

    private void CollectCandle()
    {
        usedCandle.SetActive(false);
        Give(LitCandle, usedCandle);
        Play("ui_itempickup");
    }
}
