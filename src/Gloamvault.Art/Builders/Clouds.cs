namespace Gloamvault.Art;

/// <summary>Weather to hang in a room, in <see cref="Surfaces.StormCloud"/> unless told otherwise.</summary>
public static class Clouds
{
    /// <summary>The heap, from the flat bottom up: how many billows, how far they spread, their size and height.</summary>
    private static readonly (int Count, float Spread, float Size, float Rise)[] Tiers =
    [
        (6, 0.42f, 0.12f, 0),
        (4, 0.28f, 0.16f, 0.13f),
        (3, 0.14f, 0.17f, 0.27f),
    ];

    /// <summary>A storm cloud about its centre, flat and dark below and heaped up on top, about this wide.</summary>
    public static Shape Storm(float width, int seed = 0)
    {
        var chance = new Chance(seed);
        var billows = Tiers.SelectMany(tier =>
            Enumerable
                .Range(0, tier.Count)
                .Select(i =>
                {
                    float across = (tier.Count == 1 ? 0 : float.Lerp(-1, 1, i / (tier.Count - 1f))) * tier.Spread;
                    float size = tier.Size * chance.Between(0.8f, 1.25f) * width;
                    var at = new Vector3(
                        across + chance.Spread(0.04f),
                        tier.Rise + chance.Spread(0.03f),
                        chance.Spread(0.08f)
                    );
                    return Limb.Egg(at * width, new(size * 1.15f, size, size));
                })
        );
        float bottom = -width * 0.05f;
        return Shapes
            .Blend(width * 0.035f, width * 0.025f, [.. billows])
            .Warp(point => point with { Y = MathF.Max(point.Y, bottom + 0.04f * (point.Y - bottom)) })
            .Shaded(point => float.Lerp(0.3f, 1.2f, Maths.InverseLerp(bottom, width * 0.42f, point.Y)))
            .In(Surfaces.StormCloud);
    }
}
