namespace Gloamvault.Desktop;

/// <summary>A pixel of a depth image at which a triangle showed, and the least depth that it can have there.</summary>
internal readonly record struct Glimpse(int Pixel, float Depth)
{
    /// <summary>Stands for a triangle that must be kept, whatever is drawn.</summary>
    public static readonly Glimpse Always = new(0, float.NegativeInfinity);

    public bool StillShows(DepthImage image) => Depth <= image.Depths[Pixel];
}
