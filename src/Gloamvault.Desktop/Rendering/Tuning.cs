namespace Gloamvault.Desktop;

/// <summary>The techniques that pay on one kind of device and cost too much on the other.</summary>
/// <param name="Multisamples">Smooths edges by multisampling, which would double a software rasteriser's frame.</param>
/// <param name="BlendsMipLevels">Blends between a texture's sizes, which doubles the cost of a fetch in software.</param>
/// <param name="Sifts">Finds hidden triangles on the processor. A real GPU hides them faster by itself.</param>
/// <param name="FlushesOften">Starts a software rasteriser's threads shading while more triangles are set up.</param>
/// <param name="KeepsLampShares">
/// Works out at Low what resting vertices take from the lamps once, not in every frame: a software rasteriser lights
/// vertices on the thread that draws.
/// </param>
public sealed record Tuning(
    bool Multisamples,
    bool BlendsMipLevels,
    bool Sifts,
    bool FlushesOften,
    bool KeepsLampShares
)
{
    public static readonly Tuning Hardware = new(true, true, false, false, false);
    public static readonly Tuning Software = new(false, false, true, true, true);

    private static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "software", "basic render"];

    /// <param name="device">The name by which OpenGL calls its renderer.</param>
    public static Tuning For(string device) =>
        SoftwareRasterisers.Any(known => device.Contains(known, StringComparison.OrdinalIgnoreCase))
            ? Software
            : Hardware;
}
