namespace Gloamvault.Engine;

/// <summary>A pool of light round a point. The key light, which casts the shadows, belongs to the atmosphere.</summary>
public sealed class Light : Component
{
    public const float UsualRange = 2.6f;

    public Color Color { get; set; } = 0xffb05c;

    public float Intensity { get; set; } = 1;

    /// <summary>Where the light has faded to nothing, in units of the room, even when that is shown small.</summary>
    public float Range { get; set; } = UsualRange;

    protected override void OnEnable() => Running<Light>.Add(this);

    protected override void OnDisable() => Running<Light>.Remove(this);
}
