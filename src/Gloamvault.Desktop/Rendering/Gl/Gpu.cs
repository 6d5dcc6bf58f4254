using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>The OpenGL context, with a tally of what lives in it and what has been drawn.</summary>
internal sealed class Gpu
{
    /// <summary>After so many triangles a software rasteriser is told to start shading while more are transformed.</summary>
    private const int TrianglesPerFlush = 4000;

    private int unflushed;

    public Gpu(GL gl, Tuning? tuning)
    {
        Gl = gl;
        Tuning = tuning ?? Tuning.For(gl.GetStringS(StringName.Renderer));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public GL Gl { get; }
    public Tuning Tuning { get; }

    public int LiveObjects { get; set; }
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void CountDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
        if ((unflushed += triangles) >= TrianglesPerFlush)
            StartShading();
    }

    /// <summary>Gives a software rasteriser's threads what has been drawn so far.</summary>
    public void StartShading()
    {
        unflushed = 0;
        if (Tuning.FlushesOften)
            Gl.Flush();
    }

    public void ResetCounts() => (DrawCalls, Triangles, unflushed) = (0, 0, 0);

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Blends premultiplied colour, in which light that only adds is simply colour with no alpha.</summary>
    public void BlendPremultiplied()
    {
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }
}
