namespace Gloamvault;

/// <summary>Picks the language at start-up, and looks every visible text up by its id.</summary>
public static class Language
{
    /// <summary>What is shown for an id that is not in the table.</summary>
    public const string NULL_TEXT = "null";

    // Chinese characters fill their square, so they look larger than letters of the same size.
    private const float NonBoldedScale = 0.8f;

    public static readonly string[] nonBoldedLanguages = ["ChineseSimplified", "ChineseTraditional"];

    public static string? currentLanguage;
    public static Dictionary<string, string>? textItems;
    public static Settings.FontPreset? currentFontPreset;
    public static string[] defaultFonts = [];

    public static void Init()
    {
        LoadLanguage();
        SetFontPreset();
    }

    public static void LoadLanguage()
    {
        var settings = Settings.instance;
        currentLanguage = SystemLanguage.Of(Device.Locale);
        if (
            !settings.supportedLanguages.Contains(currentLanguage) || LanguageFile.Read(currentLanguage) is not { } file
        )
        {
            currentLanguage = settings.defaultLanuage;
            file = LanguageFile.Read(currentLanguage) ?? "";
        }

        textItems = [];
        foreach (var (key, value) in LanguageFile.Entries(file))
            textItems[key] = value;
    }

    public static void SetFontPreset()
    {
        var settings = Settings.instance;
        defaultFonts = settings.defaultFonts;

        var set = settings.languageSets.FirstOrDefault(set =>
            set.fontPreset >= 0 && set.languages.Contains(currentLanguage)
        );
        currentFontPreset = set is null ? null : settings.fontPresets[set.fontPreset];
    }

    /// <summary>The text of an id, whose first letter may be in either case.</summary>
    public static string GetText(string? key) =>
        key is null ? NULL_TEXT : textItems?.GetValueOrDefault(FirstLetterToLower(key)) ?? NULL_TEXT;

    public static string FirstLetterToLower(string str) =>
        str.Length < 2 || !char.IsUpper(str[0]) ? str : char.ToLowerInvariant(str[0]) + str[1..];

    /// <summary>Replaces a standard font by the language's own.</summary>
    public static void SetFont(Label? text)
    {
        if (currentFontPreset is null || text is null)
            return;

        var standard = Array.IndexOf(defaultFonts, text.Style.Font.Name);
        if (standard < 0)
            return;

        var style = text.Style with { Font = currentFontPreset.textFonts[standard] };
        text.Style = nonBoldedLanguages.Contains(currentLanguage) ? SmallAndPlain(style) : style;
    }

    /// <summary>Forgets the language of an earlier run in this process.</summary>
    internal static void Reset() => (currentLanguage, textItems, currentFontPreset) = (null, null, null);

    private static TextStyle SmallAndPlain(TextStyle style) =>
        style with
        {
            Size = style.Size * NonBoldedScale,
            MinSize = style.MinSize * NonBoldedScale,
            Style = FontStyle.Normal,
        };
}
