namespace Gloamvault.Room09;

/// <summary>
/// A key or a bolt that takes more than a quarter turn: it clicks at each quarter, so that the turn is heard to go on.
/// A key's small lamp by its lock burns red while it is locked, blinks amber part-way and burns green once it is home,
/// so that a lock turned part-way does not pass for an open one, and is seen to want the rest of its turn. Turned the
/// wrong way, it is refused. One that <see cref="holds"/> keeps each bit of its turn, so that a turn made in several
/// drags adds up, and a drag back is refused as at the start.
/// </summary>
public sealed class KeyStops : Component
{
    public const string StopSound = "lvl9KeyStop";
    private const float Quarter = 90;

    /// <summary>How near to a stop the key must come to click there, in degrees.</summary>
    private const float Slack = 4;

    private static readonly Color locked = Color.Hex(0xe02818);
    private static readonly Color halfway = Color.Hex(0xf0a020);
    private static readonly Color halfwayDim = Color.Hex(0x302008);
    private const float BlinksASecond = 1.5f;
    private static readonly Color open = Color.Hex(0x50e060);

    public required Rotator key;
    public MeshRenderer? telltale;

    /// <summary>The quarters to turn, from angle 0 either way.</summary>
    public int quarters = 2;

    /// <summary>Whether it keeps the turn made so far, as a pawl does: a drag back is refused instead of undoing it.</summary>
    public bool holds;

    private Material? lamp;
    private int stop = -1;

    /// <summary>Whether this press has already been refused for turning the key the wrong way from its start.</summary>
    private bool refused;

    protected override void OnStart()
    {
        lamp = telltale?.Material;
        key.ratchet = holds;
        Show(0, click: false);
    }

    protected override void Update()
    {
        RefuseWrongWay();
        var reached = (int)MathF.Floor((MathF.Abs(key.currentAngle) + Slack) / Quarter);
        if (reached != stop)
            Show(reached, click: reached > stop);

        // Part-way, the amber blinks: the lock is seen to wait for the rest of the turn, not to have given up.
        if (stop > 0 && stop < quarters && lamp is not null)
            lamp.Color = Color.Lerp(halfway, halfwayDim, 0.5f + 0.5f * MathF.Sin(Time.Now * MathF.Tau * BlinksASecond));
    }

    /// <summary>
    /// A key turned the wrong way from its start, or back against its pawl, is held there: it shakes and clacks, once
    /// a press, as any refused thing does, so that the wrong way is told from a turn that was not taken at all.
    /// </summary>
    private void RefuseWrongWay()
    {
        if (!key.dragging)
        {
            refused = false;
            return;
        }

        var pushedBack = key.HeldBack || MathF.Abs(key.delta) >= 1 && MathF.Abs(key.targetAngle) <= 0.5f;
        if (refused || !key.isEnabled || !key.Moved || !pushedBack)
            return;

        refused = true;
        Refusal.Refuse(key.Node);
    }

    private void Show(int reached, bool click)
    {
        stop = reached;
        lamp?.Color =
            stop >= quarters ? open
            : stop > 0 ? halfway
            : locked;
        if (click && stop > 0)
            SoundEngine.instance.PlaySound(StopSound);
    }
}
