namespace Gloamvault.Room15;

/// <summary>One stone of the ring. It is dragged or tapped between the mover, at 0, and the ring, at 1.</summary>
public sealed class LetterStone : Component, IPuzzlePart
{
    public const int Blank = -1;
    public const int InMover = 0;
    public const int OnRing = 1;

    private const float SmoothTime = 0.06f;
    private const float TapSlack = 0.025f;
    private const float SecondsPerUnit = 0.005f;

    /// <summary>Its slot on the ring, or -1 while it is inside the mover.</summary>
    public int positionOrder;
    public int id;
    public bool isEnabled = true;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public bool dragging;
    public float progress;
    public float currentProgress;
    public int snapPosition = OnRing;
    public int oldSnap = -1;
    public bool isBusy;

    /// <summary>1 as the stone is called on to show that it is in hand, running down to 0 as it answers.</summary>
    public float called;

    /// <summary>What shakes when a press is refused: the stone's pose is the puzzle's, so its model hangs apart.</summary>
    public Node? subject;

    private LettersPuzzleView? main;
    private Grip grip;
    private Vector3 targetPosition;
    private Vector3 velocity;
    private float distance;
    private float startProgress;
    private bool moved;

    public void Init(LettersPuzzleView puzzle) => main = puzzle;

    public void Enable(bool flag) => isEnabled = flag;

    public void SetLimits(Vector3 min, Vector3 max)
    {
        (startPosition, endPosition, distance) = (min, max, Vector3.Distance(min, max));
        targetPosition = Node.LocalPosition;
        progress = currentProgress = Vector3.Distance(targetPosition, min) / distance;
    }

    protected override void OnPress()
    {
        if (isBusy || Utils.IsPointerOverUIObject())
            return;

        // Only the stone that the notch faces, or the one in it, will move; the others say so.
        if (!isEnabled)
        {
            if (main is { isComplete: false } && subject is not null)
            {
                Refusal.Refuse(subject);
                main.CallCarried(this);
            }
            return;
        }

        main?.DragStarted();
        (dragging, moved, startProgress) = (true, false, currentProgress);
        (targetPosition, velocity) = (Node.LocalPosition, Vector3.Zero);
        grip = Grip.On(Node);
    }

    protected override void OnRelease(bool over) => Drop();

    protected override void Update()
    {
        if (!dragging)
            return;

        var along = Vector3.Dot(grip.LocalPosition - startPosition, endPosition - startPosition);
        progress = Maths.Clamp01(along / (distance * distance));
        targetPosition = Vector3.Lerp(startPosition, endPosition, progress);
        Node.LocalPosition = Maths.SmoothDamp(Node.LocalPosition, targetPosition, ref velocity, SmoothTime);
        currentProgress = Vector3.Distance(Node.LocalPosition, startPosition) / distance;
        moved |= MathF.Abs(currentProgress - startProgress) > TapSlack;
        OnProgress();
    }

    private void Drop()
    {
        if (!dragging)
            return;

        dragging = false;
        if (!moved)
            progress = 1 - snapPosition;

        Snap();
    }

    private void Snap()
    {
        isBusy = true;
        snapPosition = progress < 0.5f ? InMover : OnRing;
        targetPosition = snapPosition == InMover ? startPosition : endPosition;
        var time = Vector3.Distance(Node.LocalPosition, targetPosition) * SecondsPerUnit;
        if (time <= 0.01f)
        {
            SetPosition(snapPosition);
            Snapped();
            return;
        }

        Node.Value(currentProgress, snapPosition, time, SetPosition).Ease(Ease.OutCubic).Then(Snapped);
        if (snapPosition != oldSnap)
            SoundEngine.instance.PlaySound("lvl15PuzzlePieceSlide");
    }

    private void SetPosition(float percent)
    {
        currentProgress = percent;
        Node.LocalPosition = Maths.Lerp(startPosition, endPosition, percent);
        OnProgress();
    }

    private void Snapped()
    {
        main?.OnUpdate(this);
        (isBusy, oldSnap) = (false, snapPosition);
    }

    private void OnProgress() => main?.UpdateStones(currentProgress);
}
