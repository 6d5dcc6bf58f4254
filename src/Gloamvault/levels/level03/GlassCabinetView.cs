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
            piece.AddExplosionForce(Rng.Range(80f, 120f), centre.Position, BlastRadius, 0);
            piece.Node.Dwindle(PiecesGoneAfter);
        }

        level.Shake(1, 0.5f, true);
    }

    public void GlassBroken()
    {
        brokenGlasses++;
        if (brokenGlasses == 1)
            powToEnable?.Enable(true, true);
    }

    private void PaneStruck(Touchable pane, float strikesAt, Action broken)
    {
        level.Lock(true, 2.5f);
        powToEnable = pane.targetObject?.GetInChildren<Touchable>();
        Play("lvl3BreakWindow");
        After(strikesAt, broken);
    }
}
