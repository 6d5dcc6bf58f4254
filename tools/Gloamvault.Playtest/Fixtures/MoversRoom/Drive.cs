namespace Gloamvault.Playtest;

/// <summary>Keeps every motion under its node going, until it is told to let them coast to rest.</summary>
public sealed class Drive : Component
{
    private const float CoastSeconds = 1.2f;

    private float? stoppedAt;

    public bool IsStill { get; private set; }

    /// <summary>Slows every motion to a halt, and then switches them off.</summary>
    public void Stop() => stoppedAt ??= Time.Now;

    protected override void Update()
    {
        if (stoppedAt is not { } since || IsStill)
            return;

        float speed = Math.Max(0, 1 - (Time.Now - since) / CoastSeconds);
        foreach (var motion in Node.GetAllInChildren<Motion>(includeInactive: true))
        {
            motion.Speed = speed;
            motion.Enabled = speed > 0;
        }
        IsStill = speed == 0;
    }
}
