namespace Gloamvault.Engine;

/// <summary>An effect that is drawn as strips facing the camera.</summary>
public abstract class RibbonEffect : Component
{
    /// <summary>Whether it adds light to what lies behind it, as a beam does, or covers it, as ink does.</summary>
    public bool Additive { get; set; } = true;

    /// <summary>Whether it fades towards its edges.</summary>
    public bool Soft { get; set; } = true;

    /// <summary>What to draw now. The span holds until the next call.</summary>
    public abstract ReadOnlySpan<RibbonSegment> Segments();

    protected override void OnEnable() => Running<RibbonEffect>.Add(this);

    protected override void OnDisable() => Running<RibbonEffect>.Remove(this);
}
