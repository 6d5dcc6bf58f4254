namespace Gloamvault.Room11;

/// <summary>
/// The two stone guardians before the door mechanism. Opened, they swing their hammers across the way with glowing
/// eyes; without the rail they swing back and leave the close-up to the player, and with it they swing on into each
/// other and shatter.
/// </summary>
public sealed class GuardiansView : View
{
    public const float Swing = 38;
    public const float RailSwing = 43;

    /// <summary>From the rail's joining to the guardians' waking, once the camera is back in the hall.</summary>
    public const float WakeDelay = 1.6f;

    /// <summary>Enough to burst the guardians apart in view, yet little enough that their rubble lands before the door.</summary>
    private const float BreakForce = 30;

    private static readonly Vector3 HammerFalls = new(0, -0.3f, 0);

    public required Node[] guardians;
    public required Guardian[] guardianControllers;
    public bool railSnapped;
    public required Animator[] guardianAnims;

    /// <summary>
    /// The woken guardians as a thing to tap, switched on once the rail is joined. A tap on them opens this close-up,
    /// which sets them swinging at once; but no hint points at a zone that only opens a close-up, so without this
    /// the help had nothing to offer between the rail and the crank.
    /// </summary>
    public Touchable? wake;

    public override void Init()
    {
        base.Init();
        foreach (var guardian in guardianControllers)
            guardian.Init();
        wake?.Node.SetActive(false);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        foreach (var guardian in guardians)
            guardian.SetActive(false);
    }

    /// <summary>With the rail joined the guardians wake: their eyes light and stay lit, and a tap sets them swinging.</summary>
    public void RailReady()
    {
        railSnapped = true;
        // In augmented reality the rail itself sets them off.
        wake?.Node.SetActive(!Level.ARActive);
        foreach (var guardian in guardianControllers)
            guardian.Wake(WakeDelay);
        Play("lvl11Gurads", 0.6f, WakeDelay);
    }

    public override void Open()
    {
        base.Open();
        wake?.Node.SetActive(false);
        level.EnableView(id, false, false);
        var time = railSnapped ? 0.75f : 1;
        foreach (var guardian in guardians)
        {
            guardian.TurnLocalBy(Vector3.UnitZ, railSnapped ? RailSwing : Swing, time).Delay(0.25f).Ease(Ease.InCubic);
            if (railSnapped)
                guardian.GetOrAdd<RigidBody>().IsKinematic = true;
        }
        After(0.5f, PlayBlockAnim);
        foreach (var guardian in guardianControllers)
            guardian.LightUpEyes();

        if (railSnapped)
        {
            OnAction(null);
            After(time + 0.25f, BreakGuardians);
            Play("lvl11GuardsSmash", 0.75f);
        }
        else
        {
            // The camera stays: a tap or an item brought here meanwhile is the player's, and the back button leaves.
            After(2, SwingBack);
            Play("lvl11Gurads");
        }
    }

    public void PlayBlockAnim()
    {
        foreach (var (i, anim) in guardianAnims.Index())
            anim.SetTrigger(i == 0 ? "Right" : "Left");
    }

    public void SwingBack()
    {
        foreach (var guardian in guardians)
            guardian.TurnLocalBy(Vector3.UnitZ, -Swing, 0.5f).Then(OnKnightsBack);
    }

    public void OnKnightsBack() => level.EnableView(id, true, false);

    public void BreakGuardians()
    {
        level.Shake(1.5f, 1);
        foreach (var guardian in guardianControllers)
        {
            guardian.EnableAnimator(false);
            guardian.Node.SetParent(level.content);
            guardian.Break(BreakForce, 3, 0.65f);
        }
        foreach (var guardian in guardians)
        {
            guardian.TurnLocalBy(Vector3.UnitZ, -RailSwing, 1).Delay(2).Ease(Ease.InCubic);
            // The hammers go to pieces with the hands that held them, rather than hang on in the air.
            foreach (var hammer in guardian.Children)
                hammer.ShrinkAway(HammerFalls, 0.4f);
        }
        Track(AnalyticsManager.GUARDIANS_SMASHED);
    }
}
