using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>A depth buffer in memory. No pixel of it is nearer than what OpenGL will draw there.</summary>
internal sealed class DepthImage(int width, int height)
{
    /// <summary>So that a whole vector can be read at the end of a row.</summary>
    private const int Border = 16;

    public int Width => width;
    public int Height => height;
    public int Stride => width + Border;
    public float[] Depths { get; } = new float[(width + Border) * height];

    public void Clear() => Array.Fill(Depths, 1);

    public void CopyTo(GpuTexture depths) => depths.WriteRows(MemoryMarshal.AsBytes(Depths.AsSpan()), Stride);
}
