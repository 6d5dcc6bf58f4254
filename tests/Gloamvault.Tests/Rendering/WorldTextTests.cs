/*
 * Checks WorldText by the dark pixels it leaves on a bright board. The constructor sets up the
 * camera and the board before each test; a test then adds or changes text, and Look steps the
 * world and captures the picture. Sharpness is read from one row of pixels, wording from how much
 * of the picture is dark or changed, and alignment from where the dark pixels lie on average. The
 * last test counts the renderer's GL objects instead.
 */
using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Draws black text on a white board that no light changes, and reads the pixels.</summary>
public sealed class WorldTextTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    private readonly Studio studio;
    private readonly Node eye;

    public WorldTextTests(PictureTests.SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = new(300, 400);
        eye = Node.Create("Eye");
        eye.Position = new(0, 0, -6);
        eye.Add(new Camera());
        var board = new Material { Shading = Shading.Unlit, Color = Color.White };
        // Stands just behind the text's plane and has to fill the view, since Inked counts dark
        // pixels anywhere in the picture.
        Scenes.Active.Root.Child("Board", new(0, 0, 0.01f)).Add(Shapes.Box(8, 8, 0.01f), new Surface(board, 0xffffff));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANumeralSeenFromNearHasEdgesAPixelWide(bool highQuality)
    {
        Graphics.HighQuality = highQuality;
        Scenes
            .Active.Root.Child("Numeral")
            .Add(
                new WorldText
                {
                    Text = "I",
                    Size = 1,
                    Color = Color.Black,
                }
            );
        eye.Position = new(0, 0, -0.9f);

        // The middle row crosses the stem once. Shades below 64 are ink, 192 and above are board,
        // and those between are edge: at most four for both sides together.
        var row = Look().Row(0.5f);
        int ink = row.Count(shade => shade < 64);
        int edge = row.Count(shade => shade is >= 64 and < 192);

        // The stem is some eighty pixels wide, and a blurred enlargement would smear each side over several.
        Assert.InRange(ink, 40, 160);
        Assert.InRange(edge, 1, 4);
    }

    [Fact]
    public void TextChangesAtRunTimeInEveryLanguage()
    {
        var text = Scenes.Active.Root.Child("Sign").Add(new WorldText { Size = 0.6f, Color = Color.Black });
        // With no words set the board is bare, so later dark pixels come from the text.
        Assert.Equal(0, Look().Inked);

        var seen = new List<Pixels>();
        foreach (var (words, font) in Words)
        {
            (text.Text, text.Font) = (words, font);
            var frame = Look();

            Assert.True(frame.Inked > frame.Count / 400, $"\"{words}\" left the board almost bare.");
            // Compared with every earlier picture, so text left unchanged fails, as does a script
            // drawn as the same blank boxes. In a 300 by 400 picture the bounds are 300 dark and
            // 600 changed pixels.
            Assert.All(seen, earlier => Assert.True(frame.Unlike(earlier) > frame.Count / 200, $"\"{words}\""));
            seen.Add(frame);
        }

        text.Text = " ";
        Assert.Equal(0, Look().Inked);
    }

    [Theory]
    [InlineData(Anchor.Left, 0.55f, 0.9f)]
    [InlineData(Anchor.Middle, 0.45f, 0.55f)]
    [InlineData(Anchor.Right, 0.1f, 0.45f)]
    public void TextKeepsTheSideThatItIsAlignedTo(Anchor align, float least, float most)
    {
        // The node stands at the middle of the view: left-aligned text runs right from there, so
        // its ink averages above 0.55, and right-aligned text mirrors it. A picture without ink
        // fails too, as InkAcross cannot average nothing.
        var text = Scenes
            .Active.Root.Child("Sign")
            .Add(
                new WorldText
                {
                    Text = "VIII",
                    Size = 0.6f,
                    Color = Color.Black,
                }
            );
        text.Align = align;

        Assert.InRange(Look().InkAcross, least, most);
    }

    [Fact]
    public void ShowingHiddenTextCompilesNoShader()
    {
        // The studio is shared by the class's tests, so it is retuned to begin afresh, whatever
        // they have drawn.
        studio.Retune(Tuning.Software);
        var root = Scenes.Active.Root;
        var text = root.Child("Text").Add(new WorldText { Text = "V" }).Node;
        var sign = root.Child("Sign").Add(Shapes.Panel(1, 1), Paintings.Lit(8, 8, pen => pen.Fill("M0 0H2V2Z", Red)));
        text.SetActive(false);
        sign.SetActive(false);
        // Draws once with both hidden, so what the renderer makes for any frame is not counted
        // against either.
        Look();

        // Each needs a mesh and a picture.
        Assert.Equal(ObjectsMadeToShow(sign), ObjectsMadeToShow(text));

        // Counts the GL objects added by the first frame that shows the thing. The sign sets the
        // measure, and a shader compiled for the text would push its count above that.
        int ObjectsMadeToShow(Node thing)
        {
            int before = studio.Renderer.Stats.GlObjects;
            thing.SetActive(true);
            Look();
            return studio.Renderer.Stats.GlObjects - before;
        }
    }

    private static readonly Color Red = 0xff0000;

    /// <summary>
    /// The last two share their second character and differ in the first and in the font.
    /// </summary>
    private static IEnumerable<(string, Font)> Words =>
        [
            ("IX", Fonts.Serif),
            ("Tür", Fonts.Serif),
            ("маяк", Fonts.Serif),
            ("灯塔", Fonts.SimplifiedChinese),
            ("燈塔", Fonts.TraditionalChinese),
        ];

    private Pixels Look()
    {
        Step();
        return new Pixels(studio.Capture());
    }
}
