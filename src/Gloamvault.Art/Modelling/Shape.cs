namespace Gloamvault.Art;

/// <summary>
/// A recipe for a model. Shapes never change: each method returns a new one, and no triangle is made until a worker
/// asks for the mesh. Functions handed to a shape run then, so they must not read anything that changes meanwhile.
/// </summary>
public sealed partial class Shape
{
    private Shape(Coat[] coats) => Coats = coats;

    internal Shape(Func<Piece> mesher)
        : this([new Coat(new(() => [mesher()]))]) { }

    internal Shape(Func<Piece[]> mesher)
        : this([new Coat(new(mesher))]) { }

    /// <summary>No shape at all, to add others to.</summary>
    public static Shape None { get; } = new([]);

    /// <summary>What the shape costs to draw. Asking makes it.</summary>
    public int TriangleCount => Coats.Sum(coat => coat.Pieces.Value.Sum(piece => piece.Corners.Length / 3));

    internal Coat[] Coats { get; }

    public static Shape operator +(Shape first, Shape second) => Join([first, second]);

    /// <summary>Gives a surface to every part that has none yet.</summary>
    public Shape In(Surface surface) => Map(coat => coat with { Surface = coat.Surface ?? surface });

    /// <summary>Swaps one surface for another, to refinish a ready-made prop.</summary>
    public Shape Refinished(Surface from, Surface to) =>
        Map(coat => coat.Surface == from ? coat with { Surface = to } : coat);

    /// <summary>Marks tiny parts, such as rivets, that are drawn only when the camera is close.</summary>
    public Shape NearOnly() => Map(coat => coat with { IsNearOnly = true });

    /// <summary>Colours each vertex by where it is now, in place of the surface's colour.</summary>
    public Shape Painted(Func<Vector3, Color> colourAt) =>
        MapPieces(piece =>
            piece.Changed(corner => corner with { Tint = colourAt(corner.Position).Linear }) with
            {
                IsPainted = true,
            }
        );

    /// <summary>Darkens or brightens each vertex by where it is now; 1 leaves it as it is.</summary>
    public Shape Shaded(Func<Vector3, float> brightnessAt) =>
        MapPieces(piece => piece.Changed(corner => corner with { Tint = corner.Tint * brightnessAt(corner.Position) }));

    /// <summary>Says how freely the wind moves each vertex of cloth or leaves: 0 where it is tied, 1 at a loose end.</summary>
    public Shape Swaying(Func<Vector3, float> freedomAt) =>
        MapPieces(piece => piece.Changed(corner => corner with { Sway = freedomAt(corner.Position) }));

    /// <summary>Moves every vertex; normals follow. Only vertices move, so bend a shape that has enough of them.</summary>
    public Shape Warp(Func<Vector3, Vector3> move) => MapPieces(piece => piece.Changed(corner => Warped(corner, move)));

    /// <summary>
    /// Halves every edge longer than <paramref name="longest"/> whose bounds <paramref name="where"/> picks, until
    /// none is left, so that a warp has vertices to bend the shape by there and nowhere else.
    /// </summary>
    public Shape Subdivided(float longest, Func<Vector3, Vector3, bool> where) =>
        MapPieces(piece => piece.Subdivided(longest, where));

    /// <summary>Pushes vertices about by up to <paramref name="depth"/>, in bumps of the given size.</summary>
    public Shape Roughened(float depth, float bumpSize = 0.15f, int seed = 0) =>
        Warp(point => point + depth * Mottle.Drift(point / bumpSize + new Vector3(seed % 97 * 3.7f)));

    /// <summary>Widens by <paramref name="rate"/> for each unit of height; a negative rate narrows.</summary>
    public Shape Tapered(float rate) => Warp(point => point * new Vector3(1 + point.Y * rate, 1, 1 + point.Y * rate));

    /// <summary>Wraps a shape drawn in the xy plane round an upright drum, about the drum's front.</summary>
    public Shape Wrapped(float radius) =>
        Warp(point => Routes.Bearing(float.RadiansToDegrees(-point.X / radius), radius - point.Z, point.Y));

    /// <summary>Shades every triangle flat, as a cut stone is.</summary>
    public Shape Faceted() => MapPieces(piece => piece.Faceted());

    /// <summary>Shows the inner side only, for the lining of a niche or a tunnel.</summary>
    public Shape InsideOut() => MapPieces(piece => piece.InsideOut());

    /// <summary>Drops the triangles that face a way nobody sees, such as the backs of stones set in a wall.</summary>
    public Shape Without(Func<Vector3, bool> isHiddenFacing) => MapPieces(piece => piece.Without(isHiddenFacing));

    /// <summary>Drops the back of scenery that is only ever seen from within some 35 degrees of its front.</summary>
    public Shape FrontOnly() => Without(facing => facing.Z > 0.6f);

    internal static Shape Join(IEnumerable<Shape> shapes) =>
        new([
            .. shapes
                .SelectMany(shape => shape.Coats)
                .GroupBy(coat => (coat.Surface, coat.IsNearOnly))
                .Select(alike =>
                    alike.First() with
                    {
                        Pieces = new(() => [.. alike.SelectMany(coat => coat.Pieces.Value)]),
                    }
                ),
        ]);

    private static Corner Warped(Corner corner, Func<Vector3, Vector3> move)
    {
        const float Probe = 0.004f;
        var position = move(corner.Position);
        Vector3 Moved(Vector3 direction) => (move(corner.Position + direction * Probe) - position) / Probe;

        var across = corner.Normal.Perpendicular();
        var normal = Vector3.Cross(Moved(across), Moved(Vector3.Cross(corner.Normal, across)));
        var tangent = Moved(corner.Tangent);
        // Where the move squeezes a surface to a point it has no direction, and the old one serves.
        return corner with
        {
            Position = position,
            Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : corner.Normal,
            Tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : corner.Tangent,
        };
    }

    private Shape Map(Converter<Coat, Coat> change) => new(Array.ConvertAll(Coats, change));

    private Shape MapPieces(Converter<Piece, Piece> change) =>
        Map(coat => coat with { Pieces = new(() => Array.ConvertAll(coat.Pieces.Value, change)) });
}
