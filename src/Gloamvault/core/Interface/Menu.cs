namespace Gloamvault;

/// <summary>A full-screen menu, and the base of every window. Its buttons are told apart by their nodes' names.</summary>
public class Menu : Component
{
    private const string TapSound = "ui_tapgeneral";

    private static readonly string[] mutedButtons = ["Back", "HideButton", "GemHideButton", "RateUsPopup"];

    public IUIParent? parent;
    public Button? backButton;

    /// <summary>Parts that move up or down on tall screens.</summary>
    public Node?[] topObjects = [];
    public Node?[] bottomObjects = [];

    /// <summary>Every button whose clicks go to <see cref="ButtonClicked"/>.</summary>
    public Button?[] buttons = [];
    public Image? menuMainBackground;
    public Image?[] menuContentBackgrounds = [];
    public float topUIAdjustMultiplier = 1;
    public float bottomUIAdjustMultiplier = 1;

    public virtual void Init(IUIParent parent)
    {
        this.parent = parent;
        foreach (var button in buttons)
            button?.Clicked += () => ButtonClicked(button);

        SetBackgroundsAlpha();
        HandleScreenRatio();
    }

    public virtual void Open()
    {
        Node.SetActive(true);
        Node.LocalPosition = Vector3.Zero;
        backButton?.Clicked += GoBack;
    }

    public virtual void Close()
    {
        Node.SetActive(false);
        backButton?.Clicked -= GoBack;
    }

    /// <summary>Plays the click. An override calls this first, and then acts on the button's name.</summary>
    public virtual void ButtonClicked(Button button)
    {
        if (!mutedButtons.Contains(button.Name))
            SoundEngine.instance.PlaySound(button.Name == "Help" ? "ui_hintsMenuShow" : TapSound);
    }

    public void GoBack()
    {
        if (parent is null)
            return;

        parent.GoBack();
        SoundEngine.instance.PlaySound(TapSound);
    }

    private void SetBackgroundsAlpha()
    {
        menuMainBackground?.Color = Color.Black.WithAlpha(Settings.instance.menuBackgroundAlpha);
        foreach (var background in menuContentBackgrounds)
            background?.Color = Color.Black.WithAlpha(Settings.instance.menuContentBackgroundAlpha);
    }

    private void HandleScreenRatio()
    {
        Raise(bottomObjects, ScreenManager.bottomUIAdjust * bottomUIAdjustMultiplier);
        Raise(topObjects, ScreenManager.topUIAdjust * topUIAdjustMultiplier);
    }

    private static void Raise(Node?[] parts, float distance)
    {
        foreach (var part in parts)
            part?.LocalPosition += Vector3.Transform(distance * Vector3.UnitY, part.LocalRotation);
    }
}
