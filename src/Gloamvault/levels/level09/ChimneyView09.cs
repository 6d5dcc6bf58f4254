namespace Gloamvault.Room09;

/// <summary>The chimney: unscrew the bolt that holds its caps, and the caps fly open on a plume of steam. Lamp 0.</summary>
public sealed class ChimneyView09 : View
{
    /// <summary>The bolt's local height, screwed home and when it comes free.</summary>
    public const float BoltHome = 5.17991f;
    public const float BoltOut = 5.435f;

    private const float BoltGoneAfter = 5;
    private const float CapsTime = 1.5f;

    public required Rotator bolt;
    public required Touchable openChimney;
    public required ParticleSystem smoke;
    public Vector3 boltTargetPosition;
    public required Node[] caps;
    public required Vector3 throwDircetion;
    public required Vector3 torqueDirection;

    public override void Init()
    {
        base.Init();
        boltTargetPosition = bolt.Node.LocalPosition;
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

    private void ThrowBolt()
    {
        bolt.Enable(false, false);
        bolt.Node.Throw(throwDircetion, torqueDirection, BoltGoneAfter);
        Play("lvl9UnscrewChimneyBolt");
        SoundEngine.instance.StopSound("lvl2OpenBabyTeeth");
        After(0.1f, BoltUnscrewed);
        Track(AnalyticsManager.CHIMNEY_SCREW_REMOVED);
    }

    private void BoltUnscrewed() => openChimney.Enable(true, true);

    private void OpenCaps()
    {
        OnAction(null);
        foreach (var cap in caps)
            cap.TurnLocalBy(Vector3.UnitX, -180, CapsTime).Ease(Ease.OutBack);
        Play("lvl9OpenChimney");
        After(0.1f, CoverOpened);
        Track(AnalyticsManager.CHIMNEY_COVERS_OPEN);
    }

    private void CoverOpened() => Utils.ActivateParticle(smoke, true);
}
