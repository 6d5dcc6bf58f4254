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

    /// <summary>The widest tilt of a rocked element, in degrees.</summary>
    public const float RockDegrees = 14;

    private float applied;
    private float elapsed = Duration;

    /// <summary>Tilts in place of sliding, for an element that a move of its own carries meanwhile.</summary>
    private bool rocks;

    public bool Running => elapsed < Duration;

    /// <summary>Starts a jolt, or starts it again if one is under way.</summary>
    public static Jolt Start(Node element) => Begin(element, rocks: false);

    /// <summary>Rocks an element from side to side, leaving its position to whatever moves it.</summary>
    public static Jolt Rock(Node element) => Begin(element, rocks: true);

    private static Jolt Begin(Node element, bool rocks)
    {
        var jolt = element.GetOrAdd<Jolt>();
        jolt.Move(0);
        (jolt.elapsed, jolt.rocks) = (0, rocks);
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
        if (rocks)
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                float.DegreesToRadians(RockDegrees * offset / Points)
            );
        else
            Node.LocalPosition += new Vector3(offset - applied, 0, 0);
        applied = offset;
    }
}
