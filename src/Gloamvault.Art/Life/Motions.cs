namespace Gloamvault.Art;

/// <summary>
/// Keeps a room alive. Each moves a node about the pose that it has now, so what the game also moves needs a child
/// node for it. One that shifts, one that turns and one that scales can share a node.
/// </summary>
public static class Motions
{
    private const float BlinkSeconds = 0.22f;

    /// <summary>Rises and falls, as what floats does.</summary>
    public static Node Bobbing(this Node node, float height = 0.04f, float period = 4)
    {
        var (rest, phase) = (node.LocalPosition, PhaseOf(node));
        return node.Moving(time => node.LocalPosition = rest + Vector3.UnitY * height * Wave(time / period + phase));
    }

    /// <summary>Rocks by so many degrees about each of its axes, out of step with one another.</summary>
    public static Node Swinging(this Node node, Vector3 degrees, float period = 3)
    {
        var (rest, phase) = (node.LocalRotation, PhaseOf(node));
        return node.Moving(time =>
        {
            float turns = time / period + phase;
            var swing = new Vector3(Wave(turns * 0.77f), Wave(turns * 0.59f), Wave(turns));
            node.LocalRotation = rest * Rotations.FromEuler(degrees * swing);
        });
    }

    /// <summary>Turns about one of its own axes.</summary>
    public static Node Spinning(this Node node, Vector3 axis, float degreesPerSecond)
    {
        var rest = node.LocalRotation;
        return node.Moving(time => node.LocalRotation = rest * Rotations.About(axis, time * degreesPerSecond % 360));
    }

    /// <summary>Swells and sinks by a share of its size.</summary>
    public static Node Breathing(this Node node, float depth = 0.025f, float period = 3.2f)
    {
        var (rest, phase) = (node.LocalScale, PhaseOf(node));
        return node.Moving(time => node.LocalScale = rest * (1 + depth * Wave(time / period + phase)));
    }

    /// <summary>Shuts now and then. The node holds the eyes, level with its origin.</summary>
    public static Node Blinking(this Node eyes, float every = 4.3f)
    {
        var (rest, phase) = (eyes.LocalScale, PhaseOf(eyes));
        return eyes.Moving(time =>
        {
            float shut = MathF.Sin(MathF.PI * Maths.Clamp01((time + phase * every) % every / BlinkSeconds));
            eyes.LocalScale = rest with { Y = rest.Y * (1 - 0.92f * shut) };
        });
    }

    /// <summary>Goes round its place, front first and banking. A negative period goes the other way.</summary>
    public static Node Circling(this Node node, float radius, float period, float bearing = 0, float swell = 0.2f)
    {
        var centre = node.LocalPosition;
        return node.Moving(time =>
        {
            float now = bearing + 360 * time / period;
            node.LocalPosition = centre + Routes.Bearing(now, radius, swell * Wave(now / 170));
            node.LocalEuler = new Vector3(0, now, 0) + MathF.Sign(period) * new Vector3(0, 90, 14);
        });
    }

    /// <summary>Leaps and gutters. The node holds a flame that stands on its origin.</summary>
    public static Node Flickering(this Node flame, float depth = 0.2f)
    {
        var (rest, phase) = (flame.LocalScale, PhaseOf(flame) * 50);
        return flame.Moving(time =>
        {
            float leap = depth * Mottle.At(new(time * 7, phase, 0));
            flame.LocalScale = rest * new Vector3(1 - leap / 2, 1 + leap, 1 - leap / 2);
        });
    }

    /// <summary>Any other idle movement, as a pose for each time in seconds.</summary>
    public static Node Moving(this Node node, Action<float> pose)
    {
        node.Add(new Motion(pose));
        return node;
    }

    /// <summary>A sine wave with a period of 1.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    // The phase comes from the place, so that neighbours never move in step.
    private static float PhaseOf(Node node) => Maths.Repeat(Vector3.Dot(node.Position, new(1.37f, 2.11f, 0.73f)), 1);
}
