using System.Collections.Concurrent;
using SkiaSharp;

namespace Gloamvault.Engine;

/// <summary>An ordered list of system families. Each character comes from the first one that has it.</summary>
public sealed class Font(string name, params string[] families)
{
    /// <summary>Advances are measured at this size, large enough that rounding does not show, and scaled.</summary>
    private const float MeasuringSize = 256;

    /// <summary>Figures that line up with the capitals are at least this share of their height.</summary>
    private const float LeastLiningHeight = 0.85f;

    private readonly Lazy<SKTypeface[]> upright = new(() => Installed(families, SKFontStyle.Normal));
    private readonly Lazy<SKTypeface[]> italic = new(() => Installed(families, SKFontStyle.Italic));
    private readonly ConcurrentDictionary<(int Character, bool Italic), Glyph> glyphs = new();

    public string Name => name;

    /// <summary>The first family of the list that this system has.</summary>
    public SKTypeface Typeface => upright.Value.FirstOrDefault() ?? SKTypeface.Default;

    internal Glyph Find(int character, bool slanted) => glyphs.GetOrAdd((character, slanted), Measure);

    private Glyph Measure((int Character, bool Italic) wanted)
    {
        foreach (var face in (wanted.Italic ? italic : upright).Value)
        {
            if (wanted.Character is >= '0' and <= '9' && HasOldStyleFigures(face))
                continue;
            if (Measure(face, wanted.Character) is { IsMissing: false } glyph)
                return glyph;
        }

        return Measure(SKFontManager.Default.MatchCharacter(wanted.Character) ?? Typeface, wanted.Character);
    }

    private static Glyph Measure(SKTypeface face, int character)
    {
        using var font = new SKFont(face, MeasuringSize) { LinearMetrics = true, Subpixel = true };
        var id = font.GetGlyph(character);
        return new Glyph(character, face, id, font.MeasureText([id]) / MeasuringSize);
    }

    // Such figures suit prose, but the interface's numbers stand alone, where their "10" reads as "IO".
    private static bool HasOldStyleFigures(SKTypeface face)
    {
        using var font = new SKFont(face, MeasuringSize);
        font.MeasureText("1", out var figure);
        font.MeasureText("H", out var capital);
        return figure.Height < LeastLiningHeight * capital.Height;
    }

    // Skia hands back a sans face for a family that it lacks, so the name is checked first.
    private static SKTypeface[] Installed(string[] families, SKFontStyle style)
    {
        var known = SKFontManager.Default.FontFamilies.ToHashSet(StringComparer.OrdinalIgnoreCase);
        return [.. families.Where(known.Contains).Select(family => SKTypeface.FromFamilyName(family, style))];
    }
}
