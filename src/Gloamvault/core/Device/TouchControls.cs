namespace Gloamvault;

/// <summary>Turns the fingers and the wheel into the hub's swipes and pinches.</summary>
public sealed class TouchControls : Component
{
    public enum DeltaCoordinatesType
    {
        Screen,
        Scaled,
    }

    public enum ScaleType
    {
        PinchScale,
        PinchRatio,
        PinchShift,
    }

    public bool IgnoreStartedOverGui = true;
    public bool IgnoreIsOverGui;

    /// <summary>The number of fingers that a gesture needs; 0 accepts any.</summary>
    public int RequiredFingerCount;

    /// <summary>When set, gestures count only while this node is active.</summary>
    public Node? RequiredSelectable;
    public DeltaCoordinatesType DeltaCoordinates;
    public ScaleType Scale;

    /// <summary>How much of the fingers' spread one notch of the wheel takes away.</summary>
    public float WheelSensitivity;

    /// <summary>A swipe's squared length must exceed this.</summary>
    public float swipeThreshold = 4;
    public bool isEnabled;

    // Kept, because a method group would be allocated anew in every step.
    private Func<Finger, bool>? counts;

    // A slow drag moves less than the threshold in every step; what it moved is carried until it tells.
    private Vector2 unsent;
    private int lastFingerCount;

    public void Init() => isEnabled = true;

    protected override void Update()
    {
        if (!isEnabled || RequiredSelectable is { IsActive: false })
            return;

        var gesture = Gesture.Measure(
            counts ??= Counts,
            RequiredFingerCount,
            WheelIsForTheRoom() ? WheelSensitivity : 0
        );

        var (pressed, released) = FingersChanging();
        if (pressed || gesture.FingerCount != lastFingerCount)
            (unsent, lastFingerCount) = (Vector2.Zero, gesture.FingerCount);

        var delta = gesture.Delta * (DeltaCoordinates == DeltaCoordinatesType.Scaled ? Gesture.DensityFactor : 1);
        delta += unsent;
        unsent = Vector2.Zero;
        if (delta.LengthSquared() > swipeThreshold)
            EventManager.FireTouchEvent(TouchEventType.Swipe, delta);
        else if (gesture.FingerCount > 0 && !released)
            unsent = delta;

        var pinch = Scale == ScaleType.PinchRatio ? gesture.PinchRatio : gesture.PinchScale;
        if (pinch != 1)
            EventManager.FireTouchEvent(TouchEventType.Pinch, Scale == ScaleType.PinchShift ? pinch - 1 : pinch);
    }

    private static (bool Pressed, bool Released) FingersChanging()
    {
        var (pressed, released) = (false, false);
        var fingers = Input.Fingers;
        for (int i = 0; i < fingers.Count; i++)
            (pressed, released) = (pressed || fingers[i].JustPressed, released || fingers[i].JustReleased);
        return (pressed, released);
    }

    private bool Counts(Finger finger) =>
        !(IgnoreStartedOverGui && finger.StartedOverInterface)
        && !(IgnoreIsOverGui && CanvasSystem.TopAt(finger.Position) is not null);

    // Like a finger, a wheel turned over a window must not reach the room behind it.
    private bool WheelIsForTheRoom() =>
        Input.WheelNotches != 0 && !(IgnoreStartedOverGui && CanvasSystem.IsPointerOverInterface);
}
