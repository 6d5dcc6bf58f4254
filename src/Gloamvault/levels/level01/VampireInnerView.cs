namespace Gloamvault.Room01;

/// <summary>The vampire asleep in his coffin, who burns away at the touch of the lit torch.</summary>
public sealed class VampireInnerView : View
{
    public const string BurnState = "burnVampAnim";
    private const float DissolveDelay = 5;
    private const float DissolveTime = 2;

    public required Touchable litTorchTarget;
    public required Node torch;
    public required Node vampire;
    public required ParticleSystem vampBurnParticles;
    public required Node burnFlames;
    public required ParticleSystem burnFire;
    public Material vampireMat = null!;
    private float fireRate;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == litTorchTarget)
            BurnVamp();
    }

    public override void Init()
    {
        base.Init();
        torch.SetActive(false);
        vampireMat = vampire.Require<MeshRenderer>().Material;
        fireRate = burnFire.Rate;
    }

    public void BurnVamp()
    {
        level.Lock(true, 7);
        torch.SetActive(true);
        torch.Require<Animator>().Start(BurnState);
        vampBurnParticles.Play();
        burnFlames.SetActive(true);
        burnFire.Play();
        burnFlames.Value(0, 1, DissolveDelay + DissolveTime, UpdateFlames);
        vampire
            .Value(0, 1, DissolveTime, UpdateDissolve)
            .Delay(DissolveDelay)
            .Ease(Ease.OutQuad)
            .Then(OnDissolveComplete);
        torch.Destroy(3.2f);
        OnAction(null);
        Play("lvl1BurnCorpse");
    }

    /// <summary>Writes the burn's progress into the vampire's material.</summary>
    public void UpdateDissolve(float progress) => vampireMat.Dissolve = progress;

    /// <summary>
    /// Grows the tongues one after another up his body while he burns, and the sheet of fire with them, and sinks them
    /// all as the last of him goes.
    /// </summary>
    private void UpdateFlames(float progress)
    {
        var time = progress * (DissolveDelay + DissolveTime);
        var dying = Math.Clamp((time - DissolveDelay) / DissolveTime, 0, 1);
        var tongues = burnFlames.Children;
        for (var i = 0; i < tongues.Count; i++)
        {
            var grown = Math.Clamp((time - i * 0.15f) / 0.4f, 0, 1);
            tongues[i].LocalScale = new(grown * (1 - dying * dying));
        }

        var climb = Math.Clamp(time / (tongues.Count * 0.15f + 0.4f), 0, 1);
        burnFire.Area = burnFire.Area with { Y = 0.05f + 0.85f * climb };
        burnFire.Node.LocalPosition = burnFire.Node.LocalPosition with { Y = 0.03f + burnFire.Area.Y / 2 };
        burnFire.Rate = fireRate * (1 - dying);
    }

    // The flames go out with him; the embers already in the air drift on, and the smoke thins away.
    public void OnDissolveComplete()
    {
        burnFlames.SetActive(false);
        burnFire.Stop();
        vampBurnParticles.Stop();
    }
}
