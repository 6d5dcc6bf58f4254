/*
 * Wraps a framebuffer together with the textures attached to it. The constructor creates and
 * attaches them, Bind directs drawing and the viewport at them, and the textures can then be
 * sampled through Colour and Depth. Disposing the target disposes its textures too, so they must
 * not be used after it.
 */
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Textures to draw into, which it owns: colour, depth or both.</summary>
internal sealed class RenderTarget : GpuObject
{
    private readonly GpuTexture? colour;
    private readonly GpuTexture? depth;
    private readonly int samples;

    public RenderTarget(Gpu gpu, int width, int height, TexelFormat? colour, bool depth = false, int samples = 1)
        : base(gpu, gpu.Gl.GenFramebuffer())
    {
        (Width, Height, this.samples) = (Math.Max(width, 1), Math.Max(height, 1), samples);
        // Attach works on whichever framebuffer is bound, so this must come first. The new target
        // is still bound when the constructor ends.
        Bind();
        if (colour is { } format)
            this.colour = Attach(FramebufferAttachment.ColorAttachment0, format);
        else
        {
            // With no colour attachment, drawing and reading must both be set to none, or OpenGL
            // 3.3 counts the framebuffer as incomplete.
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
        if (depth)
            this.depth = Attach(FramebufferAttachment.DepthAttachment, TexelFormat.Depth);
    }

    public int Width { get; }
    public int Height { get; }
    public GpuTexture Colour => colour ?? throw new InvalidOperationException("The target has no colour.");
    public GpuTexture Depth => depth ?? throw new InvalidOperationException("The target has no depth.");

    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the depths of a patch from a target of the same size, and leaves this one bound.</summary>
    public void CopyDepth(RenderTarget source, System.Drawing.Rectangle patch)
    {
        Bind();
        // Bind set both the read and the draw framebuffer; this changes the read one alone, so the
        // copy runs from source into this target.
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.Handle);
        // OpenGL counts rows upwards, so the rectangle's Top, its smaller y, is the lower edge: y
        // 10 with height 20 copies rows 10 to 29.
        var (left, bottom, right, top) = (patch.Left, patch.Top, patch.Right, patch.Bottom);
        var mask = ClearBufferMask.DepthBufferBit;
        Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, mask, BlitFramebufferFilter.Nearest);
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
            samples > 1
                ? GpuTexture.Multisampled(Gpu, Width, Height, format, samples)
                : GpuTexture.Flat(Gpu, Width, Height, format);
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, slot, texture.Kind, texture.Handle, 0);
        return texture;
    }
}
