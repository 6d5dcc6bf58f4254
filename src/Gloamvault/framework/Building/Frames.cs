namespace Gloamvault;

/// <summary>Lets a scene build a part where it belongs, although the story moves it to fixed local coordinates.</summary>
public static class Frames
{
    /// <summary>A child in whose frame this node's origin has the given coordinates.</summary>
    public static Node Frame(this Node node, Vector3 originAt) => node.Child("Frame", at: -originAt);
}
