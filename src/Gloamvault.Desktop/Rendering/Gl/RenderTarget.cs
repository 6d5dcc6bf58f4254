using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Textures to draw into, which it owns: colour, depth or both.</summary>
internal sealed class RenderTarget : GpuObject
{
    private readonly GpuTexture? colour;
    private readonly GpuTexture? depth;

    public RenderTarget(Gpu gpu, int width, int height, TexelFormat? colour, bool depth = false, int samples = 1)
        : base(gpu, gpu.Gl.GenFramebuffer())
    {
        (Width, Height, Samples) = (Math.Max(width, 1), Math.Max(height, 1), samples);
        Bind();
        if (colour is { } format)
            this.colour = Attach(FramebufferAttachment.ColorAttachment0, format);
        else
        {
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
        if (depth)
            this.depth = Attach(FramebufferAttachment.DepthAttachment, TexelFormat.Depth);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public GpuTexture Colour => colour ?? throw new InvalidOperationException("The target has no colour.");
    public GpuTexture Depth => depth ?? throw new InvalidOperationException("The target has no depth.");

    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    protected override void Delete()
    {
        Gl.DeleteFramebuffer(Handle);
        colour?.Dispose();
        depth?.Dispose();
    }

    private GpuTexture Attach(FramebufferAttachment slot, TexelFormat format)
    {
        var texture =
            Samples > 1
                ? GpuTexture.Multisampled(Gpu, Width, Height, format, Samples)
                : GpuTexture.Flat(Gpu, Width, Height, format);
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, slot, texture.Kind, texture.Handle, 0);
        return texture;
    }
}
