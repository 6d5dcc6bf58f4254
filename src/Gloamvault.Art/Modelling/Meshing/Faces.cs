using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>Collects the triangles of one piece.</summary>
internal sealed class Faces
{
    private const float LeastArea = 1e-12f;

    private readonly List<Corner> corners = [];

    /// <summary>Adds a convex polygon. Its winding follows from its normals, so no generator can get it wrong.</summary>
    public void Add(params ReadOnlySpan<Corner> fan)
    {
        for (int i = 2; i < fan.Length; i++)
        {
            var (a, b, c) = (fan[0], fan[i - 1], fan[i]);
            float facing = Dot(Cross(b.Position - a.Position, c.Position - a.Position), a.Normal + b.Normal + c.Normal);
            if (MathF.Abs(facing) > LeastArea)
                corners.AddRange(a, facing > 0 ? b : c, facing > 0 ? c : b);
        }
    }

    /// <summary>Adds a triangle that shows from both sides and is lit alike on both, as a blade of grass is.</summary>
    public void AddBlade(Corner a, Corner b, Corner c) => corners.AddRange(a, b, c, a, c, b);

    /// <summary>The piece, for a generator that has laid the pattern on its corners itself.</summary>
    public Piece AsMapped(float girth = 0) => new([.. corners]) { Girth = girth };

    /// <summary>The piece, with the pattern cast on each triangle from the nearest side of a box.</summary>
    public Piece AsProjected()
    {
        var low = corners.Aggregate(new Vector3(float.MaxValue), (least, corner) => Min(least, corner.Position));
        var high = corners.Aggregate(new Vector3(float.MinValue), (most, corner) => Max(most, corner.Position));
        var size = Max(high - low, new Vector3(1e-6f));
        bool liesFlat = size.Y < size.Z && size.Y < size.X;
        for (int first = 0; first < corners.Count; first += 3)
        {
            var (u, v) = GrainAxes(corners[first].Normal + corners[first + 1].Normal + corners[first + 2].Normal, size);
            for (int i = first; i < first + 3; i++)
            {
                var position = corners[i].Position;
                var share = (position - low) / size;
                corners[i] = corners[i] with
                {
                    Grain = new(Dot(position, u), Dot(position, v)),
                    Tangent = u,
                    Picture = new(share.X, 1 - (liesFlat ? share.Z : share.Y)),
                };
            }
        }
        return AsMapped();
    }

    // The first axis follows the longer side, so that grain runs along a plank.
    private static (Vector3 U, Vector3 V) GrainAxes(Vector3 facing, Vector3 size)
    {
        var lean = Abs(facing);
        var (a, b) =
            lean.X > lean.Y && lean.X > lean.Z ? (UnitY, UnitZ)
            : lean.Y > lean.Z ? (UnitX, UnitZ)
            : (UnitX, UnitY);
        var (u, v) = Dot(size, a) >= Dot(size, b) ? (a, b) : (b, a);
        return (u, Dot(Cross(facing, u), v) < 0 ? -v : v);
    }
}
