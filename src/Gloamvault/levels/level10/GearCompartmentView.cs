namespace Gloamvault.Room10;

/// <summary>
/// A gear compartment in a folded rotor wing: lift the side cover, fit the key and turn it, swing the door open and
/// take the gear. The first compartment hands the key back for the second.
/// </summary>
public sealed class GearCompartmentView : View
{
    public const string KEY_ITEM = "Key10";

    /// <summary>The key's local y before it slides into the lock.</summary>
    private const float KeyApproachY = -0.83f;

    public required DragRotator coverRot;
    public required DragRotator doorRot;
    public required Touchable keyTarget;
    public required Touchable keyTap;
    public required Touchable gearPickup;
    public Touchable? gem;
    public required Node key;
    public required GearCompartmentView otherGearCompartment;
    public bool isUnlocked;

    /// <summary>0 for the left compartment, anything else for the right.</summary>
    public int compartmentId;

    private bool IsLeft => compartmentId == 0;

    public override void Init()
    {
        base.Init();
        key.SetActive(false);
        keyTarget.Enable(false, true);
        coverRot.Enable(false, true);
        // Out of sight until its door opens, or its glow would show through the shut door.
        if (gem is { } shut && shut.Exists())
            shut.Node.SetActive(false);
    }

    /// <summary>The wing has folded: its cover can be lifted.</summary>
    public void WingCollapsed() => coverRot.Enable(true, true);

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == coverRot && evt == ComponentEventType.AutoComplete)
        {
            keyTarget.Enable(true, true);
            Play("lvl3LocketLidOpen");
            Track(IsLeft ? AnalyticsManager.LEFT_SIDE_COVER_LIFTED : AnalyticsManager.RIGHT_SIDE_COVER_LIFTED);
        }
        else if (component == keyTarget)
            FitKey();
        else if (component == keyTap)
            TurnKey();
        else if (component == doorRot && evt == ComponentEventType.AutoComplete)
        {
            if (gem is { } found && found.Exists())
            {
                found.Node.SetActive(true);
                found.Enable(true, true);
            }
            gearPickup.Enable(true, true);
            Play("lvl16SnakeMouthOpen");
            Track(IsLeft ? AnalyticsManager.LEFT_COMPARTMENT_OPEN : AnalyticsManager.RIGHT_COMPARTMENT_OPEN);
        }
    }

    private void FitKey()
    {
        var seated = key.LocalPosition;
        key.LocalPosition = seated with { Y = KeyApproachY };
        key.SetActive(true);
        key.MoveLocal(seated, 0.65f).Ease(Ease.InQuad).Then(() => keyTap.Enable(true, true));
        Play("lvl2SmallKeyPlug");
    }

    private void TurnKey()
    {
        isUnlocked = true;
        key.TurnLocalBy(Vector3.UnitY, IsLeft ? 180 : -180, 0.5f).Ease(Ease.InQuad).Then(KeyTurned);
        Play("lvl15UseKey");
        Track(IsLeft ? AnalyticsManager.LEFT_COMPARTMENT_UNLOCKED : AnalyticsManager.RIGHT_COMPARTMENT_UNLOCKED);
    }

    private void KeyTurned()
    {
        if (!otherGearCompartment.isUnlocked)
        {
            key.SetActive(false);
            Inventory.instance.CollectItem(KEY_ITEM, Utils.WorldToCanvasPosition(key.Position));
            Play("ui_itempickup");
        }

        doorRot.Enable(true, true);
        doorRot.targetAngle = doorRot.maxAngle / 10;
    }
}
