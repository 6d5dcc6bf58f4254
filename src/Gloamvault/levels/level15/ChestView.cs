namespace Gloamvault.Room15;

/// <summary>The padlocked chest in the grotto, which holds a candle.</summary>
public sealed class ChestView : View
{
    /// <summary>The key's local x once it is in the lock.</summary>
    public const float KeyHome = -2.790039f;

    /// <summary>How far the lid springs up of itself, as a share of its swing.</summary>
    public const float PoppedShare = 0.5f;

    [AwaitsCompletion]
    public required DragRotator chestCover;
    public required Touchable keyTarget;
    public required Animator padlock;
    public required Touchable key;

    /// <summary>The hasp.</summary>
    public required Node chestLock;
    public required Node padlockShadow;
    public required Touchable candle;

    public override void Init()
    {
        base.Init();
        candle.Node.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == keyTarget)
            InsertKey();
        else if (component == key)
            TurnKey();
        else if (component == chestCover && evt == ComponentEventType.AutoComplete)
            OnCoverOpen();
    }

    private void InsertKey()
    {
        key.Node.MoveLocalX(KeyHome, 0.6f).Ease(Ease.OutCubic).Delay(0.1f).Then(EnableKey);
        Play("lvl15UseKey");
    }

    private void EnableKey() => key.Enable(true, true);

    private void TurnKey()
    {
        padlock.Enabled = true;
        chestLock.TurnLocalBy(Vector3.UnitX, -135, 0.7f).Ease(Ease.OutBack).Delay(1.5f);
        padlockShadow.Scale(Vector3.Zero, 0.3f).Delay(0.75f);
        Play("lvl15TurnKey");
        Track(AnalyticsManager.CHEST_UNLOCKED);
        After(1.8f, PopChestCover);
        candle.Node.SetActive(true);
    }

    /// <summary>The lid springs up far enough to show the candle, which can be taken from then on.</summary>
    private void PopChestCover()
    {
        chestCover.Enable(true, true);
        chestCover.targetAngle = PoppedShare * chestCover.minAngle;
        candle.Enable(true, true);
    }

    private void OnCoverOpen()
    {
        Play("lvl14OpenBox");
        Track(AnalyticsManager.CHEST_COVER_OPEN);
    }
}
