namespace Gloamvault.Room02;

/// <summary>
/// The glow of a fire that the story lights: it rises over a few seconds once the fire burns, and may turn the
/// room's key light from the teal night towards firelight, so that the fire takes the room over.
/// </summary>
internal sealed class Firelight : Component
{
    private const float RiseTime = 2.5f;

    /// <summary>How far the key light turns towards the fire's colour.</summary>
    private const float KeyShare = 0.65f;

    public required ParticleSystem fire;
    public required Light light;
    public float brightness = 2;
    public bool turnsKeyLight;

    private float share;
    private Color? night;

    protected override void Update()
    {
        if (!fire.IsPlaying || share >= 1)
            return;

        share = MathF.Min(share + Time.Delta / RiseTime, 1);
        light.Intensity = brightness * share;
        if (turnsKeyLight && Atmosphere.Current is { } air)
        {
            night ??= air.KeyColor;
            air.KeyColor = Color.Lerp(night.Value, Lamps.Firelight, KeyShare * share);
        }
    }
}
