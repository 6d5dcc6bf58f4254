using Gloamvault.Playtest;
using Gloamvault.Room15;

namespace Gloamvault.Tests;

/// <summary>
/// What the pirate ship's walkthrough does not reach: stones that are dragged, the openers of the hoard, and the moment
/// at which the way out opens.
/// </summary>
public sealed class Room15Tests : IDisposable
{
    private readonly Session session = new(new() { Room = Room.Parse("15") });
    private readonly Level15 room;

    public Room15Tests() => room = (Level15)session.WaitForRoom();

    private LettersPuzzleView Puzzle => room.lettersPuzzleView;

    public void Dispose() => session.Dispose();

    [Fact]
    public void AStoneThatFallsBackOnItsFirstDragLeavesTheRingAsItWas()
    {
        var player = PlayToTheStones();
        player.TurnTo(Puzzle.stoneRotator, 150);
        session.Wait(2);
        var stone = Puzzle.stones.Single(loose => loose.isEnabled);
        var before = Puzzle.orderedStones.ToArray();
        Assert.NotEqual(0, stone.positionOrder);

        DragInwards(stone, share: 0.3f);
        Assert.Equal(LetterStone.OnRing, stone.oldSnap);
        Assert.Equal(before, Puzzle.orderedStones);

        DragInwards(stone, share: 0.8f);
        Assert.Same(stone, Puzzle.stoneInRotator);
    }

    [Fact]
    public void AStoneThatTheNotchDoesNotFaceShakesAtAPressAndStaysInTheRing()
    {
        PlayToTheStones();
        session.Wait(2);
        var stone = Puzzle.stones.First(other => !other.isEnabled);
        var (before, from) = (stone.Node.LocalPosition, stone.subject!.Position);
        var at = Aim.OnScreen(stone.Node.ToWorld(stone.Node.Require<BoxCollider>().Center));

        session.Hand.Press(at);
        session.Wait(0.1f);
        Assert.True(stone.subject.Get<Shudder>()?.Running);
        Assert.NotEqual(from, stone.subject.Position);
        session.Hand.Release();
        session.Wait(1);

        Assert.InRange(Vector3.Distance(from, stone.subject.Position), 0, 1e-4f);
        Assert.Equal(before, stone.Node.LocalPosition);
        Assert.Equal(LetterStone.OnRing, stone.snapPosition);
        Assert.Null(Puzzle.stoneInRotator);
    }

    [Fact]
    public void AfterEveryMoveTheStonesStandEvenlyInTheirOrder()
    {
        Walkthrough.PlayUntil(
            session,
            _ =>
            {
                if (Puzzle.stoneInRotator is null && !Puzzle.stones.Any(stone => stone.isBusy))
                    Assert.All(Puzzle.orderedStones.Zip(Puzzle.orderedStones.Skip(1)), AreOneSlotApart);
                return Puzzle.isComplete;
            }
        );
        Assert.True(Puzzle.isComplete);

        static void AreOneSlotApart((LetterStone First, LetterStone Second) pair) =>
            Assert.Equal(36, Maths.DeltaAngle(pair.First.Node.LocalEuler.Z, pair.Second.Node.LocalEuler.Z), 1f);
    }

    [Fact]
    public void TheKeyReachesTheLockThroughTheChestsOpener()
    {
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("key15"));
        player.Open(room.treasureView);
        session.Wait(3);
        var target = room.views.OfType<ChestView>().Single().keyTarget;
        var spot = Aim.OnScreen(target.Node.Position);
        Assert.Same(room.treasureView.openChestView.Node, Physics.NodeAt(spot));

        session.Hand.Drag(Inventory.instance.GetItemOfType("key15")!.Node.Position.AsVector2(), spot);
        session.Wait(1);
        Assert.Equal("key15", target.itemUsed);
        Assert.True(room.treasureView.openChestView.isEnabled);
    }

    [Fact]
    public void TheWayOutOpensTwoSecondsIntoTheDoorsSwingAndNotWhenItEnds()
    {
        var slot = room.hookSlotView;
        var player = Walkthrough.PlayUntil(session, _ => slot.hookTarget.isEnabled);
        player.Use("hook15", on: slot.hookTarget);
        player.TurnTo(slot.usedHook, slot.usedHook.maxAngle);
        player.Tap(room.exitDoor!.openDoor);
        session.Wait(1.8f);
        Assert.False(room.exitInteractable!.isEnabled);

        session.Wait(0.4f);
        Assert.True(room.exitInteractable!.isEnabled);
    }

    private Player PlayToTheStones()
    {
        var player = Walkthrough.PlayUntil(session, _ => Puzzle.stoneRotator.isEnabled);
        player.Open(Puzzle);
        return player;
    }

    private void DragInwards(LetterStone stone, float share)
    {
        var from = stone.Node.ToWorld(stone.Node.Require<BoxCollider>().Center);
        var travel = stone.Node.Parent!.ToWorld(stone.startPosition) - stone.Node.Position;
        session.Hand.Press(Aim.OnScreen(from));
        session.Hand.GlideTo(Aim.OnScreen(from + share * travel));
        session.Wait(0.3f);
        session.Hand.Release();
        session.Wait(1);
    }
}
