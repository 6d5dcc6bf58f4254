namespace Gloamvault;

/// <summary>
/// A short shake from side to side, as the player sees it. It moves the node by the change of its offset at each step,
/// so that whatever else moves the node meanwhile keeps its way, and it ends where it began.
/// </summary>
public sealed class Shudder : Component
{
    public const float Duration = 0.34f;
    private const float Swings = 3;

    /// <summary>The widest swing, as a share of the thing's size and of its distance from the eye.</summary>
    private const float ShareOfSize = 0.05f;
    private const float ShareOfDistance = 0.008f;

    private Vector3 sideways;
    private Vector3 applied;
    private float elapsed;

    public bool Running => elapsed < Duration;

    /// <summary>Starts a shake, or starts it again if one is under way.</summary>
    /// <param name="size">The thing's width across, in world units, which scales the swing.</param>
    public static Shudder Start(Node thing, float size)
    {
        var shudder = thing.GetOrAdd<Shudder>();
        shudder.Begin(size);
        return shudder;
    }

    protected override void LateUpdate()
    {
        if (!Running)
            return;

        elapsed = MathF.Min(elapsed + Time.Delta, Duration);
        var t = elapsed / Duration;
        var fade = (1 - t) * (1 - t);
        Move(sideways * (MathF.Sin(t * Swings * MathF.Tau) * fade));
    }

    protected override void OnDisable() => Move(Vector3.Zero);

    private void Begin(float size)
    {
        Move(Vector3.Zero);
        elapsed = 0;
        var eye = Camera.Main;
        var distance = eye is null ? size : Vector3.Distance(eye.Node.Position, Node.Position);
        var width = MathF.Min(size * ShareOfSize, distance * ShareOfDistance);
        sideways = (eye?.Node.Right ?? Vector3.UnitX) * width;
    }

    private void Move(Vector3 offset)
    {
        Node.Position += offset - applied;
        applied = offset;
    }
}
