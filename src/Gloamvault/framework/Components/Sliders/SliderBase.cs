namespace Gloamvault;

/// <summary>A handle that is pushed along a straight track. Positions are in its parent's frame.</summary>
public abstract partial class SliderBase : BaseComponent
{
    /// <summary>Progress 0.</summary>
    public Vector3 startPosition;

    /// <summary>Progress 1.</summary>
    public Vector3 endPosition;
    public Vector3 targetPosition;

    /// <summary>From the start to the end.</summary>
    public Vector3 direction;
    public float distance;
    public Vector3 velocity;

    /// <summary>About how many seconds the handle takes to catch up.</summary>
    public float smoothing = 0.1f;

    public bool snap;

    /// <summary>Spreads <see cref="splitParts"/> snap positions evenly, in place of the given ones.</summary>
    public bool splitSnap;
    public int splitParts = 2;
    public float[] snapPositions = [];

    /// <summary>The index of the last snap.</summary>
    public int snapPosition;

    private float prevProgress;

    protected float ProgressOfHandle => Vector3.Distance(Node.LocalPosition, startPosition) / distance;

    public override void Init()
    {
        base.Init();
        targetPosition = Node.LocalPosition;
        direction = endPosition - startPosition;
        distance = direction.Length();
        if (splitSnap)
            snapPositions = Stops.Even(splitParts, 1);
    }

    public override void Finish()
    {
        Node.LocalPosition = targetPosition;
        velocity = Vector3.Zero;
    }

    public void DoSnap()
    {
        if (snapPositions.Length == 0)
            return;

        snapPosition = Stops.Nearest(snapPositions, progress);
        progress = snapPositions[snapPosition];
        SetPositionFromProgress(false);
        ReportSnap();
    }

    /// <summary>Sends the handle to <see cref="BaseComponent.progress"/>.</summary>
    public void SetPositionFromProgress(bool instant)
    {
        targetPosition = startPosition + direction * progress;
        if (instant)
            Node.LocalPosition = targetPosition;
    }

    /// <summary>Puts the handle at the start, from where it sets off for its target again.</summary>
    public void ResetPosition(bool stopDragging)
    {
        dragging = !stopDragging;
        Node.LocalPosition = startPosition;
    }

    public void UpdateProgress() => progress = currentProgress = ProgressOfHandle;

    /// <summary>Plays a sound, unless it is still playing.</summary>
    public void PlaySound(string soundId)
    {
        if (soundId.Length > 0 && !SoundEngine.instance.SoundIsPlaying(soundId))
            SoundEngine.instance.PlaySound(soundId, 1, 0);
    }

    protected override void Update()
    {
        if (!doUpdate || !IsInited)
            return;

        if (dragging)
            FollowPointer();

        MoveHandle();
    }

    protected virtual void MoveHandle()
    {
        Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, targetPosition, ref velocity, smoothing);
        currentProgress = Limited(ProgressOfHandle);
        if (currentProgress != prevProgress)
            DispatchEvent(ComponentEventType.Update);

        prevProgress = currentProgress;
    }

    protected virtual float Limited(float value) => value;

    protected virtual void ReportSnap() => DispatchEvent(ComponentEventType.Snap);
}
