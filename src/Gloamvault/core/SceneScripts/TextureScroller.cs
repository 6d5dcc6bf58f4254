namespace Gloamvault;

/// <summary>Slides the texture of its node's own copy of a material.</summary>
public sealed class TextureScroller : Component
{
    public float scrollSpeed = 1;
    public bool doScroll = true;
    public Vector2 axis;

    /// <summary>None before the start, and on a node that draws nothing.</summary>
    public Material? scrolledMaterial;

    public bool inited => scrolledMaterial is not null;

    protected override void OnStart() => scrolledMaterial = Node.Get<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (doScroll)
            scrolledMaterial?.TextureOffset += axis * Time.Delta * scrollSpeed;
    }
}
