namespace Gloamvault.Playtest;

/// <summary>Circles the pointer round a rotator's pivot.</summary>
internal sealed class CrankGrip(Rotator rotator, float goal) : Grip(rotator)
{
    private const float DegreesPerStep = 6;

    /// <summary>As far from the pivot as the control allows, where circling is easiest.</summary>
    public override Func<Vector2, float> Cost => spot => -Vector2.Distance(spot, Pivot);

    /// <summary>Holds on until the wheel has caught up, for one that snaps to where it is seen.</summary>
    public bool Lingers { get; init; }

    /// <summary>How far, in degrees, the spot taken hold of may trail or lead the pointer round the pivot.</summary>
    private const float Slack = 4;

    /// <summary>Below this cosine between the axis and the line of sight, a face is seen too nearly edge-on to follow.</summary>
    private const float EdgeOn = 0.3f;

    /// <summary>The angle at the press, and how far the pointer has been circled since, on the screen.</summary>
    private float? pressed;
    private float circled;

    /// <summary>The angle at this pull's press, which may follow one that let go halfway.</summary>
    private float pressedNow;

    protected override void Pressing() => pressedNow = rotator.targetAngle;

    protected override float Left => goal - (Lingers ? rotator.currentAngle : rotator.targetAngle + rotator.OwedTurn);
    protected override float Tolerance => 0.5f;

    protected override bool IsCaughtUp => rotator.owed == 0;

    private Vector2 Pivot => Aim.OnScreen(rotator.Node.Position);

    /// <summary>
    /// Where the spot taken hold of stands at the target angle must lie under the pointer, as seen round the pivot; a
    /// face seen edge-on turns as far as the pointer went round the pivot on the screen.
    /// </summary>
    protected override string? Strays(Vector2 spot, Vector3 grabbed, Vector2 pointer)
    {
        var eye = Camera.Main!;
        var axis = rotator.Node.ToWorldDirection(rotator.axis).Normalized();
        var sight = (eye.Node.Position - rotator.Node.Position).Normalized();
        float turned = rotator.targetAngle - pressed!.Value;
        if (MathF.Abs(Vector3.Dot(axis, sight)) < EdgeOn)
        {
            return MathF.Abs(MathF.Abs(turned) - MathF.Abs(circled)) > Slack
                ? $"turned {MathF.Abs(turned):0} degrees for a circle of the pointer of {MathF.Abs(circled):0}"
                : null;
        }

        // The spot circles the point of the axis level with it, which a slant shifts on the screen from the pivot.
        var held = rotator.Node.ToWorld(grabbed);
        var centre = rotator.Node.Position + axis * Vector3.Dot(held - rotator.Node.Position, axis);
        var there =
            centre
            + Vector3.Transform(held - centre, Rotations.About(axis, turned + pressed.Value - rotator.currentAngle));
        if (Vector2.Distance(Aim.OnScreen(centre), spot) < Rotator.ShortestArm * Canvas.Scale)
        {
            // A spot on the axis itself is followed where the press met the pivot's plane, which turns about it.
            var ray = eye.ScreenToRay(spot);
            centre = rotator.Node.Position;
            var met = ray.At(Vector3.Dot(centre - ray.Origin, axis) / Vector3.Dot(ray.Direction, axis));
            there = centre + Vector3.Transform(met - centre, Rotations.About(axis, rotator.targetAngle - pressedNow));
        }
        var middle = Aim.OnScreen(centre);
        float gap = Maths.DeltaAngle(Heading(pointer - middle), Heading(Aim.OnScreen(there) - middle));
        return MathF.Abs(gap) > Slack
            ? $"turned {MathF.Abs(turned):0} degrees, {MathF.Abs(gap):0} off the pointer's {MathF.Abs(turned + gap):0}"
            : null;
    }

    /// <summary>A dial with stops must be seen to come to rest on one of them, not between two.</summary>
    protected override string? AfterRelease(Session session)
    {
        if (!rotator.snap || rotator.snapAngles.Length == 0)
            return null;

        session.WaitAtMost(3, () => rotator.currentAngle == rotator.targetAngle);
        var shown = rotator.currentAngle;
        var stops =
            shown < 0 && rotator.negativeSnapAngles.Length > 0 ? rotator.negativeSnapAngles : rotator.snapAngles;
        var withinTurn = MathF.Abs(shown) % 360;
        return stops.Any(stop =>
            MathF.Abs(stop - withinTurn) < Slack / 8 || MathF.Abs(stop - withinTurn) > 360 - Slack / 8
        )
            ? null
            : $"comes to rest at {shown:0.#} degrees, between its stops";
    }

    private static float Heading(Vector2 arm) => float.RadiansToDegrees(MathF.Atan2(arm.Y, arm.X));

    protected override Vector2 Stroke(Vector2 pointer)
    {
        pressed ??= rotator.targetAngle;
        float sense = rotator.reverse ? -1 : 1;
        float degrees = Math.Clamp(sense * Left / rotator.CirclingGain, -DegreesPerStep, DegreesPerStep);
        circled += degrees;
        return Vector2.Transform(pointer, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), Pivot)) - pointer;
    }
}
