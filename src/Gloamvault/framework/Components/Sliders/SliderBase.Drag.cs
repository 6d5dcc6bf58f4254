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

    private Grip grip;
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
    }

    protected virtual void FollowPointer()
    {
        var along = Vector3.Dot(grip.LocalPosition - startPosition, direction) / (distance * distance);
        progress = Limited(Maths.Clamp01(along));
        SetPositionFromProgress(false);
        if (Math.Abs(progress - startProgress) > progressTreshold)
            (moved, startProgress) = (true, progress);

        ClickAtSectors();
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
