namespace Gloamvault.Room16;

/// <summary>The frieze on the summit: fit the sun and turn it, and the waves ebb until the lava is let loose.</summary>
public sealed class SunPuzzle : View
{
    private const float SunArrivesFrom = -1.25f;

    public required Touchable sunTarget;

    [AwaitsCompletion]
    public required Rotator sunRotator;
    public required Node lavaCover;

    /// <summary>The way the sun turns, shown once it is seated.</summary>
    public required Node arrows;

    /// <summary>The empty medallion, which gives a little to a drag and stops.</summary>
    public required Rotator jammedMedallion;
    public required Node entireSun;
    public required Node[] waves;
    public required Node[] wavesEndPos;
    public required Vector3 throwDirection;
    public required Vector3 torqueDirection;

    private Vector3[] wavesStartPos = [];

    public override void Init()
    {
        base.Init();
        entireSun.SetActive(false);
        arrows.LocalScale = Vector3.Zero;
        wavesStartPos = [.. waves.Select(wave => wave.LocalPosition)];
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDirection *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == sunTarget)
            PlaceSun();
        else if (component == jammedMedallion && evt == ComponentEventType.Stop)
            Refusal.Refuse(jammedMedallion.Node);
        else if (component == sunRotator && evt == ComponentEventType.Update)
            UpdateWaves();
        else if (component == sunRotator && evt == ComponentEventType.AutoComplete)
            WavesHidden();
    }

    public override void Open()
    {
        base.Open();
        OfferMedallion();
    }

    // Only while the sun is neither seated nor in hand: a sun that is carried is dropped on the socket.
    private void OfferMedallion() =>
        jammedMedallion.Enable(!entireSun.IsActive && !Inventory.instance.HaveItemOfType(sunTarget.itemId[0]), true);

    private void PlaceSun()
    {
        jammedMedallion.Enable(false, false);
        level.Lock(true, 7);
        var seat = entireSun.LocalPosition;
        entireSun.LocalPosition = seat with { Z = SunArrivesFrom };
        entireSun.SetActive(true);
        entireSun.MoveLocal(seat, 1).Ease(Ease.InBack).Then(OnSunPlaced);
        Play("lvl16UseSunShape", 0.8f);
    }

    private void OnSunPlaced()
    {
        level.Shake(0.5f, 0.5f);
        level.Lock(false);
        arrows.Scale(Vector3.One, 0.45f).Ease(Ease.OutBack);
        Reframe(1, delay: 0.5f);
    }

    private void UpdateWaves()
    {
        var ebb = sunRotator.currentAngle / sunRotator.maxAngle;
        for (var i = 0; i < waves.Length; i++)
            waves[i].LocalPosition = wavesStartPos[i] + (wavesEndPos[i].LocalPosition - wavesStartPos[i]) * ebb;
    }

    private void WavesHidden()
    {
        // The plug is burst off by the lava once the golem's scene looks down into the basin, so it is seen to go.
        After(GolemCutScene.LavaBursts, ThrowCover);
        Track(AnalyticsManager.GOLEM_ACTIVATED);
        OnAction(null);
    }

    private void ThrowCover()
    {
        lavaCover.Throw(throwDirection, torqueDirection, goneAfter: 4);
        level.Shake(0.5f, 0.5f);
        Play("lvl16LidFlyOff");
    }
}
