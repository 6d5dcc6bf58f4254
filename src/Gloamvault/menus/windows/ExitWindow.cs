/*
 * Quits on yes and goes back on no, telling the buttons apart by name, and leaves others to the
 * base class.
 */
namespace Gloamvault;

/// <summary>Asks whether to quit.</summary>
public sealed class ExitWindow : Window
{
    public const string YES_BUTTON = "YesButton";
    public const string NO_BUTTON = "NoButton";

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Name == YES_BUTTON)
            Device.Quit();
        else if (button.Name == NO_BUTTON)
            GoBack();
    }
}
