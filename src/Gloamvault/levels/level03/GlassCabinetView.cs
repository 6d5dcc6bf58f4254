namespace Gloamvault.Room03;

/// <summary>
/// The glass cabinet on the tall wall. A brick smashes a pane: behind the left lies the screwdriver, behind the right
/// the red gem. The brick lands back within reach after the first pane only.
/// </summary>
public sealed class GlassCabinetView : View
{
    private const float BlastRadius = 2;
    private const float PiecesGoneAfter = 3;

    public required Touchable powLeftTarget;
    public required Touchable powRightTarget;
    public Touchable? gem;
    public required Touchable screwdriver;
    public Touchable? powToEnable;
    public int brokenGlasses;
    public required RigidBody[] leftGlassPices;
    public required Node leftBreakForcePos;
    public required RigidBody[] rightGlassPices;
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

    public void BreakGlass(RigidBody[] pieces, Node centre)
    {
        foreach (var piece in pieces)
        {
            piece.IsKinematic = false;
            piece.AddExplosionForce(Rng.Range(25f, 45f), centre.Position, BlastRadius, 0.4f);
            piece.Node.Dwindle(PiecesGoneAfter);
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
