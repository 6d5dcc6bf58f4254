/*
 * Treats the capsule as a segment along a unit axis with a radius around it, and answers box,
 * furthest-point and ray queries from that.
 */
namespace Gloamvault.Engine;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Its length from tip to tip.</summary>
    public float Height { get; set; } = 2;

    public Vector3 Axis
    {
        get;
        set => field = Vector3.Normalize(value);
    } = Vector3.UnitY;

    public override Bounds LocalBounds
    {
        get
        {
            var extent = Vector3.Abs(Axis) * Reach + new Vector3(Radius);
            return new(Center - extent, Center + extent);
        }
    }

    /// <summary>
    /// Half the segment between the centres of the round ends: 2 / 2 - 0.5 = 0.5 by default, and 0,
    /// leaving a sphere, when Height is at most twice Radius.
    /// </summary>
    private float Reach => Math.Max(0, Height / 2 - Radius);

    internal override Vector3 Furthest(Vector3 direction) =>
        Center + Axis * MathF.CopySign(Reach, Vector3.Dot(direction, Axis)) + direction * Radius;

    private protected override RayEntry? Intersect(Ray ray)
    {
        var nearestOnAxis = Center + Axis * Math.Clamp(Vector3.Dot(ray.Origin - Center, Axis), -Reach, Reach);
        // A ray starting in the middle could still enter an end sphere, an inner surface, so it
        // must miss before the parts are tested.
        if (Vector3.Distance(ray.Origin, nearestOnAxis) < Radius)
            return null;

        var ends = RayEntry.Nearer(
            RayEntry.OfSphere(ray, Center + Axis * Reach, Radius),
            RayEntry.OfSphere(ray, Center - Axis * Reach, Radius)
        );
        return RayEntry.Nearer(ends, RayEntry.OfTube(ray, Center, Axis, Reach, Radius));
    }
}
