using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Gloamvault.Tests;

/// <summary>A picture so small that it tells screens apart, but not two moments of one screen.</summary>
internal sealed class Thumbnail(SKBitmap picture)
{
    private const int Cells = 10;

    private readonly Vector3[] cells = Shrink(picture);

    /// <summary>What the X server shows in a window.</summary>
    public static Thumbnail OfWindow(string id)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xwd", ["-silent", "-id", id]) { RedirectStandardOutput = true }
        )!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        byte[] dump = output.ToArray();

        // The header is a row of big-endian numbers, and the pixels come last.
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (width, height, rowBytes) = (Field(4), Field(5), Field(12));
        var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(layout, dump.AsSpan(dump.Length - height * rowBytes), rowBytes);
        using var bitmap = SKBitmap.FromImage(image);
        return new Thumbnail(bitmap);
    }

    /// <summary>The mean difference of a colour channel, out of 255.</summary>
    public double DistanceTo(Thumbnail other) =>
        cells.Zip(other.cells, (a, b) => Vector3.Sum(Vector3.Abs(a - b)) / 3).Average();

    private static Vector3[] Shrink(SKBitmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var sums = new Vector3[Cells * Cells];
        foreach (var (i, pixel) in picture.Pixels.Index())
            sums[i / width * Cells / height * Cells + i % width * Cells / width] += new Vector3(
                pixel.Red,
                pixel.Green,
                pixel.Blue
            );
        return Array.ConvertAll(sums, sum => sum * sums.Length / (width * height));
    }
}
