namespace Gloamvault.Desktop;

/// <summary>
/// Painted sprites as textures of exactly the size at which they show. An element whose size is being animated
/// stretches the texture it has, and gets a sharp one when it comes to rest.
/// </summary>
internal sealed class SpriteRasters(Gpu gpu) : IDisposable
{
    private const float KeepSeconds = 3;
    private const float LargestSide = 4096;

    /// <summary>The least share of the wanted size at which a stretched texture still looks well.</summary>
    private const float LeastShare = 0.6f;

    private readonly Dictionary<Key, Raster> rasters = [];
    private Dictionary<Component, Use> lastFrame = [];
    private Dictionary<Component, Use> thisFrame = [];

    /// <param name="pixels">The size at which the user shows the sprite, bleed included.</param>
    /// <param name="unscaledPixels">The size that it would have if no node above it were scaled.</param>
    public GpuTexture For(Component user, Sprite sprite, Vector2 pixels, Vector2 unscaledPixels)
    {
        var wanted = new Key(sprite, Whole(pixels));
        var chosen = rasters.ContainsKey(wanted) ? wanted : StandIn(user, wanted, Whole(unscaledPixels));
        thisFrame[user] = new Use(wanted, chosen);

        if (!rasters.TryGetValue(chosen, out var raster))
            raster = new Raster(Upload(chosen), default);
        rasters[chosen] = raster with { LastUsed = Time.Real };
        return raster.Texture;
    }

    public void EndFrame()
    {
        (lastFrame, thisFrame) = (thisFrame, lastFrame);
        thisFrame.Clear();
        foreach (var (key, raster) in rasters)
        {
            // A new world sets the clock back.
            if (MathF.Abs(Time.Real - raster.LastUsed) < KeepSeconds)
                continue;
            raster.Texture.Dispose();
            rasters.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Texture.Dispose();
        rasters.Clear();
    }

    private Key StandIn(Component user, Key wanted, Vector2 unscaledPixels)
    {
        if (lastFrame.TryGetValue(user, out var last) && last.Wanted.Sprite == wanted.Sprite)
            return last.Wanted != wanted && Suffices(last.Chosen.Pixels, wanted.Pixels) ? last.Chosen : wanted;

        // What first appears very small is about to grow.
        return Suffices(wanted.Pixels, unscaledPixels) ? wanted : wanted with { Pixels = unscaledPixels };
    }

    private GpuTexture Upload(Key key)
    {
        using var bitmap = key.Sprite.Rasterise((int)key.Pixels.X, (int)key.Pixels.Y);
        return GpuTexture.Flat(gpu, bitmap.Width, bitmap.Height, TexelFormat.Rgba8, bitmap.GetPixelSpan());
    }

    private static bool Suffices(Vector2 pixels, Vector2 needed) =>
        Vector2.GreaterThanOrEqualAll(pixels, LeastShare * needed);

    private static Vector2 Whole(Vector2 pixels) => Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LargestSide));

    private readonly record struct Key(Sprite Sprite, Vector2 Pixels);

    private readonly record struct Raster(GpuTexture Texture, float LastUsed);

    private readonly record struct Use(Key Wanted, Key Chosen);
}
