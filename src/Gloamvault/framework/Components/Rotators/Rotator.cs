namespace Gloamvault;

/// <summary>A knob, a wheel or a crank: the player circles the pointer round it, and it follows. Angles are degrees.</summary>
public partial class Rotator : BaseComponent
{
    /// <summary>Which drag steps count: Left drops the positive ones, which are clockwise, and Right the negative.</summary>
    public enum RotatorDirection
    {
        All,
        Left,
        Right,
    }

    private const float SettleAngle = 0.1f;

    /// <summary>In the node's own frame.</summary>
    public Vector3 axis;

    /// <summary>The local rotation at angle 0.</summary>
    public Quaternion startAngle = Quaternion.Identity;
    public float targetAngle;

    /// <summary>The angle that is seen. The pose in which the scene builds the node stands for its first value.</summary>
    public float currentAngle;
    public float minAngle = -10000;
    public float maxAngle = 10000;
    public bool clamp = true;

    /// <summary>Each step covers the gap to the target divided by this.</summary>
    public float easing = 10;

    /// <summary>Turns the node by each step's change, so that others may turn it too.</summary>
    public bool isMoveSpaceLocal;
    public bool autoComplete;

    /// <summary>A share of the range, measured from angle 0.</summary>
    public float autoCompleteThreshold = 0.6f;

    /// <summary>Finish has been sent for this rest.</summary>
    public bool isTargetReached = true;
    public RotatorSoundsController? soundsController;

    public override void Init()
    {
        base.Init();
        NoteStartAngle();
        soundsController = Node.Get<RotatorSoundsController>();
    }

    protected override void OnEnabled(bool flag)
    {
        if (flag)
            return;

        (dragging, owed) = (false, 0);
        if (snap)
            Snap();
    }

    protected override void Update()
    {
        if (!doUpdate)
            return;

        delta = 0;
        if (dragging)
            FollowCircling();
        else
            PayOwed();

        UpdateRotation();
    }

    protected void UpdateRotation()
    {
        if (currentAngle != targetAngle)
        {
            TurnTowardsTarget();
        }
        else if (!dragging && !isTargetReached && !isBusy)
        {
            isTargetReached = true;
            DispatchEvent(ComponentEventType.Finish);
        }

        if (autoComplete && progress >= autoCompleteThreshold && !isBusy)
            CompleteByItself();
    }

    private void NoteStartAngle() => startAngle = Node.LocalRotation * Rotations.About(axis, -currentAngle);

    private void TurnTowardsTarget()
    {
        var before = currentAngle;
        currentAngle = Approach.Step(currentAngle, targetAngle, easing, SettleAngle);
        if (isMoveSpaceLocal)
            Node.Rotate(axis, currentAngle - before);
        else
            Node.LocalRotation = startAngle * Rotations.About(axis, currentAngle);

        isTargetReached = false;
        progress = Math.Abs(targetAngle / (maxAngle - minAngle));
        currentProgress = Math.Abs(currentAngle / (maxAngle - minAngle));
        if (isReacting)
            return;

        DispatchEvent(ComponentEventType.Update);
        soundsController?.UpdateRotSound();
    }

    private void CompleteByItself()
    {
        autoComplete = false;
        targetAngle = targetAngle > 0 ? maxAngle : minAngle;
        Enable(false, true);
        DispatchEvent(ComponentEventType.AutoComplete);
    }
}
