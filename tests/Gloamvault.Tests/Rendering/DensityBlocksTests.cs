using Gloamvault.Desktop;

namespace Gloamvault.Tests;

/// <summary>
/// The blocks let a soft sprite be drawn without fading wherever the volume is open. They must never call a place open
/// where a filtered sample of the texels could reach the level, and must not call everything solid either.
/// </summary>
public sealed class DensityBlocksTests
{
    private const int Cells = DensityVolume.Cells;
    private const float Level = 0.25f;
    private const byte Solid = 200;

    /// <summary>The highest texel value that a sample may read and still stay under the level.</summary>
    private const byte Open = 63;

    private static byte[] Texels(params (int X, int Y, int Z, byte Fine)[] cells)
    {
        var texels = new byte[2 * Cells * Cells * Cells];
        foreach (var (x, y, z, fine) in cells)
        {
            texels[2 * ((z * Cells + y) * Cells + x)] = fine;
            // The coarse density is no part of it.
            texels[2 * ((z * Cells + y) * Cells + x) + 1] = byte.MaxValue;
        }
        return texels;
    }

    private static Vector3 CentreOf(int x, int y, int z) => (new Vector3(x, y, z) + new Vector3(0.5f)) / Cells;

    /// <summary>Whether a sample anywhere in the box reads a texel over the open value, as the filter would.</summary>
    private static bool ReachesSolid(byte[] texels, Vector3 least, Vector3 most)
    {
        int From(float at) => Math.Clamp((int)MathF.Floor(Math.Clamp(at, 0, 1) * Cells - 0.5f), 0, Cells - 1);
        int To(float at) => Math.Clamp((int)MathF.Floor(Math.Clamp(at, 0, 1) * Cells - 0.5f) + 1, 0, Cells - 1);
        if (Vector3.LessThanAny(most, Vector3.Zero) || Vector3.GreaterThanAny(least, Vector3.One))
            return false;
        for (int z = From(least.Z); z <= To(most.Z); z++)
        for (int y = From(least.Y); y <= To(most.Y); y++)
        for (int x = From(least.X); x <= To(most.X); x++)
        {
            if (texels[2 * ((z * Cells + y) * Cells + x)] > Open)
                return true;
        }
        return false;
    }

    [Theory]
    // A box that begins or ends within a texel of the solid cell's centre blends it in; one a block away does not.
    [InlineData(100, 100.9f, 104, true)]
    [InlineData(100, 60, 99.9f, true)]
    [InlineData(100, 130, 140, false)]
    // Beyond the volume's faces nothing is read, however solid the face; the face itself is.
    [InlineData(0, -5, -0.1f, false)]
    [InlineData(191, 192.1f, 196, false)]
    [InlineData(191, 190, 192.5f, true)]
    public void SolidIsFoundWhereAFilteredSampleReachesIt(int x, float fromX, float toX, bool expected)
    {
        var blocks = new DensityBlocks();
        blocks.Take(Texels((x, 50, 50, Solid)));
        var (least, most) = (new Vector3(fromX, 49, 49) / Cells, new Vector3(toX, 52, 52) / Cells);

        Assert.Equal(expected, blocks.MayExceed(least, most, Level));
    }

    [Fact]
    public void NoBoxIsCalledOpenWhereASampleCouldReachTheLevel()
    {
        var random = new Random(7);
        var cells = Enumerable
            .Range(0, 20)
            .Select(_ => (random.Next(Cells), random.Next(Cells), random.Next(Cells), (byte)random.Next(40, 256)))
            .ToArray();
        var texels = Texels(cells);
        var blocks = new DensityBlocks();
        blocks.Take(texels);

        int open = 0;
        for (int i = 0; i < 400; i++)
        {
            var centre =
                new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 1.2f - new Vector3(0.1f);
            var reach = new Vector3(random.NextSingle() * 0.04f);
            var (least, most) = (centre - reach, centre + reach);
            bool mayExceed = blocks.MayExceed(least, most, Level);
            if (ReachesSolid(texels, least, most))
                Assert.True(mayExceed, $"A box at {centre} reaches solid texels but was called open.");
            open += mayExceed ? 0 : 1;
        }
        // Most of the volume is open air, and so must most boxes be found.
        Assert.InRange(open, 200, 400);
    }

    [Fact]
    public void TakingAgainForgetsTheSolidsOfBefore()
    {
        var blocks = new DensityBlocks();
        var (least, most) = (CentreOf(20, 20, 20), CentreOf(22, 22, 22));
        blocks.Take(Texels((21, 21, 21, Solid)));
        Assert.True(blocks.MayExceed(least, most, Level));

        blocks.Take(Texels((150, 150, 150, Solid)));
        Assert.False(blocks.MayExceed(least, most, Level));
        Assert.True(blocks.MayExceed(CentreOf(149, 150, 150), CentreOf(151, 150, 150), Level));
    }
}
