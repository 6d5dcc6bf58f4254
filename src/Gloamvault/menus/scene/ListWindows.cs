/*
 * Builds the options and the settings windows, each a WindowFrame with a column of equal buttons.
 * Frame sizes the pane from the number of rows, and Row places a button by its index, so the count
 * given to the one must cover the indices given to the other. Options captions are translated
 * here, while settings captions are handed to SettingsWindow as labels. WithSwitch adds a lamp to
 * a settings row.
 */
namespace Gloamvault;

/// <summary>The options and the settings: two windows that are a column of buttons.</summary>
internal static class ListWindows
{
    private const float Width = 960;
    private const float RowPitch = 140;
    private const float SwitchInset = 92;
    private const float SwitchTravel = 28;
    private const float SwitchRoom = 130;

    private static readonly Vector2 RowSize = new(780, 116);

    public static Options BuildOptions(Node parent, bool offersRating)
    {
        List<(string Name, string TextId, Sprite Icon)> rows =
        [
            (Options.SETTINGS_BUTTON, "settings", Icons.Settings),
            (Options.NOTES_BUTTON, "optionsNotes", Icons.Notes),
            (Options.HOW_TO_PLAY_BUTTON, "howToPlay", Icons.Help),
            (Options.CREDITS_BUTTON, "credits", Icons.Info),
            (Options.RATE_US_BUTTON, "rateUs", Icons.Star),
            (Options.TO_LEVEL_SELECT_BUTTON, "chapters", Icons.Door),
            (Options.MAIN_MENU_BUTTON, "mainMenu", Icons.Home),
        ];
        // The row must go before the frame is sized and the indices are given out. The pane then
        // shrinks from 210 + 7 * 140 + 110 = 1300 to 1160, and the rows below close up without a
        // gap.
        if (!offersRating)
            rows.RemoveAll(row => row.Name == Options.RATE_US_BUTTON);

        var frame = Frame(parent, "OptionsWindow", "options", rows.Count);
        // This query is lazy and makes nodes as it runs. The spread below runs it once; going
        // through it a second time would build every button again.
        var buttons = rows.Select(
            (row, index) =>
            {
                var button = Row(frame, index, row.Name, row.Icon);
                button.Caption().Localised(row.TextId);
                return button;
            }
        );
        return frame.Attach(new Options { buttons = [.. buttons] });
    }

    public static SettingsWindow BuildSettings(Node parent)
    {
        var frame = Frame(parent, "SettingsWindow", "settings", rows: 4);
        // The switch has two states, so it counts as on for any quality other than Low.
        var quality = Row(frame, 0, SettingsWindow.QUALITY_BUTTON, Icons.Quality)
            .WithSwitch(() => Quality.currentQuality != QualityType.Low);
        var music = Row(frame, 1, SettingsWindow.MUSIC_BUTTON, Icons.Music).WithSwitch(() => Model.isMusicOn);
        var sound = Row(frame, 2, SettingsWindow.SOUND_BUTTON, Icons.Sound).WithSwitch(() => Model.isSoundOn);
        var haptics = Row(frame, 3, SettingsWindow.HAPTICS_BUTTON, Icons.Haptics).WithSwitch(() => Model.isHapticsOn);
        return frame.Attach(
            new SettingsWindow
            {
                buttons = [quality, music, sound, haptics],
                qualityText = quality.Caption(),
                musicText = music.Caption(),
                soundText = sound.Caption(),
                hapticsText = haptics.Caption(),
            }
        );
    }

    private static WindowFrame Frame(Node parent, string name, string titleId, int rows) =>
        WindowFrame.Build(parent, name, titleId, new(Width, WindowFrame.Head + rows * RowPitch + WindowFrame.Foot));

    /// <summary>
    /// Gives the middle of the row, measured down from the pane's top: row 0 lies at -210 - 70 =
    /// -280. Buttons 116 high in a pitch of 140 leave 24 between them.
    /// </summary>
    private static Button Row(WindowFrame frame, int index, string name, Sprite icon) =>
        frame.Root.TextButton(
            name,
            "",
            new(0, -WindowFrame.Head - (index + 0.5f) * RowPitch),
            RowSize,
            Anchor.Top,
            icon
        );

    /// <summary>
    /// Takes a function and not a value, so that the lamp can read the setting as it stands later
    /// and not as it was when the window was built. Returns the row, so that the call can follow
    /// Row directly.
    /// </summary>
    private static Button WithSwitch(this Button row, Func<bool> isOn)
    {
        var caption = row.Caption();
        // The caption loses 130 of its width and moves left by half of that, so its left edge
        // stays where it was and only the right edge draws in to make room for the switch.
        caption.Rect.Size -= new Vector2(SwitchRoom, 0);
        caption.Node.LocalPosition -= SwitchRoom / 2 * Vector3.UnitX;

        var track = caption
            .Node.Parent!.Image("Switch", MenuArt.SwitchTrack, new(-SwitchInset, 0), anchor: Anchor.Right)
            .Node;
        track.Add(
            new SwitchLamp
            {
                isOn = isOn,
                light = track.Image("Light", MenuArt.SwitchLight),
                knob = track.Image("Knob", MenuArt.SwitchKnob).Node,
                travel = SwitchTravel,
            }
        );
        return row;
    }
}
