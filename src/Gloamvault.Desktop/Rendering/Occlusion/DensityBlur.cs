namespace Gloamvault.Desktop;

/// <summary>
/// Blurs a volume's solids into its two densities. Its buffers are large, so it keeps them, has the volume filled in
/// place and lays the texels over what it no longer needs.
/// </summary>
internal sealed class DensityBlur
{
    private const int Cells = DensityVolume.Cells;
    private const int Count = Cells * Cells * Cells;
    private const int FineRadius = 1;
    private const int CoarseRadius = 5;

    /// <summary>Air before and after the cells, so that no sum needs a test. Rows run into each other, where the shader fades the volume out.</summary>
    private const int Margin = CoarseRadius * Cells * Cells;

    private static readonly int[] Strides = [1, Cells, Cells * Cells];

    private readonly byte[] front = new byte[Margin + Count + Margin];

    /// <summary>Each pass's halfway, and past that the fine density while the coarse one is made.</summary>
    private readonly byte[] back = new byte[Margin + Count + Margin + Count];

    /// <summary>Where the volume is to be filled, a byte a cell, before it is blurred.</summary>
    public Span<byte> Solids => front.AsSpan(Margin, Count);

    /// <summary>Two bytes a cell: the fine density, then the coarse. They last until the next blur.</summary>
    public ReadOnlySpan<byte> Texels => back.AsSpan(0, 2 * Count);

    private Span<byte> Fine => back.AsSpan(Margin + Count + Margin, Count);

    /// <param name="thickens">Makes up for cells so small that a plank or a shell fills little of the coarse blur.</param>
    public void Blur(bool thickens)
    {
        // The last blur's texels lie over the air on either side of the halfway, which the sums read.
        back.AsSpan(0, Margin).Clear();
        back.AsSpan(Margin + Count, Margin).Clear();

        BlurBy(FineRadius);
        Solids.CopyTo(Fine);
        if (thickens)
            Thicken();
        BlurBy(CoarseRadius);
        Interleave();
    }

    private static void Average(byte[] from, byte[] into, int stride, int radius)
    {
        // A quarter of the sum times this fits sixteen bits, and is 256 times the mean.
        var factor = new Vector<ushort>((ushort)(1024 / (2 * radius + 1)));
        for (int i = Margin; i < Margin + Count; i += Vector<byte>.Count)
        {
            Vector<ushort> low = new(2),
                high = new(2);
            for (int tap = i - radius * stride; tap <= i + radius * stride; tap += stride)
            {
                Vector.Widen(new Vector<byte>(from, tap), out var lower, out var upper);
                (low, high) = (low + lower, high + upper);
            }
            var half = new Vector<ushort>(128);
            Vector.Narrow(((low >>> 2) * factor + half) >>> 8, ((high >>> 2) * factor + half) >>> 8).CopyTo(into, i);
        }
    }

    private void Thicken()
    {
        for (int i = Margin; i < Margin + Count; i += Vector<byte>.Count)
        {
            var density = new Vector<byte>(front, i);
            Vector.AddSaturate(density, Vector.AddSaturate(density, density >>> 1)).CopyTo(front, i);
        }
    }

    private void BlurBy(int radius)
    {
        foreach (int stride in Strides)
        {
            Average(front, back, stride, radius);
            Average(back, front, stride, radius);
        }
    }

    /// <summary>
    /// Writes each cell's two bytes from the start of the halfway on. They never reach a fine density yet to be read,
    /// which lies further on by the whole length of the halfway.
    /// </summary>
    private void Interleave()
    {
        ReadOnlySpan<byte> coarse = Solids;
        for (int i = 0; i < Count; i++)
        {
            byte fine = back[Margin + Count + Margin + i];
            back[2 * i] = fine;
            back[2 * i + 1] = coarse[i];
        }
    }
}
