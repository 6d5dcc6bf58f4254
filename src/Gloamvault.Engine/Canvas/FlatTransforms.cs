namespace Gloamvault.Engine;

/// <summary>A node's pose as seen in the plane of the screen, where a z scale of zero does no harm.</summary>
public static class FlatTransforms
{
    public static Matrix3x2 ToScreen(this Node element) =>
        element.Parent is null ? element.ToParent() : element.ToParent() * element.Parent.ToScreen();

    internal static Matrix3x2 ToParent(this Node element)
    {
        var right = Vector3.Transform(Vector3.UnitX, element.LocalRotation) * element.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, element.LocalRotation) * element.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, element.LocalPosition.X, element.LocalPosition.Y);
    }
}
