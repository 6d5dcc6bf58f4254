using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>A buffer of vertices, indices or uniforms.</summary>
internal sealed class GpuBuffer(Gpu gpu, BufferTargetARB target = BufferTargetARB.ArrayBuffer)
    : GpuObject(gpu, gpu.Gl.GenBuffer())
{
    public void Bind() => Gl.BindBuffer(target, Handle);

    /// <summary>Replaces the whole store, so that draws still reading the old one need not be waited for.</summary>
    public void Upload<T>(ReadOnlySpan<T> data, BufferUsageARB usage = BufferUsageARB.StreamDraw)
        where T : unmanaged
    {
        Bind();
        Gl.BufferData(target, data, usage);
    }

    protected override void Delete() => Gl.DeleteBuffer(Handle);
}
