namespace Gloamvault.Desktop;

/// <summary>What the last frame drew, shadows included, and how many OpenGL objects are alive.</summary>
public readonly record struct RenderStats(int Triangles, int DrawCalls, int GlObjects);
