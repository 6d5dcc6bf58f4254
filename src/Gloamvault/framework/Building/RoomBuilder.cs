namespace Gloamvault;

/// <summary>
/// Puts a room's scene together. Set pieces are built under <see cref="Content"/> and declare their views, tap zones
/// and items here; <see cref="Finish"/> then hands out the ids and wires it all to the room's script.
/// </summary>
public sealed partial class RoomBuilder
{
    private readonly int number;
    private readonly GameCamera rig;
    private readonly Node viewsRoot;
    private readonly Node zonesRoot;
    private Collider? blocker;

    /// <param name="number">The room's number, 1 to 18.</param>
    public RoomBuilder(Scene scene, int number)
    {
        Scene = scene;
        this.number = number;

        var rigNode = scene.Root.Child("CameraRig");
        var camera = rigNode.Child("Camera", at: new(0, 2.5f, -25)).Add(new Camera());
        rig = rigNode.Add(new GameCamera { camera = camera });

        Background = scene.Root.Child("Background");
        Content = scene.Root.Child("Content");
        Base = Content.Child("Base");
        viewsRoot = Content.Child("Views");
        zonesRoot = Content.Child("TapZones");
    }

    public Scene Scene { get; }

    /// <summary>The room itself, centred on the axis of the orbit. Augmented reality places and scales it whole.</summary>
    public Node Content { get; }

    /// <summary>The rock that the room floats on. Augmented reality puts its stand there instead.</summary>
    public Node Base { get; }

    /// <summary>The atmosphere, and whatever drifts in the distance. Augmented reality shows the real world instead.</summary>
    public Node Background { get; }

    /// <summary>Fits the orbit to a room that is not of the usual size.</summary>
    /// <param name="height">The height that the camera looks at; usually 2.5.</param>
    /// <param name="scale">How much larger than usual the room is. At 1, about 9 units fit across the picture.</param>
    /// <param name="yaw">Where the fly-in ends, if not at the usual -45 degrees.</param>
    /// <param name="elevation">How high the fly-in ends, from 0 at the lowest pitch to 1 at the highest.</param>
    public void Orbit(float height, float scale = 1, float? yaw = null, float elevation = 0)
    {
        rig.camera.Focus = new(height * Vector3.UnitY, rig.camera.Focus.Radius * scale);
        rig.fitOrbit = usual =>
            usual with
            {
                LookAtYMin = height,
                LookAtYMax = height,
                LookDistanceMin = usual.LookDistanceMin * scale,
                LookDistanceMax = usual.LookDistanceMax * scale,
                InitialYaw = yaw ?? usual.InitialYaw,
                InitialNormalizedY = elevation,
                ExitViewNormalizedY = elevation,
            };
    }

    /// <summary>A box inside the room's bulk, so that a tap on a wall does not open what is behind the building.</summary>
    public void Blocker(Vector3 at, Vector3 size) =>
        blocker = zonesRoot.Child("Blocker", at).Add(new BoxCollider { Size = size });

    /// <summary>Completes the scene with the room's script. Nothing may be declared after this.</summary>
    public T Finish<T>(T level)
        where T : Level
    {
        var controls = Content.GetAllInChildren<BaseComponent>(includeInactive: true);
        LinkChildViews();
        HandOutControls(controls);
        ScoreHints();

        level.id = number;
        level.content = Content;
        level.background = Background;
        level.doorBase = Base;
        level.blocker = blocker;
        level.views = [.. views];
        level.interactables = [.. zones];
        HandOverExit(level);
        GlintingScroll();
        (level.blueGem, level.redGem, level.scroll) = (blueGem?.Node, redGem?.Node, scroll?.Node);
        return Scene.Root.Child($"Level{number:00}").Add(level);
    }
}
