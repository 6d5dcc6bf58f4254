namespace Gloamvault.Room12;

/// <summary>A ring that turns in eighths about its own y axis. Nothing in play turns it.</summary>
public sealed class BalloonCircle : Component
{
    public const int Steps = 8;
    private const float StepAngle = 360f / Steps;
    private const float TurnTime = 0.25f;

    /// <summary>The pose at step 0, set exactly once the ring comes round, so that rounding never adds up.</summary>
    public static readonly Vector3 HomeEuler = new(-90, -90, 90);

    public int currentRot;
    public int oldRotation;
    public bool canRotate;
    public bool busy;

    public void Rotate()
    {
        if (!canRotate || busy)
            return;

        oldRotation = currentRot;
        currentRot = (currentRot + 1) % Steps;
        UpdateRotation();
    }

    public void UpdateRotation()
    {
        busy = true;
        var turn = Maths.DeltaAngle(oldRotation * StepAngle, currentRot * StepAngle);
        Node.TurnLocalBy(Vector3.UnitY, turn, TurnTime).Ease(Ease.OutCubic).Then(Complete);
    }

    public void Complete()
    {
        if (currentRot == 0)
            Node.LocalEuler = HomeEuler;

        busy = false;
    }
}
