namespace Gloamvault.Engine;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
