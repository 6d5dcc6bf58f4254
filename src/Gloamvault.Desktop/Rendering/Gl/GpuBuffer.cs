using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>A buffer of vertices, indices or uniforms.</summary>
internal sealed unsafe class GpuBuffer(Gpu gpu, BufferTargetARB target = BufferTargetARB.ArrayBuffer)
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

    /// <summary>Makes a store for so many elements, left undefined, to be filled piece by piece.</summary>
    public void Reserve<T>(int count, BufferUsageARB usage = BufferUsageARB.StreamDraw)
        where T : unmanaged
    {
        Bind();
        Gl.BufferData(target, (nuint)(count * sizeof(T)), null, usage);
    }

    /// <summary>Replaces elements of the store, from this one on.</summary>
    public void Write<T>(int first, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        Bind();
        Gl.BufferSubData(target, first * sizeof(T), data);
    }

    protected override void Delete() => Gl.DeleteBuffer(Handle);
}
