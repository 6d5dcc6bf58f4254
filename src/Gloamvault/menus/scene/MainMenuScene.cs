/*
 * Builds the title screen on a canvas and returns its MainMenu. Shade darkens the top and bottom
 * edges first, then come the title, the play button over its shadow, and the box with the
 * augmented reality button and the mode toggle. MainMenu is added last and receives the nodes and
 * buttons that it works with.
 */
namespace Gloamvault;

/// <summary>The title screen: the wordmark above the main scene's model, and the play button below it.</summary>
internal static class MainMenuScene
{
    private const float PlaySize = 196;
    private const float TitleDrop = 178;
    private const float CornerInset = 92;

    private static readonly Vector2 ARBoxSize = new(760, 250);

    public static MainMenu Build(Node canvas)
    {
        var root = canvas.Fill("MainMenu");
        Shade(root, MenuArt.ShadeDown, Anchor.Top, height: 470, alpha: 0.62f);
        Shade(root, MenuArt.ShadeUp, Anchor.Bottom, height: 420, alpha: 0.66f);

        var title = root.Image(
            "Title",
            Wordmark.Title,
            new(0, -TitleDrop),
            Wordmark.Title.Size * 0.94f,
            Anchor.Top
        ).Node;
        var motto = TypeScale.Body with
        {
            Size = 42,
            MinSize = 30,
            Style = FontStyle.Italic | FontStyle.Bold,
            Shadow = true,
            Wrap = false,
        };
        // A child of the title, so it moves with it: topObjects below lists only the title.
        title.Label("Motto", "", motto, new(0, -156), new(940, 60)).Localised("motto");

        // Made before the button so that it lies beneath. It is the glow sprite tinted with the
        // night colour, and so darkens; at three times the button's size it is 588 across.
        var shadow = root.Image(
            "PlayButtonShadow",
            Emblems.Glow,
            size: new(3 * PlaySize),
            color: Theme.Night.Faded(0.8f)
        );
        var play = root.PlayButton(MainMenu.PLAY_BUTTON, default, PlaySize);
        var caption = TypeScale.Overline with { Size = 38, Color = Theme.BrassLight, Shadow = true };
        play.Node.Label("Caption", "", caption, new(0, -58), new(400, 52), Anchor.Bottom).Localised("playButton");

        // Within the box of 760, the button spans -346 to 194 and the toggle is centred at 284, so
        // they stand side by side with the note below both.
        var arBox = root.Plate("ARBox", new(0, -540), ARBoxSize).Node;
        var playAR = arBox.TextButton(MainMenu.PLAYAR_BUTTON, "", new(-76, 34), new(540, 116));
        playAR.Caption().Localised("playAR");
        var toggle = arBox.ModeToggle(new(284, 34));
        var note = TypeScale.Caption with { Size = 34, MinSize = 22 };

        // The back button is given in a field of its own and is not among the buttons. Its middle
        // is 92 from both edges and it is 96 across, which leaves 44 clear.
        return root.Add(
            new MainMenu
            {
                playButton = play.Node,
                playButtonShadow = shadow.Node,
                arBox = arBox,
                arExperienceText = arBox.Label("Note", "", note, new(0, -74), new(700, 70)).Localised("arExperience"),
                toggle = toggle,
                backButton = root.RoundButton("Back", Icons.Close, new(CornerInset), Anchor.BottomLeft, size: 96),
                buttons = [play, playAR, toggle.button],
                topObjects = [title],
            }
        );
    }

    // The type must stay legible whatever the sky does behind it.
    private static void Shade(Node root, Sprite shade, Anchor edge, float height, float alpha) =>
        root.Element(
                $"{edge}Shade",
                -edge.Direction() * height / 2,
                new(root.Size().X, height),
                edge,
                stretch: Vector2.UnitX
            )
            .AddImage(shade, Theme.Night.Faded(alpha));
}
