using Gloamvault.Art;

namespace Gloamvault.Tests;

/// <summary>A lantern on a wall bracket must hang where the bracket ends, whichever way the wall faces.</summary>
public sealed class WallLanternTests : WorldTest
{
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void ALanternHangsFromTheTipOfItsBracket(bool backward, int way)
    {
        const float Reach = 0.3f;
        var wall = Scenes.Active.Root.Child("Wall");
        var at = new Vector3(0.5f, 1.6f, 0.2f);

        var lantern = wall.WallLantern(at, Reach, brightness: 0, backward: backward);

        Assert.Equal(at.X, lantern.LocalPosition.X, 5);
        Assert.Equal(at.Y, lantern.LocalPosition.Y, 5);
        Assert.Equal(at.Z + way * Reach, lantern.LocalPosition.Z, 5);
        var bracket = wall.Require<MeshRenderer>().Parts.Select(part => part.Mesh.Data.Bounds).Single();
        // The bracket's far end lies at the lantern, within the iron's own thickness, and its foot at the wall.
        var (tip, foot) = way < 0 ? (bracket.Min.Z, bracket.Max.Z) : (bracket.Max.Z, bracket.Min.Z);
        Assert.InRange(tip - lantern.LocalPosition.Z, -0.1f * Reach, 0.1f * Reach);
        Assert.InRange(foot - at.Z, -0.1f * Reach, 0.1f * Reach);
    }
}
