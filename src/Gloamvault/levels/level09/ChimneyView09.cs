namespace Gloamvault.Room09;

/// <summary>The chimney: unscrew the bolt that holds its caps, and the caps fly open on a plume of steam. Lamp 0.</summary>
public sealed class ChimneyView09 : View
{
    /// <summary>The bolt's local height, screwed home and when it comes free.</summary>
    public const float BoltHome = 5.17991f;
    public const float BoltOut = 5.435f;

    /// <summary>The freed bolt's flight off the chimney to where it lies on the boiler: long enough to be followed.</summary>
    private const float BoltFlight = 1.6f;

    /// <summary>How high over its straight way the bolt is blown, as a share of the way's length.</summary>
    private const float BoltLoft = 0.45f;
    private const float CapsTime = 1.5f;

    /// <summary>How often the freed caps jump on the steam beneath them, how far and how fast.</summary>
    private const float RattleEvery = 2.2f;
    private const float RattleAngle = -9;
    private const float RattleTime = 0.14f;

    public const string CapsRattle = "lvl9ChimneyCapsRattle";

    /// <summary>The turns that free the bolt, one drag each, and the colours of a rim lamp before and after its own.</summary>
    public const int Turns = 3;
    public static readonly Color TurnToCome = Color.Hex(0x48100a);
    public static readonly Color TurnMade = Color.Hex(0x60f070);

    public required Rotator bolt;

    /// <summary>Lamps on the rim, one for each turn, which light as the turns are made.</summary>
    public MeshRenderer[] turnLamps = [];
    public required Touchable openChimney;
    public required ParticleSystem smoke;
    public Vector3 boltTargetPosition;
    public required Node[] caps;

    /// <summary>Where the blown-out bolt comes to lie, on the boiler's top beside the chimney.</summary>
    public required Node boltLanding;

    /// <summary>Steam that drives the loosened bolt out and then seeps between the caps until they are opened.</summary>
    public ParticleSystem? seep;
    public bool capsOpened;

    private Quaternion[] capsAtRest = [];

    public override void Init()
    {
        base.Init();
        boltTargetPosition = bolt.Node.LocalPosition;
        capsAtRest = [.. caps.Select(cap => cap.LocalRotation)];
        ShowTurns(0);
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

    private void RaiseBolt()
    {
        bolt.Node.LocalPosition = boltTargetPosition with { Y = Maths.Lerp(BoltHome, BoltOut, bolt.currentProgress) };
        ShowTurns(TurnsMade);
    }

    /// <summary>
    /// How many of the turns the bolt has made, each an equal share of the way until it comes free; a hair short of one
    /// counts, so that the last lamp lights as the bolt goes.
    /// </summary>
    public int TurnsMade =>
        Math.Min(Turns, (int)MathF.Floor(bolt.currentProgress / bolt.autoCompleteThreshold * Turns + 0.02f));

    private void ShowTurns(int made)
    {
        foreach (var (number, lamp) in turnLamps.Index())
            lamp.Material.Color = number < made ? TurnMade : TurnToCome;
    }

    /// <summary>
    /// The steam under the caps blows the freed bolt out of its seat: a jet is seen and heard to throw it up, spinning,
    /// and it drops onto the boiler's top beside the chimney with a clank, where it stays, so it is seen where it went.
    /// </summary>
    private void ThrowBolt()
    {
        if (seep is not null)
            Utils.ActivateParticle(seep, true);
        bolt.Enable(false, false);
        ShowTurns(Turns);
        BlowBoltOff();
        Play("lvl9UnscrewChimneyBolt");
        SoundEngine.instance.StopSound("lvl2OpenBabyTeeth");
        After(0.1f, BoltUnscrewed);
        Track(AnalyticsManager.CHIMNEY_SCREW_REMOVED);
    }

    private void BlowBoltOff()
    {
        var node = bolt.Node;
        var (from, upright) = (node.Position, node.Rotation);
        var to = boltLanding.Position;
        var loft = BoltLoft * Vector3.Distance(from, to);
        // It lands on its side, its shank along the boiler.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) * upright;
        node.Value(
                0,
                1,
                BoltFlight,
                t =>
                {
                    node.Position = Vector3.Lerp(from, to, t) + 4 * loft * t * (1 - t) * Vector3.UnitY;
                    var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 3 * MathF.PI * t);
                    node.Rotation = spin * Quaternion.Slerp(upright, lying, t);
                }
            )
            .Then(() => Play(Sounds09.TridentKnockedOut));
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
