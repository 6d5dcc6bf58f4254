namespace Gloamvault;

/// <summary>Offers the store's page after a completed room. However it is closed, the game then goes on.</summary>
public sealed class RateUs : Window
{
    public const string RATE_US_BUTTON = "RateUsPopup";

    public override void Close()
    {
        base.Close();
        Game.instance.RateUsClosed();
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Name == RATE_US_BUTTON)
            Main.instance.OpenURL(0);
    }
}
