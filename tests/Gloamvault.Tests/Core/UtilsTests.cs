/*
 * Checks the static helpers in Utils: plain geometry is compared with worked values, while the
 * others act on nodes built in a stepped world. The node tests prepare a small tree, call one
 * helper and read the components back.
 */
namespace Gloamvault.Tests;

public sealed class UtilsTests : WorldTest
{
    /// <summary>
    /// The fourth pair would meet near (1.11, 1.11) if prolonged, past the ends of both. The last
    /// pair overlaps on one line from x 1 to 2, and that counts as not meeting.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]
    [InlineData(0, 0, 2, 2, 2, 2, 3, 0, true)]
    [InlineData(2, 2, 0, 0, 2, 0, 0, 2, true)]
    [InlineData(0, 0, 1, 1, 2, 0, 1.6f, 0.5f, false)]
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false)]
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false)]
    public void SegmentsMeetOnlyWhereTheyCrossOrTouch(
        float x1,
        float y1,
        float x2,
        float y2,
        float x3,
        float y3,
        float x4,
        float y4,
        bool meet
    ) => Assert.Equal(meet, Utils.FasterLineSegmentIntersection(new(x1, y1), new(x2, y2), new(x3, y3), new(x4, y4)));

    [Fact]
    public void WithoutACameraAWorldPointKeepsItsXAndY() =>
        Assert.Equal(new Vector2(3, 4), Utils.WorldToCanvasPosition(new Vector3(3, 4, 5)));

    [Fact]
    public void AnAlphaReachesTheActiveImagesOnly()
    {
        var canvas = Node.Create("Canvas").AddCanvas().Node;
        var backdrop = canvas.Image("Backdrop", null, size: new(10, 10));
        var shown = backdrop.Node.Image("Shown", null, size: new(5, 5));
        var hidden = backdrop.Node.Image("Hidden", null, size: new(5, 5));
        hidden.Node.SetActive(false);
        var label = backdrop.Node.Label("Text", "Words", TypeScale.Body, default, new(50, 10));

        Utils.SetObjectAlpha(backdrop.Node, 0.25f);

        // The inactive image and the label both keep 1, though they lie under the same backdrop.
        Assert.Equal((0.25f, 0.25f, 1f, 1f), (backdrop.Alpha, shown.Alpha, hidden.Alpha, label.Alpha));
    }

    [Fact]
    public void StoppedParticlesStayStoppedWhenTheirNodeComesBack()
    {
        var node = Node.Create("Sparks");
        var particles = node.Add(new ParticleSystem { Rate = 10 });
        Step();

        // Stopping must also clear PlayOnEnable, or switching the node back on would start the
        // particles again.
        Utils.ActivateParticle(particles, false);
        node.SetActive(false);
        node.SetActive(true);
        Step();
        Assert.False(particles.IsPlaying);

        Utils.ActivateParticle(particles, true);
        Assert.True(particles.IsPlaying && particles.PlayOnEnable);
    }
}
