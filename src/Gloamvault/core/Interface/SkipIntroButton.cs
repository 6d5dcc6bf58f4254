namespace Gloamvault;

/// <summary>The whole screen as a button during the intro, with a line that shows after the first click.</summary>
internal static class SkipIntroButton
{
    public static Button Build(Node canvas)
    {
        var button = canvas.Fill("SkipIntro").AddButton();
        var style = TypeScale.Caption with { Color = Theme.Ivory.Faded(0), Shadow = true };
        button.Node.Label("Caption", "", style, new(0, 70), new(900, 70), Anchor.Bottom).Localised("skipIntro");
        button.Node.SetActive(false);
        return button;
    }
}
