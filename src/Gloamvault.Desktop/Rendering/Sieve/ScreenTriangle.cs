namespace Gloamvault.Desktop;

/// <summary>A triangle in pixels, with depth from 0 to 1, that can be drawn into or tested against a depth buffer.</summary>
internal readonly record struct ScreenTriangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>In pixels: more than OpenGL's rounding of a corner can move an edge.</summary>
    private const float Margin = 0.02f;

    private static readonly Vector<float> Lanes = Vector<float>.Indices;

    /// <summary>Brings the depths that it covers nearer.</summary>
    public void Draw(DepthImage image) => Scan(image, draws: true);

    /// <summary>Whether it covers a pixel at which nothing is nearer.</summary>
    public bool Shows(DepthImage image) => Scan(image, draws: false);

    /// <summary>How far a pixel is inside an edge, as a plane over the pixels from the first corner.</summary>
    private static Vector3 Edge(Vector3 from, Vector3 to, float sense)
    {
        var (x, y) = ((from.Y - to.Y) * sense, (to.X - from.X) * sense);
        return new(x, y, Margin * (MathF.Abs(x) + MathF.Abs(y)) - x * from.X - y * from.Y);
    }

    private static Vector<float> At(Vector3 plane, Vector<float> x, float y) =>
        x * plane.X + new Vector<float>(y * plane.Y + plane.Z);

    private bool Scan(DepthImage image, bool draws)
    {
        var (least, most) = (Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));
        int left = (int)MathF.Ceiling(MathF.Max(least.X - Margin, 0));
        int bottom = (int)MathF.Ceiling(MathF.Max(least.Y - Margin, 0));
        int right = (int)MathF.Floor(MathF.Min(most.X + Margin, image.Width - 1));
        int top = (int)MathF.Floor(MathF.Min(most.Y + Margin, image.Height - 1));
        if (left > right || bottom > top)
            return false;

        var (b, c) = (B - A, C - A);
        var normal = Vector3.Cross(b, c);
        if (normal.Z == 0)
            return !draws;

        float sense = MathF.CopySign(1, normal.Z);
        var (first, second, third) = (Edge(default, b, sense), Edge(b, c, sense), Edge(c, default, sense));
        var slope = new Vector3(-normal.X / normal.Z, -normal.Y / normal.Z, A.Z);
        var (nearest, farthest) = (new Vector<float>(least.Z), new Vector<float>(most.Z));
        for (int row = bottom; row <= top; row++)
        {
            float y = row - A.Y;
            for (int column = left; column <= right; column += Vector<float>.Count)
            {
                var x = Lanes + new Vector<float>(column - A.X);
                var edges = Vector.MinNative(At(first, x, y), Vector.MinNative(At(second, x, y), At(third, x, y)));
                var depth = Vector.ClampNative(At(slope, x, y), nearest, farthest);

                int index = image.IndexOf(column, row);
                var known = new Vector<float>(image.Depths, index);
                var shows = Vector.GreaterThanOrEqual(edges, Vector<float>.Zero) & Vector.LessThanOrEqual(depth, known);
                if (shows == Vector<int>.Zero)
                    continue;
                if (!draws)
                    return true;

                Vector.ConditionalSelect(shows, depth, known).CopyTo(image.Depths, index);
            }
        }
        return false;
    }
}
