/*
 * Draws whole rooms and judges the renderer by its pictures and its counters. Two tests build a
 * bare World beside a Studio, to control how scenes are prepared, loaded and unloaded; the others
 * run a Session, whose own Studio draws the room. Look switches the studio to a tuning and
 * captures a picture, so pictures of the same moment under two tunings can be compared pixel by
 * pixel. The counters in Stats change with what is drawn, so each is read before the next picture
 * or retuning.
 */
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
        using var world = new World(new WorldOptions { PrepareScene = studio.Renderer.Prepare });
        Screen.WindowSize = new(300, 400);
        Scenes.Define(Scene, MainBackgroundScene.Build);

        // Four rounds come first, so that whatever is made once and then kept is already in the
        // baseline. The twenty that follow may add 2 MB of managed memory, about 0.1 MB a load,
        // and 60 MB of resident memory, about 3 MB a load. Shrinking is allowed, but the count of
        // GL objects must match exactly.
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
                // Guards against a scene that loads empty, which would leak nothing and prove
                // nothing.
                Assert.True(studio.Renderer.Stats.Triangles > 10_000);
                Scenes.Unload(Scene);
                // A frame is drawn without the scene before anything is measured, so the renderer
                // has met its absence.
                StepAndDraw();
            }
            // Garbage not yet collected would pass for a leak, and the working set is comparable
            // only once freed memory has been compacted and given back.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return (studio.Renderer.Stats.GlObjects, GC.GetTotalMemory(true), Environment.WorkingSet);
        }

        void StepAndDraw()
        {
            // Steps at least once, even when nothing is loading yet, then goes on until the load
            // has ended.
            do world.Step();
            while (Scenes.IsLoading);
            studio.Draw();
        }
    }

    [Fact]
    public void AReplacedRoomsCopiesGoBeforeTheNextIsMadeAndComeBackIfItFails()
    {
        const string Scene = "MainBackground";
        using var studio = new Studio(new(300, 400));
        var objectsWhileMaking = new Dictionary<string, int>();
        using var world = new World(
            new WorldOptions
            {
                PrepareScene = scene =>
                {
                    // Counted after Prepare has been called but before the load goes on, which is
                    // when the outgoing room's copies should already be gone.
                    var making = studio.Renderer.Prepare(scene);
                    objectsWhileMaking[scene.Name] = studio.Renderer.Stats.GlObjects;
                    // The real preparation is begun for this scene too; the load fails only
                    // through the task handed back in its place.
                    return scene.Name == "Torn" ? Task.FromException(new InvalidDataException("Torn.")) : making;
                },
            }
        );
        Screen.WindowSize = new(300, 400);
        Scenes.Define(Scene, MainBackgroundScene.Build);
        Scenes.Define("Torn", _ => { });
        Scenes.Define("Empty", _ => { });
        var failed = new List<string>();
        Scenes.LoadFailed += (name, _) => failed.Add(name);

        Scenes.Load(Scene);
        StepAndDraw();
        var shown = studio.Renderer.Stats;
        Assert.True(shown.Triangles > 10_000);

        Scenes.Load("Torn");
        StepAndDraw();
        Assert.Equal(["Torn"], failed);
        // The failed load leaves the first room in place, drawn again with as many GL objects as
        // before.
        Assert.True(studio.Renderer.Stats.Triangles > 10_000);
        Assert.Equal(shown.GlObjects, studio.Renderer.Stats.GlObjects);

        // While a room is made, the renderer holds no more than it does for a room with nothing in it.
        Scenes.Load("Empty");
        StepAndDraw();
        Assert.Equal(studio.Renderer.Stats.GlObjects, objectsWhileMaking["Torn"]);
        // Without this, the equality above would also hold if the first room had never added any
        // objects.
        Assert.True(objectsWhileMaking["Torn"] < shown.GlObjects);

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

        // The second comparison is made from a close-up, where different parts of the room are
        // hidden from the camera.
        Walkthrough.PlayUntil(session, _ => room.currentView is not null);
        session.Wait(2);
        Assert.NotNull(room.currentView);
        AssertSameWithoutSieve(session.Studio!);
    }

    [Fact]
    public void KeptLampSharesDrawLowAsLightingEachVertexDoesThoughALampMoves()
    {
        using var session = new Session(InFixture);
        session.WaitForRoom();
        Quality.instance.SwitchQuality(Quality.QualityType.Low);
        var studio = session.Studio!;
        var lamp = Running<Light>.All.Where(light => light.Intensity > 0).MaxBy(light => light.Intensity)!;
        // The reference tuning, which differs from the software one in this setting alone.
        var eachVertex = Tuning.Software with { KeepsLampShares = false };

        var lit = Look(studio, eachVertex);
        int objectsUnkept = studio.Renderer.Stats.GlObjects;
        studio.Retune(Tuning.Software);
        Assert.Equal(0, Steady(studio).Unlike(lit, tolerance: 1));
        // More objects show that shares really were kept; otherwise the matching pictures would
        // prove nothing.
        Assert.True(studio.Renderer.Stats.GlObjects > objectsUnkept, "No batch kept its lamps' shares.");

        // Shares kept from where the lamp stood would go on lighting the room as before: it is lit afresh while it
        // moves, and its shares are worked out again once it has stood still.
        lamp.Node.Position += new Vector3(0.4f, 0.2f, 0);
        // Taken before Steady, whose thirty frames would let the lamp count as standing still and
        // hide a wrong first frame.
        var justMoved = new Pixels(studio.Capture());
        var settled = Steady(studio);
        var movedLit = Look(studio, eachVertex);
        // The move must alter the picture, or the two comparisons below could pass with stale
        // shares.
        Assert.NotEqual(0, movedLit.Unlike(lit));
        Assert.Equal(0, justMoved.Unlike(movedLit, tolerance: 1));
        Assert.Equal(0, settled.Unlike(movedLit, tolerance: 1));

        // A lamp more moves the others down a place each, as more than one lamp on the move does on a ship that rolls:
        // only the openness is kept then.
        studio.Retune(Tuning.Software);
        // Look left the studio on the reference tuning, so shares have to be kept and settled
        // again before the second lamp comes.
        Steady(studio);
        var other = lamp.Node.Parent!.Child("Another lamp");
        other.Position = Camera.Main!.Focus.Point + new Vector3(0, 0.5f, 0);
        other.Add(new Light { Intensity = lamp.Intensity, Range = 3 * lamp.Range });
        // The step brings the new lamp among the running ones. It comes before both pictures, so
        // they show the same moment.
        session.Step();
        Assert.Contains(other.Get<Light>(), Running<Light>.All);
        var lampsMoved = new Pixels(studio.Capture());
        Assert.Equal(0, lampsMoved.Unlike(Look(studio, eachVertex), tolerance: 1));

        // Frames enough for a lamp to be taken to stand still, and for every batch's shares to be worked out.
        static Pixels Steady(Studio studio)
        {
            for (int frame = 0; frame < 30; frame++)
                studio.Draw();
            return new Pixels(studio.Capture());
        }
    }

    [Fact]
    public void NothingOfTheRoomShowsThroughTheItemBar()
    {
        using var session = new Session(InFixture);
        var room = session.WaitForRoom();
        var studio = session.Studio!;
        var slots = LevelUI.instance.inventory.slots;
        // Where the middle of a slot lies in window pixels.
        Vector2 Pixel(int slot) => Screen.ToWindow(slots[slot].Node.Position.AsVector2());
        var before = studio.Capture();

        // The room behind the empty slots changes wholly when the orbit turns half round.
        room.gameCamera!.AddRotation(MathF.PI);
        session.Wait(3);
        var after = studio.Capture();

        for (var slot = 0; slot < slots.Length; slot++)
        {
            var (x, y) = ((int)Pixel(slot).X, (int)Pixel(slot).Y);
            // A slot beyond the sides of the picture has no pixel to read.
            if (x < 0 || x >= before.Width)
                continue;
            Assert.Equal(before.GetPixel(x, y), after.GetPixel(x, y));
        }
    }

    [Fact]
    public void ARealGpusTechniquesDrawTheSameRoomWithOtherEdges()
    {
        using var session = new Session(InFixture);
        session.WaitForRoom();

        var software = Look(session.Studio!, Tuning.Software);
        var hardware = Look(session.Studio!, Tuning.Hardware);

        // The tunings must differ somewhere by more than the default tolerance of 2, or the same
        // techniques were drawn twice. By more than 32 they may differ in one pixel of a hundred:
        // 2,700 in a picture of 450 by 600.
        Assert.NotEqual(0, hardware.Unlike(software));
        Assert.InRange(hardware.Unlike(software, tolerance: 32), 0, software.Count / 100);
    }

    [Fact]
    public void SixtyMovingPartsTakeAFewDrawsForEachMaterialAndComeToRestWithoutARebuild()
    {
        using var session = new Session(InFixture with { Room = Room.Movers });
        session.WaitForRoom();
        var studio = session.Studio!;
        var drive = Scenes.FindAll<Drive>().Single();
        var machines = drive.Node;
        var parts = machines.GetAllInChildren<MeshRenderer>();
        var poses = parts.ConvertAll(part => part.Node.WorldMatrix);
        session.Step();
        // Parts count as moving if a single step changed their world matrix, so those that stand
        // still beside them are left out.
        var moving = parts.Where((part, i) => part.Node.WorldMatrix != poses[i]).ToList();
        Assert.Equal(MoversRoom.MovingParts, moving.Count);

        // The first frame also rehearses every shader, and the machines are merged at rest before they set off.
        DrawnCalls();
        // Hiding the machines and showing them again leaves the rest of the room in both counts,
        // so the difference is the machines' own draws.
        machines.SetActive(false);
        int withoutDraws = DrawnCalls();
        machines.SetActive(true);
        int withDraws = DrawnCalls();

        // Its surfaces and the two halves of the shadow map: alone, each part would take as many.
        int materials = moving.SelectMany(part => part.Parts).Select(part => part.Material).Distinct().Count();
        // One draw for the surface and one for each half of the shadow map make three for a
        // material: with 5 materials, 5 to 15 more draws pass.
        Assert.True(
            withDraws - withoutDraws is var more && more >= materials && more <= 3 * materials,
            $"{more} more draws for {materials} materials ({withoutDraws} without, {withDraws} with)."
        );

        int builds = studio.Renderer.Stats.Builds;
        drive.Stop();
        // About sixteen frames are drawn over four seconds of game time, so a rebuild set off
        // while the parts slow down or stop would show in the count.
        for (float start = Time.Now; Time.Now - start < 4; session.Wait(0.25f))
            studio.Draw();
        Assert.True(drive.IsStill);
        Assert.Equal(builds, studio.Renderer.Stats.Builds);

        // Once what a change sets off has settled, as the shadows kept from frame to frame.
        int DrawnCalls()
        {
            session.Step();
            studio.Capture().Dispose();
            session.Step();
            studio.Draw();
            return studio.Renderer.Stats.DrawCalls;
        }
    }

    private static void AssertSameWithoutSieve(Studio studio)
    {
        var plain = Look(studio, Tuning.Software with { Sifts = false });
        // Read before the next Look, whose picture replaces the count.
        int allTriangles = studio.Renderer.Stats.Triangles;
        var sifted = Look(studio, Tuning.Software);

        Assert.Equal(0, sifted.Unlike(plain, tolerance: 0));
        // Fewer triangles show that the sieve left some out, so the identical pictures mean
        // something.
        Assert.True(studio.Renderer.Stats.Triangles < allTriangles);
    }

    /// <summary>
    /// The tuning stays in force afterwards; a caller that needs another must retune.
    /// </summary>
    private static Pixels Look(Studio studio, Tuning tuning)
    {
        studio.Retune(tuning);
        return new Pixels(studio.Capture());
    }
}
