namespace Gloamvault.Desktop;

/// <summary>The GPU's copies of the meshes and textures that have been drawn since the scenes last changed.</summary>
internal sealed class GpuAssets(Gpu gpu) : IDisposable
{
    /// <summary>A pattern of middling height, no slope and no stain; and a picture that leaves its tint alone.</summary>
    private static readonly Texture Smooth = new(() => Even(128, 128, 128, 0));
    private static readonly Texture Blank = new(() => Even(255, 255, 255, 255)) { Repeats = false };

    private readonly Dictionary<(Mesh, GpuBuffer?), GpuMesh> meshes = [];
    private readonly Dictionary<Texture, GpuTexture> textures = [];

    public GpuMesh Of(Mesh mesh, GpuBuffer? instances = null)
    {
        if (!meshes.TryGetValue((mesh, instances), out var copy))
            meshes[(mesh, instances)] = copy = new GpuMesh(gpu, mesh.Data, instances);
        return copy;
    }

    public GpuTexture Of(Material material) =>
        Of(material.Texture ?? (material.Shading is Shading.Decal or Shading.Unlit ? Blank : Smooth));

    public GpuTexture Of(Texture texture)
    {
        if (textures.TryGetValue(texture, out var copy))
            return copy;

        var (width, height, texels) = texture.Data;
        textures[texture] = copy = GpuTexture
            .Flat(gpu, width, height, TexelFormat.Rgba8, texels)
            .Repeating(texture.Repeats, texture.Repeats)
            .Mipmapped(gpu.Tuning.BlendsMipLevels);
        texture.Uploaded();
        return copy;
    }

    public void Clear()
    {
        foreach (var copy in meshes.Values.Concat<IDisposable>(textures.Values))
            copy.Dispose();
        meshes.Clear();
        textures.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>A single texel would have no smaller levels, and for that a driver compiles another shader.</summary>
    private static TextureData Even(params byte[] texel) => new(2, 2, [.. texel, .. texel, .. texel, .. texel]);
}
