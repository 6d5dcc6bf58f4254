/*
 * Builds the help window inside a shared WindowFrame and attaches a Help component to it. The
 * count, header and button captions are created blank, and Help gets references to them so that it
 * can fill them in. Each button is passed twice, once in the buttons list and once by its own
 * name.
 */
namespace Gloamvault;

/// <summary>Lays out the help window: the endless store of hints, and the two ways to spend from it.</summary>
internal static class HelpWindow
{
    private const float MedallionSize = 176;

    /// <summary>In every language: the Chinese faces set the endless sign in the middle of the line.</summary>
    private static readonly TextStyle CountStyle = TypeScale.Display with
    {
        Color = Theme.BrassLight,
        Font = Fonts.SimplifiedChinese,
        Style = FontStyle.Bold,
    };

    private static readonly Vector2 Size = new(920, 940);
    private static readonly Vector2 ButtonSize = new(720, 116);

    public static Help Build(Node parent)
    {
        var frame = WindowFrame.Build(parent, "HelpWindow", "helpTitle", Size);
        var pane = frame.Root;

        // The disc spans y 62 to 238, so it ends just where the header's box, 164 high around -20,
        // begins. The rays are wider than the disc and are added first, so they show only around
        // its rim.
        var medallion = pane.Element("Medallion", new(0, 150));
        medallion.Image("Rays", RoomEmblems.Rays, size: new(1.8f * MedallionSize), color: Theme.Ember.Faded(0.7f));
        medallion.Image("Disc", RoomEmblems.Medallion, size: new(MedallionSize));
        var count = medallion.Label("Count", "", CountStyle, default, new(MedallionSize));

        var hint = pane.TextButton(Help.SHOW_HINT_BUTTON, "", new(0, -176), ButtonSize, icon: Icons.Hint);
        var skip = pane.TextButton(Help.SKIP_PUZZLE_BUTTON, "", new(0, -320), ButtonSize, icon: Icons.Skip);
        return frame.Attach(
            new Help
            {
                buttons = [hint, skip],
                availableHintsText = pane.Label("Header", "", TypeScale.Body, new(0, -20), new(ButtonSize.X, 164)),
                hintCountText = count,
                hintButton = hint,
                skipButton = skip,
                showHintText = hint.Caption(),
                skipPuzzleText = skip.Caption(),
                hintButtonScript = Colouring(hint),
                skipButtonScript = Colouring(skip),
            }
        );
    }

    /// <summary>
    /// Puts the MenuButton on the button's own node and hands it the caption, with one colour for
    /// the enabled state and one for the disabled.
    /// </summary>
    private static MenuButton Colouring(Button button) =>
        button.Node.Add(
            new MenuButton
            {
                menuButtonText = button.Caption(),
                textEnabledColor = Theme.Ivory,
                textDisabledColor = Theme.Muted,
            }
        );
}
