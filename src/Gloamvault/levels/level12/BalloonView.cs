namespace Gloamvault.Room12;

/// <summary>
/// The engine at the stern. The wrench takes its cover off, the tool goes into the shaft, and turning the tool home
/// stops the engine; then the ship winds down: the wind dies, the exhaust fails, the propeller and the balloon slow
/// to a stop, and the noon sky bruises to dusk.
/// </summary>
public sealed class BalloonView : View
{
    public const string CoverRemovedState = "unscrew";
    public const float FogClosesTo = 185;
    public const float OpenFogEnd = 1000;

    /// <summary>The tool rises out of the shaft from this local y.</summary>
    public const float ToolApproachY = -0.02f;

    /// <summary>How far each handle of the tool spreads from its shaft.</summary>
    public const float HandleSpread = 0.07f;

    private const float EngineRate = 25;
    private const float HandleTime = 0.6f;
    private const float HandleDelay = 0.1f;
    private const float ToolTime = 0.65f;
    private const float CoverLock = 6;
    private const float CoverRemoved = 5.5f;
    private const float UnlockTimeOut = 7;
    private const float WindDownTime = 6;
    private const float ExhaustTime = 2;
    private const float SlowDownTime = 7;

    public required Touchable toolTarget;
    public required Touchable wrenchTarget;
    public required Animator coverAnim;

    /// <summary>The cover as it lies on the deck, shown when the animated one is done with.</summary>
    public Node? fallenCover;

    /// <summary>The arrow round the shaft, shown only once the key is in and can be turned.</summary>
    public Node? turnArrow;
    public required Node tool;
    public required Node[] toolHandles;
    public bool handlesExpanded = true;

    [AwaitsCompletion]
    public required Rotator toolRot;
    public required IdleRotator balloon;
    public required IdleRotator propeller;

    /// <summary>The wind streaks, whose rates are their emission.</summary>
    public required ParticleSystem[] speedParticles;
    public float[] initialEmission = [];
    public float[] endEmission = [0, 0, 0];
    public required ParticleSystem[] engineParticles;
    public bool skyColorChanged;
    public Color skyStartColor;
    public Color skyDarkColor = 0x8a4a3a;
    public required Light engineLight;

    // The noon light turns with the sky, or the far towers stand pale and sunlit under a copper dusk.
    private static readonly Color DuskKey = 0xffac78,
        DuskHaze = 0x7a4034,
        DuskAmbient = 0x6c5878;
    private const float DuskKeyIntensity = 1.4f;

    /// <summary>The evening haze gathers in the cloud below, which would stand out pale against the dark sky.</summary>
    private const float DuskHazeBelow = 0.03f;

    private Color noonKey,
        noonHaze,
        noonFog,
        noonAmbient;
    private float noonKeyIntensity,
        noonHazeBelow;

    private static Atmosphere? Sky => Atmosphere.Current;

    public override void Init()
    {
        base.Init();
        FoldToolHandles();
        tool.SetActive(false);
        StartEngineParticles();
        initialEmission = Array.ConvertAll(speedParticles, streaks => streaks.Rate);
        Sky?.FogEnd = OpenFogEnd;
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        foreach (var exhaust in engineParticles)
            Utils.ActivateParticle(exhaust, true);

        speedParticles[0].Node.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == wrenchTarget)
            RemoveCover();
        else if (component == toolTarget)
            PlaceTool();
        else if (component == toolRot && evt == ComponentEventType.AutoComplete)
            OnEngineStopped();
    }

    /// <summary>Spreads the handles for the tool's journey in, or closes them once it is seated.</summary>
    public void FoldToolHandles()
    {
        var spread = handlesExpanded ? HandleSpread : 0;
        foreach (var (i, handle) in toolHandles.Index())
        {
            if (i == 1)
                spread = -spread;

            handle.MoveLocalX(spread, HandleTime).Delay(HandleDelay).Ease(Ease.OutQuad);
        }

        handlesExpanded = !handlesExpanded;
        if (handlesExpanded)
            After(HandleTime, EnableToolRot);
    }

    public void StartEngineParticles()
    {
        foreach (var exhaust in engineParticles)
            exhaust.Play();
    }

    public void PlaceTool()
    {
        var seated = tool.LocalPosition;
        tool.LocalPosition = seated with { Y = ToolApproachY };
        tool.SetActive(true);
        tool.MoveLocal(seated, ToolTime).Ease(Ease.InQuad).Then(FoldToolHandles);
        Play("lvl12UseTool");
    }

    public void RemoveCover()
    {
        level.Lock(true, CoverLock);
        coverAnim.Enabled = true;
        Play("lvl12UseWrench", delay: 0.9f);
        Play("lvl12UseWrench", delay: 2.9f);
        Play("lvl12FallLid", delay: 4);
        After(CoverRemoved, OnCoverRemoved);
    }

    public void OnCoverRemoved()
    {
        level.Lock(false, UnlockTimeOut);
        coverAnim.Node.Destroy();
        fallenCover?.SetActive(true);
        SetCamera(1);
        level.OpenView(id);
        toolTarget.Enable(true, true);
    }

    public void EnableToolRot()
    {
        toolRot.Enable(true, true);
        turnArrow?.SetActive(true);
    }

    public void OnEngineStopped()
    {
        OnAction(null);
        After(1, StopBalloon);
        After(1, StopEngineParticles);
        After(2, StopPropeller);
        Play("lvl12TurnTool");
        Track(AnalyticsManager.ENGINE_STOPPED);
    }

    public void StopPropeller()
    {
        propeller.StopOverTime(SlowDownTime, Ease.InOutCubic);
        balloon.StopOverTime(SlowDownTime, Ease.InOutCubic);
    }

    public void StopEngineParticles()
    {
        Node.Value(0, 1, ExhaustTime, UpdateEngineParticles);
        if (!arMode)
            return;

        foreach (var exhaust in engineParticles)
            Utils.ActivateParticle(exhaust, false);
    }

    public void UpdateEngineParticles(float progress)
    {
        foreach (var exhaust in engineParticles)
            exhaust.Rate = EngineRate + (0 - EngineRate) * progress;
    }

    public void StopBalloon() => Node.Value(0, 1, WindDownTime, UpdateParticles).Then(ChangeSkyColor);

    public void UpdateParticles(float progress)
    {
        foreach (var (i, streaks) in speedParticles.Index())
            streaks.Rate = initialEmission[i] + (endEmission[i] - initialEmission[i]) * progress;
    }

    public void ChangeSkyColor()
    {
        if (Sky is not { } sky)
            return;

        skyColorChanged = true;
        skyStartColor = sky.SkyTint;
        Node.Value(skyStartColor, skyDarkColor, 3, tint => sky.SkyTint = tint).Delay(3).Ease(Ease.InQuad);
        Node.Value(sky.FogEnd, FogClosesTo, 3, end => sky.FogEnd = end).Delay(2).Ease(Ease.InQuad);
        (noonKey, noonKeyIntensity, noonHaze, noonHazeBelow, noonFog, noonAmbient) = (
            sky.KeyColor,
            sky.KeyIntensity,
            sky.HazeColor,
            sky.HazeBelow,
            sky.FogColor,
            sky.AmbientAbove
        );
        Node.Value(0, 1, 3, FallDusk).Delay(3).Ease(Ease.InQuad);
        engineLight
            .Node.Value(engineLight.Range, 0, 3, range => engineLight.Range = range)
            .Delay(2)
            .Ease(Ease.InQuad)
            .Then(DestroyEngineLight);
    }

    private void FallDusk(float progress)
    {
        if (Sky is not { } sky)
            return;

        sky.KeyColor = Color.Lerp(noonKey, DuskKey, progress);
        sky.KeyIntensity = float.Lerp(noonKeyIntensity, DuskKeyIntensity, progress);
        sky.HazeColor = Color.Lerp(noonHaze, DuskHaze, progress);
        sky.HazeBelow = float.Lerp(noonHazeBelow, DuskHazeBelow, progress);
        sky.FogColor = Color.Lerp(noonFog, DuskHaze, progress);
        sky.AmbientAbove = Color.Lerp(noonAmbient, DuskAmbient, progress);
    }

    public void DestroyEngineLight() => engineLight.Node.Destroy();

    protected override void OnDestroy()
    {
        if (!skyColorChanged)
            return;

        Sky?.SkyTint = skyStartColor;
        skyColorChanged = false;
    }
}
