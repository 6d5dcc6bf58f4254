namespace Gloamvault;

/// <summary>The embedded texts of a language: one <c>key=value</c> on each line. Other lines are headings.</summary>
internal static class LanguageFile
{
    /// <summary>The file's content; none when the language has no file.</summary>
    public static string? Read(string language)
    {
        if (typeof(LanguageFile).Assembly.GetManifestResourceStream("Language/" + language) is not { } stream)
            return null;

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Nothing is trimmed: some texts end in a space on purpose.</summary>
    public static IEnumerable<(string Key, string Value)> Entries(string content) =>
        content
            .Split('\n')
            .Select(line => line.Split('=', count: 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => (Language.FirstLetterToLower(parts[0]), parts[1].Replace("<br>", "\n")));
}
