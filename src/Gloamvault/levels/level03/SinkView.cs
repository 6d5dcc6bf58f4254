namespace Gloamvault.Room03;

/// <summary>
/// The brimming sink. Until the wrench is on the drain bolt beneath, the sink sends the player on to the pipes; there
/// the wrench turns the bolt off, the pipe gushes and the sink drains, leaving the green bulb in the basin.
/// </summary>
public sealed class SinkView : View
{
    public const string DripLoop = "lvl3SinkDropsLoop";

    /// <summary>How deep the fitted wrench sits on its local y, and how far it sinks as it turns.</summary>
    public const float WrenchSeated = 0.1026758f;
    public static readonly Vector3 WrenchTravel = new(0, -0.15f, 0);

    /// <summary>Where the liquid's surface ends, drained, and its scale there.</summary>
    public static readonly Vector3 LiquidDrained = new(2.487f, 1.878f, 1.025f);
    public const float LiquidDrainedScale = 0.4f;

    public required Touchable wrenchTarget;
    public required Rotator usedWrench;
    public required Node bolt;
    public required Touchable openViewPipes;
    public required Touchable bulb;
    public required Node sinkLiquid;
    public Vector3 wrenchMinPos;
    public Vector3 wrenchMaxPos;
    public required ParticleSystem pipeParticles;
    public required ParticleSystem sinkDrops;
    public float unscrewedThreshold = 0.9f;
    public Vector3 throwDirection1;
    public Vector3 torqueDirection1;
    public Vector3 throwDirection2;
    public Vector3 torqueDirection2;
    public Node? boltParentCache;
    public bool sinkDrained;
    public bool updateWrench;

    public override void Open()
    {
        base.Open();
        if (!updateWrench)
            level.OpenView(openViewPipes.viewId, false);
    }

    public override void ActivateARMode() => base.ActivateARMode();

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == wrenchTarget)
        {
            usedWrench.Node.MoveLocalY(WrenchSeated, 0.8f).Delay(0.15f).Ease(Ease.OutCubic).Then(WrenchPlaced);
            Play("lvl1PlaceKeyInGargoyle");
        }
        else if (component == usedWrench)
            WrenchTurned();
    }

    public void UpdateBolt()
    {
        if (updateWrench)
            usedWrench.Node.LocalPosition = Maths.Lerp(wrenchMinPos, wrenchMaxPos, usedWrench.currentProgress);
    }

    public void ThrowBoltAndWrench()
    {
        if (usedWrench.Node.Get<BoxCollider>() is { } box)
            box.Enabled = true;
        Throw(usedWrench.Node.Require<RigidBody>(), throwDirection1, torqueDirection1);
        Throw(bolt.Require<RigidBody>(), throwDirection2, torqueDirection2);
        bolt.SetParent(boltParentCache);

        // On a tablet the wrench stays where it landed.
        if (ScreenManager.screenRatio != 0)
            usedWrench.Node.Dwindle(4);
        Play("lvl3TurnWrench");
        After(1.5f, OnItemsThrown);
    }

    public void BoltUnscrewed()
    {
        openViewPipes.Enable(false, true);
        pipeParticles.Rate = 100;
        After(2, FlushSink);
    }

    public void OnItemsThrown()
    {
        if (usedWrench.Exists())
            usedWrench.Node.Require<RigidBody>().IsKinematic = true;
        bolt.Dwindle(0);
    }

    public void FlushSink()
    {
        level.OpenView(id, false);
        sinkLiquid.MoveLocal(LiquidDrained, 5).Delay(1).Ease(Ease.OutSine);
        sinkLiquid.Scale(LiquidDrainedScale, 5).Delay(1).Ease(Ease.OutSine);
        sinkDrained = true;
        // What is left runs down the plughole, rather than standing as a dark slab on the basin's floor.
        if (sinkLiquid.Get<MeshRenderer>() is { } water)
            sinkLiquid
                .Value(water.Color.A, 0, 1.4f, alpha => water.Color = water.Color with { A = alpha })
                .Delay(3.8f)
                .Then(() => sinkLiquid.SetActive(false));
        FadeOut(DripLoop, 0);
        // The cut pipe pours only while the basin has water to give, and dwindles as fast as the basin empties.
        pipeParticles
            .Node.Value(pipeParticles.Rate, 0, 4.5f, rate => pipeParticles.Rate = rate)
            .Delay(1)
            .Ease(Ease.OutSine);
        After(1.2f, EnableBulb);
    }

    public void EnableBulb()
    {
        sinkDrops.Stop();
        bulb.Enable(true, true);
    }

    public void WrenchPlaced()
    {
        usedWrench.Enable(true, true);
        wrenchMinPos = usedWrench.Node.LocalPosition;
        wrenchMaxPos = wrenchMinPos + WrenchTravel;
        boltParentCache = bolt.Parent;
        bolt.SetParent(usedWrench.Node);
        updateWrench = true;
    }

    private static void Throw(RigidBody body, Vector3 push, Vector3 spin)
    {
        body.IsKinematic = false;
        body.AddRelativeForce(push, ForceMode.Impulse);
        body.AddRelativeTorque(spin, ForceMode.Impulse);
    }

    private void WrenchTurned()
    {
        UpdateBolt();
        if (!usedWrench.isEnabled || usedWrench.currentProgress <= unscrewedThreshold)
            return;

        usedWrench.Enable(false, true);
        usedWrench.doUpdate = false;
        ThrowBoltAndWrench();
        level.Lock(true, 5);
        BoltUnscrewed();
    }
}
