namespace Gloamvault;

/// <summary>Lets a scene build a part where it belongs, whatever local coordinates the story moves it in.</summary>
public static class Frames
{
    /// <summary>A child in whose frame this node's origin has the given coordinates.</summary>
    public static Node Frame(this Node node, Vector3 originAt) => node.Child("Frame", at: -originAt);

    /// <summary>
    /// A part that lies on this node's origin when its local position is <paramref name="home"/>. It starts
    /// <paramref name="offset"/> away from there.
    /// </summary>
    public static Node MovingPart(this Node node, string name, Vector3 home, Vector3 offset = default) =>
        node.Frame(originAt: home).Child(name, home + offset);

    /// <summary>A child that is turned as the given node is, so that a part on turned axes can be modelled upright.</summary>
    public static Node UprightAs(this Node part, Node like, string name = "Model")
    {
        var model = part.Child(name);
        model.Rotation = like.Rotation;
        return model;
    }
}
