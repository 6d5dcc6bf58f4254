using System.Drawing;
using Gloamvault.Desktop;
using SkiaSharp;

namespace Gloamvault.Playtest;

/// <summary>The game's own window and renderer, drawing only when a picture is wanted.</summary>
public sealed class Studio : IDisposable
{
    private const int JpegQuality = 86;

    private readonly GameWindow window;

    public Studio(Size size)
    {
        window = new GameWindow(size);
        Renderer = new Renderer(window.Gl);
    }

    public Renderer Renderer { get; private set; }

    /// <summary>Writes a PNG or, if the name asks for one, a JPEG.</summary>
    public static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, path.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
    }

    /// <summary>Starts afresh with a renderer that draws as it would on another kind of device.</summary>
    public void Retune(Tuning tuning)
    {
        Renderer.Dispose();
        Renderer = new Renderer(window.Gl, tuning);
    }

    /// <summary>Draws a frame as the game would, and waits for the GPU to finish it.</summary>
    public void Draw()
    {
        Renderer.Draw();
        window.Gl.Finish();
    }

    /// <summary>The present moment with every bake finished, so that the same run gives the same picture.</summary>
    public SKBitmap Capture()
    {
        Renderer.Settle();
        Draw();
        return Renderer.Capture();
    }

    public void Shoot(string path)
    {
        using var picture = Capture();
        Save(picture, path);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
    }
}
