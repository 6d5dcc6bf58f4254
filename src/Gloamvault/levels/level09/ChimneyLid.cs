namespace Gloamvault.Room09;

/// <summary>
/// The chimney's two caps, worked as one lid: hinged flaps, so a tap on them or a drag that lifts one over its hinge
/// opens both. A drag that circles the middle instead, as the bolt was turned, is refused with a shake and a clack,
/// so that a circle made after the bolt has gone does not open the lid unseen.
/// </summary>
public sealed class ChimneyLid : Touchable
{
    /// <summary>The caps' hinges on the rim: a cap lifts towards its own.</summary>
    public Node[] hinges = [];

    /// <summary>How closely a drag must head for the pressed cap's hinge to lift it.</summary>
    public const float LiftAlignment = 0.5f;

    /// <summary>How far a drag may bend, in degrees, and still be a lift rather than a turn.</summary>
    public const float MostBend = 35;

    /// <summary>The least step of the pointer, in pixels, whose heading counts, so that a hand's tremor does not.</summary>
    private const float Step = 4;

    private Vector2 pressedAt;
    private Vector2 lastAt;
    private Vector2? heading;
    private float bend;

    protected override void PointerDown()
    {
        base.PointerDown();
        (pressedAt, lastAt, heading, bend) = (Input.PointerPosition, Input.PointerPosition, null, 0);
    }

    /// <summary>Adds up how far the drag's heading turns, one way or the other, which tells a circle from a lift.</summary>
    protected override void OnDrag()
    {
        var move = Input.PointerPosition - lastAt;
        if (move.Length() < Step)
            return;

        var now = Vector2.Normalize(move);
        if (heading is { } was)
            bend += MathF.Atan2(was.X * now.Y - was.Y * now.X, Vector2.Dot(was, now));
        (heading, lastAt) = (now, Input.PointerPosition);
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
        if (MathF.Abs(float.RadiansToDegrees(bend)) <= MostBend && Lifts(travel))
            ActionComplete();
        else
            Refusal.Refuse(Node);
    }

    /// <summary>
    /// Whether a drag from the press heads towards the hinge of the cap it set out on: the cap on whose side of the
    /// seam between them the press lies, as the screen shows it.
    /// </summary>
    private bool Lifts(Vector2 travel)
    {
        var middle = Utils.WorldToCanvasPosition(Node.Position);
        var seam = Utils.WorldToCanvasPosition(Node.ToWorld(0.1f * Vector3.UnitX)) - middle;
        static float Side(Vector2 seam, Vector2 way) => seam.X * way.Y - seam.Y * way.X;
        var pressed = Side(seam, pressedAt - middle);
        foreach (var hinge in hinges)
        {
            var outwards = Utils.WorldToCanvasPosition(hinge.Position) - middle;
            if (outwards.Length() > 1e-3f && Side(seam, outwards) * pressed > 0)
                return Vector2.Dot(Vector2.Normalize(travel), Vector2.Normalize(outwards)) >= LiftAlignment;
        }
        return false;
    }
}
