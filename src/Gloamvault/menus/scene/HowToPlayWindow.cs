/*
 * Builds the window that explains the controls, from a table of topics and pictures laid out as a
 * grid in a WindowFrame. The frame's size is fixed, so another lesson needs room made for it by
 * hand.
 */
namespace Gloamvault;

/// <summary>The controls, as six pictures with a line or two under each.</summary>
internal static class HowToPlayWindow
{
    private const float TopRow = 442;

    private static readonly Vector2 Size = new(1200, 1540);
    private static readonly Vector2 Pitch = new(550, 424);

    /// <summary>
    /// Topic names the node and makes both text keys: "Orbit" leads to "howToOrbit" for the heading
    /// and "howToOrbitText" for the text.
    /// </summary>
    private static readonly (string Topic, Sprite Picture)[] Lessons =
    [
        ("Orbit", LessonPaintings.Orbit),
        ("Approach", LessonPaintings.Approach),
        ("Work", LessonPaintings.Work),
        ("Use", LessonPaintings.Use),
        ("Return", LessonPaintings.Return),
        ("Seek", LessonPaintings.Seek),
    ];

    public static HowToPlay Build(Node parent)
    {
        var frame = WindowFrame.Build(parent, "HowToPlayWindow", "howToPlay", Size);
        var heading = TypeScale.Heading with { Size = 46, MinSize = 34, Color = Theme.BrassLight, Wrap = false };
        // Aligned to the top, so that a text of one line stays close under its heading.
        var text = TypeScale.Body with { Size = 38, MinSize = 30, LineHeight = 1.1f, Align = Anchor.Top };
        foreach (var (index, (topic, picture)) in Lessons.Index())
        {
            var lesson = frame.Root.Image(topic, picture, Cards.Cell(index, Pitch, TopRow)).Node;
            lesson.Fill("Frame").AddImage(Panels.SmallFrame, Color.White.Faded(0.6f));
            // Both labels hang below the picture's lower edge: the heading from 10 to 66 under it,
            // and the text from 68 to 196.
            lesson.Label("Heading", "", heading, new(0, -38), new(520, 56), Anchor.Bottom).Localised($"howTo{topic}");
            lesson.Label("Text", "", text, new(0, -132), new(510, 128), Anchor.Bottom).Localised($"howTo{topic}Text");
        }

        return frame.Attach(new HowToPlay());
    }
}
