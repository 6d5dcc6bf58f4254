namespace Gloamvault.Engine;

internal sealed class Clock
{
    /// <summary>Durations arrive as floats; without this slack, 0.4 s would take 25 steps instead of 24.</summary>
    public const double Slack = 1e-5;

    public long Steps { get; private set; }

    public long DrawnFrames { get; set; }

    public double Now { get; private set; }

    public double Delta { get; private set; } = 1.0 / Time.StepsPerSecond;

    public float Scale { get; set; } = 1;

    public void Advance()
    {
        Steps++;
        Delta = (double)Scale / Time.StepsPerSecond;
        Now += Delta;
    }
}
