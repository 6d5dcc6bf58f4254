namespace Gloamvault.Room04;

/// <summary>
/// The crossbow that unfolds out of the floor. The arrow laid on it, the string drawn back and the trigger tapped,
/// it shoots the spider above the door, which dies and drops.
/// </summary>
public sealed class CrossbowView : View
{
    /// <summary>Where the arrow strikes the spider, in the frame of the arrow's parent once the crossbow is out.</summary>
    public static readonly Vector3 SpiderAt = new(0, 4.63f, 0.45f);
    public static readonly Vector3 LeftHandleAt = new(1.374f, 0.151f, 0.3f);
    public static readonly Vector3 RightHandleAt = new(-1.359f, 0.151f, 0.3f);

    /// <summary>How far the arrow draws back with the string, per unit of the aim's progress.</summary>
    public const float DrawBack = 1.25f;

    /// <summary>How long the arrow flies from the bow to the spider, in seconds.</summary>
    public const float ArrowFlight = 0.8f;

    public required Node crossBowPart1;
    public required Node crossBowPart2;
    public required Node crossBowPart3;

    [AwaitsCompletion]
    public required Slider aim;
    public Touchable? arrowTarget;
    public required Touchable shootCrossbow;
    public required Node usedArrow;
    public Vector3 arrowOriginPos;
    public required Node stringReleaser;
    public required Node lever;
    public required Animator spider;
    public required Node spiderBase;
    public required Node web;
    public required Node arrowStringHandlesa;
    public required Node leftBowHandle;
    public required Node rightBowHandle;
    public ParticleSystem[] spatterParticles = [];

    /// <summary>Glints on the trigger once the string has caught: the one thing left to do is to tap it.</summary>
    public ParticleSystem? triggerGlint;

    /// <summary>Glints on the string's grip once the arrow is laid, until the string is drawn.</summary>
    public ParticleSystem? stringGlint;
    public bool arrowPlaced;
    public bool crossbowBusy;
    public Rope? rope;
    public bool crossbowOut;

    public override void Init()
    {
        base.Init();
        EventManager.OnInventoryEvent += HandleInventoryEvent;
        arrowOriginPos = usedArrow.LocalPosition;
        leftBowHandle.LocalPosition = LeftHandleAt;
        rightBowHandle.LocalPosition = RightHandleAt;
        aim.Enable(false, true);
        After(1, DisableSolver);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        rope?.Thickness /= Settings.instance.arContentScale.X;
    }

    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (type == InventoryEventType.Select && crossbowOut)
            EnableArrowTarget(true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            EnableArrowTarget(false);
    }

    public void EnableArrowTarget(bool flag)
    {
        if (!crossbowBusy && arrowTarget.Exists())
            arrowTarget.Enable(flag, true);
    }

    public void ResetCrossbow() => crossbowBusy = false;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == aim && evt == ComponentEventType.Update && arrowPlaced)
            usedArrow.LocalPosition = arrowOriginPos with { Y = arrowOriginPos.Y - DrawBack * aim.currentProgress };
        else if (component == aim && evt == ComponentEventType.AutoComplete)
        {
            crossbowBusy = false;
            stringGlint?.Stop();
            shootCrossbow.hasHint = true;
            shootCrossbow.Enable(true, true);
            triggerGlint?.Play();
            Play("lvl4LoadCrossbow");
        }
        else if (arrowTarget.Exists() && component.componentId == arrowTarget.componentId)
            PlaceArrow();
        else if (component.componentId == shootCrossbow.componentId)
            PullTrigger();
    }

    public void ShowCrossbow()
    {
        SwitchSolver(true);
        crossBowPart1.TurnLocalBy(Vector3.UnitX, 95, 2.8f).Delay(1.2f).Ease(Ease.InOutCubic);
        crossBowPart2.TurnLocalBy(Vector3.UnitX, -120, 3).Delay(1).Ease(Ease.InOutCubic);
        crossBowPart3.TurnLocalBy(Vector3.UnitX, 70, 3).Delay(1).Ease(Ease.InOutCubic).Then(EnableCrossbow);
    }

    public void EnableCrossbow()
    {
        crossbowOut = true;
        DisableSolver();
    }

    public void DisableSolver()
    {
        if (!arMode)
            SwitchSolver(false);
    }

    public void ShootArrow()
    {
        arrowPlaced = false;
        // Slow enough to be seen: the shot opens the spider's cut scene, whose camera is there before it strikes.
        usedArrow.MoveLocal(SpiderAt, ArrowFlight).Ease(Ease.Linear).Then(SpiderHit);
        After(0.23f, RemoveHandles);
        After(2, DisableSolver);
        OnAction(null);
    }

    public void RemoveHandles() => arrowStringHandlesa.SetParent(crossBowPart3);

    public void SpiderHit()
    {
        usedArrow.SetParent(spiderBase);
        web.SetParent(spider.Node.Parent);
        spider.SetTrigger("killed");
        foreach (var spatter in spatterParticles)
            spatter.Play();

        After(1, DropSpider);
    }

    /// <summary>How far the torn web sinks as it gathers into the falling spider, and how long that takes.</summary>
    private static readonly Vector3 WebSink = new(0, -1.5f, 0);
    private const float WebTearTime = 1.1f;

    public void DropSpider()
    {
        spider.SetTrigger("drop");
        // The web tears with the spider's weight and goes down with it: left whole, it still seems to bar the door.
        web.ShrinkAway(WebSink, WebTearTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }

    private void PlaceArrow()
    {
        crossbowBusy = true;
        aim.Enable(true, true);
        arrowPlaced = true;
        usedArrow.SetActive(true);
        stringGlint?.Play();
        SwitchSolver(true);
        Play("lvl3PlacePuzzleKnob");
    }

    private void PullTrigger()
    {
        crossbowBusy = true;
        triggerGlint?.Stop();
        shootCrossbow.Enable(false, true);
        arrowTarget?.Enable(false, true);
        stringReleaser.TurnLocalBy(Vector3.UnitX, -100, 0.3f).Ease(Ease.InCirc).PingPong(2);
        lever.MoveLocalY(-0.045f, 0.3f).Ease(Ease.InCirc).PingPong(2).Then(TriggerBack);
        if (!arrowPlaced)
            return;

        Play("lvl4KillSkitterfang");
        After(0.3f, ShootArrow);
    }

    private void TriggerBack()
    {
        if (!arrowPlaced)
            crossbowBusy = false;
    }

    private void SwitchSolver(bool flag)
    {
        if (rope is not null)
            rope.Enabled = flag;
    }
}
