/*
 * Passes the solver's support and centre queries on to a placed shape; the placement is fixed at
 * construction, while the collider is asked anew each time.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gloamvault.Engine;

/// <summary>A collider as one of the solver's shapes.</summary>
internal sealed class SolverShape(Collider collider, Matrix4x4 placement) : RigidBodyShape
{
    private readonly PlacedShape shape = new(collider, placement);

    public Collider Collider { get; } = collider;

    public override void SupportMap(in JVector direction, out JVector result) =>
        shape.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => shape.GetCenter(out point);
}
