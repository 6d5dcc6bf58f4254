namespace Gloamvault;

/// <summary>Names the language of a system locale as the settings and the language files do.</summary>
internal static class SystemLanguage
{
    /// <param name="locale">Such as "de", "ru_RU.UTF-8" or "zh-Hant-HK".</param>
    public static string Of(string locale) =>
        locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
        {
            ["en", ..] => "English",
            ["de", ..] => "German",
            ["ru", ..] => "Russian",
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => "ChineseTraditional",
            ["zh", ..] => "ChineseSimplified",
            _ => "Unknown",
        };
}
