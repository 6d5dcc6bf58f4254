namespace Gloamvault.Room09;

/// <summary>The chimney: unscrew the bolt that holds its caps, and the caps fly open on a plume of steam. Lamp 0.</summary>
public sealed class ChimneyView09 : View
{
    /// <summary>The bolt's local height, screwed home and when it comes free.</summary>
    public const float BoltHome = 5.17991f;
    public const float BoltOut = 5.435f;

    private const float BoltGoneAfter = 5;
    private const float CapsTime = 1.5f;

    /// <summary>How often the freed caps jump on the steam beneath them, how far and how fast.</summary>
    private const float RattleEvery = 2.2f;
    private const float RattleAngle = -9;
    private const float RattleTime = 0.14f;

    public const string CapsRattle = "lvl9ChimneyCapsRattle";

    public required Rotator bolt;
    public required Touchable openChimney;
    public required ParticleSystem smoke;
    public Vector3 boltTargetPosition;
    public required Node[] caps;
    public required Vector3 throwDircetion;
    public required Vector3 torqueDirection;

    /// <summary>Steam that drives the loosened bolt out and then seeps between the caps until they are opened.</summary>
    public ParticleSystem? seep;
    public bool capsOpened;

    private Quaternion[] capsAtRest = [];

    public override void Init()
    {
        base.Init();
        boltTargetPosition = bolt.Node.LocalPosition;
        capsAtRest = [.. caps.Select(cap => cap.LocalRotation)];
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        throwDircetion *= Settings.instance.arContentScale.X;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == bolt && evt == ComponentEventType.AutoComplete)
            ThrowBolt();
        else if (component == bolt && evt == ComponentEventType.Update && bolt.isEnabled)
            RaiseBolt();
        else if (component == openChimney)
            OpenCaps();
    }

    private void RaiseBolt() =>
        bolt.Node.LocalPosition = boltTargetPosition with { Y = Maths.Lerp(BoltHome, BoltOut, bolt.currentProgress) };

    /// <summary>The steam under the caps blows the freed bolt out of its seat: a jet is seen and heard to throw it.</summary>
    private void ThrowBolt()
    {
        if (seep is not null)
            Utils.ActivateParticle(seep, true);
        bolt.Enable(false, false);
        bolt.Node.Throw(throwDircetion, torqueDirection, BoltGoneAfter);
        Play("lvl9UnscrewChimneyBolt");
        SoundEngine.instance.StopSound("lvl2OpenBabyTeeth");
        After(0.1f, BoltUnscrewed);
        Track(AnalyticsManager.CHIMNEY_SCREW_REMOVED);
    }

    private void BoltUnscrewed()
    {
        openChimney.Enable(true, true);
        After(RattleEvery / 2, Rattle);
    }

    /// <summary>
    /// The caps, no longer held, jump on their hinges and drop back with a clatter, over and over, until tapped: the
    /// thing to do next is seen and heard where the bolt was.
    /// </summary>
    private void Rattle()
    {
        if (capsOpened)
            return;

        foreach (var cap in caps)
            cap.TurnLocalBy(Vector3.UnitX, RattleAngle, RattleTime)
                .Ease(Ease.OutCubic)
                .Then(() => cap.TurnLocalBy(Vector3.UnitX, -RattleAngle, RattleTime * 1.5f).Ease(Ease.InCubic));
        // Heard only where it is seen, so that it never nags from across the room.
        if (level.currentView == this)
            Play(CapsRattle);
        After(RattleEvery, Rattle);
    }

    private void OpenCaps()
    {
        capsOpened = true;
        OnAction(null);
        if (seep is not null)
            Utils.ActivateParticle(seep, false);
        foreach (var (number, cap) in caps.Index())
        {
            cap.CancelTweens();
            if (number < capsAtRest.Length)
                cap.LocalRotation = capsAtRest[number];
            cap.TurnLocalBy(Vector3.UnitX, -180, CapsTime).Ease(Ease.OutBack);
        }
        Play("lvl9OpenChimney");
        After(0.1f, CoverOpened);
        Track(AnalyticsManager.CHIMNEY_COVERS_OPEN);
    }

    private void CoverOpened() => Utils.ActivateParticle(smoke, true);
}
