/*
 * Draws the toggle for a given mode by choosing between two sets of sprites and text colours. It
 * keeps no mode of its own; ModeMenu calls Show when the menu opens or the mode changes.
 */
namespace Gloamvault;

/// <summary>The switch between normal play and augmented reality, as the three menus show it.</summary>
public sealed class ModeToggle : Component
{
    public required Button button;
    public required Image toggleImage;
    public required Sprite toggleImageNormalSprite;
    public required Sprite toggleImagePressedSprite;
    public required Image arButtonImage;
    public required Sprite arButtonIconNormalSprite;
    public required Sprite arButtonIconPressedSprite;
    public required Label arButtonText;
    public required Color arButtonTextOffColor;
    public required Color arButtonTextOnColor;

    public void Show(GameMode mode)
    {
        var isOn = mode == GameMode.AR;
        toggleImage.Sprite = isOn ? toggleImagePressedSprite : toggleImageNormalSprite;
        arButtonImage.Sprite = isOn ? arButtonIconPressedSprite : arButtonIconNormalSprite;
        arButtonText.Color = isOn ? arButtonTextOnColor : arButtonTextOffColor;
        // Comes after the swap, as the size is taken from the sprite now shown, and the two may
        // differ.
        toggleImage.SetNativeSize();
        arButtonImage.SetNativeSize();
    }
}
