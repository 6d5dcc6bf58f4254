namespace Gloamvault.Room10;

/// <summary>
/// The owl knocked off its ledge: shown when the tap takes the standing one away, it tumbles from where that stood to
/// the rock below and lands with a thud, so that the owl is seen to fall rather than to blink from one place to another.
/// </summary>
internal sealed class FallenOwl : Component
{
    public const string Thud = "lvl10OwlFalls";
    private const float FallTime = 0.8f;
    private static readonly Vector3 Hop = new(0, 0.25f, 0);

    /// <summary>Where the standing owl was, in this node's parent's frame, and how it stood.</summary>
    public Vector3 ledge;
    public Quaternion upright = Quaternion.Identity;

    protected override void OnEnable()
    {
        var (home, lying) = (Node.LocalPosition, Node.LocalRotation);
        (Node.LocalPosition, Node.LocalRotation) = (ledge, upright);
        // Off the ledge's edge in a short arc, then down.
        Node.Value(0f, 1f, FallTime, Fall).Ease(Ease.InQuad);
        Node.TurnLocalTo(lying, FallTime).Ease(Ease.InQuad);
        SoundEngine.instance.PlaySound(Thud, delay: FallTime);

        void Fall(float t) => Node.LocalPosition = Vector3.Lerp(ledge, home, t) + MathF.Sin(t * MathF.PI) * Hop;
    }
}
