namespace Gloamvault.Engine;

/// <summary>Cuts everything below an element to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>When set, the children show only where this sprite, stretched over the rectangle, is opaque.</summary>
    public Sprite? Shape { get; set; }

    public Rect Rect => field ??= Node.Require<Rect>();
}
