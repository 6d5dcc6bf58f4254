namespace Gloamvault.Engine;

/// <summary>A straight strip that turns its face to the camera.</summary>
public readonly record struct RibbonSegment(RibbonPoint From, RibbonPoint To);
