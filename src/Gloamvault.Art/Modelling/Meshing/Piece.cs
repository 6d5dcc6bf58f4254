/*
 * Holds triangles as runs of three corners and offers changes that each return a new piece. Copies
 * may share one corner array under different placements, so every change goes through Settled,
 * which bakes the placement into a fresh array. Later steps may therefore write to that array in
 * place, and callbacks see positions and normals as placed. Winding must keep agreeing with the
 * normals, which is why mirroring and turning inside out both call Rewind.
 */
namespace Gloamvault.Art;

/// <summary>One stone, plank or rivet: triangles, shared between copies, and where this copy stands.</summary>
internal sealed record Piece(Corner[] Corners)
{
    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>Whether the corners' tints stand in for the surface's colour.</summary>
    public bool IsPainted { get; init; }

    /// <summary>The distance round a tube, whose pattern should meet itself; otherwise 0.</summary>
    public float Girth { get; init; }

    /// <summary>A copy with corners of its own, moved to where the piece stands.</summary>
    public Piece Settled()
    {
        var placement = Placement;
        // Normals need the inverse transpose to stay square to a surface stretched unevenly:
        // doubling x must halve a normal's x before it is normalized.
        Matrix4x4.Invert(Matrix4x4.Transpose(placement with { Translation = Vector3.Zero }), out var forNormals);
        // The determinant is the change in volume. At twice the size it is 8, so scale is 2 and
        // the grain doubles too, which keeps the pattern's size in the scene.
        float volume = placement.GetDeterminant();
        float scale = MathF.Cbrt(MathF.Abs(volume));
        var corners = Array.ConvertAll(
            Corners,
            corner =>
                corner with
                {
                    Position = Vector3.Transform(corner.Position, placement),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals)),
                    Tangent = Vector3.Normalize(Vector3.TransformNormal(corner.Tangent, placement)),
                    Grain = corner.Grain * scale,
                }
        );
        // A negative volume means a mirrored placement, which reverses the winding of every
        // triangle.
        if (volume < 0)
            Rewind(corners);
        return this with { Corners = corners, Placement = Matrix4x4.Identity, Girth = Girth * scale };
    }

    /// <summary>
    /// The change receives corners as placed, and its results land in a new array, so other copies
    /// keep theirs.
    /// </summary>
    public Piece Changed(Converter<Corner, Corner> change)
    {
        var settled = Settled();
        return settled with { Corners = Array.ConvertAll(settled.Corners, change) };
    }

    /// <summary>
    /// Gives all three corners the normal of their flat triangle, taken from its winding. A
    /// triangle without area has no such normal and keeps those it had.
    /// </summary>
    public Piece Faceted()
    {
        var settled = Settled();
        var corners = settled.Corners;
        for (int first = 0; first < corners.Length; first += 3)
        {
            var origin = corners[first].Position;
            var facing = Vector3.Cross(corners[first + 1].Position - origin, corners[first + 2].Position - origin);
            for (int i = first; i < first + 3 && facing != Vector3.Zero; i++)
                corners[i] = corners[i] with { Normal = Vector3.Normalize(facing) };
        }
        return settled;
    }

    /// <summary>
    /// Halves edges longer than the limit where the predicate, given the low and high corners of
    /// the edge's bounding box, agrees. With a limit of 0.3, an edge of 1 is halved twice, to 0.25.
    /// </summary>
    public Piece Subdivided(float longest, Func<Vector3, Vector3, bool> where)
    {
        var settled = Settled();
        var corners = settled.Corners;
        // Whether an edge splits hangs on the edge alone, so the triangles either side of it split it alike.
        bool Splits(Corner one, Corner other) =>
            Vector3.DistanceSquared(one.Position, other.Position) > longest * longest
            && where(Vector3.Min(one.Position, other.Position), Vector3.Max(one.Position, other.Position));

        // Stops early once a round splits nothing. Twelve rounds bound the growth, since each can
        // turn one triangle into four.
        for (var round = 0; round < 12; round++)
        {
            var split = new List<Corner>(corners.Length);
            var changed = false;
            foreach (var triangle in corners.Chunk(3))
            {
                var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
                var (ab, bc, ca) = (Splits(a, b), Splits(b, c), Splits(c, a));
                // Turned so that the split edges come first, from a round the triangle's own way.
                while ((ab, bc, ca) is (false, true, _) or (false, false, true) or (true, false, true))
                    ((a, b, c), (ab, bc, ca)) = ((b, c, a), (bc, ca, ab));
                // After turning, ab is split if any edge is, so it alone tells whether the round
                // did anything.
                changed |= ab;
                switch ((ab, bc, ca))
                {
                    case (true, true, true):
                        // Three corner triangles and one in the middle, all wound as the parent
                        // was.
                        var (m, n, o) = (Halfway(a, b), Halfway(b, c), Halfway(c, a));
                        split.AddRange([a, m, o, m, b, n, o, n, c, m, n, o]);
                        break;
                    case (true, true, false):
                        // Cuts off the corner at b, then divides the remaining four-sided part
                        // along a to q.
                        var (p, q) = (Halfway(a, b), Halfway(b, c));
                        split.AddRange([p, b, q, a, p, q, a, q, c]);
                        break;
                    case (true, false, false):
                        var r = Halfway(a, b);
                        split.AddRange([a, r, c, r, b, c]);
                        break;
                    default:
                        split.AddRange([a, b, c]);
                        break;
                }
            }
            corners = [.. split];
            if (!changed)
                break;
        }
        return settled with { Corners = corners };
    }

    /// <summary>
    /// The new point lies on the straight edge, so subdividing adds corners without rounding the
    /// shape; only the normal is bent between the two.
    /// </summary>
    private static Corner Halfway(Corner one, Corner other) =>
        new((one.Position + other.Position) / 2, Unit(one.Normal + other.Normal, one.Normal))
        {
            Tint = (one.Tint + other.Tint) / 2,
            Sway = (one.Sway + other.Sway) / 2,
            Grain = (one.Grain + other.Grain) / 2,
            Tangent = Unit(one.Tangent + other.Tangent, one.Tangent),
            Picture = (one.Picture + other.Picture) / 2,
        };

    /// <summary>
    /// Opposite directions cancel out, and normalizing their sum would give NaN, so the first end's
    /// direction stands in.
    /// </summary>
    private static Vector3 Unit(Vector3 direction, Vector3 otherwise) =>
        direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : otherwise;

    /// <summary>
    /// Normals and winding are flipped together, so that they still agree.
    /// </summary>
    public Piece InsideOut()
    {
        var turned = Changed(corner => corner with { Normal = -corner.Normal });
        Rewind(turned.Corners);
        return turned;
    }

    /// <summary>
    /// Drops each triangle whose mean normal, as placed and at unit length, makes the predicate
    /// true.
    /// </summary>
    public Piece Without(Func<Vector3, bool> isHiddenFacing)
    {
        var settled = Settled();
        var kept = settled
            .Corners.Chunk(3)
            .Where(triangle =>
                !isHiddenFacing(Vector3.Normalize(triangle[0].Normal + triangle[1].Normal + triangle[2].Normal))
            );
        return settled with { Corners = [.. kept.SelectMany(triangle => triangle)] };
    }

    /// <summary>
    /// Swapping two corners reverses a triangle. This writes in place, so it must be given only an
    /// array that no other piece shares.
    /// </summary>
    private static void Rewind(Corner[] corners)
    {
        for (int i = 0; i < corners.Length; i += 3)
            (corners[i + 1], corners[i + 2]) = (corners[i + 2], corners[i + 1]);
    }
}
