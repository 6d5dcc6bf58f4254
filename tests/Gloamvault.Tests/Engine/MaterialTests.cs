/*
 * Checks that changing a renderer's material gives that renderer its own copy and leaves the
 * shared one as it was.
 */
namespace Gloamvault.Tests;

public sealed class MaterialTests : WorldTest
{
    [Fact]
    public void AMaterialIsSharedUntilARendererAsksForItsOwn()
    {
        var (mesh, shared) = (new Mesh(() => new([], [])), new Material());
        var (lit, other) = (Node.Create("lit").Add(new MeshRenderer()), Node.Create("other").Add(new MeshRenderer()));
        lit.Add(new(mesh, shared));
        other.Add(new(mesh, shared));

        lit.SetColor("_EmissionColor", Color.White);
        lit.Material.TextureOffset = Vector2.One;

        Assert.Equal((Color.White, Vector2.One), (lit.Parts[0].Material.Emission, lit.Parts[0].Material.TextureOffset));
        // Reading through Parts hands out the material in place without copying it, so the
        // untouched renderer still shows the shared instance.
        Assert.Same(shared, other.Parts[0].Material);
        Assert.Equal((Color.Black, Vector2.Zero), (shared.Emission, shared.TextureOffset));
    }
}
