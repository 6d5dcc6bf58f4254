using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Draws the game's own scenes, whose thousands of triangles find what a crate would not.</summary>
public sealed class WholeSceneTests
{
    private const long Megabyte = 1 << 20;

    private static readonly SessionOptions InFixture = new()
    {
        Room = Room.Fixture,
        Draws = true,
        WindowSize = new(450, 600),
    };

    [Fact]
    public void LoadingASceneTwentyTimesLeaksNothing()
    {
        const string Scene = "MainBackground";
        using var studio = new Studio(new(300, 400));
        using var world = new World(new WorldOptions { PrepareScene = Renderer.Prepare });
        Screen.WindowSize = new(300, 400);
        Scenes.Define(Scene, MainBackgroundScene.Build);

        var early = LoadAndUnload(times: 4);
        var late = LoadAndUnload(times: 20);

        Assert.Empty(Log.Errors);
        Assert.Equal(early.GlObjects, late.GlObjects);
        Assert.InRange(late.Managed - early.Managed, long.MinValue, 2 * Megabyte);
        Assert.InRange(late.Resident - early.Resident, long.MinValue, 60 * Megabyte);

        (int GlObjects, long Managed, long Resident) LoadAndUnload(int times)
        {
            for (int i = 0; i < times; i++)
            {
                Scenes.LoadAdditive(Scene);
                StepAndDraw();
                Assert.True(studio.Renderer.Stats.Triangles > 10_000);
                Scenes.Unload(Scene);
                StepAndDraw();
            }
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return (studio.Renderer.Stats.GlObjects, GC.GetTotalMemory(true), Environment.WorkingSet);
        }

        void StepAndDraw()
        {
            do world.Step();
            while (Scenes.IsLoading);
            studio.Draw();
        }
    }

    [Fact]
    public void TheSieveChangesNoPixel()
    {
        using var session = new Session(InFixture);
        var room = session.WaitForRoom();
        AssertSameWithoutSieve(session.Studio!);

        Walkthrough.PlayUntil(session, _ => room.currentView is not null);
        session.Wait(2);
        Assert.NotNull(room.currentView);
        AssertSameWithoutSieve(session.Studio!);
    }

    [Fact]
    public void ARealGpusTechniquesDrawTheSameRoomWithOtherEdges()
    {
        using var session = new Session(InFixture);
        session.WaitForRoom();

        var software = Look(session.Studio!, Tuning.Software);
        var hardware = Look(session.Studio!, Tuning.Hardware);

        Assert.NotEqual(0, hardware.Unlike(software));
        Assert.InRange(hardware.Unlike(software, tolerance: 32), 0, software.Count / 100);
    }

    private static void AssertSameWithoutSieve(Studio studio)
    {
        var plain = Look(studio, Tuning.Software with { Sifts = false });
        int allTriangles = studio.Renderer.Stats.Triangles;
        var sifted = Look(studio, Tuning.Software);

        Assert.Equal(0, sifted.Unlike(plain, tolerance: 0));
        Assert.True(studio.Renderer.Stats.Triangles < allTriangles);
    }

    private static Pixels Look(Studio studio, Tuning tuning)
    {
        studio.Retune(tuning);
        return new Pixels(studio.Capture());
    }
}
