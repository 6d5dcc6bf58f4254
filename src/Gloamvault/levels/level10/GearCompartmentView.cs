namespace Gloamvault.Room10;

/// <summary>
/// A gear compartment in a folded rotor wing: lift the side cover, fit the key and turn it by circling the keyhole, swing the
/// door open by its ring and take the gear. The first compartment hands the key back for the second.
/// </summary>
public sealed class GearCompartmentView : View
{
    public const string KEY_ITEM = "Key10";

    /// <summary>The key's local y before it slides into the lock.</summary>
    private const float KeyApproachY = -0.83f;

    public required DragRotator coverRot;
    public required DragRotator doorRot;
    public required Touchable keyTarget;

    /// <summary>The seated key, turned as a wheel is: half a turn either way unlocks.</summary>
    public required Rotator keyTurn;

    /// <summary>A curved arrow on the lock plate, shown while the seated key waits to be turned.</summary>
    public Node? turnArrow;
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
        keyTurn.Enable(false, true);
        turnArrow?.SetActive(false);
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
        else if (component == keyTurn && evt == ComponentEventType.AutoComplete)
            TurnKey();
        else if (component == keyTurn && evt == ComponentEventType.Finish && isUnlocked && !doorRot.isEnabled)
            KeyTurned();
        else if (component == doorRot && evt == ComponentEventType.Stop && doorRot.isEnabled)
            SwingOpen();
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
        key.MoveLocal(seated, 0.65f).Ease(Ease.InQuad).Then(KeySeated);
        Play("lvl2SmallKeyPlug");
    }

    private void KeySeated()
    {
        keyTurn.Enable(true, true);
        turnArrow?.SetActive(true);
    }

    /// <summary>Turned far enough by hand, the key finishes its half turn by itself and the bolt draws.</summary>
    private void TurnKey()
    {
        isUnlocked = true;
        turnArrow?.SetActive(false);
        Play("lvl15UseKey");
        Track(IsLeft ? AnalyticsManager.LEFT_COMPARTMENT_UNLOCKED : AnalyticsManager.RIGHT_COMPARTMENT_UNLOCKED);
    }

    private void KeyTurned()
    {
        doorRot.Enable(true, true);
        // Sprung well ajar, so that the unlocked door is seen to have given, with a gap to pull it by, yet short of
        // where it would finish opening by itself.
        doorRot.targetAngle = doorRot.maxAngle * 0.35f;
        // Drawn out of the lock before it goes back to the bar, so that the key is seen to have done its work there.
        if (!otherGearCompartment.isUnlocked)
            key.MoveLocal(key.LocalPosition with { Y = KeyApproachY }, 0.5f).Ease(Ease.InQuad).Then(KeyReturned);
    }

    /// <summary>
    /// Unlocked and ajar, the door swings open at a tap or a pull on its ring any way at all: seen square on, its ring
    /// moves towards the hinges as it opens, and a pull away from them, as players try first, shut it again.
    /// </summary>
    private void SwingOpen() => doorRot.targetAngle = doorRot.maxAngle;

    private void KeyReturned()
    {
        key.SetActive(false);
        Inventory.instance.CollectItem(KEY_ITEM, Utils.WorldToCanvasPosition(key.Position));
        Play("ui_itempickup");
    }
}
