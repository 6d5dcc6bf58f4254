namespace Gloamvault.Room09;

/// <summary>
/// The chimney's two caps, worked as one lid: hinged flaps, so a tap on them or a drag that lifts one over its hinge
/// opens both. A drag that runs round the rim instead, as the bolt was turned, is refused with a shake and a clack,
/// so that the last circle made after the bolt has gone does not open the lid unseen.
/// </summary>
public sealed class ChimneyLid : Touchable
{
    /// <summary>The caps' hinges on the rim: a cap lifts towards its own.</summary>
    public Node[] hinges = [];

    /// <summary>How closely a drag must head for the pressed cap's hinge to lift it; round the rim heads nowhere near.</summary>
    public const float LiftAlignment = 0.6f;

    private Vector2 pressedAt;

    protected override void PointerDown()
    {
        base.PointerDown();
        pressedAt = Input.PointerPosition;
    }

    protected override void PointerUp()
    {
        var travel = Input.PointerPosition - pressedAt;
        if (travel.Length() <= Settings.instance.interactableMovedThreshold || hinges.Length == 0)
        {
            base.PointerUp();
            return;
        }

        if (!AcceptsPointer || currentComponent != this || PressWasCancelled)
            return;
        if (Lifts(travel))
            ActionComplete();
        else
            Refusal.Refuse(Node);
    }

    /// <summary>Whether a drag from the press heads from the lid's middle towards the hinge of the cap it set out on.</summary>
    private bool Lifts(Vector2 travel)
    {
        var middle = Utils.WorldToCanvasPosition(Node.Position);
        var hinge = hinges
            .Select(node => Utils.WorldToCanvasPosition(node.Position))
            .MinBy(at => Vector2.Distance(at, pressedAt));
        var outwards = hinge - middle;
        return outwards.Length() > 1e-3f
            && Vector2.Dot(Vector2.Normalize(travel), Vector2.Normalize(outwards)) >= LiftAlignment;
    }
}
