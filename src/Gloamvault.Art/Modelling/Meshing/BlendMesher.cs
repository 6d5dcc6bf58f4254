/*
 * Samples a signed field, negative inside the limbs, and builds a quad wherever a grid edge passes
 * through the skin. Mesh bounds the limbs and walks blocks; MeshBlock tests grid edges with
 * IsInside and joins the vertices that VertexIn places in the four cells round a crossed edge.
 * Neighbouring blocks share both caches, so they reuse the same corners along their seams. The
 * caches and faces are not cleared, so an instance serves one call of Mesh.
 */
using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>Meshes the smooth union of limbs with surface nets: one vertex for each cell that the skin crosses.</summary>
internal sealed class BlendMesher(Limb[] limbs, float cell, float softness)
{
    /// <summary>Space is searched in blocks of this many cells a side, and most blocks are far from the skin.</summary>
    private const int Block = 4;

    private static readonly Vector3[] Axes = [UnitX, UnitY, UnitZ];

    /// <summary>
    /// Keys are whole grid coordinates and, in vertices, halves such as 2.5. Floats hold these
    /// exactly, so equal places find equal keys.
    /// </summary>
    private readonly Dictionary<Vector3, float> samples = [];
    private readonly Dictionary<Vector3, Corner> vertices = [];
    private readonly Faces faces = new();

    public Piece Mesh()
    {
        // Blending swells the skin beyond the limbs' own bounds, hence the softness in the margin.
        // An empty limb array makes Aggregate throw.
        var margin = new Vector3(softness + cell);
        var low = limbs.Select(limb => Min(limb.From, limb.To) - new Vector3(limb.Reach)).Aggregate(Min) - margin;
        var high = limbs.Select(limb => Max(limb.From, limb.To) + new Vector3(limb.Reach)).Aggregate(Max) + margin;
        var (first, last) = (Round(low / cell), high / cell);
        for (float x = first.X; x < last.X; x += Block)
        for (float y = first.Y; y < last.Y; y += Block)
        for (float z = first.Z; z < last.Z; z += Block)
            MeshBlock(new(x, y, z));
        return faces.AsProjected();
    }

    private void MeshBlock(Vector3 origin)
    {
        // A block's corners lie 3.46 cells from its centre, so the limit of 4.8 leaves slack for a
        // field that overstates distance.
        if (MathF.Abs(Field((origin + new Vector3(Block / 2f)) * cell)) > Block * cell * 1.2f)
            return;
        for (int i = 0; i < Block * Block * Block; i++)
        {
            var point = origin + new Vector3(i % Block, i / Block % Block, i / (Block * Block));
            for (int axis = 0; axis < 3; axis++)
            {
                if (IsInside(point) == IsInside(point + Axes[axis]))
                    continue;
                var (middle, u, v) = (point + Axes[axis] / 2, Axes[(axis + 1) % 3] / 2, Axes[(axis + 2) % 3] / 2);
                faces.Add(
                    VertexIn(middle + u + v),
                    VertexIn(middle + u - v),
                    VertexIn(middle - u - v),
                    VertexIn(middle - u + v)
                );
            }
        }
    }

    private bool IsInside(Vector3 gridPoint)
    {
        if (!samples.TryGetValue(gridPoint, out float distance))
            samples[gridPoint] = distance = Field(gridPoint * cell);
        return distance < 0;
    }

    private Corner VertexIn(Vector3 cellCentre)
    {
        if (vertices.TryGetValue(cellCentre, out var known))
            return known;
        var point = cellCentre * cell;
        // Squashed limbs understate their distance, so one step does not always reach the skin.
        for (int step = 0; step < 3; step++)
            point -= NormalAt(point) * Field(point);
        return vertices[cellCentre] = new(point, NormalAt(point));
    }

    /// <summary>
    /// The field's rise across one cell, measured along each axis. A level field has no direction,
    /// and normalizing zero would give NaN.
    /// </summary>
    private Vector3 NormalAt(Vector3 point)
    {
        float Slope(Vector3 axis) => Field(point + axis * cell / 2) - Field(point - axis * cell / 2);
        var slope = new Vector3(Slope(UnitX), Slope(UnitY), Slope(UnitZ));
        return slope == Zero ? UnitY : Normalize(slope);
    }

    /// <summary>
    /// Order matters: a carving limb cuts only what earlier limbs have built, and later limbs can
    /// fill the hollow again.
    /// </summary>
    private float Field(Vector3 point)
    {
        float field = float.MaxValue;
        foreach (ref readonly var limb in limbs.AsSpan())
            field = limb.Carves ? -SoftMin(-field, limb.DistanceTo(point)) : SoftMin(field, limb.DistanceTo(point));
        return field;
    }

    /// <summary>
    /// Where a and b differ by less than softness, the result dips below both, by softness / 4 at
    /// most. With softness 0.2 and both at 0.1 it is 0.05.
    /// </summary>
    private float SoftMin(float a, float b)
    {
        float overlap = softness - MathF.Abs(a - b);
        return MathF.Min(a, b) - (overlap > 0 ? overlap * overlap / (4 * softness) : 0);
    }
}
