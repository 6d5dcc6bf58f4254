namespace Gloamvault.Engine;

/// <summary>Where a line may end: after spaces and dashes, and between Chinese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine = " ，。、；：？！）》」』】”’…—·,.;:?!)";
    private const string NeverEndsLine = "（《「『【“‘(";
    private const int FirstIdeographic = 0x2E80;

    public static bool Between(int before, int after)
    {
        if (before == ' ')
            return after != ' ';
        if (NeverStartsLine.Contains((char)after) || NeverEndsLine.Contains((char)before))
            return false;
        return before is '-' or '–' or '—' || before >= FirstIdeographic || after >= FirstIdeographic;
    }
}
