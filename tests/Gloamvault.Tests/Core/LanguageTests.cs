/*
 * Checks the language files, their parser and the choice of a language from the locale. Speak
 * restarts the world with a locale and initialises settings and language in that order; the tests
 * then look at the static state of Language.
 */
namespace Gloamvault.Tests;

public sealed class LanguageTests : WorldTest
{
    public static TheoryData<string> Languages => [.. new Settings().supportedLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHoldsTheSameKeysEachOnce(string language)
    {
        var file = LanguageFile.Read(language)!;
        var entries = LanguageFile.Entries(file).ToList();
        var english = LanguageFile.Entries(LanguageFile.Read("English")!).Select(entry => entry.Key).Distinct();

        Assert.DoesNotContain('\r', file);
        // The English keys are made distinct but these are not, so a repeated key fails here just
        // as a missing or extra one does.
        Assert.Equal(english.Order(), entries.Select(entry => entry.Key).Order());
        Assert.DoesNotContain(entries, entry => entry.Value.Length == 0);
    }

    [Theory]
    [InlineData("de_AT.UTF-8", "German")]
    [InlineData("ru", "Russian")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("fr-FR", "English")]
    [InlineData("", "English")]
    public void TheLocaleChoosesTheLanguage(string locale, string language)
    {
        Speak(locale, new Settings());

        Assert.Equal(language, Language.currentLanguage);
        Assert.Contains($"levelName14={Language.GetText("LevelName14")}\n", LanguageFile.Read(language));
        // The first letter's case is ignored in a lookup, but not that of the rest.
        Assert.Equal("null", Language.GetText("LEVELNAME14"));
    }

    [Fact]
    public void ALanguageWithoutAFileFallsBackToTheDefault()
    {
        Speak("fr", new Settings { supportedLanguages = ["Unknown", "German"], defaultLanuage = "German" });

        // The name alone could be set without its file, so the next line also looks up a text.
        Assert.Equal("German", Language.currentLanguage);
        Assert.NotEqual(Language.NULL_TEXT, Language.GetText("levelName14"));
    }

    /// <summary>
    /// Headings and blank lines give no entry, and spaces around the sign are kept. The first
    /// letter of a longer key is lowered, while the single X stays as it is.
    /// </summary>
    [Fact]
    public void LinesAreCutAtTheirFirstEqualsSign() =>
        Assert.Equal(
            [("title", "One\nTwo"), ("a", "b=c"), ("X", ""), ("spaced ", " out ")],
            LanguageFile.Entries("# Heading\nTitle=One<br>Two\n\na=b=c\nX=\nspaced = out ")
        );

    [Fact]
    public void ChineseLabelsGetTheirFontAndShrinkOnlyOnce()
    {
        Speak("zh-TW", new Settings());
        var label = Node.Create("Canvas")
            .AddCanvas()
            .Node.Label("Name", "", TypeScale.Title, default, new(900, 100))
            .Localised("levelName1");
        // Init by hand and then a step give the label the chance to be set up twice; a second
        // shrink would leave 0.64 of the size.
        label.Node.Require<Localizator>().Init();
        Step();

        Assert.Equal(Language.GetText("levelName1"), label.Text);
        Assert.Equal((Fonts.TraditionalChinese, TypeScale.Title.Size * 0.8f), (label.Style.Font, label.Style.Size));
    }

    private void Speak(string locale, Settings settings)
    {
        Restart(options => options with { Locale = locale });
        settings.Init();
        Language.Init();
    }
}
