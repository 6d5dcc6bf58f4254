namespace Gloamvault.Engine;

/// <summary>Turns the real time between frames into whole steps.</summary>
public sealed class StepPacer
{
    /// <summary>A frame that took longer than this many steps was a stall; the rest of it is dropped.</summary>
    public const int MostStepsPerFrame = 15;

    /// <summary>Frames at 60 Hz jitter round one step; rounding them keeps every frame at exactly one.</summary>
    private const double Jitter = 0.1;

    private double owedSteps;

    public int StepsFor(TimeSpan elapsed)
    {
        owedSteps = Math.Min(owedSteps + elapsed.TotalSeconds * Time.StepsPerSecond, MostStepsPerFrame);
        int steps = (int)(owedSteps + Jitter);
        owedSteps -= steps;
        return steps;
    }
}
