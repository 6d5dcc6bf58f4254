namespace Gloamvault.Art;

/// <summary>One endless idle movement. Disable it to hold the pose, or tween its speed to wind it up and down.</summary>
/// <param name="pose">Poses the node for a time in seconds.</param>
public sealed class Motion(Action<float> pose) : Component
{
    private float seconds;

    public float Speed { get; set; } = 1;

    protected override void Update() => pose(seconds += Time.Delta * Speed);
}
