namespace Gloamvault.Room03;

/// <summary>
/// The glass cabinet on the tall wall. A brick smashes a pane: behind the left lies the screwdriver, behind the right
/// the red gem. The brick lands back within reach after the first pane only. A broken pane leaves a jagged fringe of
/// glass along its top, and its other shards drop and lie on the cabinet's floor behind it.
/// </summary>
public sealed class GlassCabinetView : View
{
    /// <summary>How many shards across a pane is laid in: the top row of them stays in the frame.</summary>
    public const int ShardsAcross = 3;

    /// <summary>How long a shard takes to fall to the cabinet's floor, and how much later each row above lets go.</summary>
    private const float ShardFall = 0.4f;
    private const float RowDelay = 0.07f;

    public required Touchable powLeftTarget;
    public required Touchable powRightTarget;
    public Touchable? gem;
    public required Touchable screwdriver;
    public Touchable? powToEnable;
    public int brokenGlasses;
    public required Node[] leftGlassPices;
    public required Node leftBreakForcePos;
    public required Node[] rightGlassPices;
    public required Node rightBreakForcePos;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId == powLeftTarget.componentId)
            PaneStruck(powLeftTarget, 0.53f, LeftGlassBroken);
        else if (component.componentId == powRightTarget.componentId)
            PaneStruck(powRightTarget, 0.54f, RightGlassBroken);
    }

    public void LeftGlassBroken()
    {
        screwdriver.Enable(true, true);
        BreakGlass(leftGlassPices, leftBreakForcePos);
        GlassBroken();
    }

    public void RightGlassBroken()
    {
        if (gem.Exists())
            gem!.Enable(true, true);
        BreakGlass(rightGlassPices, rightBreakForcePos);
        GlassBroken();
    }

    /// <summary>
    /// The shards below the top row fall, the lowest first, tumbling inward onto the cabinet's floor, where they lie
    /// flat; the top row hangs on in the frame as a jagged edge, so the pane is seen broken, not gone.
    /// </summary>
    public void BreakGlass(Node[] pieces, Node centre)
    {
        var rows = (pieces.Length + ShardsAcross - 1) / ShardsAcross;
        for (var i = 0; i < pieces.Length; i++)
        {
            var (column, row) = (i % ShardsAcross, i / ShardsAcross);
            var shard = pieces[i];
            if (row == rows - 1)
            {
                // Knocked askew where it still hangs.
                shard.TurnLocalBy(Vector3.UnitZ, Rng.Range(-12f, 12f), 0.15f).Ease(Ease.OutBack);
                continue;
            }

            var at = shard.LocalPosition;
            var rest = new Vector3(
                at.X * 0.8f + Rng.Range(-0.02f, 0.02f),
                FloorY + 0.004f + 0.002f * column,
                Rng.Range(0.015f, 0.06f)
            );
            var fall = ShardFall + RowDelay * row;
            shard.MoveLocal(rest, fall).Ease(Ease.InQuad);
            shard.TurnLocalTo(new Vector3(90 + Rng.Range(-15f, 15f), Rng.Range(-50f, 50f), 0), fall).Ease(Ease.OutSine);
        }

        level.Shake(1, 0.5f, true);
    }

    public void GlassBroken()
    {
        brokenGlasses++;
        if (brokenGlasses == 1)
            powToEnable?.Enable(true, true);
        // The second brick has nothing left to break: it lies as rubble, and a tap on it is no refused pick-up.
        else if (powToEnable is { } rubble)
            components = [.. components.Where(control => control != rubble)];
    }

    private void PaneStruck(Touchable pane, float strikesAt, Action broken)
    {
        level.Lock(true, 2.5f);
        powToEnable = pane.targetObject?.GetInChildren<Touchable>();
        Play("lvl3BreakWindow");
        After(strikesAt, broken);
        if (pane.targetObject is { } brick)
            Throw(brick, strikesAt);
    }

    // The brick flies from the player into the pane as it strikes, and drops to the cabinet's floor behind it.
    private static void Throw(Node brick, float strikesAt)
    {
        var start = brick.LocalPosition;
        var pane = start with { Y = -0.05f, Z = PaneZ };
        // Towards the cabinet's middle, clear of the screwdriver that lies behind the left pane.
        var rest = start with
        {
            X = start.X * 0.35f,
            Y = FloorY,
            Z = 0,
        };
        brick.TurnLocalBy(Vector3.Normalize(new(1, 0.4f, 0)), 200, strikesAt).Ease(Ease.Linear);
        brick
            .MoveLocal(pane, strikesAt)
            .Ease(Ease.InQuad)
            .Then(() =>
            {
                // Lengthwise from front to back, so that it lies within its half, clear of the middle post.
                brick.LocalEuler = new(0, 90 + Rng.Range(-10f, 10f), 0);
                brick.MoveLocal(rest, 0.35f).Ease(Ease.OutBounce);
            });
    }

    /// <summary>Where the panes stand and the cabinet's floor lies, in its own units.</summary>
    private const float PaneZ = -0.14f;
    private const float FloorY = -0.245f;
}
