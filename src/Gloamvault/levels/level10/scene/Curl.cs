namespace Gloamvault.Room10;

/// <summary>Curved arrows that say which way a part turns.</summary>
internal static class Curl
{
    /// <summary>
    /// The outline of an arrow that runs round <paramref name="centre"/> from <paramref name="from"/> degrees through
    /// <paramref name="sweep"/> more, its head at the end; y is up, and a negative sweep runs clockwise.
    /// </summary>
    public static string Outline(Vector2 centre, float radius, float width, float from, float sweep)
    {
        var to = from + sweep;
        var ahead = MathF.Sign(sweep);
        var outer = Arc(radius + width, from, to);
        var inner = Arc(radius - width, to, from);
        var head = new[] { At(radius + 2.4f * width, to), At(radius, to + ahead * 22), At(radius - 2.4f * width, to) };
        // Clockwise, as the kit's outlines run, so that the face looks out towards the eye.
        var clockwise = outer.Concat(head).Concat(inner);
        if (sweep > 0)
            clockwise = clockwise.Reverse();
        var points = clockwise.Select(p => $"{p.X:0.####} {p.Y:0.####}");
        return "M" + string.Join(" L", points) + "Z";

        IEnumerable<Vector2> Arc(float r, float start, float end) =>
            Enumerable.Range(0, 9).Select(i => At(r, start + (end - start) * i / 8));

        Vector2 At(float r, float degrees) =>
            centre
            + r * new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
    }
}
