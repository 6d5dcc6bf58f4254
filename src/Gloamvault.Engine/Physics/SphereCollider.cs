/*
 * Computes bounds, farthest point and ray hits afresh from the centre and radius.
 */
namespace Gloamvault.Engine;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override Bounds LocalBounds => new(Center - new Vector3(Radius), Center + new Vector3(Radius));

    /// <summary>
    /// The direction must have unit length, or the point leaves the surface.
    /// </summary>
    internal override Vector3 Furthest(Vector3 direction) => Center + direction * Radius;

    private protected override RayEntry? Intersect(Ray ray) => RayEntry.OfSphere(ray, Center, Radius);
}
