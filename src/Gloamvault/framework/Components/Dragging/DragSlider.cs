namespace Gloamvault;

/// <summary>A drag area that also eases its node towards a target, which its receiver sets, inside a box.</summary>
public class DragSlider : DragArea
{
    private const float SettleDistance = 0.1f;

    /// <summary>The box's lower corner, in the parent's frame.</summary>
    public Vector3 startPos;

    /// <summary>The box's upper corner.</summary>
    public Vector3 endPos;
    public Vector3 targetPosition;
    public Vector3 currentPosition;

    /// <summary>Each step covers the gap to the target divided by this.</summary>
    public float easing = 6;

    public void SetTargetPosition(Vector3 newPosition) => targetPosition = Vector3.Clamp(newPosition, startPos, endPos);

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (Approach.IsAt(currentPosition, targetPosition))
            Report(ComponentEventType.Finish);
        else
            Node.LocalPosition = currentPosition = Approach.Step(
                currentPosition,
                targetPosition,
                easing,
                SettleDistance
            );
    }
}
