namespace Gloamvault;

/// <summary>A room's camera rig: it orbits on a swipe, flies into close-ups and back, and shakes.</summary>
public sealed partial class GameCamera : Component
{
    public enum CameraMode
    {
        /// <summary>Before the fly-in, or held by the tutorial: swipes are ignored.</summary>
        Start,
        Explore,
        View,
        Zooming,

        /// <summary>The camera rides on another node and the rig leaves it alone.</summary>
        Kidnapped,
    }

    private const float TestModeDistanceScale = 0.1f;
    private const float ReleasedFieldOfView = 30;

    /// <summary>How near the camera must be to its pose to have arrived, as a share of its distance from the subject.</summary>
    private const float ArrivedShare = 0.02f;

    /// <summary>The degrees by which the orbit turns on, step by step, to bring a hidden thing into sight.</summary>
    private const float SightStep = 10;
    private const int SightHeights = 4;

    public static GameCamera? instance { get; private set; }
    public static Camera? mainCamera { get; private set; }

    /// <summary>Swipes are divided by this, because low quality shrinks the screen by the same factor.</summary>
    public static float deltaScale = 1;

    /// <summary>The camera that this rig carries.</summary>
    public required Camera camera;

    /// <summary>Adapts the usual orbit to a room that is taller or wider than most.</summary>
    public Func<OrbitSettings, OrbitSettings>? fitOrbit;
    public ShakeSettings shakeSettings = new();

    public CameraMode mode;
    public RigAnimationState rigAnimation;
    public OrbitSettings orbitSettings;
    public float adjustOrbitDistance;
    public float adjustViewDistance;
    public float adjustFieldOfView;

    /// <summary>Where a room that shows things far off wants the far plane, when that is beyond the settings'.</summary>
    public float farClipPlane;

    /// <summary>The orbit's pose as the player went into the close-ups, to which going back returns.</summary>
    private RigAnimationState.Items? orbitLeft;

    /// <summary>Whether the player went into the close-ups by a tap or a drop of their own, from where they stood.</summary>
    private bool leftByHand;

    /// <summary>The whole room, as the scene gave it to the camera.</summary>
    public Focus OrbitFocus { get; private set; }

    /// <summary>The orbit's yaw, in degrees, when the player went into the close-ups, while they are in them.</summary>
    public float? YawLeftFrom => orbitLeft is { } left ? float.RadiansToDegrees(left.lookOffset.yaw_rad) : null;

    protected override void OnCreate() => camera.Surroundings = OrbitFocus = camera.Focus;

    protected override void OnEnable()
    {
        instance = this;
        mainCamera = camera;
        Node.Position = Vector3.Zero;
        Node.Rotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
    }

    protected override void OnStart()
    {
        if (Main.instance is null)
            return;

        HandleScreenScale();
        SetMode(CameraMode.Start);
    }

    protected override void LateUpdate()
    {
        if (mode == CameraMode.Kidnapped || !rigAnimation.current.Valid)
            return;

        rigAnimation.AdvanceAnimation(shakeSettings, Time.Delta);
        rigAnimation.WriteToCamera(shakeSettings, camera);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            (instance, mainCamera) = (null, null);
    }

    /// <summary>Whether the camera has all but reached the pose that it makes for.</summary>
    public bool Arrived
    {
        get
        {
            var (now, goal) = (rigAnimation.current, rigAnimation.final);
            var eye = now.lookTarget - now.lookOffset.GetVector();
            var wanted = goal.lookTarget - goal.lookOffset.GetVector();
            return Vector3.Distance(eye, wanted) < ArrivedShare * goal.lookOffset.distance;
        }
    }

    /// <summary>Where the eye will stand once the present flight ends.</summary>
    public Vector3 Destination => rigAnimation.final.lookTarget - rigAnimation.final.lookOffset.GetVector();

    /// <summary>
    /// Turns the orbit's target yaw on, by the least angle either way, to the first pose whose eye meets a wish; where
    /// none does, it stays.
    /// </summary>
    public void TurnUntil(Func<Vector3, bool> wish)
    {
        if (mode != CameraMode.Explore || !rigAnimation.final.Valid)
            return;

        var pose = rigAnimation.final;
        for (var step = 0; step * SightStep <= 180; step++)
            foreach (var side in step == 0 ? [1] : (ReadOnlySpan<int>)[1, -1])
            {
                var turn = float.DegreesToRadians(side * step * SightStep);
                var offset = pose.lookOffset with { yaw_rad = pose.lookOffset.yaw_rad + turn };
                if (!wish(pose.lookTarget - offset.GetVector()))
                    continue;
                if (turn != 0)
                    AddRotation(turn);
                return;
            }

        // Seen from no side at this height, as a thing low behind a wall may be: try higher and lower, nearest first.
        var height = orbitSettings.LookYRange.Normalize(pose.lookTarget.Y);
        var heights = Enumerable.Range(0, SightHeights + 1).Select(i => (float)i / SightHeights);
        foreach (var other in heights.OrderBy(h => MathF.Abs(h - height)))
            for (var step = 0; step * SightStep <= 180; step++)
                foreach (var side in step == 0 ? [1] : (ReadOnlySpan<int>)[1, -1])
                {
                    var yaw = pose.lookOffset.yaw_rad + float.DegreesToRadians(side * step * SightStep);
                    var at = orbitSettings.PoseAt(yaw, other);
                    if (!wish(at.lookTarget - at.lookOffset.GetVector()))
                        continue;
                    rigAnimation.SettleAt(at);
                    return;
                }
    }

    /// <summary>Orbits by a swipe, given in pixels of the reference screen.</summary>
    public void OnDelta(Vector2 delta)
    {
        if (mode != CameraMode.Explore)
            return;

        delta /= deltaScale;
        rigAnimation.UpdateOrbit(orbitSettings, delta.X, -delta.Y);

        var yaw = float.RadiansToDegrees(rigAnimation.final.lookOffset.yaw_rad);
        EventManager.FireLevelEvent(LevelEventType.CameraOrbit, Level.instance!, yaw);
    }

    /// <summary>Returns to the orbit; from <see cref="CameraMode.Start"/> this is the room's fly-in.</summary>
    public void GotoMainCamera(bool instant, bool customExit, float customAngle)
    {
        var settings = Settings.instance;
        var flyIn = mode == CameraMode.Start;
        var leavesView = !flyIn && mode != CameraMode.Explore;
        var zoomOutTime = instant ? 0 : settings.viewZoomOutTime;

        rigAnimation.ExitToOrbit(
            orbitSettings,
            flyIn ? settings.initialViewZoomTime : zoomOutTime,
            leavesView,
            customExit,
            customAngle,
            orbitLeft,
            leftByHand
        );
        (orbitLeft, leftByHand) = (null, false);
        if (flyIn)
            FlyIn();

        SetMode(CameraMode.Explore);
        camera.Focus = OrbitFocus;
    }

    /// <summary>Flies to the view's selected camera, looking at the view's own node.</summary>
    public void GoToView(View view, int oldViewId = -1)
    {
        var settings = Settings.instance;
        var pose = view.camera;
        var target = new CameraTarget(
            pose.Node.Position - pose.Node.Forward * (adjustViewDistance * view.cameraAdjust),
            view.Node.Position,
            pose.FieldOfView + adjustFieldOfView,
            mode == CameraMode.Start ? settings.initialViewZoomTime : settings.viewZoomTime * view.arriveSensitivty
        );

        // A close-up that opens as the pointer lifts was opened by the player's own hand, from a pose where they saw
        // its thing, however far round the close-up's camera then looks from.
        // Once the story leads on to a close-up of its own, the way back must keep that one's side in sight.
        if (mode == CameraMode.Explore)
            (orbitLeft, leftByHand) = (rigAnimation.final, Input.PointerReleased);
        else if (!Input.PointerReleased)
            leftByHand = false;

        rigAnimation.AnimateTo(target);
        SetMode(CameraMode.View);
        FocusOn(target);
    }

    public void AddShake(float trauma, float sustainTime) => rigAnimation.AddShake(trauma, sustainTime);

    /// <summary>Turns the camera round what it looks at, by an angle in radians.</summary>
    public void AddRotation(float angle) => rigAnimation.AddRotation(angle);

    /// <summary>
    /// Slows the flight under way, if need be, so that its turn round the room runs at a rate in degrees a second, and
    /// so that it lasts at least some seconds.
    /// </summary>
    public void PaceTurn(float degreesPerSecond, float atLeast = 0) =>
        rigAnimation.PaceTurn(float.DegreesToRadians(degreesPerSecond), atLeast);

    /// <summary>Lets the camera ride on another node until <see cref="Release"/>.</summary>
    public void Kidnap(Node kidnapper)
    {
        mode = CameraMode.Kidnapped;
        camera.Node.SetParent(kidnapper, keepWorldPose: true);
    }

    public void Release(View view)
    {
        camera.Node.SetParent(Node, keepWorldPose: true);
        UpdateRigToCurrentState(view);
    }

    /// <summary>Takes over from wherever the camera stands and flies on to a view.</summary>
    public void UpdateRigToCurrentState(View currentView)
    {
        rigAnimation.CutTo(new(camera.Node.Position, currentView.Node.Position, ReleasedFieldOfView, 0));
        mode = CameraMode.View;
        GoToView(currentView);
    }

    public void HandleScreenScale()
    {
        var settings = Settings.instance;
        if (ScreenManager.screenRatio == RatioType.Ipad)
        {
            adjustOrbitDistance = settings.adjustWideCameraOrbitDistance;
            adjustViewDistance = settings.adjustWideCameraViewDistance;
        }
        else if (ScreenManager.screenRatio == RatioType.Tall)
        {
            adjustFieldOfView = settings.adjustTallCameraFieldOfView;
        }

        var orbit = fitOrbit?.Invoke(settings.cameraOrbitSettings) ?? settings.cameraOrbitSettings;
        var scale = Main.instance is { ARTestMode: true } ? TestModeDistanceScale : 1;
        orbitSettings = orbit with
        {
            LookDistanceMin = (orbit.LookDistanceMin + adjustOrbitDistance) * scale,
            LookDistanceMax = (orbit.LookDistanceMax + adjustOrbitDistance) * scale,
            FieldOfView = orbit.FieldOfView + adjustFieldOfView,
        };
    }

    public void UpdateClipPlane()
    {
        var settings = Settings.instance;
        camera.Near = settings.nearClipPlaneView;
        camera.Far = Math.Max(
            farClipPlane,
            mode == CameraMode.Explore ? settings.farClipPlaneOrbit : settings.farClipPlaneView
        );
    }

    private void SetMode(CameraMode newMode)
    {
        mode = newMode;
        UpdateClipPlane();
    }

    private void FlyIn()
    {
        var start = orbitSettings.InitialCameraTarget;
        if (start.fieldOfView < Epsilon)
            start = start with { fieldOfView = orbitSettings.FieldOfView };

        if (start.Valid)
            rigAnimation.AnimateFrom(start);
    }

    /// <summary>Says at take-off what will be in frame, so that its shadows are sharp by the landing.</summary>
    private void FocusOn(CameraTarget target)
    {
        var halfHeight = target.LookDistance * MathF.Tan(float.DegreesToRadians(target.fieldOfView / 2));
        var halfDiagonal = halfHeight * new Vector2(Screen.Aspect, 1).Length();
        camera.Focus = new(target.lookTarget, MathF.Min(halfDiagonal, OrbitFocus.Radius));
    }
}
