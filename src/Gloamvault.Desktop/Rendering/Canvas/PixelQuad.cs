namespace Gloamvault.Desktop;

/// <summary>A rectangle in the viewport's pixels. An upright one lies on whole pixels, which keeps text sharp.</summary>
/// <param name="Right">The direction of its top edge.</param>
/// <param name="Down">The direction of its left edge.</param>
internal readonly record struct PixelQuad(Vector2 TopLeft, Vector2 Right, Vector2 Down, Vector2 Size)
{
    /// <summary>Rounding must fall the same way from frame to frame, so it is kept clear of exact halves.</summary>
    private const float RoundingBias = 0.01f;

    public static Vector2 ScaleOf(Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    public static PixelQuad Of(Area area, Matrix3x2 toPixels)
    {
        var scale = ScaleOf(toPixels);
        var right = new Vector2(toPixels.M11, toPixels.M12) / scale.X;
        var down = new Vector2(toPixels.M21, toPixels.M22) / -scale.Y;
        var size = Vector2.Max(Vector2.Round(area.Size * scale), Vector2.One);
        var topLeft = Vector2.Transform(area.Middle, toPixels) - (right * size.X + down * size.Y) / 2;
        var isUpright = right.Y == 0 && down.X == 0;
        return new PixelQuad(
            isUpright ? Vector2.Round(topLeft + new Vector2(RoundingBias)) : topLeft,
            right,
            down,
            size
        );
    }

    /// <summary>Adds the triangles, as pixel and texture coordinate, of one slice or of nine.</summary>
    /// <param name="rim">The width of the slices that do not stretch, in pixels.</param>
    /// <param name="rimShare">The same rim as a share of the texture.</param>
    public void Triangulate(List<Vector4> vertices, Vector2 rim, Vector2 rimShare)
    {
        rim = Vector2.Min(rim, Size / 2);
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, rim, Size - rim, Size];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, rimShare, Vector2.One - rimShare, Vector2.One];
        ReadOnlySpan<(int X, int Y)> corners = [(0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1)];
        for (int slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            if (cuts[column].X == cuts[column + 1].X || cuts[row].Y == cuts[row + 1].Y)
                continue;
            foreach (var (x, y) in corners)
            {
                var pixel = TopLeft + Right * cuts[column + x].X + Down * cuts[row + y].Y;
                vertices.Add(new Vector4(pixel, shares[column + x].X, shares[row + y].Y));
            }
        }
    }

    /// <summary>The row that gives, from a pixel (x, y, 1), the share of the way along one of the edges.</summary>
    public Vector3 ShareAlong(Vector2 edge, float length) => new Vector3(edge, -Vector2.Dot(edge, TopLeft)) / length;
}
