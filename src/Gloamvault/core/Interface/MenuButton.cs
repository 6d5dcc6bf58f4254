/*
 * Enable stores the flag and passes it to UpdateButtons, which applies it to whichever parts are
 * set; the label's colour changes only through UpdateTextColor.
 */
namespace Gloamvault;

/// <summary>A card of the chapter or room selection: up to three clickable parts that are enabled as one.</summary>
public class MenuButton : Component
{
    public Button? smallButton;
    public Button? bigButton;
    public Button? imageButton;
    public Label? menuButtonText;
    public Color textEnabledColor = Color.White;
    public Color textDisabledColor = 0x808080;

    protected bool isEnabled;

    public bool IsEnabled => isEnabled;

    public void Enable(bool flag, bool hideSmallButton)
    {
        isEnabled = flag;
        UpdateButtons(hideSmallButton);
    }

    /// <summary>
    /// Reads isEnabled, so an override called through Enable already sees the new value.
    /// </summary>
    public virtual void UpdateButtons(bool hideSmallButton)
    {
        smallButton?.Interactable = isEnabled;
        // Hidden only when the card is disabled and hideSmallButton is true; a disabled card with
        // false keeps it visible but unclickable.
        smallButton?.Node.SetActive(isEnabled || !hideSmallButton);
        bigButton?.Interactable = isEnabled;
        EnableImageButton(isEnabled);
    }

    public void EnableImageButton(bool flag) => imageButton?.Interactable = flag;

    public void UpdateTextColor(bool flag) => menuButtonText?.Color = flag ? textEnabledColor : textDisabledColor;
}
