namespace Gloamvault;

/// <summary>Lays out the notes window: a row of pages behind an opening one page wide.</summary>
internal static class NotesWindow
{
    private const int Pages = Model.NUMBER_OF_LEVELS;
    private const float PagePitch = 960;
    private const float FooterHeight = 134;

    private static readonly Vector2 Size = new(1040, 1440);
    private static readonly Color Unlit = 0x3a3850;

    public static Notes Build(Node parent)
    {
        var frame = WindowFrame.Build(parent, "NotesWindow", "notesTitle", Size);
        var opening = frame.Root.Element("Pages", new(0, -10), new(PagePitch, NotePaper.Size.Y + 80));
        var view = opening.AddScrollView(opening.Size() with { X = Pages * PagePitch });

        var footer = frame.Root.Element("Footer", new(0, FooterHeight), anchor: Anchor.Bottom);
        footer.Image("Earlier", Icons.Left, new(-110, 0), new(40), color: Theme.Brass);
        footer.Image("Later", Icons.Right, new(110, 0), new(40), color: Theme.Brass);

        var notes = new Notes
        {
            notes = [.. Enumerable.Range(0, Pages).Select(page => BuildPage(view.Content.Node, page))],
            contentScroll = opening.Add(new NotesContentSlider()),
            noteNumberText = footer.Label("Number", "", TypeScale.Title with { Tracking = 0 }, default, new(140, 90)),
        };

        // One notch of the wheel turns one page.
        view.WheelThrow = PagePitch / notes.contentVelocityMultiplier;
        return frame.Attach(notes);
    }

    private static Note BuildPage(Node content, int index)
    {
        var page = content.Element($"Note{index + 1}", new((index + 0.5f) * PagePitch, 0), anchor: Anchor.Left);
        var text = NotePaper.Build(page);

        var blank = page.Image("Missing", NotePaper.Sheet, color: Unlit).Node;
        blank.Image("Scroll", Icons.Scroll, new(0, 110), new(170), color: Theme.Brass);
        blank.Image("Rule", Panels.Rule, new(0, -20), new(420, 21));
        blank
            .Label("Text", "", TypeScale.Body with { Align = Anchor.Top }, new(0, -160), new(600, 220))
            .Localised("noteLocked");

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
