namespace Gloamvault.Room03;

/// <summary>
/// The roped wheelchair at the slab's edge. Pulled while tied it springs back; once the rope is cut a good pull sends it
/// rolling off the hatch, which pops as its weight leaves it, to rest on the floor nearby.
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
    /// Where the freed chair comes to rest in its parent's frame, and its turn about y there: it rolls back off the
    /// hatch, its castors swinging its back round towards the far wall, and stops on the floor facing the player.
    /// </summary>
    public static readonly Vector3 RestAt = new(0.4f, 0, 0.85f);
    public const float RestYaw = 0;

    /// <summary>The point in its parent's frame that the rolling chair's path bends about, just short of the edge.</summary>
    public static readonly Vector3 RollBend = new(0.62f, 0, 0.15f);
    public const float RollTime = 1.1f;

    /// <summary>How far the big wheels turn on the way to rest; the castors, a third their size, turn three times as far.</summary>
    public const float RollWheelTurn = -200;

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
        var (from, fromYaw) = (body.LocalPosition, body.LocalEuler.Y);
        var (wheelFrom, smallFrom) = (wheels[0].LocalEuler.X, smalWheels.LocalEuler.X);
        body.Value(
                0,
                1,
                RollTime,
                t =>
                {
                    var u = 1 - t;
                    body.LocalPosition = u * u * from + 2 * u * t * RollBend + t * t * RestAt;
                    body.LocalEuler = new(0, Maths.Lerp(fromYaw, RestYaw, t), 0);
                    foreach (var wheel in wheels)
                        wheel.LocalEuler = new(wheelFrom + RollWheelTurn * t, 0, 0);
                    smalWheels.LocalEuler = new(smallFrom + 3 * RollWheelTurn * t, 0, 0);
                }
            )
            .Ease(Ease.OutQuad)
            .Then(Rock);
        // The hatch jumps once the chair's weight has left it.
        After(0.4f, WheelChairDropped);
    }

    public void WheelChairDropped() => OnAction(null);

    /// <summary>Stopped, the chair rocks once on its big wheels.</summary>
    public void Rock() => wheelChair.Node.TurnLocalBy(Vector3.UnitX, -3, 0.15f).Ease(Ease.OutQuad).PingPong(2);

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
