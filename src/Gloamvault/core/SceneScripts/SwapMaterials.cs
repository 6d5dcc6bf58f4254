namespace Gloamvault;

/// <summary>A scene builder's tool: gives the first and second child of each of a node's children a material.</summary>
public sealed class SwapMaterials : Component
{
    public List<Node> children = [];
    public required Material mat1;
    public required Material mat2;

    public void PopulateChildrenList() => children.AddRange(Node.Children);

    public void SwapItemMaterials()
    {
        foreach (var item in children)
        {
            item.Children[0].Require<MeshRenderer>().Use(mat1);
            item.Children[1].Require<MeshRenderer>().Use(mat2);
        }
    }
}
