namespace Gloamvault.Engine;

/// <summary>The thing that a track drives. Keys of every type travel as four numbers.</summary>
internal abstract class Channel
{
    /// <summary>Notes the present pose, for a cross-fade to start from.</summary>
    public abstract void Capture();

    /// <summary>Sets the pose that a key value stands for, or one that is only part of the way from the noted one.</summary>
    public abstract void Write(Vector4 value, float weight);
}

/// <summary>A channel onto a property whose poses are of one type.</summary>
internal sealed class Channel<T>(Func<T> get, Action<T> set, Func<Vector4, T> poseOf, Func<T, T, float, T> mix)
    : Channel
    where T : struct
{
    private T captured;

    public override void Capture() => captured = get();

    public override void Write(Vector4 value, float weight) =>
        set(weight < 1 ? mix(captured, poseOf(value), weight) : poseOf(value));
}
