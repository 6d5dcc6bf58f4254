namespace Gloamvault.Room10;

/// <summary>
/// The owl knocked off its ledge: shown when the tap takes the standing one away, it tumbles from where that stood to
/// the ground below and lands with a thud, so that the owl is seen to fall rather than to blink from one place to
/// another. It falls the way it was pushed: off the side that a drag sends it to, or away from the side that a tap hits.
/// </summary>
internal sealed class FallenOwl : Component
{
    public const string Thud = "lvl10OwlFalls";
    private const float FallTime = 0.8f;
    private static readonly Vector3 Hop = new(0, 0.25f, 0);

    /// <summary>Where the standing owl was, in this node's parent's frame, and how it stood.</summary>
    public Vector3 ledge;
    public Quaternion upright = Quaternion.Identity;

    /// <summary>Where it comes to rest off the ledge's other side, and how it lies there.</summary>
    public Vector3 otherSide;
    public Quaternion otherSideLying = Quaternion.Identity;

    /// <summary>A press that moved no further than this, in points of the screen, is a tap.</summary>
    private const float TapReach = 12;

    protected override void OnEnable()
    {
        var (home, lying) = (Node.LocalPosition, Node.LocalRotation);
        if (PushedTowards(otherSide, home))
            (home, lying) = (otherSide, otherSideLying);

        (Node.LocalPosition, Node.LocalRotation) = (ledge, upright);
        // Off the ledge's edge in a short arc, then down.
        Node.Value(0f, 1f, FallTime, Fall).Ease(Ease.InQuad);
        Node.TurnLocalTo(lying, FallTime).Ease(Ease.InQuad);
        SoundEngine.instance.PlaySound(Thud, delay: FallTime);

        void Fall(float t) => Node.LocalPosition = Vector3.Lerp(ledge, home, t) + MathF.Sin(t * MathF.PI) * Hop;
    }

    /// <summary>Whether the press that knocked it off points, on the screen, more towards one landing than the other.</summary>
    private bool PushedTowards(Vector3 landing, Vector3 instead)
    {
        if (Input.Pointer is not { } finger || Camera.Main is not { } eye || Node.Parent is not { } frame)
            return false;

        Vector2 OnScreen(Vector3 local) => eye.WorldToScreen(frame.ToWorld(local)).AsVector2();
        var dragged = finger.Position - finger.StartPosition;
        var push =
            dragged.Length() > TapReach * Canvas.Scale
                ? dragged
                // A tap pushes it away from where it struck, beside the owl's middle.
                : OnScreen(ledge + 0.22f * Vector3.UnitY) - finger.StartPosition;
        if (push.Length() < TapReach * Canvas.Scale)
            return false;

        var (there, here) = (OnScreen(landing) - OnScreen(ledge), OnScreen(instead) - OnScreen(ledge));
        return Vector2.Dot(push, Vector2.Normalize(there)) > Vector2.Dot(push, Vector2.Normalize(here));
    }
}
