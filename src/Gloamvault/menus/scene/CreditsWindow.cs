/*
 * Builds the credits window: a WindowFrame with the wordmark, a foreword and one row for each
 * entry of a table. The pane's height follows from the table's length, so a new entry lengthens
 * the window and needs no other change here. The Credits component is attached last, once the rows
 * stand.
 */
namespace Gloamvault;

/// <summary>The libraries and typefaces that the game uses, each with its job and its licence.</summary>
internal static class CreditsWindow
{
    private const float ListTop = 510;
    private const float RowPitch = 100;
    private const float RowWidth = 900;

    /// <summary>
    /// Name and Licence are shown as written, while JobId is the key of a translated text and needs
    /// an entry in the language data.
    /// </summary>
    private static readonly (string Name, string JobId, string Licence)[] Libraries =
    [
        (".NET", "creditsRuntime", "MIT"),
        ("SDL 3, SDL3-CS", "creditsWindow", "zlib, MIT"),
        ("Silk.NET", "creditsDrawing", "MIT"),
        ("Skia, SkiaSharp", "creditsPainting", "BSD-3-Clause, MIT"),
        ("FreeType, libpng, libjpeg-turbo, libwebp, Expat, zlib", "creditsWithinSkia", "FTL, PNG, IJG, BSD, MIT, zlib"),
        ("Jitter Physics 2", "creditsPhysics", "MIT"),
        ("NetTopologySuite", "creditsOutlines", "BSD-3-Clause"),
        ("NWaves", "creditsSound", "MIT"),
        ("EB Garamond, Noto Serif", "creditsType", "SIL OFL 1.1"),
    ];

    public static Credits Build(Node parent)
    {
        // Nine rows give 510 + 9 * 100 + 110 = 1520, which leaves the frame's foot free for the
        // back button.
        var size = new Vector2(1100, ListTop + Libraries.Length * RowPitch + WindowFrame.Foot);
        var frame = WindowFrame.Build(parent, "CreditsWindow", "credits", size);
        frame.Root.Image("Wordmark", Wordmark.Title, new(0, -296), Wordmark.Title.Size * 0.6f, Anchor.Top);

        var foreword = TypeScale.Body with { Size = 40, MinSize = 30, Style = FontStyle.Italic | FontStyle.Bold };
        frame
            .Root.Label("Foreword", "", foreword, new(0, -444), new(RowWidth, 110), Anchor.Top)
            .Localised("creditsText");
        // Half a pitch is added because a position is the middle of its box: row 0 lies at -560,
        // and row 8 at -1360 with its lower edge at -1410, just where the foot begins.
        foreach (var (index, (name, jobId, licence)) in Libraries.Index())
        {
            var row = frame.Root.Element(
                name,
                new(0, -ListTop - (index + 0.5f) * RowPitch),
                new(RowWidth, RowPitch),
                Anchor.Top
            );
            row.Image("Line", null, size: new(RowWidth, 2), anchor: Anchor.Top, color: Theme.Brass.Faded(0.25f));
            row.Label(
                "Name",
                name,
                TypeScale.Button with
                {
                    Size = 42,
                    Align = Anchor.Left,
                },
                new(0, 18),
                new(RowWidth, 54)
            );
            row.Label(
                    "Job",
                    "",
                    TypeScale.Caption with
                    {
                        Size = 32,
                        Align = Anchor.Left,
                    },
                    new(0, -24),
                    new(RowWidth, 42)
                )
                .Localised(jobId);
            // The licence uses the same box as the job, aligned right instead of left, so the two
            // share one line and a long pair could meet in the middle.
            var terms = TypeScale.Caption with { Size = 32, Color = Theme.Brass, Align = Anchor.Right };
            row.Label("Licence", licence, terms, new(0, -24), new(RowWidth, 42));
        }

        return frame.Attach(new Credits());
    }
}
