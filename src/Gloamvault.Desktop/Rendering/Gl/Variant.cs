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
    Dissolving = 4,
    Instanced = 8,
    Painted = 16,
    Bright = 32,
    Fxaa = 64,

    /// <summary>Leaves out a close-up's shadow map and volume. A software rasteriser pays even for a branch not taken.</summary>
    WideOnly = 128,
}
