namespace Gloamvault;

/// <summary>Keeps its node facing its parent.</summary>
public sealed class LookAtPoint : Component
{
    public Vector3 lookAtPoint;

    protected override void Update()
    {
        lookAtPoint = Node.Parent!.Position;
        Node.LookAt(lookAtPoint);
    }
}
