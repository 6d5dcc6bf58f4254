namespace Gloamvault;

/// <summary>What augmented reality asks of a device: where it is, what it sees, and where the floor lies.</summary>
/// <remarks>Lengths are in metres, and y is up.</remarks>
public interface ITracker
{
    bool IsSupported { get; }

    /// <summary>The device's camera, looking along its z axis.</summary>
    Pose CameraPose { get; }

    /// <summary>That camera's vertical angle, in degrees.</summary>
    float FieldOfView { get; }

    /// <summary>The level surfaces found so far, each by its middle.</summary>
    IReadOnlyList<Pose> Planes { get; }

    /// <summary>Builds what the device's camera sees, to be drawn behind the room.</summary>
    void BuildCameraImage(Node parent);

    /// <summary>Asks for leave to use the camera. The answer, if one comes, is "true" when it is given.</summary>
    void VerifyPermission(Action<string> answer);

    /// <summary>Starts tracking, or goes on with other options.</summary>
    void Run(TrackingConfiguration configuration);

    void Pause();

    /// <summary>The nearest surface of a kind behind a point of the screen, given in 0..1.</summary>
    Pose? HitTest(Vector2 point, HitTestResultType type);
}
