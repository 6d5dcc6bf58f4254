namespace Gloamvault.Room11;

/// <summary>A great gear beside the stairs with an empty ring above it: a sphere set in the ring sets it turning.</summary>
public sealed class BigGearView : View
{
    /// <summary>The sphere's local x as it starts to roll in.</summary>
    public const float BallApproach = -0.36f;

    public required Touchable ballTarget;
    public required Node ball;
    public Vector3 placePosition;
    public required ParticleSystem electricity;
    public required IdleRotator[] gears;

    /// <summary>Lights the empty ring once it can take a sphere.</summary>
    public Node? socketGlow;

    public override void Init()
    {
        base.Init();
        placePosition = ball.LocalPosition;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == ballTarget)
            PlaceBall();
    }

    /// <summary>How long the empty ring's glow takes to swell or fade, and how far it swells.</summary>
    private const float BreathTime = 0.9f;
    private const float BreathSwell = 0.12f;

    public void LightSocket()
    {
        if (socketGlow?.Find("Rim") is not { } rim)
            return;

        socketGlow.SetActive(true);
        rim.Value(1, 1 + BreathSwell, BreathTime, swell => rim.LocalScale = new(swell, swell, 1))
            .Ease(Ease.InOutSine)
            .PingPong();
    }

    public void PlaceBall()
    {
        socketGlow?.SetActive(false);
        ball.LocalPosition = placePosition with { X = BallApproach };
        ball.MoveLocal(placePosition, 0.65f).Ease(Ease.OutCubic).Then(BallPlaced);
        Utils.ActivateParticle(electricity, true);
        Play("lvl11UseSphere");
    }

    public void BallPlaced()
    {
        OnAction(null);
        After(1, ActivateGears);
    }

    public void ActivateGears()
    {
        foreach (var (i, gear) in gears.Index())
        {
            gear.StartIdle();
            gear.SpeedUpToMax(0.3f * i);
        }
    }

    public void StopGears()
    {
        foreach (var gear in gears)
            gear.StopOverTime(3, Ease.InQuad);
        Utils.ActivateParticle(electricity, false);
    }
}
