/*
 * Shows one room's name, picture and gems, and passes a click to LevelSelect in two steps: once
 * when pressed, and again when the blink inherited from SelectionCard is over.
 */
namespace Gloamvault;

/// <summary>A room's card. Its <see cref="SelectionCard.buttonId"/> is its place in the chapter, from 1.</summary>
public class LevelSelectButton : SelectionCard
{
    private const float ClickVolume = 0.55f;

    /// <summary>
    /// Shared by the room cards, epilogues included, so a second card can't be clicked while the
    /// first still blinks.
    /// </summary>
    public static bool isButtonClicked;

    public required Label levelName;
    public required Image levelImage;
    public Image? blueGem;
    public Image? redGem;

    /// <summary>The caption of the small play button.</summary>
    public Label? buttonText;
    public Color buttonTextEnabledColor = 0x8a0000;
    public Color buttonTextDisabledColor = 0x3a3a3a;

    protected override bool IsChoosing
    {
        get => isButtonClicked;
        set => isButtonClicked = value;
    }

    public override void ClickButton()
    {
        if (LevelSelect.instance.IsBusy || isButtonClicked)
            return;

        // Must be set before the call below. A card without a border finishes its blink inside
        // that call and clears the flag there; setting it afterwards would leave every room card
        // locked.
        isButtonClicked = true;
        SoundEngine.instance.PlaySound("levelSelect", ClickVolume);
        LevelSelect.instance.LevelButtonPressed(buttonId);
    }

    public override void UpdateButtons(bool hideSmallButton)
    {
        base.UpdateButtons(hideSmallButton);
        buttonText?.Color = isEnabled ? buttonTextEnabledColor : buttonTextDisabledColor;
    }

    public void SetButtonText(string text) => SetName(levelName, text);

    public void SetLevelImage(Sprite levelSprite) => levelImage.Sprite = levelSprite;

    public void SetGemsState(bool blueGemCollected, bool redGemCollected)
    {
        // A card may lack either gem picture, in which case its state is skipped.
        blueGem?.Node.SetActive(blueGemCollected);
        redGem?.Node.SetActive(redGemCollected);
    }

    public void ShowSmallButton(bool flag) => smallButton?.Node.SetActive(flag);

    protected override void FinishButtonClicking() => LevelSelect.instance.LevelButtonPressedComplete(buttonId);
}
