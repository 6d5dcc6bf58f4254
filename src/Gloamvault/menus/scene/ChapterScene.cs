/*
 * Builds the chapter selection under a canvas and returns its Shop menu. Build makes a
 * SelectionPage for the backdrop and the bottom bar, puts the cards on that page's root, and lets
 * the page attach the finished Shop. Regular and Epilogue both start from Painted and then tie
 * their button to the card and its play plate. The regular cards get their words later, from
 * ChapterButton.Init.
 */
namespace Gloamvault;

/// <summary>The chapter selection: four painted cards, and the two epilogues under them.</summary>
internal static class ChapterScene
{
    private const float TopRow = 425;
    private const float EpilogueRow = -392;

    /// <summary>
    /// Indexed by chapter from 0, so Chapters.Regular must not exceed the four entries here: a
    /// fifth card would fail on the index.
    /// </summary>
    private static readonly string[] Numerals = ["I", "II", "III", "IV"];
    private static readonly Vector2 Pitch = new(Scenery.Width + 30, Scenery.ChapterHeight + 46);

    public static Shop Build(Node canvas)
    {
        var page = new SelectionPage(canvas, "Shop");
        page.Root.Image("Title", Wordmark.Title, new(0, -66), Wordmark.Title.Size * 0.38f, Anchor.Top);
        // Stands at the same 66 below the top edge as the wordmark, and goes to the Shop as a
        // node.
        var header = page.Root.Label("Header", "", TypeScale.Title, new(0, -66), new(1000, 90), Anchor.Top);
        return page.Attach(
            new Shop
            {
                toggle = page.Toggle,
                header = header.Localised("chapters").Node,
                regularChapterButtons =
                [
                    .. Enumerable.Range(0, Chapters.Regular).Select(chapter => Regular(page.Root, chapter)),
                ],
                epilogueChapterButtons = [Epilogue(page.Root, Chapters.Chaos), Epilogue(page.Root, Chapters.Order)],
            }
        );
    }

    private static ChapterButton Regular(Node page, int chapter)
    {
        var card = Painted(page, chapter, Cards.Cell(chapter, Pitch, TopRow));

        // Off the middle, where it would meet the play plate of the card above.
        var seal = card.Face.Plate("Numeral", new(84, 0), new(84, 44), Anchor.TopLeft);
        seal.Color = Theme.Night;
        seal.Node.Label("Text", Numerals[chapter], TypeScale.Overline, default, new(70, 40));

        var name = card.AddName();
        var play = card.AddPlayPlate();
        return card.Attach(
            play,
            new ChapterButton
            {
                buttonId = chapter,
                buttonHeader = name,
                smallButtonText = play.Caption(),
            }
        );
    }

    /// <summary>
    /// The name is 226 wide around -118, so it runs from -231 to -5 and stops just short of the
    /// middle.
    /// </summary>
    private static EpilogueChapterButton Epilogue(Node page, int chapter)
    {
        // The painting keeps to the right half, and the texts to the left.
        const float Column = -118;
        // Taking off the count of regular chapters starts the cells at 0 again: a chapter equal to
        // Chapters.Regular gets cell 0, in the row at EpilogueRow.
        var card = Painted(page, chapter, Cards.Cell(chapter - Chapters.Regular, Pitch, EpilogueRow));
        var play = card.AddPlayPlate();
        return card.Attach(
            play,
            new EpilogueChapterButton
            {
                buttonId = chapter,
                buttonHeader = card.Face.Label(
                    "Name",
                    "",
                    Cards.NameStyle with
                    {
                        Size = 58,
                    },
                    new(Column, 40),
                    new(226, 76)
                ),
                gemText = card.Face.AddGemCount(chapter, new(Column, -32), scale: 0.85f),
                smallButtonText = play.Caption(),
            }
        );
    }

    /// <summary>
    /// Chapters count from 0 but node names from 1, so chapter 0 becomes "Chapter1". The painting's
    /// size is both the card's and the picture's, so the one fills the other exactly.
    /// </summary>
    private static Card Painted(Node page, int chapter, Vector2 at)
    {
        var painting = ChapterPaintings.All[chapter];
        return Cards.Build(page, $"Chapter{chapter + 1}", at, painting.Size, painting, painting.Size);
    }
}
