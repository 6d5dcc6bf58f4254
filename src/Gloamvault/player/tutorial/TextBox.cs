namespace Gloamvault;

/// <summary>A plain text that appears after a delay and goes when its button is pressed.</summary>
public sealed class TextBox : Component
{
    private const float FadeTime = 0.6f;

    public required Label textfield;
    public required Button button;
    public string text = "";
    public bool shown;

    public void Init() => button.Clicked += Hide;

    public void Show(string t, float delay)
    {
        if (shown && text == t)
            return;

        (shown, text, textfield.Text) = (true, t, t);
        Cancel(DoShow);
        After(delay, DoShow);
    }

    public void Hide()
    {
        shown = false;
        Node.SetActive(false);
    }

    private void DoShow()
    {
        Node.SetActive(true);
        textfield.Alpha = 0;
        textfield.Fade(1, FadeTime);
    }
}
