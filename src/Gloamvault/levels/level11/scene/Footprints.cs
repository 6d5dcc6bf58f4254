namespace Gloamvault.Room11;

/// <summary>Flat outlines on the hall's plan, for setting one thing down beside or on another.</summary>
internal static class Footprints
{
    /// <summary>The corners of a rectangle of this size, turned about its centre by so many degrees as a node is.</summary>
    public static Vector2[] Rectangle(Vector2 centre, Vector2 size, float yaw)
    {
        var turn = Rotations.FromEuler(0, yaw, 0);
        return
        [
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(c =>
            {
                var corner = Vector3.Transform(new(c.Item1 * size.X / 2, 0, c.Item2 * size.Y / 2), turn);
                return centre + new Vector2(corner.X, corner.Z);
            }),
        ];
    }

    /// <summary>Whether two convex outlines share any ground: no edge of either separates them.</summary>
    public static bool Overlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b) =>
        !Separates(a, b) && !Separates(b, a);

    /// <summary>The least distance between two convex outlines that do not overlap, or zero where they do.</summary>
    public static float Gap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (Overlap(a, b))
            return 0;
        var gap = float.MaxValue;
        foreach (var (from, to) in new[] { (a, b), (b, a) })
            for (var i = 0; i < from.Count; i++)
            for (var j = 0; j < to.Count; j++)
                gap = Math.Min(gap, ToSegment(from[i], to[j], to[(j + 1) % to.Count]));
        return gap;
    }

    private static bool Separates(IReadOnlyList<Vector2> edges, IReadOnlyList<Vector2> other)
    {
        for (var i = 0; i < edges.Count; i++)
        {
            var along = edges[(i + 1) % edges.Count] - edges[i];
            var normal = new Vector2(along.Y, -along.X);
            float Side(Vector2 point) => Vector2.Dot(point - edges[i], normal);
            var mine = edges.Select(Side).ToArray();
            var theirs = other.Select(Side).ToArray();
            if (theirs.Min() >= mine.Max() || theirs.Max() <= mine.Min())
                return true;
        }
        return false;
    }

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }
}
