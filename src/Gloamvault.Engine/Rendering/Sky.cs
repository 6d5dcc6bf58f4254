namespace Gloamvault.Engine;

/// <summary>
/// The painted backdrop, from the top down. A bearing is the camera's yaw in degrees at which a thing stands in the
/// middle of the picture; the opening window spans 90 of them. A height is a share of the picture from the usual orbit,
/// with the horizon at 0.44.
/// </summary>
public sealed record Sky
{
    public Color Zenith { get; init; } = 0x142239;

    public Color Middle { get; init; } = 0x334163;

    /// <summary>The horizon where the sun has set, which also lights the clouds.</summary>
    public Color Glow { get; init; } = 0xf99958;

    public float GlowBearing { get; init; } = -105;

    /// <summary>The horizon on the other side.</summary>
    public Color Afterglow { get; init; } = 0x724c63;

    /// <summary>How bright the stars are: 0 for none, 1 at dusk, 2 in deep night.</summary>
    public float Stars { get; init; } = 1;

    /// <summary>The moon or the sun.</summary>
    public SkyDisc? Disc { get; init; } = new();

    /// <summary>How much cloud hangs overhead, from 0 to a storm's 1.</summary>
    public float Overcast { get; init; }

    /// <summary>How solid the sea of cloud below the room is, in 0..1.</summary>
    public float Clouds { get; init; } = 1;

    /// <summary>The shaded side of the clouds at the horizon.</summary>
    public Color FarClouds { get; init; } = 0x36395c;

    /// <summary>The shaded side of the clouds under the room.</summary>
    public Color NearClouds { get; init; } = 0x20263f;

    /// <summary>What is added to the tops of the near clouds.</summary>
    public Color CloudLight { get; init; } = 0x393951;

    /// <summary>How thick the mist lies on the horizon, in 0..1.</summary>
    public float Mist { get; init; }

    public Color MistColor { get; init; } = 0x6c7c94;
}
