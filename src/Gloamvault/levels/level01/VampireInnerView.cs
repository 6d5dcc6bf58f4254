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
    public Material vampireMat = null!;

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
    }

    public void BurnVamp()
    {
        level.Lock(true, 7);
        torch.SetActive(true);
        torch.Require<Animator>().Start(BurnState);
        vampBurnParticles.Play();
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

    public void OnDissolveComplete() => vampBurnParticles.Stop();
}
