namespace Gloamvault.Engine;

/// <summary>An effect that is drawn as pictures facing the camera.</summary>
public abstract class BillboardEffect : Component
{
    /// <summary>The picture, which each billboard tints; none gives a soft round glow.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether it adds light to what lies behind it, as fire does, or covers it, as smoke does.</summary>
    public bool Additive { get; set; } = true;

    public override IEnumerable<Asset> Assets => Texture is null ? [] : [Texture];

    /// <summary>What to draw now. The span holds until the next call.</summary>
    public abstract ReadOnlySpan<Billboard> Billboards();

    protected override void OnEnable() => Running<BillboardEffect>.Add(this);

    protected override void OnDisable() => Running<BillboardEffect>.Remove(this);
}
