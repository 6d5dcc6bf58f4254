namespace Gloamvault;

/// <summary>Colours every vertex of its node's meshes, so that differently coloured copies share one material.</summary>
public sealed class ShaderBatching : Component
{
    public Color color = new(1, 0, 0);

    // Meshes are shared too, so the colour is laid on by the renderer and not written into them.
    protected override void OnCreate() => Node.Require<MeshRenderer>().Color = color;
}
