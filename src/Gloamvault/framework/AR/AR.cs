/*
 * Joins the device's tracker to the room being played. Two things switch on separately:
 * StartSession runs the tracker and shows the camera image, while StartLevel binds a room and
 * shows the node around that image. Only when both have happened does Update copy the tracked pose
 * to the camera and, during the first two states, pass the spot aimed at to Level.PlaceContent.
 * StopLevel and StopSession undo the two halves.
 */
namespace Gloamvault;

/// <summary>Runs the tracking, moves a camera as the device moves, and finds the spot for a room being placed.</summary>
public sealed class AR : Component
{
    /// <summary>Whatever the room lay on, it faces this way in the tracked world.</summary>
    private const float PlacedYaw = 90;

    /// <summary>
    /// Both hit tests use this one point, so the fallback looks at the same place as the first
    /// test.
    /// </summary>
    private static readonly Vector2 Aim = new(0.5f, 0.4f);
    private static readonly TrackingConfiguration Searching = new(true, true, true, true);
    private static readonly TrackingConfiguration Resting = new() { EnableLightEstimation = true };

    public static AR instance = null!;

    /// <summary>Whether the menus offer the mode. They do not, whatever the tracker can do.</summary>
    public static bool isSupported;

    public required ITracker m_session;
    public required Camera m_camera;

    /// <summary>Shown while a room is bound.</summary>
    public required Node cameraObject;

    /// <summary>The camera and what it sees; shown within that while tracking runs.</summary>
    public required Node cameraImage;
    public required PlaneMarkers planes;

    public bool sessionStarted;
    public Level? level;

    /// <summary>The state of the bound room; none while no room is bound.</summary>
    public Level.LevelState? state;

    public void Init()
    {
        instance = this;
        isSupported = false;
        EventManager.OnSystemEvent += HandleSystemEvent;
    }

    public void VerifyPermission(Action<string> answer) => m_session.VerifyPermission(answer);

    public void StartSession()
    {
        // Calling this again while tracking runs, or on a device without support, does nothing;
        // sessionStarted is therefore true only after a real start.
        if (!m_session.IsSupported || sessionStarted)
            return;

        sessionStarted = true;
        cameraImage.SetActive(true);
        StartPlaneDetection();
    }

    public void StopSession()
    {
        if (!sessionStarted)
            return;

        sessionStarted = false;
        // The resting configuration is sent before the pause, so that Pause is the last order the
        // tracker gets.
        StopPlaneDetection();
        m_session.Pause();
        cameraImage.SetActive(false);
    }

    public void StartPlaneDetection() => m_session.Run(Searching);

    /// <summary>
    /// Runs a lighter configuration instead of pausing, so the session stays started and Update
    /// goes on reading the camera's pose.
    /// </summary>
    public void StopPlaneDetection() => m_session.Run(Resting);

    public void StartLevel(Level room)
    {
        // The room and its state are set together here and cleared together in StopLevel; Update
        // relies on this when it reads level without a null check.
        level = room;
        state = Level.LevelState.DetectGround;
        cameraObject.SetActive(true);
    }

    public void StopLevel()
    {
        (level, state) = (null, null);
        cameraObject.SetActive(false);
    }

    /// <summary>
    /// Call this only while a room is bound, since any state makes Update read the room.
    /// </summary>
    public void SetState(Level.LevelState s) => state = s;

    internal static AR Build(Node parent, ITracker tracker)
    {
        var node = parent.Child("AR");
        var cameraObject = node.Child("CameraObject", active: false);
        // It lies inside cameraObject and both start hidden, so the picture needs a session and a
        // bound room, in either order.
        var cameraImage = cameraObject.Child("CameraImage", active: false);
        tracker.BuildCameraImage(cameraImage);

        var camera = new Camera { Near = 0.01f, Far = 30 };
        return node.Add(
            new AR
            {
                m_session = tracker,
                m_camera = cameraImage.Child("ARCamera").Add(camera),
                cameraObject = cameraObject,
                cameraImage = cameraImage,
                planes = cameraImage.Child("Planes").Add(new PlaneMarkers { tracker = tracker }),
            }
        );
    }

    protected override void Update()
    {
        if (!sessionStarted || state is null)
            return;

        (m_camera.Node.LocalPosition, m_camera.Node.LocalRotation) = m_session.CameraPose;
        m_camera.FieldOfView = m_session.FieldOfView;
        (m_camera.Focus, m_camera.RoomScale) = (level!.PlacedFocus, Settings.instance.arContentScale.X);

        // After these two states the markers are hidden and the floor is no longer probed, so the
        // room stays where it was confirmed.
        var isPlacing = state is Level.LevelState.DetectGround or Level.LevelState.Place;
        planes.Node.SetActive(isPlacing);
        if (isPlacing)
            UpdatePlacement();
    }

    protected override void OnDestroy()
    {
        StopSession();
        EventManager.OnSystemEvent -= HandleSystemEvent;
        instance = null!;
    }

    private void UpdatePlacement()
    {
        // A surface already detected is preferred, and an estimated one serves until there is one.
        // If both tests miss, the pattern below does not match and the room keeps its last spot.
        var hit =
            m_session.HitTest(Aim, HitTestResultType.ExistingPlaneUsingGeometry)
            ?? m_session.HitTest(Aim, HitTestResultType.EstimatedHorizontalPlane);
        if (hit is var (position, rotation))
            level?.PlaceContent(position, Rotations.FromEuler(rotation.ToEuler() with { Y = PlacedYaw }));
    }

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        // The room is let go only once the transition has covered the screen; other transitions
        // leave it bound.
        if (type == SystemEventType.TransitionInComplete && data is TransitionType.LevelComplete)
            StopLevel();
    }
}
