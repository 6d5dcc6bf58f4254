/*
 * Checks modelled pieces and surface patterns by their numbers rather than by eye. Two tables name
 * the makers and the textures, and the theories receive only a name and look the rest up, so a new
 * entry is tested without another change. Pieces are made into meshes, then checked for cost,
 * usable corners and repeatability; patterns are read as raw texels, then checked for seams and
 * for copies of one another.
 */
using Gloamvault.Art;

namespace Gloamvault.Tests;

/// <summary>What a swatch picture would not show of the workshop's and the old house's pieces.</summary>
public sealed class KitPieceTests
{
    /// <summary>Each piece at its usual size, with the most triangles that it may cost.</summary>
    private static readonly Dictionary<string, (Func<int, Shape> Make, int Budget)> Pieces = new()
    {
        ["pipe"] = (
            _ => Machinery.Pipe(0.05f, new(-0.4f, 0, 0), new(0, 0, 0), new(0, 0.5f, 0), new(0.3f, 0.5f, 0.2f)),
            1400
        ),
        ["handwheel"] = (_ => Machinery.Handwheel(0.16f), 900),
        ["valve"] = (_ => Machinery.ValveBody(0.06f), 1200),
        ["gauge"] = (_ => Machinery.Gauge(0.2f), 1200),
        ["banded door"] = (_ => Carpentry.BandedDoor(1.1f, 1.7f), 2500),
        ["glass dome"] = (_ => Props.GlassDome(0.25f, 0.55f), 1000),
        ["books"] = (seed => Props.Books(0.7f, seed: seed), 2500),
        ["bedstead"] = (seed => Ironwork.Bedstead(seed: seed), 2000),
        ["storm cloud"] = (seed => Clouds.Storm(1.2f, seed), 4500),
    };

    /// <summary>
    /// This field hides the class of the same name within the tests, which is why the entries spell
    /// out Art.Patterns.
    /// </summary>
    private static readonly Dictionary<string, Texture> Patterns = new()
    {
        ["green copper"] = Art.Patterns.GreenCopper,
        ["riveted plate"] = Art.Patterns.RivetedPlate,
        ["marble"] = Art.Patterns.Marble,
        ["gold leaf"] = Art.Patterns.GoldLeaf,
        ["figured wood"] = Art.Patterns.FiguredWood,
        ["balloon cloth"] = Art.Patterns.BalloonCloth,
        ["billows"] = Art.Patterns.Billows,
        ["worn stone"] = Art.Patterns.WornStone,
        ["riven slate"] = Art.Patterns.RivenSlate,
        ["wallpaper"] = Art.Patterns.Wallpaper,
        ["cracked tile"] = Art.Patterns.CrackedTile,
        ["enamel"] = Art.Patterns.Enamel,
        ["foxed"] = Art.Patterns.Foxed,
        ["drips"] = Art.Patterns.Drips,
        ["brick courses"] = Art.Patterns.BrickCourses,
    };

    public static TheoryData<string> PieceNames => [.. Pieces.Keys];

    public static TheoryData<string> PatternNames => [.. Patterns.Keys];

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void APieceKeepsToItsBudgetHasSoundNormalsAndDependsOnlyOnItsSeed(string name)
    {
        var (make, budget) = Pieces[name];
        var shape = make(1);
        Assert.True(shape.TriangleCount <= budget, $"{name} takes {shape.TriangleCount} triangles.");

        var vertices = shape.ToMesh(Surfaces.Iron).Data.Vertices;
        Assert.All(
            vertices,
            vertex =>
            {
                // The length is finite only if all three coordinates are, so one check covers the
                // whole corner.
                Assert.True(float.IsFinite(vertex.Position.Length()), $"{name} has a corner that is not a number.");
                // Normals may be shorter than one, as blended ones are, but a zero or nearly
                // cancelled normal fails.
                Assert.InRange(vertex.Normal.Length(), 0.5f, 1.01f);
            }
        );
        // Made afresh from the same seed, the piece must give equal vertices in the same order;
        // any randomness from outside the seed would show here.
        Assert.Equal(vertices, make(1).ToMesh(Surfaces.Iron).Data.Vertices);
    }

    /// <summary>
    /// Only these makers in the table use their seed. The others discard it, and would give equal
    /// meshes for 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("books")]
    [InlineData("bedstead")]
    [InlineData("storm cloud")]
    public void AnotherSeedMakesAnotherPiece(string name) =>
        Assert.NotEqual(
            Pieces[name].Make(1).ToMesh(Surfaces.Iron).Data.Vertices,
            Pieces[name].Make(2).ToMesh(Surfaces.Iron).Data.Vertices
        );

    // A pattern that does not wrap shows a seam at every repeat, which from afar is a grid over the whole room.
    [Theory]
    [MemberData(nameof(PatternNames))]
    public void APatternTilesWithoutASeam(string name)
    {
        var data = Patterns[name].Data;
        // The width serves for both axes, so a pattern has to be square.
        int size = data.Width;
        // Reads the first of a texel's four channels as its height, with coordinates wrapped as a
        // repeating texture wraps them.
        float Height(int x, int y) => data.Texels[((y % size) * size + x % size) * 4];

        float across = 0,
            within = 0;
        for (int y = 0; y < size; y++)
        {
            // Compares the first column with the last, and the first row with the last, which
            // become neighbours when the pattern repeats.
            across += MathF.Abs(Height(0, y) - Height(size - 1, y)) + MathF.Abs(Height(y, 0) - Height(y, size - 1));
            within += MathF.Abs(Height(1, y) - Height(2, y)) + MathF.Abs(Height(y, 1) - Height(y, 2));
        }
        // Both sums hold two differences per step, so the mean jump at the edge must stay below
        // three times the mean within, plus 0.5. That half level lets a nearly flat pattern pass:
        // with 0 within, an edge mean of 0.4 is still allowed.
        Assert.True(
            across < within * 3 + size,
            $"{name} jumps by {across / size / 2:F1} at its edge, {within / size / 2:F1} within."
        );
    }

    [Fact]
    public void EachPatternHasASeedOfItsOwn()
    {
        var heights = Patterns.ToDictionary(pair => pair.Key, pair => pair.Value.Data.Texels);
        foreach (var (name, texels) in heights)
        foreach (var (other, others) in heights.Where(pair => pair.Key != name))
            Assert.False(texels.AsSpan().SequenceEqual(others), $"{name} repeats {other}.");

        Assert.NotEqual(Mottle.Tile(0.3f, 0.6f, 4, 4, 3, seed: 1), Mottle.Tile(0.3f, 0.6f, 4, 4, 3, seed: 2));
        // Leaving the seed out means seed 0, so tiles with equal settings and no seed of their own
        // come out identical.
        Assert.Equal(Mottle.Tile(0.3f, 0.6f, 4, 4, 3), Mottle.Tile(0.3f, 0.6f, 4, 4, 3, seed: 0));
    }
}
