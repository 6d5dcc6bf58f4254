/*
 * Turns clicks on four buttons into changes of quality, music, sound and haptics. ButtonClicked
 * picks a toggle method by the button's name. Each toggle changes the setting first and then calls
 * its update method, which writes the label from the stored value, so the labels hold no state of
 * their own. Init fills all four labels, which must be assigned before it runs.
 */
namespace Gloamvault;

/// <summary>The four switches. Each takes effect, and is saved, at once.</summary>
public sealed class SettingsWindow : Window
{
    public const string QUALITY_BUTTON = "Quality";
    public const string MUSIC_BUTTON = "Music";
    public const string SOUND_BUTTON = "Sound";
    public const string HAPTICS_BUTTON = "Haptics";

    public static SettingsWindow instance = null!;

    public required Label qualityText;
    public required Label musicText;
    public required Label soundText;
    public required Label hapticsText;

    public override void Init(IUIParent parent)
    {
        base.Init(parent);
        // Valid only from here until OnDestroy clears it, although its type does not admit null.
        instance = this;
        UpdateQualityText();
        UpdateMusicText();
        UpdateSoundText();
        UpdateHapticsText();
    }

    public override void ButtonClicked(Button button)
    {
        base.ButtonClicked(button);
        switch (button.Name)
        {
            case QUALITY_BUTTON:
                ToggleQuality();
                break;
            case MUSIC_BUTTON:
                ToggleMusic();
                break;
            case SOUND_BUTTON:
                ToggleSound();
                break;
            case HAPTICS_BUTTON:
                ToggleHaptics();
                break;
        }
    }

    /// <summary>The last character of the text "quality" only holds the place of the level's name.</summary>
    public void UpdateQualityText() =>
        qualityText.Text =
            Language.GetText("quality")[..^1]
            + Language.GetText(Quality.currentQuality == QualityType.Low ? "qualityLevel0" : "qualityLevel2");

    public void UpdateMusicText() => musicText.Text = Language.GetText(Model.isMusicOn ? "musicOn" : "musicOff");

    public void UpdateSoundText() => soundText.Text = Language.GetText(Model.isSoundOn ? "soundOn" : "soundOff");

    public void UpdateHapticsText() =>
        hapticsText.Text = Language.GetText(Model.isHapticsOn ? "hapticsOn" : "hapticsOff");

    public void ToggleQuality()
    {
        Quality.instance.ToggleQuality();
        UpdateQualityText();
    }

    public void ToggleMusic()
    {
        // The engine is told to toggle, not which state to take, so flag and mute must start in
        // agreement and change together. The label is written last because it reads the flag.
        Model.isMusicOn = !Model.isMusicOn;
        SoundEngine.instance.ToggleMusicMute(save: true);
        UpdateMusicText();
    }

    public void ToggleSound()
    {
        Model.isSoundOn = !Model.isSoundOn;
        SoundEngine.instance.ToggleSfxMute(save: true);
        UpdateSoundText();
    }

    public void ToggleHaptics()
    {
        // Assignment runs from right to left, so both flags get the same new value. The tap comes
        // only when haptics have just been switched on.
        Haptics.enabled = Model.isHapticsOn = !Model.isHapticsOn;
        if (Haptics.enabled)
            Haptics.TriggerImpactLight();

        UpdateHapticsText();
        SaveLoad.Save();
    }

    protected override void OnDestroy() => instance = null!;
}
