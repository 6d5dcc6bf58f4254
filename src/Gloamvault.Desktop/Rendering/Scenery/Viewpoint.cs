namespace Gloamvault.Desktop;

/// <summary>Where a pass looks from.</summary>
/// <param name="Projection">From the world to OpenGL's clip space.</param>
/// <param name="Eye">A point or, with w = 0, the way to an eye that is infinitely far off.</param>
/// <param name="DetailRange">How near the parts must be that are too small to see from the orbit.</param>
internal readonly record struct Viewpoint(
    Matrix4x4 Projection,
    Vector4 Eye,
    float DetailRange,
    int LayerMask = Layers.AllMask,
    float RoomScale = 1
)
{
    /// <summary>System.Numerics projects depth to 0..1, and OpenGL clips it to -1..1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    private const float DetailRangeInRoomUnits = 14;

    public static Viewpoint Of(Camera camera) =>
        new(
            camera.ViewMatrix * camera.ProjectionMatrix * ToGlDepth,
            new Vector4(camera.Node.Position, 1),
            DetailRangeInRoomUnits * camera.RoomScale,
            camera.LayerMask,
            camera.RoomScale
        );

    public float DistanceTo(Vector3 point) => Vector3.Distance(Eye.AsVector3(), point);

    public bool Sees(Prop prop, bool nearOnly) =>
        Layers.Contains(LayerMask, prop.Renderer.Node.Layer)
        && (!nearOnly || DistanceTo(prop.Centre) - prop.Radius < DetailRange);
}
