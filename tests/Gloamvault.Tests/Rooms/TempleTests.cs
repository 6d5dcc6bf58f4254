using Gloamvault.Playtest;
using Gloamvault.Room16;

namespace Gloamvault.Tests;

/// <summary>What the temple's walkthrough passes by.</summary>
public sealed class TempleTests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(16) });
    private readonly Level16 room;

    public TempleTests() => room = (Level16)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    [Fact]
    public void TheSunTurnsForAHandThatCirclesTheRimOfItsMedallion()
    {
        const float Rim = 0.36f;
        var frieze = room.ViewOf<SunPuzzle>();
        var sun = frieze.sunRotator;
        var player = Walkthrough.PlayUntil(session, _ => sun.isEnabled && frieze.entireSun.IsActive);
        player.Open(frieze);
        session.Wait(3);

        var centre = Aim.OnScreen(sun.Node.Position);
        var radius = Vector2.Distance(centre, Aim.OnScreen(sun.Node.ToWorld(new(Rim, 0, 0))));
        for (int quarter = 0; quarter < 2; quarter++)
        {
            session.Hand.Drag([
                .. Enumerable.Range(0, 7).Select(step => centre + radius * Clockwise(quarter * 6 + step)),
            ]);
            session.Wait(1);
            Assert.Equal(90 * (quarter + 1), sun.currentAngle, 1f);
        }

        static Vector2 Clockwise(int twelfth)
        {
            var angle = MathF.PI / 2 - twelfth * MathF.PI / 12;
            return new(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    [Fact]
    public void AShrineDoorPulledAQuarterOfItsWaySwingsWideAndSpringsTheOtherAjar()
    {
        var shrine = room.hiddenStatueView;
        var (first, second) = (shrine.doorRot1, shrine.doorRot2);
        var player = Walkthrough.PlayUntil(session, _ => shrine.dagger.IsActive);
        session.WaitUntil(() => first.isEnabled && second.isEnabled && !room.locked, "the ropes to be cut");

        player.TurnTo(first, 0.3f * first.maxAngle);
        session.Wait(2);

        Assert.Equal(first.maxAngle, first.currentAngle, 0.5f);
        Assert.True(Math.Abs(second.currentAngle) > 20, $"The other door stands at {second.currentAngle}.");
        Assert.False(shrine.sunPickup.isEnabled);
    }

    [Fact]
    public void ATapOnTheShutLionOrItsDoorShakesWhatBarsTheWay()
    {
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Orbit(0);
        var lion = room.shapesPuzzle.interactable!;
        var brow = lion.Node.ToWorld(lion.collider!.LocalBounds.Center + 0.5f * Vector3.UnitY);
        var door = room.exitInteractable!;
        foreach (var (spot, shaken) in new[] { (brow, lion.subject!), (door.collider!.Bounds.Center, door.subject!) })
        {
            session.Hand.Tap(Aim.OnScreen(spot));
            session.Step(2);
            Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
            Assert.True(shaken.Get<Shudder>() is { Running: true }, $"{shaken.Path} should shake.");
            Assert.True(shaken.GetInChildren<MeshRenderer>() is { Node.IsActive: true });
            session.Wait(Shudder.Duration + 0.5f);
        }
    }

    [Fact]
    public void TheWayOutOpensThreeSecondsAfterTheLockWhileTheDoorStillComesApart()
    {
        var fangs = room.shapesPuzzle;
        PressFangs([0, 0, 2, 2, 2, 3]);
        session.WaitUntil(() => fangs.isComplete, "the lock to open");
        session.Wait(2.8f);
        Assert.False(room.exitInteractable!.isEnabled);

        session.Wait(0.4f);
        Assert.True(room.exitInteractable!.isEnabled);
        Assert.Same(room.mainDoorCutScene, room.currentView);
    }

    /// <summary>Presses that turn the fangs from 1, 3, 0, 2 to all 3, all 0, all 1 and all 2, passing no win.</summary>
    [Theory]
    [InlineData(new[] { 0, 0, 2, 2, 2, 3 })]
    [InlineData(new[] { 0, 0, 0, 1, 3, 3 })]
    [InlineData(new[] { 1, 1, 2, 3, 3, 3 })]
    [InlineData(new[] { 0, 1, 1, 1, 2, 2 })]
    public void TheFangsOpenTheLockWhicheverWayTheyAllPoint(int[] presses)
    {
        var fangs = room.shapesPuzzle;
        PressFangs(presses);
        session.WaitUntil(() => fangs.isComplete, "the lock to open");
        var pointing = fangs.elements[0].LocalRotation;
        Assert.All(fangs.elements, PointsLikeTheFirst);

        void PointsLikeTheFirst(Node fang) =>
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(pointing, fang.LocalRotation)), tolerance: 0.001f);
    }

    private void PressFangs(int[] presses)
    {
        var fangs = room.shapesPuzzle;
        var player = Walkthrough.PlayUntil(session, _ => fangs.canSkip);
        player.Open(fangs);
        foreach (var button in presses)
        {
            player.WaitUntil(() => fangs.buttons[button].isEnabled, "the last fang to come to rest");
            player.Tap(fangs.objects[button], fangs);
        }
    }
}
