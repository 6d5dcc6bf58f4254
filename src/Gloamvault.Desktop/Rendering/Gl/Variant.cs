namespace Gloamvault.Desktop;

/// <summary>The switches of the shaders. Each is defined there under its name in capitals.</summary>
[Flags]
internal enum Variant
{
    None = 0,

    /// <summary>Light is stored as it is, and its tones are mapped after bloom.</summary>
    Hdr = 1,

    /// <summary>Bumps, highlights, soft shadows, and lamps and occlusion for each pixel.</summary>
    Detailed = 2,

    /// <summary>The surface is being burnt away.</summary>
    Dissolving = 4,

    /// <summary>Many copies in one draw, each with a pose of its own.</summary>
    Instanced = 8,

    /// <summary>A sprite or an interface element that shows a picture.</summary>
    Painted = 16,

    /// <summary>The first step of the bloom, which picks out what is bright.</summary>
    Bright = 32,

    /// <summary>Edges are smoothed in the finished picture.</summary>
    Fxaa = 64,

    /// <summary>Leaves out a close-up's shadow map and volume. A software rasteriser pays even for a branch not taken.</summary>
    WideOnly = 128,

    /// <summary>An interface element that is seen through the shape of a mask.</summary>
    Stencilled = 256,

    /// <summary>Many parts in one draw, each vertex naming the part whose pose places it.</summary>
    Troupe = 512,

    /// <summary>The lamps' shares and the openness of each vertex come from a buffer that <see cref="LampShares"/> keeps.</summary>
    Baked = 1024,

    /// <summary>With <see cref="Baked"/>: lamps have moved since, so that only the openness is taken from the buffer.</summary>
    Moving = 2048,
}
