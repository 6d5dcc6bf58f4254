/*
 * Builds the exit, rating and tracking windows from one pattern. Frame makes the pane with its
 * picture and texts, Answer adds a button above the lower edge, and each Build method attaches the
 * window component with its answers.
 */
namespace Gloamvault;

/// <summary>The small windows: a picture, a few words, and one or two answers.</summary>
internal static class QuestionWindows
{
    private const float AnswerRise = 176;

    private static readonly Vector2 Size = new(960, 860);

    public static ExitWindow BuildExit(Node parent)
    {
        var frame = Frame(parent, "ExitWindow", "exit", Icons.Door);
        // Two answers 370 wide at -200 and 200 span -385 to -15 and 15 to 385, which leaves 30
        // between them.
        var no = Answer(frame, ExitWindow.NO_BUTTON, "exitNo", x: -200, width: 370, primary: false);
        var yes = Answer(frame, ExitWindow.YES_BUTTON, "exitYes", x: 200, width: 370, primary: true);
        return frame.Attach(new ExitWindow { buttons = [yes, no] });
    }

    /// <summary>
    /// Without a rating to offer, the window is still built with its texts and back button. Answer
    /// is then not called, so no button node is left over and the list is empty.
    /// </summary>
    public static RateUs BuildRate(Node parent, bool offersRating)
    {
        var frame = Frame(parent, "RateWindow", "rate", Icons.Star);
        return frame.Attach(
            new RateUs { buttons = offersRating ? [Answer(frame, RateUs.RATE_US_BUTTON, "rateUs")] : [] }
        );
    }

    public static TrackingWindow BuildTracking(Node parent)
    {
        var frame = Frame(parent, "TrackingWindow", "tracking", Icons.Lock);
        // Hides the back button's parent, the seat, and so the button along with it; hiding the
        // button alone would leave the seat's dark disc on the edge. Attach still sets backButton,
        // so the field is not null.
        frame.Back.Node.Parent!.SetActive(false);
        return frame.Attach(
            new TrackingWindow { buttons = [Answer(frame, TrackingWindow.nextButtonId, "trackingNext")] }
        );
    }

    /// <param name="topic">Its texts are this with "Title" and "Text" behind it.</param>
    private static WindowFrame Frame(Node parent, string name, string topic, Sprite icon)
    {
        var frame = WindowFrame.Build(parent, name, $"{topic}Title", Size);
        frame.Root.Image("Glow", Emblems.Glow, new(0, 130), new(380), color: Theme.Ember.Faded(0.4f));
        frame.Root.Image("Picture", icon, new(0, 130), new(132), color: Theme.BrassLight);
        frame.Root.Label("Text", "", TypeScale.Body, new(0, -58), new(780, 200)).Localised($"{topic}Text");
        return frame;
    }

    /// <summary>
    /// The defaults suit a single answer: centred, 600 wide and primary. The name must be the
    /// window's own constant, while textId is only the key of the caption.
    /// </summary>
    private static Button Answer(
        WindowFrame frame,
        string name,
        string textId,
        float x = 0,
        float width = 600,
        bool primary = true
    )
    {
        var button = frame.Root.TextButton(
            name,
            "",
            new(x, AnswerRise),
            new(width, Buttons.TextSize.Y),
            Anchor.Bottom,
            primary: primary
        );
        button.Caption().Localised(textId);
        return button;
    }
}
