namespace Gloamvault;

/// <summary>A menu of cards over the bottom bar, from which one choice leads to exactly one change.</summary>
public abstract class SelectionMenu : ModeMenu
{
    public const string PLAY_BUTTON = "Play";
    public const string OPTIONS_BUTTON = "Options";

    public BottomBracket? bottomBracket;

    protected bool isBusy;

    /// <summary>A card has been chosen since the menu opened.</summary>
    public bool IsBusy => isBusy;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        bottomBracket?.Init();
    }

    public override void Open()
    {
        base.Open();
        isBusy = false;
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Name == OPTIONS_BUTTON)
            Windows.instance.OpenWindow(WindowType.OPTIONS);
        else if (button.Name == PLAY_BUTTON)
            PlayClicked();
    }

    protected abstract void PlayClicked();
}
