/*
 * Covers leaving the fixture room by its door, and what is kept for a later visit. The tests call
 * Enter from the base class first, then usually OpenTheDoor, which solves the winch and the dials
 * and waits until the exit can be used. From there they tap the exit or complete the level
 * directly, and watch the camera, the cat, the save and the completion event as the session runs.
 */
namespace Gloamvault.Tests;

/// <summary>The end of a room, and what a second visit finds.</summary>
public sealed class ExitTests : FixtureTest
{
    [Fact]
    public void TheExitIsUsedOnceAndTheCatLeadsTheCameraThroughIt()
    {
        Enter();
        var completions = new List<float>();
        EventManager.OnSystemEvent += (type, _) =>
        {
            if (type == EventManager.SystemEventType.LevelCompleted)
                completions.Add(Time.Now);
        };
        OpenTheDoor();
        var (exit, spot) = (Room.exit!, SpotOn(Room.exitInteractable!.collider));
        var catStart = exit.cat.Node.Position;

        Hand.Tap(spot);
        var start = Time.Now;
        // A second tap on the same pixel and the Escape key must neither complete the level again
        // nor stop the exit. Assert.Single below fails on a second completion.
        Hand.Tap(spot);
        Hand.Type(Key.Escape);
        Session.Wait(2.5f);

        // Completion is due 0.4 seconds after the first final view's delay, counted from the first
        // tap.
        Assert.Equal(exit.finalViewDelays[0] + 0.4f, Assert.Single(completions) - start, 0.05f);
        Assert.True(Session.ReadSave().completedLevels[0]);
        Assert.True(Graphics.Bloom.Intensity > 1);
        Assert.True(Vector3.Distance(Eye.Node.Position, exit.finalView.Node.Position) < 2);

        var walk = exit.cat.Node.Position - catStart;
        Assert.True(Vector3.Dot(walk, exit.Node.Forward) > 0.5f, "The cat does not walk down the passage.");
        // The cat's model faces along its negative Forward, hence the minus sign. A dot product
        // above 0.99 allows about 8 degrees between her gaze and her walk.
        Assert.True(
            Vector3.Dot(walk.Normalized(), -exit.cat.Node.Forward) > 0.99f,
            "The cat does not look where she goes."
        );
    }

    /// <summary>
    /// Taken with the orbit on the far side of the room, the exit swings the orbit round before the tour flies in: a
    /// flight straight from there would pass through whatever stands beside the door.
    /// </summary>
    [Fact]
    public void AnExitTakenFromTheFarSideSwingsRoundAndGoesInFromTheFront()
    {
        Enter();
        OpenTheDoor();
        Player.Back();
        for (var i = 0; i < 3; i++)
            Hand.Drag(new(300, 1100), new(700, 1100));
        Settle();

        var stop = Room.exit!.preFinalViews[0];
        // The front is the horizontal direction from the stop to its own camera. Angles are
        // measured from it around the door.
        var (door, front) = (stop.Node.Position, Flat(stop.camera.Node.Position - stop.Node.Position));
        var far = Vector3.Distance(Eye.Node.Position, door);
        Assert.True(Degrees(Flat(Eye.Node.Position - door), front) > 90, "The orbit is not on the far side.");

        Room.LevelComplete();
        var worst = 0f;
        for (var t = 0f; t < 2; t += Time.Delta)
        {
            Session.Step();
            // Only the part within half the starting distance counts, because the swing round the
            // room passes through wide angles while still far away.
            if (Vector3.Distance(Eye.Node.Position, door) < far / 2)
                worst = MathF.Max(worst, Degrees(Flat(Eye.Node.Position - door), front));
        }

        Assert.True(worst < 15, $"The tour came near the door {worst:0} degrees round from its front.");
    }

    /// <summary>
    /// The vector needs a horizontal part: a vertical one would become zero here and normalise to
    /// NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0 });

    /// <summary>
    /// Both vectors must have unit length. Rounding can push their dot product just past 1, where
    /// Acos returns NaN, so it is clamped.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)));

    [Fact]
    public void WhatWasFoundIsGoneOnTheNextVisitAndTheRestCanStillBeHad()
    {
        Enter();
        Player.Take(Room.scrollPickup);
        Player.Slide(Room.casketView.lid);
        Player.Take(Room.casketView.blueGem);

        Session.Restart();
        // Begin builds a new Player for the restarted session and waits for the room to settle
        // before anything is read.
        Begin();

        Assert.Equal(
            [false, false, true],
            new[] { Room.scroll, Room.blueGem, Room.redGem }.Select(find => find.Exists())
        );
        // The walkthrough must still reach its end with two of the finds already gone.
        Playtest.Solve.Play(Session);
    }

    // Were the pop left running, it would turn the leaf back to ajar once the swing had ended.
    [Fact]
    public void ADoorOfferedBeforeItsPopHasSettledStillSwingsWideOpen()
    {
        Enter();
        var door = Room.exitDoor!;
        door.swing = door.swing with { Pop = door.swing.Pop with { Seconds = 8 }, PoppedAfter = 0.3f };
        WindTheWinch();
        foreach (var (dial, angle) in Room.dialPuzzle.dials.Zip(Room.dialPuzzle.solution))
            Player.TurnTo(dial, angle);

        Player.WaitUntil(() => door.openDoor.isEnabled, "the door's tap zone");
        // Proves that the pop is still under way when the tap comes, with the leaf ajar but at
        // least a degree short of the pop's full angle.
        Assert.InRange(LeafAngle(), 0.1f, door.swing.Pop.Degrees - 1);

        Player.Tap(door.openDoor);
        // Nine seconds outlast the pop of eight, so a pop left running would have shown its effect
        // by then.
        Session.Wait(9);
        Assert.InRange(LeafAngle(), door.swing.Open.Degrees, door.swing.Open.Degrees + door.swing.Pop.Degrees);
        Assert.True(Room.exitInteractable!.isEnabled);

        // The W of a rotation is the cosine of half its angle. The result has no sign, so it tells
        // how far the leaf has turned but not which way.
        float LeafAngle() => float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(door.leaves[0].LocalRotation.W, -1, 1)));
    }

    private void OpenTheDoor()
    {
        WindTheWinch();
        foreach (var (dial, angle) in Room.dialPuzzle.dials.Zip(Room.dialPuzzle.solution))
            Player.TurnTo(dial, angle);

        Player.Tap(Room.exitDoor!.openDoor);
        Player.WaitUntil(() => Room.exitInteractable!.isEnabled, "the exit");
    }
}
