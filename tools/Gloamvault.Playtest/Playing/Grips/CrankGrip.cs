namespace Gloamvault.Playtest;

/// <summary>Circles the pointer round a rotator's pivot.</summary>
internal sealed class CrankGrip(Rotator rotator, float goal) : Grip(rotator)
{
    private const float DegreesPerStep = 6;

    /// <summary>As far from the pivot as the control allows, where circling is easiest.</summary>
    public override Func<Vector2, float> Cost => spot => -Vector2.Distance(spot, Pivot);

    /// <summary>Holds on until the wheel has caught up, for one that snaps to where it is seen.</summary>
    public bool Lingers { get; init; }

    protected override float Left => goal - (Lingers ? rotator.currentAngle : rotator.targetAngle);
    protected override float Tolerance => 0.5f;

    private Vector2 Pivot => Aim.OnScreen(rotator.Node.Position);

    protected override Vector2 Stroke(Vector2 pointer)
    {
        float sense = rotator.reverse ? -1 : 1;
        float degrees = Math.Clamp(
            sense * (goal - rotator.targetAngle) / rotator.CirclingGain,
            -DegreesPerStep,
            DegreesPerStep
        );
        return Vector2.Transform(pointer, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), Pivot)) - pointer;
    }
}
