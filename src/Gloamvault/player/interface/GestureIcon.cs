namespace Gloamvault;

/// <summary>An icon that acts out a movement of the device or the hand by visiting its stops in a loop.</summary>
public sealed class GestureIcon : Component
{
    private const float LegTime = 0.6f;

    /// <summary>Each stop's local position, and the icon's scale there.</summary>
    public required (Vector2 Position, float Scale)[] stops;

    private int next;

    /// <summary>Starts the loop, or takes it up again at the stop that it was making for.</summary>
    public void Play()
    {
        Node.CancelTweens();
        Node.Scale(stops[next].Scale, LegTime);
        Node.MoveLocal(new Vector3(stops[next].Position, 0), LegTime).Then(Advance);
    }

    private void Advance()
    {
        next = (next + 1) % stops.Length;
        Play();
    }
}
