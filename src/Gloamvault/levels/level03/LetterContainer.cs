namespace Gloamvault.Room03;

/// <summary>One glowing letter box of the message board: tapped, it is the box that the knob writes in.</summary>
public sealed class LetterContainer : Component, IPuzzlePart
{
    public Color offColor;
    public Color onColor;
    public Material? glowMaterial;
    public Puzzle? main;
    public WorldText? letter;
    public string currentLetter = "";
    public bool active;
    public bool isEnabled = true;

    public void Init(Puzzle puzzle, Color off, Color on)
    {
        (offColor, onColor, main) = (off, on, puzzle);
        glowMaterial = Node.Require<MeshRenderer>().Material;
        letter = Node.GetInChildren<WorldText>();
        UpdateGlowColor(active ? onColor : offColor);
    }

    public void UpdateGlowColor(Color newCol) => glowMaterial?.Color = newCol;

    public void Activate(bool flag)
    {
        if (active == flag || glowMaterial is null)
            return;

        active = flag;
        Node.CancelTweens();
        Node.Value(glowMaterial.Color, flag ? onColor : offColor, 0.6f, UpdateGlowColor).Ease(Ease.OutCubic);
    }

    public void Enable(bool flag) => isEnabled = flag;

    /// <summary>Whether the knob has written this box's letter; the letters it starts with are pale, as if worn.</summary>
    public bool stamped;

    public void UpdateLetter(string newLetter, bool stamp = true)
    {
        currentLetter = newLetter;
        stamped = stamp;
        ShowLetter(newLetter);
    }

    /// <summary>
    /// Shows the letter that the knob points at, pale, until the knob is let go and stamps it; any other shows the
    /// stamped one.
    /// </summary>
    public void ShowLetter(string shown)
    {
        if (letter is null)
            return;

        var ink = stamped && shown == currentLetter ? Ink : PreviewInk;
        if (letter.Text != shown)
            letter.Text = shown;
        if (letter.Color != ink)
            letter.Color = ink;
    }

    private static readonly Color Ink = 0x102010;
    private static readonly Color PreviewInk = new(0.06f, 0.12f, 0.06f, 0.6f);

    public void Blink()
    {
        UpdateGlowColor(onColor);
        Node.Value(onColor, offColor, 0.25f, UpdateGlowColor).PingPong(6);
    }

    protected override void OnPress()
    {
        if (isEnabled)
            main?.OnUpdate(this);
    }
}
