/*
 * Turns the placed room and its stand towards a wanted yaw. DragBase, AddRotation and RotateBase
 * only move targetBaseRotation; UpdateBaseRotation then brings baseRotation after it step by step
 * and applies the result to both content and stand.
 */
namespace Gloamvault;

// Turning the placed room by its stand. Angles are yaws in degrees.
public partial class Level
{
    /// <summary>
    /// Dragging by 12 along X turns the target by -2 degrees.
    /// </summary>
    private const float DragPerDegree = -6;
    private const float SmoothingSteps = 3;
    private const float SnapAngle = 0.1f;

    public float baseRotation;
    public float targetBaseRotation;

    /// <summary>The circle's sectors; the hand feels a tick from each to the next.</summary>
    public int baseHapticsSections = 8;
    public int currentSection;

    private float baseRotationVelocity;

    public void RotateBase(float to) => targetBaseRotation = to;

    public void AddRotation(float rotation) => targetBaseRotation += rotation;

    private void DragBase(BaseComponent component, object? value)
    {
        if (state != LevelState.Play || component != stand?.dragBase || value is not Vector3 drag)
            return;

        // Sectors are judged by the angle shown, not the target. With eight of 45 degrees, section
        // 2 spans 90 to 135, so 140 moves on to section 3, one section per drag event.
        var normalizedAngle = Maths.Repeat(baseRotation, 360);
        var sector = 360f / baseHapticsSections;
        if (normalizedAngle < sector * currentSection)
            OnSectorChange(-1);
        else if (normalizedAngle > sector * (currentSection + 1))
            OnSectorChange(1);

        AddRotation(drag.X / DragPerDegree);
    }

    private void OnSectorChange(int valueChange)
    {
        currentSection += valueChange;
        if (Haptics.enabled)
            Haptics.TriggerImpactMedium();
    }

    private void UpdateBaseRotation()
    {
        if (baseRotation == targetBaseRotation)
            return;

        var previous = baseRotation;
        // The smoothing time is three frames, whatever their length.
        baseRotation = Maths.SmoothDamp(
            previous,
            targetBaseRotation,
            ref baseRotationVelocity,
            SmoothingSteps * Time.Delta
        );
        // Damping only creeps towards its target; snapping lets the equality test above end the
        // work.
        if (Math.Abs(baseRotation - targetBaseRotation) <= SnapAngle)
            baseRotation = targetBaseRotation;

        content.Euler = content.Euler with { Y = baseRotation };
        // The stand adds turns up, so it gets the difference, taken after the snap.
        stand?.SetRotation(baseRotation - previous);
    }
}
