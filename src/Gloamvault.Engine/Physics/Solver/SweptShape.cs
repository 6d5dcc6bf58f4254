using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloamvault.Engine;

/// <summary>A collider's shape at two placements and all that lies between, for a thing that moved in one step.</summary>
internal readonly struct SweptShape(Collider collider, Matrix4x4 from, Matrix4x4 to) : ISupportMappable
{
    private readonly PlacedShape start = new(collider, from);
    private readonly PlacedShape end = new(collider, to);

    public Bounds Bounds => start.Bounds.Including(end.Bounds);

    public void SupportMap(in JVector direction, out JVector result)
    {
        start.SupportMap(direction, out var first);
        end.SupportMap(direction, out var last);
        result = JVector.Dot(first, direction) >= JVector.Dot(last, direction) ? first : last;
    }

    public void GetCenter(out JVector point)
    {
        start.GetCenter(out var first);
        end.GetCenter(out var last);
        point = (first + last) * 0.5f;
    }
}
