namespace Gloamvault.Engine;

/// <summary>The game's clock. It counts steps, never the wall's seconds, so that runs repeat.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Game seconds that pass in this step.</summary>
    public static float Delta => (float)Clock.Delta;

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Seconds since the start, whatever the <see cref="Scale"/>.</summary>
    public static float Real => Clock.Steps / (float)StepsPerSecond;

    public static long Steps => Clock.Steps;

    /// <summary>How fast game time runs; a change takes hold with the next step.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0);
    }

    /// <summary>How many frames the host has shown; on a slow machine, fewer than there have been steps.</summary>
    public static long DrawnFrames
    {
        get => Clock.DrawnFrames;
        set => Clock.DrawnFrames = value;
    }

    private static Clock Clock => World.Service<Clock>();
}
