/*
 * Uploads one set of frame values to a uniform buffer and binds it where Shaders connects each
 * program's block, so one Set serves the draws that follow.
 */
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>The buffer from which every shader reads the <see cref="FrameUniforms"/>.</summary>
internal sealed class FrameBlock(Gpu gpu) : IDisposable
{
    private readonly GpuBuffer buffer = new(gpu, BufferTargetARB.UniformBuffer);

    public void Set(in FrameUniforms values)
    {
        buffer.Upload(new ReadOnlySpan<FrameUniforms>(in values));
        gpu.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, Shaders.FrameBinding, buffer.Handle);
    }

    public void Dispose() => buffer.Dispose();
}
