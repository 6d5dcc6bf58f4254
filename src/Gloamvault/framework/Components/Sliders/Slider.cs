namespace Gloamvault;

/// <summary>A drawer, a bolt or a pin: a slider that tells when it comes to rest, and may finish its way by itself.</summary>
public class Slider : SliderBase
{
    private const float ArrivalSlack = 0.01f;

    public bool autoComplete;
    public float autoCompleteThreshold = 0.6f;
    public float completeTargetProgress = 1;

    /// <summary>Finish has been sent for this rest.</summary>
    public bool isTargetReached;

    public override void Finish()
    {
        base.Finish();
        Log.Guard(() => DispatchEvent(ComponentEventType.Finish), Node);
    }

    protected override void PointerDown()
    {
        if (!CanBeGrabbed)
            return;

        if (reacting)
        {
            Node.CancelTweens();
            EndNudge();

            // Whoever heard that tap may have locked the slider.
            if (!isEnabled)
                return;
        }

        Grab();
        DispatchEvent(ComponentEventType.Start);
    }

    protected override void FollowPointer()
    {
        isTargetReached = false;
        base.FollowPointer();
        if (!autoComplete || progress < autoCompleteThreshold || reacting)
            return;

        autoComplete = false;
        targetPosition = Maths.Lerp(startPosition, endPosition, completeTargetProgress);
        Enable(false, true);
        DispatchEvent(ComponentEventType.AutoComplete);
    }

    protected override void MoveHandle()
    {
        base.MoveHandle();
        if (dragging || isTargetReached || currentProgress + ArrivalSlack < progress)
            return;

        isTargetReached = true;
        DispatchEvent(ComponentEventType.Finish);
    }

    protected override void NudgeStep()
    {
        base.NudgeStep();
        DispatchEvent(ComponentEventType.Update);
    }
}
