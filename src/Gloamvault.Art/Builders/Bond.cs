namespace Gloamvault.Art;

/// <summary>Works out where the joints fall in a row of stones, boards or tiles.</summary>
internal static class Bond
{
    /// <summary>How many parts of about this size fill a length; at least one.</summary>
    public static int Count(float length, float size) => Math.Max(1, (int)MathF.Round(length / size));

    /// <summary>The stretches of a row, centred on 0, that the openings leave standing.</summary>
    public static IEnumerable<(float From, float To)> Runs(float length, float y, IEnumerable<Opening> openings)
    {
        const float Shortest = 0.04f;
        float from = -length / 2;
        foreach (var opening in openings.Where(opening => opening.HalfWidthAt(y) > 0).OrderBy(opening => opening.X))
        {
            float to = MathF.Min(opening.X - opening.HalfWidthAt(y), length / 2);
            if (to - from > Shortest)
                yield return (from, to);
            from = MathF.Max(from, opening.X + opening.HalfWidthAt(y));
        }
        if (length / 2 - from > Shortest)
            yield return (from, length / 2);
    }

    /// <summary>Cuts a stretch into uneven parts. Odd rows are half a part out of step with even ones.</summary>
    public static IEnumerable<(float Centre, float Width)> Cut(float from, float to, float size, int row, Chance chance)
    {
        float joint = (MathF.Floor(from / size) + row % 2 * 0.5f) * size;
        while (from < to)
        {
            joint += size;
            float end = joint > to - size * 0.35f ? to : joint + chance.Spread(size * 0.13f);
            if (end < to && end < from + size * 0.3f)
                continue;
            yield return ((from + end) / 2, end - from);
            from = end;
        }
    }
}
