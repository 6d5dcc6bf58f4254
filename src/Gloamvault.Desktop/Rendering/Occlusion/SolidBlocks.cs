namespace Gloamvault.Desktop;

/// <summary>
/// The densest fine cell of a volume in each block of cells, so that a whole box can be known to lie clear of every
/// solid at once.
/// </summary>
internal sealed class SolidBlocks
{
    private const int Cells = DensityVolume.Cells;
    private const int Side = 16;
    private const int Blocks = Cells / Side;

    private readonly byte[] densest = new byte[Blocks * Blocks * Blocks];

    /// <summary>Takes the fine densities from a volume's texels, two bytes a cell.</summary>
    public void Gather(ReadOnlySpan<byte> texels)
    {
        Array.Clear(densest);
        for (int z = 0; z < Cells; z++)
        for (int y = 0; y < Cells; y++)
        {
            int row = (y + z * Cells) * Cells,
                block = (y / Side + z / Side * Blocks) * Blocks;
            for (int x = 0; x < Cells; x++)
            {
                ref byte most = ref densest[block + x / Side];
                most = Math.Max(most, texels[2 * (row + x)]);
            }
        }
    }

    /// <summary>
    /// Whether a filtered fetch anywhere in a box, given in cells, may read a fine density above a level. Outside the
    /// volume there is none.
    /// </summary>
    public bool Reaches(Vector3 least, Vector3 most, byte level)
    {
        // A fetch blends the cells on either side of it.
        var (from, to) = (least - Vector3.One, most + Vector3.One);
        if (Vector3.LessThanAny(to, Vector3.Zero) || Vector3.GreaterThanOrEqualAny(from, new Vector3(Cells)))
            return false;

        var last = new Vector3(Cells - 1);
        var (low, high) = (
            Vector3.Clamp(from, Vector3.Zero, last) / Side,
            Vector3.Clamp(to, Vector3.Zero, last) / Side
        );
        for (int z = (int)low.Z; z <= (int)high.Z; z++)
        for (int y = (int)low.Y; y <= (int)high.Y; y++)
        for (int x = (int)low.X; x <= (int)high.X; x++)
            if (densest[x + (y + z * Blocks) * Blocks] > level)
                return true;
        return false;
    }
}
