namespace Gloamvault.Engine;

/// <summary>A graphic with all that its ancestors do to it.</summary>
/// <param name="ToScreen">From the graphic's own frame to the logical screen.</param>
/// <param name="Alpha">The product of the groups above it.</param>
/// <param name="Clip">The part of the screen that the masks above it leave.</param>
/// <param name="Stencil">The nearest mask with a shape.</param>
public readonly record struct Placement(
    Graphic Graphic,
    Matrix3x2 ToScreen,
    float Alpha,
    Area Clip,
    Mask? Stencil,
    bool BlocksRays
)
{
    public bool IsHitAt(Vector2 point) =>
        BlocksRays
        && Graphic.BlocksRays
        && Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Graphic.Rect.Local.Contains(Vector2.Transform(point, toLocal));
}
