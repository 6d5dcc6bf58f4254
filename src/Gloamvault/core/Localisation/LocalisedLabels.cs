namespace Gloamvault;

/// <summary>Ties labels to the language's texts as a scene is built.</summary>
public static class LocalisedLabels
{
    public static Label Localised(this Label label, string textId)
    {
        label.Node.Add(new Localizator { text = label, textId = textId });
        return label;
    }
}
