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

    public void UpdateLetter(string newLetter)
    {
        currentLetter = newLetter;
        ShowLetter(newLetter);
    }

    /// <summary>Shows the letter that the turning knob points at, pale, until the knob stops on it; any other box shows its own.</summary>
    public void ShowLetter(string shown)
    {
        if (letter is null)
            return;

        var ink = shown == currentLetter ? Ink : PreviewInk;
        // In the dial's capitals, so that what a box shows reads as a letter of the dial and as no other writing.
        if (!ReferenceEquals(shownLetter, shown))
            (shownLetter, letter.Text) = (shown, shown.ToUpperInvariant());
        if (letter.Color != ink)
            letter.Color = ink;
    }

    private string? shownLetter;

    // The cream of the dial's own letters, lit as they are, so that on the dark glass it reads in any light.
    private static readonly Color Ink = 0xf0e8d0;
    private static readonly Color PreviewInk = Ink.WithAlpha(0.45f);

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
