using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>A picture or a volume in OpenGL's keeping. It starts out smoothly filtered and clamped at its edges.</summary>
internal sealed unsafe class GpuTexture : GpuObject
{
    private GpuTexture(Gpu gpu, TextureTarget kind, TexelFormat format, int width, int height)
        : base(gpu, gpu.Gl.GenTexture())
    {
        (Kind, Format, Width, Height) = (kind, format, width, height);
        Bind(0);
        if (kind == TextureTarget.Texture2DMultisample)
            return;
        Set(GLEnum.TextureMinFilter, GLEnum.Linear);
        Set(GLEnum.TextureWrapS, GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapR, GLEnum.ClampToEdge);
    }

    public TextureTarget Kind { get; }
    public TexelFormat Format { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Makes a picture, left undefined when no texels are given. Its first row lies at v = 0.</summary>
    public static GpuTexture Flat(
        Gpu gpu,
        int width,
        int height,
        TexelFormat format,
        ReadOnlySpan<byte> texels = default
    )
    {
        var texture = new GpuTexture(gpu, TextureTarget.Texture2D, format, width, height);
        var (stored, layout, type) = format;
        fixed (byte* first = texels)
            gpu.Gl.TexImage2D(texture.Kind, 0, stored, (uint)width, (uint)height, 0, layout, type, first);
        return texture;
    }

    public static GpuTexture Multisampled(Gpu gpu, int width, int height, TexelFormat format, int samples)
    {
        var texture = new GpuTexture(gpu, TextureTarget.Texture2DMultisample, format, width, height);
        gpu.Gl.TexImage2DMultisample(texture.Kind, (uint)samples, format.Stored, (uint)width, (uint)height, true);
        return texture;
    }

    public static GpuTexture Cube(Gpu gpu, int side, TexelFormat format)
    {
        var texture = new GpuTexture(gpu, TextureTarget.Texture3D, format, side, side);
        uint size = (uint)side;
        gpu.Gl.TexImage3D(texture.Kind, 0, format.Stored, size, size, size, 0, format.Layout, format.Type, null);
        return texture;
    }

    public void Bind(int unit)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(Kind, Handle);
    }

    /// <summary>Replaces the whole picture from rows that lie so many texels apart.</summary>
    public void WriteRows(ReadOnlySpan<byte> texels, int stride)
    {
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, stride);
        Bind(0);
        Gl.TexSubImage2D(Kind, 0, 0, 0, (uint)Width, (uint)Height, Format.Layout, Format.Type, texels);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    /// <summary>Replaces the whole of a cube.</summary>
    public void WriteCube(ReadOnlySpan<byte> texels)
    {
        Bind(0);
        uint side = (uint)Width;
        Gl.TexSubImage3D(Kind, 0, 0, 0, 0, side, side, side, Format.Layout, Format.Type, texels);
    }

    public GpuTexture Repeating(bool across = true, bool along = true)
    {
        Set(GLEnum.TextureWrapS, across ? GLEnum.Repeat : GLEnum.ClampToEdge);
        return Set(GLEnum.TextureWrapT, along ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    /// <summary>Builds the smaller levels. Blending between two of them doubles what a software rasteriser pays.</summary>
    public GpuTexture Mipmapped(bool blendLevels = false)
    {
        Set(GLEnum.TextureMinFilter, blendLevels ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest);
        Gl.GenerateMipmap(Kind);
        return this;
    }

    /// <summary>Makes a depth texture answer "is this nearer?" as a shadow map must.</summary>
    public GpuTexture Comparing() => Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);

    protected override void Delete() => Gl.DeleteTexture(Handle);

    private GpuTexture Set(GLEnum parameter, GLEnum value)
    {
        Bind(0);
        Gl.TexParameter((GLEnum)Kind, parameter, (int)value);
        return this;
    }
}
