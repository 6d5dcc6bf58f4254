/*
 * Drives the title screen: it places the play button according to AR support and leads on to the
 * chapters menu. Init copies the first-open flag from Model, Open spends it, and ButtonClicked
 * switches the mode if needed before the menu changes. Clicks on the mode toggle are left to
 * ModeMenu.
 */
namespace Gloamvault;

/// <summary>The title screen, with the play button and, where it is supported, the way into augmented reality.</summary>
public sealed class MainMenu : ModeMenu
{
    public const string PLAY_BUTTON = "PlayButton";
    public const string PLAYAR_BUTTON = "PlayARButton";

    private const float PlayHeightAlone = -500;
    private const float PlayHeightOverBox = -210;
    private const float LargestRussianNote = 26;

    public static MainMenu instance = null!;

    public required Node playButton;
    public required Node playButtonShadow;
    public required Node arBox;
    public required Label arExperienceText;

    /// <summary>The menu has not been opened yet in this run.</summary>
    public bool isFirstRun;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        instance = this;
        isFirstRun = Model.mainMenuFirstOpen;
        if (Language.currentLanguage == "Russian")
            arExperienceText.Style = arExperienceText.Style with { Size = LargestRussianNote };

        UpdateLayout();
    }

    public override void Open()
    {
        base.Open();
        UpdateLayout();
        // The first opening of a run just clears both flags; later ones call EndFirstRun. Model
        // keeps its flag, so a menu built again in the same run counts as opened before.
        if (!isFirstRun)
            Main.instance.EndFirstRun();

        Model.mainMenuFirstOpen = isFirstRun = false;
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        // Guarded by the mode because the call toggles: in AR it would switch back to normal play.
        if (button.Name == PLAYAR_BUTTON && Game.instance.mode == GameMode.Normal)
            Game.instance.ToggleGameMode();
        if (button.Name is PLAY_BUTTON or PLAYAR_BUTTON)
            Main.instance.GotoMenu(MenuId.Chapters);
    }

    public void UpdateLayout()
    {
        arBox.SetActive(AR.isSupported);
        playButton.LocalPosition = Vector3.UnitY * (AR.isSupported ? PlayHeightOverBox : PlayHeightAlone);
        playButtonShadow.LocalPosition = playButton.LocalPosition;
        UpdateToggleImage();
    }
}
