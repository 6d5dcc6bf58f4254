/*
 * Shrinks picture files into a grid on a page of fixed width, filled row by row in the order of
 * the list. The first picture's shape sets every cell, so one of another shape is stretched to
 * fit.
 */
using SkiaSharp;

namespace Gloamvault.Playtest;

/// <summary>Lays many pictures out small on one page, each over its name.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 2000;
    private const int CaptionHeight = 18;
    private const float CaptionSize = 12;
    private const int Gap = 2;

    public static void Write(IReadOnlyList<string> files, string path)
    {
        // The list must hold at least one file, which Album checks before it calls.
        var shape = SKBitmap.DecodeBounds(files[0]);
        float aspect = (float)shape.Width / shape.Height;
        // This many columns make the page roughly square: 20 pictures of 16:9 give the root of
        // 11.25, rounded up to 4, so 5 rows of cells 500 by 281.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(files.Count / aspect));
        var picture = new SKSize(SheetWidth / columns, (int)(SheetWidth / columns / aspect));
        int rowHeight = (int)picture.Height + CaptionHeight;

        using var sheet = new SKBitmap(SheetWidth, rowHeight * ((files.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (i, file) in files.Index())
        {
            var frame = SKRect.Create(new SKPoint(i % columns * picture.Width, i / columns * rowHeight), picture);
            using var image = SKImage.FromEncodedData(file);
            canvas.DrawImage(
                image,
                SKRect.Inflate(frame, -Gap, -Gap),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            // Text is placed by its baseline, hence a letter's height below the frame.
            canvas.DrawText(
                Path.GetFileNameWithoutExtension(file),
                frame.Left + Gap,
                frame.Bottom + CaptionSize,
                SKTextAlign.Left,
                font,
                ink
            );
        }
        Studio.Save(sheet, path);
    }
}
