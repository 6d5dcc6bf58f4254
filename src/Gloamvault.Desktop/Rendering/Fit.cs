namespace Gloamvault.Desktop;

/// <summary>What the shadow maps and occlusion volumes cover: the whole room and, in a close-up, its subject.</summary>
internal readonly record struct Fit(Focus Wide, Focus? Near)
{
    /// <summary>A close-up gets maps of its own only if they would be at least this much finer.</summary>
    private const float LeastGain = 1.3f;

    /// <summary>Room round a close-up's subject for what shows at the edges of the picture.</summary>
    private const float NearMargin = 1.25f;

    /// <summary>The share of its radius by which a focus may drift before it is fitted again.</summary>
    private const float Slack = 0.15f;

    public Fit Following(Camera camera)
    {
        var wide = camera.Surroundings ?? camera.Focus;
        var near = camera.Focus with { Radius = camera.Focus.Radius * NearMargin };
        return new Fit(Kept(Wide, wide), near.Radius * LeastGain < wide.Radius ? Kept(Near, near) : null);
    }

    private static Focus Kept(Focus? old, Focus wanted) =>
        old is { } kept
        && Vector3.Distance(kept.Point, wanted.Point) + MathF.Abs(kept.Radius - wanted.Radius) < Slack * wanted.Radius
            ? kept
            : wanted;
}
