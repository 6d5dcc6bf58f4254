/*
 * Answers two zones in the hearth. The fire's zone makes the key twitch, then is enabled again for
 * the next tap. Inventory events open and close the pincers' zone, whose event starts a chain of
 * tweens that ends with the item given; pinchUsed, set at its start, stops the fire's zone from
 * coming back.
 */
namespace Gloamvault.Room04;

/// <summary>The hearth. The key glowing in the fire only twitches and spits sparks at a tap; the pincers draw it out.</summary>
public sealed class FireplaceView : View
{
    public static readonly Vector3 PincersAtKey = new(0.234f, 1.469f, -0.77f);
    public static readonly Vector3 PincersOut = new(0.615f, 1.369f, -1.136f);

    public Touchable? pinchTarget;
    public required Touchable reactFire;
    public required Node usedPinch;
    public required Node leftPinchSide;
    public required Node rightPinchSide;
    public required Node key;
    public required ParticleSystem sparks;
    public bool pinchUsed;
    /// <summary>
    /// Used as a delay in seconds: it holds back the closing turn in GetKey. At 0.5 it equals the
    /// opening turn's length, so the two turns don't overlap.
    /// </summary>
    public float rotateSpeed = 0.5f;

    public override void Init()
    {
        base.Init();
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!pinchTarget.Exists())
            return;

        // Matches the target's first item id, ignoring case. A deselect or drop closes the zone
        // whatever the item was.
        if (
            type == InventoryEventType.Select
            && string.Equals(item.type, pinchTarget.itemId[0], StringComparison.OrdinalIgnoreCase)
        )
            pinchTarget.Enable(true, true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            pinchTarget.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId == reactFire.componentId)
            ReactFire();
        else if (pinchTarget.Exists() && component.componentId == pinchTarget.componentId)
            GetKey();
    }

    public void ReactFire()
    {
        sparks.Play();
        key.TurnLocalBy(Vector3.UnitY, 10, 0.1f).PingPong(2).Then(ReactComplete);
    }

    public void ReactComplete()
    {
        // A twitch still running when the pincers go in ends after GetKey has disabled the zone;
        // without this test it would enable it again.
        if (!pinchUsed)
            reactFire.Enable(true, true);
    }

    public void GetKey()
    {
        pinchUsed = true;
        reactFire.Enable(false, true);
        usedPinch.SetActive(true);
        usedPinch.MoveLocal(PincersAtKey, 1).Delay(0.15f).Ease(Ease.OutCubic).Then(PullOutKey);
        leftPinchSide.TurnLocalBy(Vector3.UnitZ, -25, 0.5f).Delay(0.15f).Ease(Ease.OutCubic);
        rightPinchSide.TurnLocalBy(Vector3.UnitZ, 25, 0.5f).Delay(0.15f).Ease(Ease.OutCubic);
        // The sides open 25 degrees by 0.65 s, then close 5 by 1.15 s, just as the pincers reach
        // the key.
        leftPinchSide.TurnLocalBy(Vector3.UnitZ, 5, 0.5f).Delay(rotateSpeed + 0.15f).Ease(Ease.OutCubic);
        rightPinchSide.TurnLocalBy(Vector3.UnitZ, -5, 0.5f).Delay(rotateSpeed + 0.15f).Ease(Ease.OutCubic);
        Play("lvl4PullKeyFromFire");
    }

    public void PullOutKey()
    {
        // As a child of the pincers, the key moves out with them and is hidden with them in
        // KeyPulledOut.
        key.SetParent(usedPinch);
        usedPinch.MoveLocal(PincersOut, 1).Ease(Ease.OutCubic).Then(KeyPulledOut);
    }

    public void KeyPulledOut()
    {
        usedPinch.SetActive(false);
        Play("ui_itempickup");
        Give(ItemIds.PincersWithKey, usedPinch);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }
}
