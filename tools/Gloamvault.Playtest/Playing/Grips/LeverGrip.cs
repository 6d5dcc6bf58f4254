namespace Gloamvault.Playtest;

/// <summary>Drags in a straight line, for a rotator that turns like a lid or a lever.</summary>
internal sealed class LeverGrip(DragRotator rotator, float goal) : Grip(rotator)
{
    private const float DegreesPerStep = 4;

    /// <summary>As far from the hinge as the control allows.</summary>
    public override Func<Vector2, float> Cost => spot => -Vector2.Distance(spot, Aim.OnScreen(rotator.Node.Position));

    protected override float Left => goal - rotator.targetAngle;
    protected override float Tolerance => 0.5f;

    protected override Vector2 Stroke(Vector2 pointer)
    {
        var degreesPerPixel = rotator.DegreesPerPixel;
        float degrees = Math.Clamp(Left, -DegreesPerStep, DegreesPerStep);
        return AtMost(Hand.Pace, degreesPerPixel * degrees / degreesPerPixel.LengthSquared());
    }
}
