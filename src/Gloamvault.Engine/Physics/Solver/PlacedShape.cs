/*
 * Finds the farthest placed point by taking the direction back to the collider's own space and
 * placing the answer; the bounds take six such queries.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloamvault.Engine;

/// <summary>A collider's convex shape under any placement, scaled or sheared, as the contact sums want it.</summary>
internal readonly struct PlacedShape(Collider collider, Matrix4x4 placement) : ISupportMappable
{
    public Bounds Bounds =>
        new(
            new(Furthest(-Vector3.UnitX).X, Furthest(-Vector3.UnitY).Y, Furthest(-Vector3.UnitZ).Z),
            new(Furthest(Vector3.UnitX).X, Furthest(Vector3.UnitY).Y, Furthest(Vector3.UnitZ).Z)
        );

    public void SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    public void GetCenter(out JVector point) => point = Vector3.Transform(collider.LocalBounds.Center, placement);

    private Vector3 Furthest(Vector3 direction)
    {
        // The transpose keeps dot products equal: under a doubled x, (1, 1, 0) becomes (2, 1, 0).
        var local = Vector3.TransformNormal(direction, Matrix4x4.Transpose(placement));
        var length = local.Length();
        // At zero length all points tie, so any unit direction serves, and dividing would give
        // NaN.
        return Vector3.Transform(collider.Furthest(length > 0 ? local / length : Vector3.UnitX), placement);
    }
}
