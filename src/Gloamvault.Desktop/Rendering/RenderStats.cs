namespace Gloamvault.Desktop;

/// <summary>What the last frame drew, shadows included, and how many OpenGL objects are alive.</summary>
/// <param name="Builds">How many batches and troupes of parts the renderer has merged since it began.</param>
/// <param name="KeptShadowTexels">How many texels of kept shadows it has drawn since it began.</param>
public readonly record struct RenderStats(
    int Triangles,
    int DrawCalls,
    int GlObjects,
    int Builds,
    long KeptShadowTexels
);
