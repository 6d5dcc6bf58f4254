/*
 * Couples the format OpenGL keeps a texture in with the layout and component type of the data
 * passed to it, so that one value settles both. Being a record struct it compares by value, which
 * is how Portraits tells whether its kept target still fits a film.
 */
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>How a texture stores its texels, and how they are laid out when handed over.</summary>
internal readonly record struct TexelFormat(InternalFormat Stored, PixelFormat Layout, PixelType Type)
{
    public static readonly TexelFormat Rg8 = new(InternalFormat.RG8, PixelFormat.RG, PixelType.UnsignedByte);
    public static readonly TexelFormat Rgba8 = new(InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);
    public static readonly TexelFormat RFloat = new(InternalFormat.R32f, PixelFormat.Red, PixelType.Float);
    public static readonly TexelFormat RgFloat = new(InternalFormat.RG32f, PixelFormat.RG, PixelType.Float);
    /// <summary>
    /// Stored as 16-bit floats but handed over as 32-bit ones, which OpenGL converts.
    /// </summary>
    public static readonly TexelFormat RgbaHalf = new(InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.Float);

    public static readonly TexelFormat Depth = new(
        InternalFormat.DepthComponent32f,
        PixelFormat.DepthComponent,
        PixelType.Float
    );
}
