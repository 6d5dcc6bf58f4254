namespace Gloamvault;

/// <summary>Keeps a gear or a propeller spinning about one of its own axes. Speeds are degrees a second.</summary>
public sealed class IdleRotator : Component
{
    public Vector3 rotAxis;
    public float rotSpeed;
    public float startSpeed;
    public float maxSpeedMultiplier;

    /// <summary>Seconds for speeding up, and for slowing down again.</summary>
    public float speedUpTimeToMax;
    public bool doIdle;

    /// <summary>Keeps <see cref="angle"/> up to date while the node stands still.</summary>
    public bool doSilentIdle;
    public bool isMaxedOut;

    /// <summary>This step's turn.</summary>
    public float angle;
    public float totalAngle;

    public void StartIdle() => doIdle = true;

    public void StopIdle() => doIdle = false;

    public void SpeedUpToMax(float delay)
    {
        if (isMaxedOut)
            return;

        isMaxedOut = true;
        ChangeSpeed(rotSpeed * maxSpeedMultiplier, speedUpTimeToMax).Ease(Ease.InQuad).Delay(delay);
    }

    public void SlowDownToMin()
    {
        if (!isMaxedOut)
            return;

        isMaxedOut = false;
        ChangeSpeed(startSpeed, speedUpTimeToMax).Ease(Ease.InQuad);
    }

    public void StopOverTime(float duration, Ease ease)
    {
        isMaxedOut = false;
        ChangeSpeed(0, duration).Ease(ease).Then(OnStopComplete);
    }

    public void OnStopComplete() => (doIdle, rotSpeed) = (false, startSpeed);

    public void ChangeDirection() => ChangeSpeed(-rotSpeed, 0);

    protected override void OnStart() => startSpeed = rotSpeed;

    protected override void Update()
    {
        if (doIdle || doSilentIdle)
            angle = rotSpeed * Time.Delta;
        if (!doIdle)
            return;

        totalAngle += angle;
        Node.Rotate(rotAxis, angle);
    }

    private Tween ChangeSpeed(float to, float seconds) => Node.Value(rotSpeed, to, seconds, speed => rotSpeed = speed);
}
