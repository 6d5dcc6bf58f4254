/*
 * Joins family lists into three shared fonts, where order decides which face draws a character
 * that several families have.
 */
namespace Gloamvault.Engine;

/// <summary>The interface's fonts. Each list names families for Linux, then macOS, then Windows.</summary>
public static class Fonts
{
    /// <summary>
    /// These lists must stay above the properties: static initialisers run in textual order, and
    /// spreading a list that is still null would throw.
    /// </summary>
    private static readonly string[] Latin =
    [
        "EB Garamond 12",
        "EB Garamond",
        "Palatino",
        "Palatino Linotype",
        "Georgia",
        "Times New Roman",
    ];

    private static readonly string[] Simplified = ["Noto Serif CJK SC", "Songti SC", "SimSun", "Microsoft YaHei"];
    private static readonly string[] Traditional = ["Noto Serif CJK TC", "Songti TC", "PMingLiU", "Microsoft JhengHei"];
    private static readonly string[] LastResort = ["DejaVu Serif", "DejaVu Sans", "Apple Symbols", "Segoe UI Symbol"];

    /// <summary>For Latin and Cyrillic text.</summary>
    public static Font Serif { get; } = new("Serif", [.. Latin, .. Simplified, .. LastResort]);

    /// <summary>
    /// Simplified comes before Latin, so Latin letters also come from the Chinese face where it has
    /// them.
    /// </summary>
    public static Font SimplifiedChinese { get; } = new("SimplifiedChinese", [.. Simplified, .. Latin, .. LastResort]);

    public static Font TraditionalChinese { get; } =
        new("TraditionalChinese", [.. Traditional, .. Latin, .. LastResort]);
}
