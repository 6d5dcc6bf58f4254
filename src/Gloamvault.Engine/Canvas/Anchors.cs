namespace Gloamvault.Engine;

/// <summary>Anchors as geometry.</summary>
public static class Anchors
{
    /// <summary>Where the anchor lies on a square that runs from -1 to 1, y up.</summary>
    public static Vector2 Direction(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Top => new(0, 1),
            Anchor.Bottom => new(0, -1),
            Anchor.Left => new(-1, 0),
            Anchor.Right => new(1, 0),
            Anchor.TopLeft => new(-1, 1),
            Anchor.TopRight => new(1, 1),
            Anchor.BottomLeft => new(-1, -1),
            Anchor.BottomRight => new(1, -1),
            _ => Vector2.Zero,
        };
}
