using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>One OpenGL object, counted while it lives so that a leak shows in the statistics.</summary>
internal abstract class GpuObject : IDisposable
{
    protected GpuObject(Gpu gpu, uint handle)
    {
        (Gpu, Handle) = (gpu, handle);
        gpu.LiveObjects++;
    }

    public uint Handle { get; private set; }

    protected Gpu Gpu { get; }
    protected GL Gl => Gpu.Gl;

    public void Dispose()
    {
        if (Handle == 0)
            return;
        Delete();
        Handle = 0;
        Gpu.LiveObjects--;
    }

    protected abstract void Delete();
}
