/*
 * Gives a menu the mode toggle: a click asks Game to change the mode, and the picture is redrawn
 * from Game's mode when the menu opens and when ChangeGameMode is announced. Subclasses that
 * override Init, Open or ButtonClicked have to call the base.
 */
namespace Gloamvault;

/// <summary>A menu that has the game mode's toggle, and keeps its look in step with the mode.</summary>
public abstract class ModeMenu : Menu
{
    public const string ARTOGGLE_BUTTON = "ARToggle";

    public required ModeToggle toggle;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        EventManager.OnSystemEvent += HandleSystemEvent;
    }

    public override void Open()
    {
        base.Open();
        UpdateToggleImage();
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Name == ARTOGGLE_BUTTON)
            Game.instance.ToggleGameMode();
    }

    public void UpdateToggleImage() => toggle.Show(Game.instance.mode);

    /// <summary>
    /// Paired with Init rather than with enabling, so a hidden menu goes on following the mode.
    /// </summary>
    protected override void OnDestroy() => EventManager.OnSystemEvent -= HandleSystemEvent;

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        if (type == SystemEventType.ChangeGameMode)
            UpdateToggleImage();
    }
}
