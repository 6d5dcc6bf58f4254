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
        Hand.Tap(spot);
        Hand.Type(Key.Escape);
        Session.Wait(2.5f);

        Assert.Equal(exit.finalViewDelays[0] + 0.4f, Assert.Single(completions) - start, 0.05f);
        Assert.True(Session.ReadSave().completedLevels[0]);
        Assert.True(Graphics.Bloom.Intensity > 1);
        Assert.True(Vector3.Distance(Eye.Node.Position, exit.finalView.Node.Position) < 2);

        var walk = exit.cat.Node.Position - catStart;
        Assert.True(Vector3.Dot(walk, exit.Node.Forward) > 0.5f, "The cat does not walk down the passage.");
        Assert.True(
            Vector3.Dot(walk.Normalized(), -exit.cat.Node.Forward) > 0.99f,
            "The cat does not look where she goes."
        );
    }

    [Fact]
    public void WhatWasFoundIsGoneOnTheNextVisitAndTheRestCanStillBeHad()
    {
        Enter();
        Player.Take(Room.scrollPickup);
        Player.Slide(Room.casketView.lid);
        Player.Take(Room.casketView.blueGem);

        Session.Restart();
        Begin();

        Assert.Equal(
            [false, false, true],
            new[] { Room.scroll, Room.blueGem, Room.redGem }.Select(find => find.Exists())
        );
        Playtest.Solve.Play(Session);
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
