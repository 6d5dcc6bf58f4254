namespace Gloamvault.Engine;

/// <summary>
/// A square picture of a model, such as an item's icon: lit to flatter, framed to fill it, and clear around it. The
/// renderer takes it when it is first needed; to anything else it is a blank.
/// </summary>
/// <param name="size">Its side in texels.</param>
/// <param name="build">Adds the model to a node that never runs.</param>
/// <param name="turn">Euler degrees by which the model is turned before a camera that looks along z.</param>
public sealed class ModelPicture(int size, Action<Node> build, Vector3 turn = default)
    : Texture(() => new TextureData(1, 1, new byte[4]))
{
    public int Size => size;

    /// <summary>Describes the model afresh, in its pose. Like all work on nodes, this is for the main loop.</summary>
    public Node BuildModel()
    {
        var stand = Node.Detached("Picture");
        build(stand.Child("Pose", turn: turn).Child("Model"));
        return stand;
    }
}
