namespace Gloamvault.Engine;

// A track's rest value is the one that its target has when the track is written.
public sealed partial class AnimationClip
{
    /// <summary>Keys a node's local position.</summary>
    public Track<Vector3> Move(Node node) => Position(node, Vector3.Zero, node.LocalPosition);

    /// <summary>Keys how far a node is from its place of rest, in its parent's frame.</summary>
    public Track<Vector3> Shift(Node node) => Position(node, node.LocalPosition, Vector3.Zero);

    /// <summary>Keys how many degrees a node is turned from rest, about its own axes.</summary>
    public Track<Vector3> Turn(Node node)
    {
        var rest = node.LocalRotation;
        return Vector(
            new Channel<Quaternion>(
                () => node.LocalRotation,
                pose => node.LocalRotation = pose,
                key => rest * Rotations.FromEuler(key.AsVector3()),
                Quaternion.Slerp
            ),
            Vector3.Zero
        );
    }

    /// <summary>Keys a node's scale, as factors of its scale at rest.</summary>
    public Track<Vector3> Scale(Node node)
    {
        var rest = node.LocalScale;
        return Vector(
            new Channel<Vector3>(
                () => node.LocalScale,
                pose => node.LocalScale = pose,
                key => rest * key.AsVector3(),
                Vector3.Lerp
            ),
            Vector3.One
        );
    }

    public Track<float> Intensity(Light light) => Value(() => light.Intensity, value => light.Intensity = value);

    public Track<Color> Tint(Light light) => Tint(() => light.Color, color => light.Color = color);

    /// <summary>Keys a named number of a material, such as "_DissolveAmount".</summary>
    public Track<float> Value(Material material, string name) =>
        Value(() => material.GetFloat(name), value => material.SetFloat(name, value));

    /// <summary>Keys a named colour of a material, such as "_EmissionColor".</summary>
    public Track<Color> Tint(Material material, string name = "_Color") =>
        Tint(() => material.GetColor(name), color => material.SetColor(name, color));

    /// <summary>Keys any number.</summary>
    public Track<float> Value(Func<float> get, Action<float> set) =>
        Add<float>(new(new Channel<float>(get, set, key => key.X, float.Lerp), get(), value => new(value)));

    /// <summary>Keys any colour.</summary>
    public Track<Color> Tint(Func<Color> get, Action<Color> set)
    {
        var channel = new Channel<Color>(get, set, key => new(key.X, key.Y, key.Z, key.W), Color.Lerp);
        return Add<Color>(new(channel, get(), color => new(color.R, color.G, color.B, color.A)));
    }

    private Track<Vector3> Position(Node node, Vector3 origin, Vector3 rest) =>
        Vector(
            new Channel<Vector3>(
                () => node.LocalPosition,
                pose => node.LocalPosition = pose,
                key => origin + key.AsVector3(),
                Vector3.Lerp
            ),
            rest
        );

    private Track<Vector3> Vector(Channel channel, Vector3 rest) => Add<Vector3>(new(channel, rest, v => new(v, 0)));

    private Track<T> Add<T>(Track<T> track)
    {
        Tracks.Add(track);
        return track;
    }
}
