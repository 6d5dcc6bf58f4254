namespace Gloamvault;

/// <summary>
/// Makes parts of a scene turn, slide and drag. A control is touched through its node's collider; a node that has none
/// gets a box that fits its model. Axes are the node's own, and positions are in its parent's frame.
/// </summary>
public static class Controls
{
    private const float DragDegreesPerPixel = 0.3f;

    /// <summary>A tap wobbles a rotator by this share of its range, and by no more than so many degrees.</summary>
    private const float WobbleShare = 0.1f;
    private const float WidestWobble = 20;

    /// <summary>
    /// A wheel, a dial or a crank that is seen face-on and turned by circling. Without a range it turns without end.
    /// The pose in which it is built stands for the angle <paramref name="start"/>.
    /// </summary>
    public static Rotator Rotator(
        this Node node,
        Vector3 axis,
        (float Min, float Max)? range = null,
        bool autoComplete = false,
        bool enabled = true,
        float start = 0
    ) =>
        node.AddRotator(
            new Rotator
            {
                axis = axis,
                autoComplete = autoComplete,
                currentAngle = start,
            },
            range,
            enabled
        );

    /// <summary>
    /// A lid, a door, a lever or a drum that is turned by a straight drag, the way it is seen to move. Without a range
    /// and seen face-on, it is a disc, and is circled like a wheel.
    /// </summary>
    public static DragRotator DragRotator(
        this Node node,
        Vector3 axis,
        (float Min, float Max)? range = null,
        bool autoComplete = false,
        bool enabled = true,
        float start = 0
    ) =>
        node.AddRotator(
            new DragRotator
            {
                axis = axis,
                autoComplete = autoComplete,
                currentAngle = start,
                sensitivity = DragDegreesPerPixel,
            },
            range,
            enabled
        );

    /// <summary>Gives a rotator the angles at which it comes to rest.</summary>
    public static T Snapping<T>(this T rotator, params float[] angles)
        where T : Rotator
    {
        (rotator.snap, rotator.snapAngles) = (true, angles);
        return rotator;
    }

    /// <summary>Has a rotator rest at every multiple of an angle. Both 0 and 360 are listed, so upright has two indexes.</summary>
    public static T SnappingEvery<T>(this T rotator, float degrees)
        where T : Rotator => rotator.Snapping(Stops.Even(Maths.RoundToInt(360 / degrees) + 1, 360));

    /// <summary>Gives a rotator a looped sound that plays while it turns.</summary>
    public static T Sounding<T>(this T rotator, string sound, float volume = 1, bool enabled = true)
        where T : Rotator
    {
        rotator.soundsController = rotator.Node.Add(
            new RotatorSoundsController
            {
                soundName = sound,
                soundVolume = volume,
                isEnabled = enabled,
            }
        );
        return rotator;
    }

    /// <summary>
    /// A drawer, a bolt or a pin. Its track begins where the node stands, or else at <paramref name="from"/>. One that
    /// is not enabled leaves its node alone, so that the story can move it first.
    /// </summary>
    public static Slider Slider(
        this Node node,
        Vector3 travel,
        float[]? snaps = null,
        bool autoComplete = false,
        bool enabled = true,
        Vector3? from = null
    )
    {
        var slider = new Slider
        {
            autoComplete = autoComplete,
            doUpdate = enabled,
            snap = snaps is not null,
            snapPositions = snaps ?? [],
        };
        return node.AddSlider(slider, from ?? node.LocalPosition, travel, enabled);
    }

    /// <summary>A puzzle's slider, built at the start of its track. It begins at the snap of index <paramref name="start"/>.</summary>
    public static SliderCustom SliderCustom(
        this Node node,
        Vector3 travel,
        float[] snaps,
        int start = 0,
        int correct = 0,
        bool enabled = true
    )
    {
        var slider = new SliderCustom
        {
            snap = true,
            snapPositions = snaps,
            snapPosition = start,
            correctPosition = correct,
        };
        return node.AddSlider(slider, node.LocalPosition, travel, enabled);
    }

    /// <summary>A thing that is dragged freely inside a box.</summary>
    public static Draggable Draggable(this Node node, Vector3 min, Vector3 max, bool enabled = true) =>
        node.AddControl(new Draggable { restrictionsMin = min, restrictionsMax = max }, enabled);

    /// <summary>A surface that reports swipes to its view.</summary>
    public static DragArea DragArea(this Node node, bool enabled = true) => node.AddControl(new DragArea(), enabled);

    /// <summary>
    /// A hook or a plug that is led over a plane through another node, in whose frame normal and limits are given.
    /// A node without a body gets one that lies still until its view lets it fall.
    /// </summary>
    public static RopeHandleDrag RopeHandle(
        this Node node,
        Node through,
        Vector3 normal,
        (Vector3 Min, Vector3 Max)? limits = null,
        bool enabled = true
    )
    {
        var handle = new RopeHandleDrag
        {
            m_rigidbody = node.Get<RigidBody>() ?? node.Add(new RigidBody { IsKinematic = true }),
            dragPlanePosition = through,
            dragPlaneOrientation = normal,
            isDraggingLimited = limits is not null,
        };
        (handle.minDragLimits, handle.maxDragLimits) = limits.GetValueOrDefault();
        return node.AddControl(handle, enabled);
    }

    /// <summary>Sets whatever else a control needs, without breaking the line that declares it.</summary>
    public static T With<T>(this T control, Action<T> tune)
        where T : BaseComponent
    {
        tune(control);
        return control;
    }

    private static T AddRotator<T>(this Node node, T rotator, (float Min, float Max)? range, bool enabled)
        where T : Rotator
    {
        var start = rotator.targetAngle = rotator.currentAngle;
        rotator.followsPointer = true;
        rotator.clamp = range is not null;
        if (range is var (min, max))
        {
            (rotator.minAngle, rotator.maxAngle) = (min, max);
            rotator.progress = rotator.currentProgress = Math.Abs(start / (max - min));

            // Towards the side with more room, so that a shut door does not wobble into its frame.
            rotator.reactionSize = MathF.CopySign(
                Math.Min((max - min) * WobbleShare, WidestWobble),
                (min + max) / 2 - start
            );
        }

        return node.AddControl(rotator, enabled);
    }

    private static T AddSlider<T>(this Node node, T slider, Vector3 from, Vector3 travel, bool enabled)
        where T : SliderBase
    {
        (slider.startPosition, slider.endPosition) = (from, from + travel);
        slider.progress = Maths.Clamp01(Vector3.Dot(node.LocalPosition - from, travel) / travel.LengthSquared());
        return node.AddControl(slider, enabled);
    }

    private static T AddControl<T>(this Node node, T control, bool enabled)
        where T : BaseComponent
    {
        if (node.Get<Collider>() is null)
            node.AddTouchBox(node, size: null);

        control.isEnabled = enabled;
        return node.Add(control);
    }
}
