namespace Gloamvault.Desktop;

/// <summary>A depth buffer in memory, with a border so that vectors and neighbours can be read at its edges.</summary>
internal sealed class DepthImage(int width, int height)
{
    private const int Border = 16;

    /// <summary>More than the error of a depth, so that no surface is hidden by its own.</summary>
    private const float Bias = 4e-6f;

    public int Width => width;
    public int Height => height;
    public int Stride => width + Border;
    public float[] Depths { get; } = new float[(width + Border) * (height + 2) + Border];

    public int IndexOf(int column, int row) => (row + 1) * Stride + column;

    /// <summary>Makes a row the farthest of each pixel and its neighbours, so that no rounding can hide what shows.</summary>
    public void Erode(DepthImage exact, int row)
    {
        var from = exact.Depths;
        for (int i = IndexOf(0, row), end = i + width; i < end; i += Vector<float>.Count)
        {
            var across = Vector.MaxNative(new Vector<float>(from, i - 1), new Vector<float>(from, i + 1));
            var along = Vector.MaxNative(new Vector<float>(from, i - Stride), new Vector<float>(from, i + Stride));
            var farthest = Vector.MaxNative(new Vector<float>(from, i), Vector.MaxNative(across, along));
            Vector.MinNative(farthest + new Vector<float>(Bias), Vector<float>.One).CopyTo(Depths, i);
        }
    }
}
