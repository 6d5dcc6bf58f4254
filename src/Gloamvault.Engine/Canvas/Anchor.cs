namespace Gloamvault.Engine;

/// <summary>The middle, a side or a corner of a rectangle.</summary>
public enum Anchor
{
    Middle,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
