namespace Gloamvault.Playtest;

/// <summary>Drags in a straight line, for a rotator that turns like a lid or a lever.</summary>
internal sealed class LeverGrip(DragRotator rotator, float goal) : Grip(rotator)
{
    private const float DegreesPerStep = 4;

    /// <summary>
    /// As far from the hinge as the control allows; a drum that turns without end is taken by the middle of its near
    /// side, for a spot at its rim soon turns away round the back.
    /// </summary>
    public override Func<Vector2, float>? Cost =>
        rotator.maxAngle - rotator.minAngle > 180
            ? null
            : spot => -Vector2.Distance(spot, Aim.OnScreen(rotator.Node.Position));

    protected override float Left => goal - rotator.targetAngle;
    protected override float Tolerance => 0.5f;

    /// <summary>How far, in logical pixels along its arc, the spot taken hold of may trail or lead the pointer.</summary>
    private const float Slack = 10;

    protected override Vector2 Stroke(Vector2 pointer) =>
        AtMost(Hand.Pace, Towards(rotator, Math.Clamp(Left, -DegreesPerStep, DegreesPerStep)));

    /// <summary>The drag that turns it by so many degrees: along the arc of a hinged part's held spot, else straight.</summary>
    public static Vector2 Towards(DragRotator rotator, float degrees)
    {
        var travel = rotator.TravelPerDegree;
        if (travel != Vector2.Zero)
            return travel * degrees;

        var degreesPerPixel = rotator.DegreesPerPixel;
        return degreesPerPixel * degrees / degreesPerPixel.LengthSquared();
    }

    /// <summary>A hinged part's held spot, where it is bound for, must lie under the pointer along its arc.</summary>
    protected override string? Strays(Vector2 spot, Vector3 grabbed, Vector2 pointer)
    {
        var travel = rotator.TravelPerDegree;
        if (travel == Vector2.Zero)
            return null;

        var axis = rotator.Node.ToWorldDirection(rotator.axis).Normalized();
        var pivot = rotator.Node.Position;
        var turn = Rotations.About(axis, rotator.targetAngle - rotator.currentAngle);
        var there = Aim.OnScreen(pivot + Vector3.Transform(rotator.Node.ToWorld(grabbed) - pivot, turn));
        float gap = Vector2.Dot(pointer - there, Vector2.Normalize(travel)) / Screen.ResolutionScale;
        return MathF.Abs(gap) > Slack ? $"lies {MathF.Abs(gap):0} pixels along its swing from the pointer" : null;
    }
}
