namespace Gloamvault.Room10;

/// <summary>
/// The storm machine. Raised into place it spins up, darkens the sky, brings the rain and a lightning that never
/// ends, then winds down while the storm goes on. The sky is given back its colour when the room is left.
/// </summary>
public sealed class StormMachineController : Component
{
    /// <summary>The machine's local z while it is sunk out of sight.</summary>
    public const float HiddenZ = -2.1f;

    private const float RaiseDelay = 4;
    private const float RaiseTime = 1.25f;
    private const float DarkenTime = 3;
    private const float WindDownTime = 5;

    /// <summary>
    /// The rain's opacity over the whole island, and in a close-up, where the camera stands inside the rain and the
    /// streaks nearest the lens would be drawn as great bars across the thing looked at.
    /// </summary>
    private const float RainInOrbit = 0.3f;
    private const float RainInCloseUp = 0.07f;
    private const float RainFadeRate = 4;

    public required Node entireMachine;
    public Vector3 shownPos;
    public required IdleRotator[] machineRotators;
    public Color skyStartColor;
    public Color skyDarkColor;
    public bool skyColorChanged;
    public required LightningBolt[] skyLightnings;
    public LightningBolt? currentLightning;
    public required ParticleSystem[] machineParticles;
    public required ParticleSystem[] smokeParticles;
    public required ParticleSystem skyClouds;
    public required ParticleSystem rain;
    public required Animator lightAnim;

    /// <summary>The room's air, whose key light is the scene's directional light and whose sky is tinted.</summary>
    public required Atmosphere directionalLight;
    public Color directionalLightColor;
    public Color fogEndColor;

    public void Init()
    {
        foreach (var bolt in skyLightnings)
            bolt.Node.SetActive(false);
        shownPos = entireMachine.LocalPosition;
        entireMachine.LocalPosition = shownPos with { Z = HiddenZ };
    }

    public void ShowMachine() =>
        entireMachine.MoveLocal(shownPos, RaiseTime).Delay(RaiseDelay).Ease(Ease.InQuad).Then(OnMachineShown);

    public void StopSteam()
    {
        foreach (var particles in smokeParticles.Concat(machineParticles))
            particles.Stop();
    }

    protected override void Update()
    {
        var closeUp = Level.instance?.currentView is { isCutScene: false };
        var target = closeUp ? RainInCloseUp : RainInOrbit;
        var now = rain.Color.A;
        if (now != target)
            rain.Color = rain.Color with { A = Approach.Step(now, target, RainFadeRate, 0.002f) };
    }

    protected override void OnDestroy()
    {
        if (skyColorChanged)
            directionalLight.SkyTint = skyStartColor;
    }

    private void OnMachineShown()
    {
        foreach (var rotator in machineRotators)
        {
            rotator.StartIdle();
            rotator.SpeedUpToMax(0);
        }

        // Soon enough that the sky turns and the rain sets in while the camera still watches the dome, so that the
        // storm is seen to come from the machine and the shot never stands still.
        After(1.5f, StartMachineParticles);
        After(2, DarkenSky);
        After(3.5f, StartRain);
        After(3.5f, StartSkyLightning);
        After(6, StopMachine);
    }

    private void StartMachineParticles()
    {
        foreach (var particles in machineParticles.Concat(smokeParticles))
            particles.Play();
    }

    private void DarkenSky()
    {
        var air = directionalLight;
        skyColorChanged = true;
        skyStartColor = air.SkyTint;
        Node.Animate(() => air.SkyTint, skyDarkColor, DarkenTime, tint => air.SkyTint = tint).Ease(Ease.InQuad);
        Node.Animate(() => air.KeyColor, directionalLightColor, DarkenTime, key => air.KeyColor = key)
            .Ease(Ease.InQuad);
        Node.Animate(() => air.FogColor, fogEndColor, DarkenTime, fog => air.FogColor = fog).Ease(Ease.InQuad);
    }

    private void StartRain()
    {
        rain.Play();
        Level.instance?.ChangeAmbience(Sounds10.Storm);
        lightAnim.Enabled = true;
        SoundEngine.instance.PlaySound("lightning2");
    }

    // The last bolt of the list is never struck.
    private void StartSkyLightning()
    {
        float delay = Rng.Range(1, 5);
        currentLightning = skyLightnings[Rng.Range(0, Math.Max(skyLightnings.Length - 1, 1))];
        currentLightning.Node.SetActive(true);
        After(delay, PlayOneLightning);
    }

    private void PlayOneLightning()
    {
        currentLightning?.Play();
        After(2, DisableLastLightning);
    }

    private void DisableLastLightning()
    {
        currentLightning?.Node.SetActive(false);
        StartSkyLightning();
    }

    private void StopMachine()
    {
        skyClouds.Play();
        foreach (var rotator in machineRotators)
            rotator.StopOverTime(WindDownTime, Ease.InQuad);
        After(3, StopSteam);
    }
}
