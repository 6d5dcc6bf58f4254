using System.Diagnostics;

namespace Gloamvault.Desktop;

/// <summary>Steps a world in time with the wall clock, and shows it in a window until either wants to stop.</summary>
public sealed class GameLoop(GameWindow window, World world, InputQueue queue, Action draw)
{
    /// <summary>A sleep may overrun by about this much, which would miss the display's next refresh.</summary>
    private static readonly TimeSpan SleepMargin = TimeSpan.FromMilliseconds(1);

    /// <summary>The game opens on a fade from black to black, after which its first scene begins to load.</summary>
    private const int HeadStartSteps = 24;

    /// <summary>The most often that a window with neither the keys nor the pointer is drawn.</summary>
    private static readonly TimeSpan UnattendedFrameTime = TimeSpan.FromSeconds(1.0 / 10);

    /// <summary>
    /// Such a window is drawn for at most this share of the time, so that a machine too slow for ten frames still
    /// rests: drawing in software is what spins the fans. The game and its sound run on unchanged.
    /// </summary>
    private const int UnattendedShareOfDrawing = 4;

    private readonly WindowInput input = new(window, queue);
    private readonly StepPacer pacer = new();

    public void Run()
    {
        // The first frame is long, for it compiles the shaders: let the workers make the scene meanwhile.
        Advance(HeadStartSteps);

        long lastFrame = Stopwatch.GetTimestamp();
        long lastShown = lastFrame;
        var unattendedWait = UnattendedFrameTime;
        while (!input.CloseRequested && !Device.QuitRequested)
        {
            long frame = Stopwatch.GetTimestamp();
            Screen.WindowSize = window.PixelSize;
            input.Pump();
            Device.DrawingHeldBack = !window.IsAttended;
            Advance(pacer.StepsFor(Stopwatch.GetElapsedTime(lastFrame, frame)));
            if (
                !window.IsMinimised
                && (!Device.DrawingHeldBack || Stopwatch.GetElapsedTime(lastShown, frame) >= unattendedWait)
            )
            {
                var drawing = Show();
                lastShown = frame;
                unattendedWait = Max(UnattendedFrameTime, drawing * UnattendedShareOfDrawing);
            }

            Rest(frame);
            lastFrame = frame;
        }
    }

    private static void Rest(long frameStart)
    {
        var left = TimeSpan.FromSeconds(1.0 / Device.TargetFrameRate) - Stopwatch.GetElapsedTime(frameStart);
        if (left > SleepMargin)
            Thread.Sleep(left - SleepMargin);
    }

    private void Advance(int steps)
    {
        queue.SpreadOver(steps);
        for (int i = 0; i < steps; i++)
            world.Step();
    }

    /// <returns>How long it took.</returns>
    private TimeSpan Show()
    {
        long start = Stopwatch.GetTimestamp();
        draw();
        window.Present();
        Time.DrawnFrames++;
        return Stopwatch.GetElapsedTime(start);
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
