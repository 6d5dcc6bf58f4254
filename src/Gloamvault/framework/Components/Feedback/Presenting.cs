namespace Gloamvault;

/// <summary>
/// A thing to be taken shows itself as it comes within reach: when its close-up has arrived, or when the story lets
/// it be taken there, it hops and flashes. The tap that zoomed in on it is thus seen to have made it ready for the
/// next, which takes it. It moves its node by the change of its offset, so it ends where it began.
/// </summary>
public sealed class Presenting : Component
{
    public const float Duration = 0.5f;

    /// <summary>How high it hops, as a share of its size.</summary>
    private const float Hop = 0.2f;
    private const int Flash = 12;

    public required Touchable pickup;
    public ParticleSystem? glints;

    private bool inReach;
    private bool due;
    private float elapsed = Duration;
    private Vector3 rise;
    private Vector3 applied;

    public bool Running => elapsed < Duration;

    protected override void LateUpdate()
    {
        var reach = pickup.collider is { Enabled: true };
        due = reach && (due || !inReach);
        inReach = reach;

        // A close-up's controls wake as the camera sets off, and the hop is to be seen once it has arrived.
        if (due && GameCamera.instance is not { Arrived: false })
            Begin();

        if (!Running)
            return;

        elapsed = MathF.Min(elapsed + Time.Delta, Duration);
        var t = elapsed / Duration;
        Move(rise * (4 * t * (1 - t)));
    }

    protected override void OnDisable()
    {
        Move(Vector3.Zero);
        elapsed = Duration;
    }

    private void Begin()
    {
        due = false;
        elapsed = 0;
        rise = Vector3.UnitY * (pickup.collider?.Bounds.Size.Length() ?? 0) * Hop;
        glints?.Emit(Flash);
    }

    private void Move(Vector3 offset)
    {
        Node.Position += offset - applied;
        applied = offset;
    }
}
