namespace Gloamvault;

/// <summary>
/// The flat kin of a <see cref="Shudder"/>: an element of the interface that refuses a press is knocked from side to
/// side and comes back to rest where it was.
/// </summary>
public sealed class Jolt : Component
{
    public const float Duration = Shudder.Duration;

    /// <summary>The widest swing, in points of the canvas.</summary>
    public const float Points = 16;

    private float applied;
    private float elapsed = Duration;

    public bool Running => elapsed < Duration;

    /// <summary>Starts a jolt, or starts it again if one is under way.</summary>
    public static Jolt Start(Node element)
    {
        var jolt = element.GetOrAdd<Jolt>();
        jolt.elapsed = 0;
        return jolt;
    }

    protected override void LateUpdate()
    {
        if (!Running)
            return;

        elapsed = MathF.Min(elapsed + Time.Delta, Duration);
        Move(Points * Shudder.SwingAt(elapsed / Duration));
    }

    protected override void OnDisable()
    {
        Move(0);
        elapsed = Duration;
    }

    private void Move(float offset)
    {
        Node.LocalPosition += new Vector3(offset - applied, 0, 0);
        applied = offset;
    }
}
