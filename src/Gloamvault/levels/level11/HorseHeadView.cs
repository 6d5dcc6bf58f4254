namespace Gloamvault.Room11;

/// <summary>
/// A bronze horse head by the stairs: fit the wheel and turn it home, and the head swings open on a sphere. The first
/// head opened hands the wheel back for the other.
/// </summary>
public sealed class HorseHeadView : View
{
    public const string Wheel = "wheel11";

    /// <summary>
    /// How far the wheel is drawn off its socket before it goes back into the bar: just clear of the chest, so that it
    /// leaves from the head and does not hang in the air beside it.
    /// </summary>
    private const float WheelDrawnOut = 0.035f;

    public required Rotator usedTool;
    public required Touchable toolTarget;
    public required Node head;
    public required Node gear;
    public required Touchable item;
    public required float openAngle;
    public required Node toolEndPos;
    public required int horseId;

    /// <summary>The glowing arrows round the socket, which say how to turn the wheel until it has been turned.</summary>
    public Node? turnArrows;

    /// <summary>Degrees of the pointer pushed against the wheel's stop, in this press, before it says no.</summary>
    private const float PushedAgainst = 20;

    private float pushed;
    private bool refused;

    public override void Init()
    {
        base.Init();
        item.Node.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == toolTarget)
        {
            item.Node.SetActive(true);
            usedTool.Node.MoveLocal(toolEndPos.LocalPosition, 0.8f).Delay(0.1f).Ease(Ease.OutCubic).Then(ToolInserted);
            Play("lvl11UseWheelOnHorse");
        }
        else if (component == usedTool && evt == ComponentEventType.Update)
            UpdateHead();
        else if (component == usedTool && evt == ComponentEventType.AutoComplete)
            Opened();
        else if (component == usedTool && evt == ComponentEventType.Start)
            (pushed, refused) = (0, false);
        // Turned the wrong way the wheel stays at its stop, and says so rather than doing nothing.
        else if (
            component == usedTool
            && evt == ComponentEventType.Stop
            && usedTool.Moved
            && usedTool.currentAngle < 1
            && !refused
        )
            Refusal.Refuse(usedTool.Node);
    }

    /// <summary>A wheel held at its stop and turned on the wrong way resists at once, while the hand still pushes.</summary>
    protected override void Update()
    {
        base.Update();
        if (!usedTool.dragging || refused || usedTool.targetAngle > 0.5f)
            return;

        var wrongWay = usedTool.reverse ? -usedTool.delta : usedTool.delta;
        pushed += Math.Max(wrongWay, 0);
        if (pushed < PushedAgainst)
            return;

        refused = true;
        Refusal.Refuse(usedTool.Node);
    }

    public void UpdateHead()
    {
        var a = openAngle * Maths.Clamp(usedTool.currentProgress, 0, 1);
        var w = openAngle < 0 ? -usedTool.currentAngle : usedTool.currentAngle;
        head.LocalEuler = new(0, a, 0);
        gear.LocalEuler = new(0, w, 0);
    }

    public void ToolInserted()
    {
        usedTool.Node.SetParent(head);
        usedTool.Enable(true, true);
    }

    public void EnablePickup() => item.Enable(true, true);

    /// <summary>
    /// Draws the wheel straight back out of its socket, the way it came in, and into the bar. The head carries it, and
    /// the head's own -z is the way out of the chest.
    /// </summary>
    public void ReturnItem() =>
        usedTool
            .Node.MoveLocal(usedTool.Node.LocalPosition + new Vector3(0, 0, -WheelDrawnOut), 0.4f)
            .Delay(0.75f)
            .Ease(Ease.OutCubic)
            .Then(ItemReturned);

    public void ItemReturned()
    {
        usedTool.Node.SetActive(false);
        Play("ui_itempickup");
        Give(Wheel, usedTool.Node);
    }

    private void Opened()
    {
        OnAction(null);
        // The turn is made: the arrows sink into the plate, so that the socket asks for nothing more once the first
        // head has given the wheel back.
        turnArrows?.ShrinkAway(seconds: 0.6f);
        disableInteractables = false;
        // In augmented reality no tap zone opens a close-up, and a live one would cover the other head's socket.
        if (!Level.ARActive)
            level.ActivateInteractables(true);
        SetCamera(1);
        level.OpenView(id, 0.2f);
        After(0.3f, EnablePickup);
        Play("lvl11TurnWheel");
        Track(horseId == 0 ? AnalyticsManager.LEFT_HORSE_OPEN : AnalyticsManager.RIGHT_HORSE_OPEN);
    }
}
