namespace Gloamvault.Playtest;

/// <summary>A device held over a bare floor at y = 0. Whoever plays moves it by setting its pose.</summary>
public sealed class SimulatedTracker : ITracker
{
    // Seconds of searching until there is a guess at the floor, and until the floor is known.
    private const float EstimateTime = 0.5f;
    private const float DetectionTime = 1.5f;

    /// <summary>The guess lies a little too high, as a real one would lie a little off.</summary>
    private const float EstimatedHeight = 0.02f;

    private const float FloorRadius = 2;
    private const float AnswerTime = 0.1f;

    private static readonly Pose[] Floor = [new(Vector3.Zero, Quaternion.Identity)];
    private static readonly Color Backdrop = 0x4e4c4c;

    private float? searchingSince;

    /// <summary>What the player answers when asked for the camera.</summary>
    public string Permission { get; init; } = "true";

    public bool IsSupported => true;

    public bool IsRunning { get; private set; }

    public Pose CameraPose { get; set; } = Placing.Standing;

    public float FieldOfView => 48;

    public IReadOnlyList<Pose> Planes => HasSearchedFor(DetectionTime) ? Floor : [];

    /// <summary>An empty grey room in soft daylight.</summary>
    public void BuildCameraImage(Node parent) =>
        parent.Add(
            new Atmosphere
            {
                Sky = new Sky
                {
                    Zenith = Backdrop,
                    Middle = Backdrop,
                    Glow = Backdrop,
                    Afterglow = Backdrop,
                    FarClouds = Backdrop,
                    NearClouds = Backdrop,
                    CloudLight = Color.Black,
                    Clouds = 0,
                    Stars = 0,
                    Disc = null,
                },
                ToKey = new(-0.6f, 0.62f, -0.5f),
                KeyColor = 0xffecd4,
                KeyIntensity = 1.6f,
                KeyFalloff = 0,
                FillColor = 0x68748a,
                AmbientAbove = 0x848c9c,
                AmbientBelow = 0x5c544c,
                HazeBeyond = 0,
                HazeBelow = 0,
                Vignette = 0.4f,
            }
        );

    public void VerifyPermission(Action<string> answer) =>
        Scenes.Persistent.Root.Wait(AnswerTime).Then(() => answer(Permission));

    public void Run(TrackingConfiguration configuration)
    {
        IsRunning = true;
        searchingSince = configuration.PlaneDetection ? searchingSince ?? Time.Real : null;
    }

    public void Pause() => IsRunning = false;

    public Pose? HitTest(Vector2 point, HitTestResultType type)
    {
        bool isEstimate = type == HitTestResultType.EstimatedHorizontalPlane;
        var level = (isEstimate ? EstimatedHeight : 0) * Vector3.UnitY;
        if (
            !HasSearchedFor(isEstimate ? EstimateTime : DetectionTime)
            || !RayThrough(point).HitsPlane(level, Vector3.UnitY, out var hit)
        )
            return null;

        return isEstimate || hit.Length() <= FloorRadius ? new Pose(hit, Quaternion.Identity) : null;
    }

    private bool HasSearchedFor(float seconds) => IsRunning && Time.Real - searchingSince >= seconds;

    private Ray RayThrough(Vector2 point)
    {
        float height = 2 * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var ahead = new Vector3((point - new Vector2(0.5f)) * new Vector2(height * Screen.Aspect, height), 1);
        return new Ray(CameraPose.Position, Vector3.Transform(ahead, CameraPose.Rotation).Normalized());
    }
}
