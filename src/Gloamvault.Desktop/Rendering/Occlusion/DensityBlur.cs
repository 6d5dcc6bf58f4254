namespace Gloamvault.Desktop;

/// <summary>Blurs a volume's solids into its two densities. It keeps its buffers, which are large.</summary>
internal sealed class DensityBlur
{
    private const int Cells = DensityVolume.Cells;
    private const int Count = Cells * Cells * Cells;
    private const int FineRadius = 1;
    private const int CoarseRadius = 5;

    /// <summary>Air before and after the cells, so that no sum needs a test. Rows run into each other, where the shader fades the volume out.</summary>
    private const int Margin = CoarseRadius * Cells * Cells;

    private static readonly int[] Strides = [1, Cells, Cells * Cells];

    private readonly byte[] front = new byte[Count + 2 * Margin];
    private readonly byte[] back = new byte[Count + 2 * Margin];

    /// <summary>Two bytes a cell: the fine density, then the coarse.</summary>
    public byte[] Texels { get; } = new byte[2 * Count];

    /// <param name="thickens">Makes up for cells so small that a plank or a shell fills little of the coarse blur.</param>
    public void Blur(ReadOnlySpan<byte> solids, bool thickens)
    {
        solids.CopyTo(front.AsSpan(Margin));
        BlurInto(channel: 0, FineRadius);
        if (thickens)
            Thicken();
        BlurInto(channel: 1, CoarseRadius);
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

    private void BlurInto(int channel, int radius)
    {
        foreach (int stride in Strides)
        {
            Average(front, back, stride, radius);
            Average(back, front, stride, radius);
        }
        for (int i = 0; i < Count; i++)
            Texels[2 * i + channel] = front[Margin + i];
    }
}
