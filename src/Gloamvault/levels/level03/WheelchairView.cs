namespace Gloamvault.Room03;

/// <summary>
/// The roped wheelchair at the slab's edge. Pulled while tied it springs back; once the rope is cut a good pull throws
/// it over the edge, and its fall pops the hatch beneath.
/// </summary>
public sealed class WheelchairView : View
{
    public const float WheelTurn = -180;
    public const float SmallWheelTurn = -720;

    public required Slider wheelChair;
    public required Node[] wheels;
    public required Node smalWheels;
    public required Touchable openRopeView;
    public required Touchable ropeTarget;
    public float chairThreshold = 0.5f;
    public float ropeThreshold = 0.07f;
    public bool ropeCut;

    /// <summary>
    /// How far past the end of its roll, in its parent's frame, and how far back about its axle the chair tips: its back
    /// goes over the slab's edge and its footrests catch on the lip, so it hangs there in sight, clear of the hatch.
    /// </summary>
    public static readonly Vector3 TipOffset = new(0.123f, -0.394f, 0);
    public const float TipAngle = 60;
    public const float TipTime = 0.6f;
    public required RopeSolver ropeUpdater;
    public required Node scalpel;

    public override void Init()
    {
        base.Init();
        After(1, DisableSolver);
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public override void Open()
    {
        base.Open();
        if (ropeCut)
            return;

        Cancel(DisableSolver);
        ropeUpdater.Enabled = true;
    }

    public override void Close()
    {
        base.Close();
        if (!ropeCut)
            After(1, DisableSolver);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        ropeCut = true;
        scalpel.SetActive(false);
        ropeUpdater.Node.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == ropeTarget)
        {
            Cancel(DisableSolver);
            ropeUpdater.Enabled = true;
        }
        else if (component == wheelChair && wheelChair.isEnabled)
            ChairPulled();
    }

    public void DisableSolver()
    {
        if (!arMode && ropeUpdater.Exists())
            ropeUpdater.Enabled = false;
    }

    // While an item is held the rope itself takes the drop, not the way into its close-up.
    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!openRopeView.Exists())
            return;

        if (type == InventoryEventType.Select)
            openRopeView.Enable(false, true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            openRopeView.Enable(true, true);
    }

    public void EnableChair() => wheelChair.Enable(true, true);

    public void DropWheelChair()
    {
        wheelChair.Enable(false, false);
        wheelChair.doUpdate = false;
        var body = wheelChair.Node;
        body.MoveLocal(wheelChair.endPosition + TipOffset, TipTime).Ease(Ease.InQuad);
        // About its axle, so that its back goes over the edge first; it rocks once as its footrests catch.
        body.TurnLocalBy(Vector3.UnitX, TipAngle, TipTime).Ease(Ease.InQuad).Then(Rock);
        // The hatch jumps once the chair has left it, so nothing it does can throw the chair back.
        After(0.4f, WheelChairDropped);
    }

    public void WheelChairDropped() => OnAction(null);

    public void Rock() => wheelChair.Node.TurnLocalBy(Vector3.UnitX, -5, 0.15f).Ease(Ease.OutQuad).PingPong(2);

    /// <summary>The room script calls this once the scalpel is through.</summary>
    public void OnRopeCut()
    {
        ropeCut = true;
        openRopeView.Enable(false, true);
        Cancel(DisableSolver);
        ropeUpdater.Destroy(3);
    }

    protected override void Update()
    {
        if (!wheelChair.Exists() || !wheelChair.doUpdate)
            return;

        var p = wheelChair.currentProgress;
        foreach (var wheel in wheels)
            wheel.LocalEuler = new(Maths.Lerp(0, WheelTurn, p), 0, 0);
        smalWheels.LocalEuler = new(Maths.Lerp(0, SmallWheelTurn, p), 0, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }

    private void ChairPulled()
    {
        var p = wheelChair.currentProgress;
        if (ropeCut && p >= chairThreshold)
        {
            wheelChair.Enable(false, true);
            wheelChair.targetPosition = wheelChair.endPosition;
            Play("lvl3WheelChairPull");
            After(0.1f, DropWheelChair);
        }
        else if (!ropeCut && p > ropeThreshold)
        {
            wheelChair.Enable(false, true);
            wheelChair.targetPosition = wheelChair.startPosition;
            Play("lvl3WheelChairPullTied", 0.5f);
            After(0.1f, EnableChair);
        }
    }
}
