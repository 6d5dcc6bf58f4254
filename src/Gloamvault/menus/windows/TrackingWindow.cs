namespace Gloamvault;

/// <summary>Comes before the system's own question about tracking, on a device that asks one.</summary>
public sealed class TrackingWindow : Window
{
    public const string nextButtonId = "NextButton";

    private const float RequestDelay = 0.3f;

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        if (button.Name != nextButtonId)
            return;

        After(RequestDelay, RequestAtt);
        GoBack();
    }

    /// <summary>A desktop has no such authorisation to give, so there is nobody to ask.</summary>
    public void RequestAtt() { }
}
