/*
 * Exercises canvas placement, ray hits, pointer input and text layout. The element tests share one
 * canvas under the persistent scene's root, and take a step after building so that the elements
 * are placed before they are pressed or probed. The text tests need no canvas: they build layouts
 * directly and read the result.
 */
namespace Gloamvault.Tests;

public sealed class CanvasTests : WorldTest
{
    private readonly Node canvas;

    public CanvasTests() => canvas = Scenes.Persistent.Root.Child("Canvas").AddCanvas().Node;

    [Theory]
    [InlineData(1125, 2436)]
    [InlineData(1920, 1080)]
    public void ElementsKeepToTheirAnchorsWhenTheWindowChanges(int width, int height)
    {
        var cover = canvas.Fill("Cover");
        // The centre lies 50 in from the corner and the size is 100, so the element's edges just
        // touch the window's.
        var corner = cover.Element("Corner", new(-50), new(100), Anchor.TopRight).Require<Rect>();

        Screen.WindowSize = new(width, height);
        Step();
        CanvasSystem.Current.Place();

        Assert.True(Vector2.Distance(2 * Screen.Center, corner.OnScreen.Max) < 1);
        Assert.True(cover.Require<Rect>().OnScreen.Min.Length() < 1);
    }

    [Fact]
    public void ARayFindsAllThatBlockItTopmostFirst()
    {
        Scenes.Persistent.Root.Child("Above").AddCanvas(sortOrder: 1).Node.Fill("Window").BlockRays();
        canvas.Fill("Under").BlockRays().Fill("Child").BlockRays();
        canvas.Fill("Picture").AddImage(null);
        canvas.Fill("Hidden").BlockRays().SetActive(false);
        canvas.Fill("Ghost").BlockRays().Add(new CanvasGroup { BlocksRays = false });
        // The cut element is wide enough to reach the screen's centre, but the mask shows only 100
        // units around x 300, so the ray must miss it.
        canvas.Element("Mask", new(300, 0), new(100)).Add(new Mask()).Node.Element("Cut", size: new(900)).BlockRays();
        Step();

        Assert.Equal(["Window", "Child", "Under"], CanvasSystem.RaycastAll(Screen.Center).Select(hit => hit.Name));
    }

    [Fact]
    public void AButtonIsClickedOnlyByAPressAndReleaseOnItWhileItIsFree()
    {
        var clicks = 0;
        var group = canvas.Fill("Group").Add(new CanvasGroup());
        group.Node.Element("Button", size: new(200)).AddButton().Clicked += () => clicks++;
        var beside = Screen.Center + new Vector2(300, 0);
        Step();

        // Neither gesture may click: the first presses on the button and releases beside it, the
        // second does the reverse.
        Drag(Screen.Center, beside);
        Drag(beside, Screen.Center);
        group.Interactable = false;
        Tap(Screen.Center);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        Tap(Screen.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ThrownContentGlidesToRestAndClicksNothing()
    {
        // Content and view are equally high, so the slanted drag may move it sideways only.
        var view = canvas.Element("View", size: new(800)).AddScrollView(new(20000, 800));
        view.Content.Node.Fill("Row").AddButton().Clicked += () => Assert.Fail("The drag was taken for a click.");
        Step();

        Drag(Screen.Center, Screen.Center - new Vector2(200, 50), steps: 10);
        var released = view.NormalizedPosition.X;
        Wait(6);

        // The glide must add at least half of what the drag covered. Staying under 0.5 shows that
        // it came to rest by itself and not against the far end.
        Assert.InRange(view.NormalizedPosition.X, 1.5f * released, 0.5f);
        Assert.True(released > 0);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(0, view.Content.Node.LocalPosition.Y);
    }

    [Fact]
    public void ATextWrapsThenShrinksThenOverflows()
    {
        // The pair holds the largest and the smallest font size; the width stays at 160 while the
        // height decides how far the text shrinks.
        static TextLayout In(float height) => new("lantern lantern lantern", new(40, 20), new(160, height));

        Assert.Equal(["lantern", "lantern", "lantern"], In(200).Lines.Select(line => line.Trim()));
        Assert.Equal((40, false), (In(200).FontSize, In(200).Overflows));
        Assert.InRange(In(90).FontSize, 21, 39);
        Assert.False(In(90).Overflows);
        Assert.Equal((20, true), (In(20).FontSize, In(20).Overflows));
    }

    [Fact]
    public void ChineseWrapsAnywhereButBeforeAStop()
    {
        // Four glyphs of 40 fit into 165. The first line still ends after three, since its fourth
        // would leave the stop to begin the next line.
        var layout = new TextLayout("灯塔很高。猫在门前。", new(40, 40), new(165, 400));
        Assert.Equal(["灯塔很", "高。猫在", "门前。"], layout.Lines);
    }

    /// <summary>
    /// The last case is a private-use code point, for which fonts have no standard glyph.
    /// </summary>
    [Theory]
    [InlineData("Tür дверь 门 門", false)]
    [InlineData("\U0010FFFD", true)]
    public void OtherFamiliesSupplyWhatTheFirstLacks(string text, bool lacksGlyph) =>
        Assert.Equal(lacksGlyph, new TextLayout(text, new(40, 40), new(900)).LacksGlyph);
}
