namespace Gloamvault;

/// <summary>
/// A recoil, as the player sees it: the thing is knocked aside and tipped, and rocks back to rest. It is large enough
/// to be seen in a single picture, from the orbit as from a close-up. It moves the node by the change of its offset at
/// each step, so that whatever else moves the node meanwhile keeps its way, and it ends where it began.
/// </summary>
public sealed class Shudder : Component
{
    public const float Duration = 0.42f;

    /// <summary>The least swing, in points of the screen, however small or far the thing is.</summary>
    public const float LeastPoints = 18;

    private const float Swings = 2.5f;

    /// <summary>The widest swing, as a share of the thing's size, unless that is too small to see.</summary>
    private const float ShareOfSize = 0.05f;
    private const float LargestShareOfSize = 0.25f;

    /// <summary>How far it tips, in degrees, about the line of sight.</summary>
    private const float Tip = 3;

    private Vector3 sideways;
    private Vector3 axis;
    private Vector3 applied;
    private Quaternion tipped = Quaternion.Identity;
    private float elapsed = Duration;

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
        var swing = SwingAt(elapsed / Duration);
        Move(sideways * swing, Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(Tip) * swing));
    }

    /// <summary>The share of the widest swing at a share of the way through: a few swings, dying away.</summary>
    public static float SwingAt(float t) => MathF.Sin(t * Swings * MathF.Tau) * MathF.Pow(1 - t, 1.5f);

    protected override void OnDisable() => Move(Vector3.Zero, Quaternion.Identity);

    private void Begin(float size)
    {
        Move(Vector3.Zero, Quaternion.Identity);
        elapsed = 0;
        var eye = Camera.Main;
        sideways = (eye?.Node.Right ?? Vector3.UnitX) * Width(eye, size);
        axis = eye?.Node.Forward ?? Vector3.UnitZ;
    }

    /// <summary>A share of the thing's size, but never less than a few points of the screen, nor more than a quarter.</summary>
    private float Width(Camera? eye, float size)
    {
        if (eye is null)
            return size * ShareOfSize;

        var distance = Vector3.Distance(eye.Node.Position, Node.Position);
        var perPoint = 2 * distance * MathF.Tan(float.DegreesToRadians(eye.FieldOfView) / 2) / Screen.Height;
        return MathF.Min(MathF.Max(size * ShareOfSize, LeastPoints * perPoint), size * LargestShareOfSize);
    }

    private void Move(Vector3 offset, Quaternion tip)
    {
        Node.Position += offset - applied;
        Node.Rotation = tip * Quaternion.Inverse(tipped) * Node.Rotation;
        (applied, tipped) = (offset, tip);
    }
}
