namespace Gloamvault;

/// <summary>Fills a label from a text id and fits its font to the language.</summary>
public sealed class Localizator : Component
{
    /// <summary>The label on the same node, unless set.</summary>
    public Label? text;
    public FontOverrider[] overridedFonts = [];

    /// <summary>Empty leaves the label's text alone.</summary>
    public string textId = "";

    public void Init() => SetText();

    public void SetText()
    {
        text ??= Node.Get<Label>();
        if (text is null)
            return;

        if (textId.Length > 0)
            text.Text = Language.GetText(textId);

        Language.SetFont(text);
        if (overridedFonts.LastOrDefault(font => font.languageToOverride == Language.currentLanguage) is { } chosen)
            text.Style = text.Style with { Font = chosen.fontAsset };
    }

    protected override void OnStart() => SetText();
}
