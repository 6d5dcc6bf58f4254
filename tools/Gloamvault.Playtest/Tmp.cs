/*
 * Keeps the GL object it is given and exposes it, while its methods return at once without
 * drawing.
 */
namespace Gloamvault.Desktop;

public sealed class Renderer(Silk.NET.OpenGL.GL gl) : IDisposable
{
    public object G => gl;

    public void Draw() { }

    public void Settle() { }

    public SkiaSharp.SKBitmap Capture() => new();

    public void Dispose() { }

    public Task Prepare(Scene s) => Task.CompletedTask;

    public (int Triangles, int DrawCalls) Stats;
}
