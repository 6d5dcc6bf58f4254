namespace Gloamvault;

// The press, the drag and the release.
public abstract partial class SliderBase
{
    public bool dragging;
    public bool moved;

    /// <summary>A press that changes the progress by no more than this is a tap.</summary>
    public float progressTreshold = 0.01f;

    /// <summary>The track is split into this many sectors, whose borders are felt and heard.</summary>
    public int hapticsSections = 3;
    public string startSound = "";
    public string sectorSound = "";
    public string stopSound = "";

    /// <summary>A track shorter than this on the screen, in pixels, is seen end-on and followed in depth instead.</summary>
    private const float ShortestTrackSeen = 12;

    private Grip grip;

    /// <summary>From the pointer to the handle's pivot on the screen, as they were at the press.</summary>
    private Vector2 heldOff;
    private float startProgress;
    private int currentSection;

    public override bool HasBeenWorked => moved;

    protected bool CanBeGrabbed => Level.instance is not null && AcceptsPointer;

    protected override void OnEnabled(bool flag) => dragging &= flag;

    protected override void PointerUp()
    {
        if (!dragging && (Level.instance is null || PointerIsOverInterface))
            return;

        dragging = false;
        if (!isEnabled)
            return;

        PlaySound(stopSound);
        if (moved && snap)
            DoSnap();
        else if (!moved && tapReact && !PressWasCancelled)
            OnTap();

        DispatchEvent(ComponentEventType.Stop);
    }

    protected void Grab()
    {
        (dragging, moved, doUpdate) = (true, false, true);
        startProgress = progress;
        PlaySound(startSound);
        if (smoothing == 0)
            smoothing = tapSmoothing;

        grip = Grip.On(Node);
        heldOff = Camera.Main!.WorldToScreen(Node.Position).AsVector2() - Input.PointerPosition;
    }

    protected virtual void FollowPointer()
    {
        var along =
            AlongTrackAsSeen() ?? Vector3.Dot(grip.LocalPosition - startPosition, direction) / (distance * distance);
        progress = Limited(Maths.Clamp01(along));
        SetPositionFromProgress(false);
        if (Math.Abs(progress - startProgress) > progressTreshold)
            (moved, startProgress) = (true, progress);

        ClickAtSectors();
    }

    /// <summary>
    /// The share of the track at the point of it that lies under the pointer, as the track is drawn on the screen, so
    /// that a track seen at a slant follows the pointer as far as one seen square on. Null for one seen end-on.
    /// </summary>
    private float? AlongTrackAsSeen()
    {
        var eye = Camera.Main!;
        var frame = Node.Parent!;
        var (from, to) = (frame.ToWorld(startPosition), frame.ToWorld(endPosition));
        if (
            Vector2.Distance(eye.WorldToScreen(from).AsVector2(), eye.WorldToScreen(to).AsVector2()) < ShortestTrackSeen
        )
            return null;

        // The point of the track's line nearest the ray through the pointer.
        var ray = eye.ScreenToRay(Input.PointerPosition + heldOff);
        var (track, gap) = (to - from, from - ray.Origin);
        var across = Vector3.Dot(track, ray.Direction);
        var square = track.LengthSquared() * ray.Direction.LengthSquared() - across * across;
        return square <= 1e-8f * track.LengthSquared()
            ? null
            : (across * Vector3.Dot(ray.Direction, gap) - ray.Direction.LengthSquared() * Vector3.Dot(track, gap))
                / square;
    }

    private void ClickAtSectors()
    {
        if (currentProgress < (float)currentSection / hapticsSections)
            currentSection--;
        else if (currentProgress > (currentSection + 1f) / hapticsSections)
            currentSection++;
        else
            return;

        if (Haptics.enabled)
            Haptics.TriggerImpactMedium();

        PlaySound(sectorSound);
    }
}
