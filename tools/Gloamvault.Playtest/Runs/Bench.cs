using System.Diagnostics;
using System.Drawing;
using System.Text.Json;

namespace Gloamvault.Playtest;

/// <summary>Measures how fast a room loads, steps and draws. Its figures mean something only on a quiet machine.</summary>
public sealed class Bench
{
    private const int WarmUpFrames = 20;
    private const int FramesOfAnOrbit = 90;
    private const float SettlingTime = 10;
    private const int IdleSteps = 600;

    /// <summary>Long enough for a machine to coast to a halt and for all its parts to be taken to be at rest.</summary>
    private const float ComingToRestTime = 4.5f;
    private const int BytesPerMegabyte = 1024 * 1024;

    private static readonly Size Window = new(720, 960);

    private readonly Session session;
    private readonly Studio studio;

    private readonly IReadOnlyList<string> hidden;

    private Bench(Session session, IReadOnlyList<string> hidden) =>
        (this.session, studio, this.hidden) = (session, session.Studio!, hidden);

    /// <summary>
    /// One line of JSON for each room of each pass. The rooms follow one another in one window, as they do in play, so
    /// that what a room leaves behind shows in the memory of those after it.
    /// </summary>
    /// <param name="hidden">The names of things to switch off in each room before it is measured.</param>
    public static IEnumerable<string> Run(
        IReadOnlyList<Room> rooms,
        int passes = 1,
        IReadOnlyList<string>? hidden = null
    )
    {
        using var session = new Session(
            new()
            {
                Room = rooms[0],
                Draws = true,
                WindowSize = Window,
            }
        );
        var bench = new Bench(session, hidden ?? []);
        bench.WarmUp();
        for (int pass = 1; pass <= passes; pass++)
            foreach (var room in rooms)
            {
                Game.instance.GotoLevel(room.Number);
                yield return JsonSerializer.Serialize(bench.Measure(pass));
            }
    }

    /// <summary>
    /// Plays the room that the window opened with, unmeasured, at both qualities and through the start of its
    /// walkthrough. Otherwise the first room measured would pay for what every later one finds done: compiling the
    /// game's code and the shaders that all rooms share, and making the fonts and the windows' parts of the interface,
    /// which a player meets first in the menus.
    /// </summary>
    private void WarmUp()
    {
        var room = session.WaitForRoom();
        session.Wait(SettlingTime);
        Idle();
        MedianFrame(room, Quality.QualityType.Low);
        MedianFrame(room, Quality.QualityType.High);
        if (Scenes.FindAll<Drive>().FirstOrDefault() is { } drive)
            WorstFrameComingToRest(room, drive);
        else
            WorstFrame(room);
    }

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static (double StepMs, long Bytes) Idle()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < IdleSteps; i++)
            World.Current.Step();

        double stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds / IdleSteps;
        return (stepMs, (GC.GetAllocatedBytesForCurrentThread() - before) / IdleSteps);
    }

    private object Measure(int pass)
    {
        int buildsBefore = studio.Renderer.Stats.Builds;
        double loadMs = Load();
        var room = session.WaitForRoom();
        session.Wait(SettlingTime);
        Hide();
        Idle();
        var (stepMs, idleBytesPerStep) = Idle();

        var (frameHighMs, cpuHighMs, drawingHighMs) = MedianFrame(room, Quality.QualityType.High);
        var (triangles, drawCalls) = (studio.Renderer.Stats.Triangles, studio.Renderer.Stats.DrawCalls);
        int builds = studio.Renderer.Stats.Builds - buildsBefore;
        var drive = Scenes.FindAll<Drive>().FirstOrDefault();
        var (worstFrameMs, worstDrawingMs, worstCollections) = drive is null ? WorstFrame(room) : default;
        var (frameLowMs, cpuLowMs, drawingLowMs) = MedianFrame(room, Quality.QualityType.Low);
        int buildsComingToRest = 0;
        if (drive is not null)
        {
            int before = studio.Renderer.Stats.Builds;
            (worstFrameMs, worstDrawingMs, worstCollections) = WorstFrameComingToRest(room, drive);
            buildsComingToRest = studio.Renderer.Stats.Builds - before;
        }
        return new
        {
            room = room.id,
            loadMs = Math.Round(loadMs),
            stepMs = Math.Round(stepMs, 3),
            idleBytesPerStep,
            frameHighMs = Math.Round(frameHighMs, 1),
            frameLowMs = Math.Round(frameLowMs, 1),
            cpuHighMs = Math.Round(cpuHighMs, 1),
            cpuLowMs = Math.Round(cpuLowMs, 1),
            drawingHighMs = Math.Round(drawingHighMs, 1),
            drawingLowMs = Math.Round(drawingLowMs, 1),
            worstFrameMs = Math.Round(worstFrameMs, 1),
            worstDrawingMs = Math.Round(worstDrawingMs, 1),
            worstCollections,
            triangles,
            drawCalls,
            builds,
            buildsComingToRest,
            pass,
            peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte,
            workingMb = WorkingSetAfterCollecting() / BytesPerMegabyte,
            managedMb = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte,
        };
    }

    /// <summary>From the request for the scene until its first frame, with the overlay already drawn once.</summary>
    private double Load()
    {
        var before = Level.instance;
        studio.Draw();
        session.WaitUntil(() => Scenes.IsLoading, "the room to be asked for");
        return Milliseconds(() =>
        {
            session.WaitUntil(() => Level.instance is { } room && room != before, "the room to load");
            studio.Draw();
        });
    }

    private static long WorkingSetAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private void Hide()
    {
        foreach (var scene in Scenes.All)
        foreach (var node in scene.Root.SelfAndDescendants())
            if (hidden.Contains(node.Name))
                node.SetActive(false);
    }

    /// <summary>
    /// The median time of a frame round an orbit, the mean processor time of all threads that a frame takes, which holds
    /// steadier than the time on a busy machine, and the mean processor time of the drawing thread alone.
    /// </summary>
    private (double Ms, double CpuMs, double DrawingMs) MedianFrame(Level room, Quality.QualityType quality)
    {
        Quality.instance.SwitchQuality(quality);

        // A tutorial may hold the player's own camera still.
        using var tripod = new Tripod(room);
        using var process = Process.GetCurrentProcess();
        var frames = new List<double>();
        var cpu = TimeSpan.Zero;
        double drawing = 0;
        for (int frame = -WarmUpFrames; frame < FramesOfAnOrbit; frame++)
        {
            tripod.StandAt(360f * frame / FramesOfAnOrbit);
            session.Step(2);
            process.Refresh();
            var before = process.TotalProcessorTime;
            double drawingBefore = DrawingThreadClock.Milliseconds();
            frames.Add(Milliseconds(studio.Draw));
            double drawn = DrawingThreadClock.Milliseconds() - drawingBefore;
            process.Refresh();
            if (frame >= 0)
            {
                cpu += process.TotalProcessorTime - before;
                drawing += drawn;
            }
        }
        return (
            frames.Skip(WarmUpFrames).Order().ElementAt(FramesOfAnOrbit / 2),
            cpu.TotalMilliseconds / FramesOfAnOrbit,
            drawing / FramesOfAnOrbit
        );
    }

    /// <summary>
    /// The longest of some frames, and the most processor time that the drawing thread took for one, which tells a
    /// frame's own cost from the machine's load; and how many collections of the managed heap the longest frame waited
    /// for, which tells the game's own pauses from the machine's.
    /// </summary>
    private sealed class Worst
    {
        public double Ms { get; private set; }
        public double DrawingMs { get; private set; }
        public int Collections { get; private set; }

        public void Draw(Studio studio)
        {
            double drawingBefore = DrawingThreadClock.Milliseconds();
            int collectionsBefore = GC.CollectionCount(0);
            double ms = Milliseconds(studio.Draw);
            if (ms > Ms)
                (Ms, Collections) = (ms, GC.CollectionCount(0) - collectionsBefore);
            DrawingMs = Math.Max(DrawingMs, DrawingThreadClock.Milliseconds() - drawingBefore);
        }
    }

    /// <summary>Draws every step at High while a machine coasts to a halt and its parts come to rest.</summary>
    private (double Ms, double DrawingMs, int Collections) WorstFrameComingToRest(Level room, Drive drive)
    {
        Quality.instance.SwitchQuality(Quality.QualityType.High);
        using var tripod = new Tripod(room);
        int frame = -WarmUpFrames;
        void Orbit()
        {
            tripod.StandAt(360f * frame++ / FramesOfAnOrbit);
            session.Step();
        }
        while (frame < 0)
        {
            Orbit();
            studio.Draw();
        }

        drive.Stop();
        var worst = new Worst();
        for (float start = Time.Now; Time.Now - start < ComingToRestTime; )
        {
            Orbit();
            worst.Draw(studio);
        }
        return drive.IsStill
            ? (worst.Ms, worst.DrawingMs, worst.Collections)
            : throw new PlaytestFailure("The machine did not come to a halt.");
    }

    /// <summary>Draws every step of the walkthrough's start, up to its first return from a close-up.</summary>
    private (double Ms, double DrawingMs, int Collections) WorstFrame(Level room)
    {
        var worst = new Worst();
        bool wasInCloseUp = false;
        void DrawFrame()
        {
            worst.Draw(studio);
            wasInCloseUp |= room.currentView is not null;
        }

        session.Stepped += DrawFrame;
        Walkthrough.PlayUntil(session, _ => wasInCloseUp).Orbit(room.gameCamera!.orbitSettings.InitialYaw);
        session.Stepped -= DrawFrame;
        return (worst.Ms, worst.DrawingMs, worst.Collections);
    }
}
