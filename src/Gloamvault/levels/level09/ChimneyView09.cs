namespace Gloamvault.Room09;

/// <summary>The chimney: unscrew the bolt that holds its caps, and the caps fly open on a plume of steam. Lamp 0.</summary>
public sealed class ChimneyView09 : View
{
    /// <summary>The bolt's local height, screwed home and when it comes free.</summary>
    public const float BoltHome = 5.17991f;
    public const float BoltOut = 5.435f;

    /// <summary>
    /// The freed bolt's flight: blown up off the caps, over the boiler's side and down into the cloud below, long
    /// enough to be followed out of the frame. It rises so high, drops so fast and is gone so far below.
    /// </summary>
    private const float BoltFlight = 2;

    private const float BoltRise = 2.6f;
    private const float BoltGravity = 7;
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

    /// <summary>The arrow painted round the bolt, which says how to unscrew it; gone with the bolt.</summary>
    public Node? turnArrow;

    public const string TurnArrowName = "TurnArrow";

    /// <summary>How long the jet that throws the bolt out goes on hissing between the shut caps before it dies down.</summary>
    private const float JetTime = 0.8f;

    /// <summary>Off the boiler's side, over the drop: the way that the blown-out bolt goes, and how far across.</summary>
    public required Node boltLanding;

    /// <summary>The jet of steam that drives the loosened bolt out.</summary>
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
    /// over the boiler's side, and it falls away into the cloud, spent, so that nothing is left that looks to be taken.
    /// </summary>
    private void ThrowBolt()
    {
        // The jet dies down once the bolt is out: steam welling on through the shut caps read as passing through them.
        if (seep is not null)
        {
            Utils.ActivateParticle(seep, true);
            After(JetTime, () => Utils.ActivateParticle(seep, false));
        }
        turnArrow?.SetActive(false);
        bolt.Enable(false, false);
        // Thrown, it catches no pointer, and a tap meant for the caps under its flight reaches them.
        bolt.UpdateCollider();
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
        var across = (boltLanding.Position - from) with { Y = 0 };
        node.Value(
                0,
                BoltFlight,
                BoltFlight,
                t =>
                {
                    var share = t / BoltFlight;
                    node.Position = from + share * across + (BoltRise * t - BoltGravity / 2 * t * t) * Vector3.UnitY;
                    // It tumbles end over end as it goes, spinning on its shank from the turn that freed it.
                    var tumble = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2.5f * MathF.PI * share);
                    var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 3 * MathF.PI * share);
                    node.Rotation = tumble * spin * upright;
                }
            )
            .Then(() => node.SetActive(false));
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
        // Reported once the caps have swung open, so that the cut to the lamps comes after the lid is seen open.
        After(CapsTime, () => OnAction(null));
        Track(AnalyticsManager.CHIMNEY_COVERS_OPEN);
    }

    private void CoverOpened() => Utils.ActivateParticle(smoke, true);
}
