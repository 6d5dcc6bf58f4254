/*
 * Sends each button of the options window, by its name, to another window, a web address, a log
 * line or a menu. ButtonClicked runs the base handling first, and a name outside the list gets
 * nothing more. LeaveFor serves the two buttons that change the menu, since this window has to
 * give way as well.
 */
namespace Gloamvault;

/// <summary>The hub that leads to the other windows, and back to the chapters or the main menu.</summary>
public sealed class Options : Window
{
    /// <summary>
    /// These must equal the buttons' names, letter case included. A mismatch raises no error: the
    /// click simply falls through the switch.
    /// </summary>
    public const string CREDITS_BUTTON = "Credits";
    public const string NOTES_BUTTON = "Notes";
    public const string HOW_TO_PLAY_BUTTON = "HowToPlay";
    public const string SETTINGS_BUTTON = "Settings";
    public const string RATE_US_BUTTON = "RateUs";
    public const string ACHIEVEMENTS_BUTTON = "Achievements";
    public const string TO_LEVEL_SELECT_BUTTON = "LevelSelect";
    public const string MAIN_MENU_BUTTON = "MainMenu";

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        switch (button.Name)
        {
            case CREDITS_BUTTON:
                Windows.instance.OpenWindow(WindowType.CREDITS);
                break;
            case NOTES_BUTTON:
                Windows.instance.OpenWindow(WindowType.NOTES);
                break;
            case HOW_TO_PLAY_BUTTON:
                Windows.instance.OpenWindow(WindowType.HOWTOPLAY);
                break;
            case SETTINGS_BUTTON:
                Windows.instance.OpenWindow(WindowType.SETTINGS);
                break;
            case RATE_US_BUTTON:
                Main.instance.OpenURL(0);
                break;
            case ACHIEVEMENTS_BUTTON:
                Log.Info("Open Achievements");
                break;
            case TO_LEVEL_SELECT_BUTTON:
                LeaveFor(MenuId.Chapters);
                break;
            case MAIN_MENU_BUTTON:
                LeaveFor(MenuId.Main);
                break;
        }
    }

    private void LeaveFor(int menuId)
    {
        // The menu changes first, while this window is still open, and only then does the window
        // go back.
        Main.instance.GotoMenu(menuId);
        GoBack();
    }
}
