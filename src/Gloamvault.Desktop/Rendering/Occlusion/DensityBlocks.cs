namespace Gloamvault.Desktop;

/// <summary>
/// The most fine density in each block of a volume's cells, so that the processor can tell where a sample of the volume
/// cannot come to a value without reading its texels.
/// </summary>
internal sealed class DensityBlocks
{
    /// <summary>Blocks along each side of the volume.</summary>
    public const int Side = 8;

    private const int Cells = DensityVolume.Cells;
    private const int CellsPerBlock = Cells / Side;

    private readonly byte[] most = new byte[Side * Side * Side];

    /// <summary>Takes the most of each block from two bytes a cell, the fine density first, row by row.</summary>
    public void Take(ReadOnlySpan<byte> texels)
    {
        Array.Clear(most);
        for (int z = 0; z < Cells; z++)
        for (int y = 0; y < Cells; y++)
        {
            var row = texels.Slice(2 * (z * Cells + y) * Cells, 2 * Cells);
            int block = (z / CellsPerBlock * Side + y / CellsPerBlock) * Side;
            for (int x = 0; x < Cells; x++)
                most[block + x / CellsPerBlock] = Math.Max(most[block + x / CellsPerBlock], row[2 * x]);
        }
    }

    /// <summary>
    /// Whether the filtered fine density may come to more than a value anywhere in a box, measured from 0 to 1 across
    /// the volume. Outside the volume it is taken to be none, as the shaders fade it out there.
    /// </summary>
    public bool MayExceed(Vector3 least, Vector3 most, float density)
    {
        if (Vector3.LessThanAny(most, Vector3.Zero) || Vector3.GreaterThanAny(least, Vector3.One))
            return false;

        // A sample blends the texels on either side of it, whose centres lie half a texel in.
        var (from, to) = (Texel(least, 0), Texel(most, 1));
        // A texel at the limit, once filtered, reads a little under it.
        int limit = (int)MathF.Floor(density * byte.MaxValue - 0.5f);
        for (int z = from.Z; z <= to.Z; z++)
        for (int y = from.Y; y <= to.Y; y++)
        for (int x = from.X; x <= to.X; x++)
        {
            if (this.most[(z * Side + y) * Side + x] > limit)
                return true;
        }
        return false;
    }

    /// <summary>The block that holds the texel on one side of where a point in the volume samples.</summary>
    private static (int X, int Y, int Z) Texel(Vector3 point, int side)
    {
        var texel = Vector3.Clamp(point, Vector3.Zero, Vector3.One) * Cells - new Vector3(0.5f);
        int Block(float along) => Math.Clamp((int)MathF.Floor(along) + side, 0, Cells - 1) / CellsPerBlock;
        return (Block(texel.X), Block(texel.Y), Block(texel.Z));
    }
}
