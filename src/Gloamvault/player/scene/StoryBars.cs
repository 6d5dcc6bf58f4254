namespace Gloamvault;

/// <summary>
/// The look of <see cref="StoryHold"/>: a thin band over the top with three slow dots, between the corner buttons, and a
/// veil over the bar of items at the bottom, which cannot be used meanwhile. The ring that answers a press stands in
/// front of everything.
/// </summary>
internal static class StoryBars
{
    /// <summary>Thin enough to leave the room in view, wide enough to read as a frame.</summary>
    private const float TopHeight = 64;

    /// <summary>Covers the bar of items and its margins.</summary>
    private const float BottomHeight = 160;

    /// <summary>
    /// How far from each side the band stops: past the corner buttons and a little air, so that no button straddles its
    /// edge. The band stretches with the screen and keeps this at both ends in any window's shape.
    /// </summary>
    private const float CornerClearance = LevelInterface.CornerReach + 24;

    /// <summary>A brass edge, so that the band reads over a night sky as well as over a pale one.</summary>
    private const float EdgeHeight = 3;

    private const float DotSize = 34;
    private const float DotPitch = 34;

    private static readonly Color BandColour = Theme.Night.WithAlpha(0.8f);
    private static readonly Color EdgeColour = Theme.Brass.WithAlpha(0.55f);
    private static readonly Color VeilColour = Theme.Night.WithAlpha(0.6f);

    /// <summary>Built after the bar of items, in front of it; the band then goes to the back of the interface.</summary>
    public static StoryHold Build(Node root)
    {
        var width = root.Size().X;
        var band = Bar(root, "StoryBand", new(width - 2 * CornerClearance, TopHeight), Anchor.Top);
        band.AddImage(null, BandColour);
        Bar(band, "Edge", new(band.Size().X, EdgeHeight), Anchor.Bottom).AddImage(null, EdgeColour);
        band.SetSiblingIndex(0);
        Image[] dots = [.. Enumerable.Range(-1, 3).Select(i => Dot(band, i))];
        var veil = Bar(root, "StoryVeil", new(width, BottomHeight), Anchor.Bottom);
        veil.AddImage(null, VeilColour);
        CanvasGroup[] bars = [.. new[] { band, veil }.Select(Hidden)];

        var ring = root.Image("WaitRing", RoomEmblems.Ring, size: new(120), color: Theme.Ivory);
        ring.Node.SetActive(false);
        return root.Add(
            new StoryHold
            {
                bars = bars,
                dots = dots,
                ring = ring,
            }
        );
    }

    /// <summary>A strip along one edge, wholly on the screen.</summary>
    private static Node Bar(Node root, string name, Vector2 size, Anchor edge) =>
        root.Element(name, -edge.Direction() * size / 2, size, edge, Vector2.UnitX);

    private static CanvasGroup Hidden(Node bar)
    {
        bar.SetActive(false);
        return bar.Add(new CanvasGroup { Alpha = 0, BlocksRays = false });
    }

    private static Image Dot(Node band, int place) =>
        band.Image($"Dot{place + 1}", Emblems.Glow, new(place * DotPitch, 0), new(DotSize), color: Theme.BrassLight);
}
