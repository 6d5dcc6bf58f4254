namespace Gloamvault.Engine;

/// <summary>The part of the world that deserves the finest shadows and occlusion.</summary>
public readonly record struct Focus(Vector3 Point, float Radius);

/// <summary>Looks along its node's z axis. Screen points are on the logical screen; viewport points in 0..1.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that is drawn and that pointer rays start from: the running one of highest priority.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = Running<Camera>.All;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].Priority >= (best?.Priority ?? 0))
                    best = cameras[i];
            return best;
        }
    }

    /// <summary>Of equals, the newest is the main camera. One below zero never is: it only marks a pose and a lens.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 100;

    /// <summary>The layers that this camera sees.</summary>
    public int LayerMask { get; set; } = Layers.AllMask;

    /// <summary>What the camera is looking at, or flying to.</summary>
    public Focus Focus { get; set; } = new(new Vector3(0, 2.5f, 0), 5.6f);

    /// <summary>The whole scene, for a camera whose focus is at times only a part of it.</summary>
    public Focus? Surroundings { get; set; }

    /// <summary>How large the room is shown. Lamps reach, and cloth sways, in proportion.</summary>
    public float RoomScale { get; set; } = 1;

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    /// <summary>Projects depth to 0..1.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Screen.Aspect, Near, Far);

    /// <summary>The size of what is seen one unit ahead.</summary>
    private Vector2 Frame => new Vector2(Screen.Aspect, 1) * 2 * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>The point's place in the viewport; z is how far ahead it lies, negative when behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Node.ToLocalDirection(point - Node.Position);
        return new Vector3(local.AsVector2() / (Frame * local.Z) + new Vector2(0.5f), local.Z);
    }

    /// <summary>The point's place on the screen; z is how far ahead it lies, negative when behind.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    public Vector3 ViewportToWorld(Vector2 point, float depth) => Node.Position + Towards(point) * depth;

    public Vector3 ScreenToWorld(Vector2 point, float depth) => ViewportToWorld(point / Screen.Size, depth);

    /// <summary>The ray through a point of the screen, from the near plane.</summary>
    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point, Near), Towards(point / Screen.Size).Normalized());

    protected override void OnEnable() => Running<Camera>.Add(this);

    protected override void OnDisable() => Running<Camera>.Remove(this);

    private Vector3 Towards(Vector2 viewportPoint) =>
        Node.ToWorldDirection(new Vector3((viewportPoint - new Vector2(0.5f)) * Frame, 1));
}
