/*
 * Builds the notes window: a scroll view with one page for each level, a page number below it, and
 * the Notes component that drives both. Notes does its sums on the content's position, so the
 * layout has to keep the pages evenly spaced and in play order. The wheel's throw is matched to
 * its prediction too: 862 / 0.2 gives a speed of 4310, which Notes multiplies by 0.2 to land one
 * page on.
 */
namespace Gloamvault;

/// <summary>Lays out the notes window: a row of pages, whose neighbours peep in at the sides to invite a swipe.</summary>
internal static class NotesWindow
{
    private const int Pages = Model.NUMBER_OF_LEVELS;
    /// <summary>
    /// A page is 820 wide, which leaves a gap of 42. In the opening, 1010 wide, that lets 53 of
    /// each neighbour show.
    /// </summary>
    private const float PagePitch = 862;
    private const float FrameWidth = 15;
    private const float FooterHeight = 134;
    private const float NumberOffset = 74;

    private static readonly Vector2 NumberSize = new(100, 80);
    private static readonly Vector2 Size = new(1040, 1440);
    private static readonly Color Unlit = 0x363c68;

    public static Notes Build(Node parent)
    {
        var frame = WindowFrame.Build(parent, "NotesWindow", "notesTitle", Size);
        var opening = frame.Root.Element("Pages", new(0, -10), new(Size.X - 2 * FrameWidth, NotePaper.Size.Y + 80));
        // The content is wider than the opening by one pitch for each page after the first, so
        // scrolling from end to end passes exactly from the first page to the last.
        var view = opening.AddScrollView(opening.Size() + new Vector2((Pages - 1) * PagePitch, 0));

        var notes = new Notes
        {
            notes = [.. Enumerable.Range(0, Pages).Select(page => BuildPage(view.Content.Node, page))],
            contentScroll = opening.Add(new NotesContentSlider()),
            noteNumberText = BuildPageNumber(frame.Root),
        };

        // One notch of the wheel turns one page.
        view.WheelThrow = PagePitch / notes.contentVelocityMultiplier;
        return frame.Attach(notes);
    }

    /// <summary>Reads "3 / 18". Returns the first of the numbers, which changes.</summary>
    private static Label BuildPageNumber(Node window)
    {
        var quiet = TypeScale.Body with { Color = Theme.Muted };
        var bright = TypeScale.Button with { Color = Theme.BrassLight, Align = Anchor.Right };

        var footer = window.Element("Footer", new(0, FooterHeight), anchor: Anchor.Bottom);
        footer.Label("Of", "/", quiet, default, NumberSize);
        footer.Label("Total", $"{Pages}", quiet with { Align = Anchor.Left }, new(NumberOffset, 0), NumberSize);
        // Right-aligned, while the total is left-aligned, so both keep 24 from the middle and
        // longer numbers grow away from the slash.
        return footer.Label("Number", "", bright, new(-NumberOffset, 0), NumberSize);
    }

    private static Note BuildPage(Node content, int index)
    {
        // Centres the row on the content: with 18 pages, the first is at -8.5 pitches and the last
        // at 8.5.
        var page = content.Element($"Note{index + 1}", new((index - (Pages - 1) / 2f) * PagePitch, 0));
        var text = NotePaper.Build(page);

        var blank = page.Image("Missing", NotePaper.Sheet, color: Unlit).Node;
        blank.Image("Scroll", Icons.Scroll, new(0, 110), new(170), color: Theme.Brass);
        blank.Image("Rule", Panels.Rule, new(0, -20), new(420, 21));
        blank
            .Label("Text", "", TypeScale.Body with { Align = Anchor.Top }, new(0, -160), new(600, 220))
            .Localised("noteLocked");

        // NotePaper.Build returns the text, so its parent is the written sheet. The sheet and the
        // blank lie in the same place, and Note shows one or the other.
        return page.Add(
            new Note
            {
                text = text,
                noteUnlocked = [text.Node.Parent!],
                noteLocked = [blank],
            }
        );
    }
}
