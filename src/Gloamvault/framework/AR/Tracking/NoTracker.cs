namespace Gloamvault;

/// <summary>A desktop's tracker: it supports nothing, and never answers the request for the camera.</summary>
public sealed class NoTracker : ITracker
{
    public bool IsSupported => false;

    public Pose CameraPose => new(Vector3.Zero, Quaternion.Identity);

    public float FieldOfView => 0;

    public IReadOnlyList<Pose> Planes => [];

    public void BuildCameraImage(Node parent) { }

    public void VerifyPermission(Action<string> answer) { }

    public void Run(TrackingConfiguration configuration) { }

    public void Pause() { }

    public Pose? HitTest(Vector2 point, HitTestResultType type) => null;
}
