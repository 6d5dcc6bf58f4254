namespace Gloamvault.Engine;

/// <summary>One end of a <see cref="RibbonSegment"/>, in world space.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);
