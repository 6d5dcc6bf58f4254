namespace Gloamvault;

/// <summary>
/// Where a close-up's camera stands, in the orbit's terms: at yaw 0 it is in front of the room and looks along z, at
/// 90 it is on the left, and the pitch is how far it looks down. Degrees and the room's own units, however the
/// subject is turned or scaled. Only the width of the picture depends on the window, and it is never less than here.
/// </summary>
public sealed record Framing(float yaw, float pitch, float distance, float fieldOfView = Framing.UsualLens)
{
    internal const float UsualLens = 30;

    /// <summary>The share of the picture's height that is clear of its sides, the buttons and the bar.</summary>
    private const float ClearShare = 0.7f;

    /// <summary>The framing of the view's next camera, if it has one.</summary>
    public Framing? Next { get; private init; }

    /// <summary>How wide and tall a thing may be and still be seen whole.</summary>
    public float ClearSize => distance * ClearSizeAtUnitDistance(fieldOfView);

    /// <summary>Stands as near as it can to a subject of this width and height.</summary>
    public static Framing Fitting(float size, float yaw, float pitch) =>
        new(yaw, pitch, size / ClearSizeAtUnitDistance(UsualLens));

    /// <summary>Adds a camera for <see cref="View.SetCamera"/> to select. All of a view's cameras look at one point.</summary>
    public Framing Then(Framing next) => this with { Next = Next?.Then(next) ?? next };

    /// <summary>Gives a view its cameras.</summary>
    internal void ApplyTo(View view) => AddCameras(view.Node);

    private void AddCameras(Node view)
    {
        var pose = view.Child($"Camera{view.Children.Count}", turn: new(pitch, yaw, 0));
        pose.LocalPosition = Vector3.Transform(-distance * Vector3.UnitZ, pose.LocalRotation);
        pose.Add(new Camera { FieldOfView = fieldOfView, Priority = -1 });
        Next?.AddCameras(view);
    }

    private static float ClearSizeAtUnitDistance(float lens) =>
        2 * MathF.Tan(float.DegreesToRadians(lens / 2)) * ClearShare;
}
