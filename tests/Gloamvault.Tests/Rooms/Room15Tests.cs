/*
 * Plays room 15 and checks its ring of letter stones, the hook that winds the bridge, the chest
 * and the way out. xUnit makes a new instance for each test, so each has its own session: the
 * constructor waits until the room is loaded, and Dispose ends it. PlayToTheStones and SeatTheHook
 * bring the story to a puzzle; DragInwards and CircleTheHook then make the gestures. Aim turns
 * world points into screen points for the hand, so these are worked out once the camera and the
 * ring are at rest.
 */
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
        // Copied, because a comparison of the live collection with itself would pass even if its
        // order had changed.
        var before = Puzzle.orderedStones.ToArray();
        Assert.NotEqual(0, stone.positionOrder);

        // Three tenths of the way falls back and eight tenths goes through, so the point of no
        // return lies between them.
        DragInwards(stone, share: 0.3f);
        Assert.Equal(LetterStone.OnRing, stone.oldSnap);
        Assert.Equal(before, Puzzle.orderedStones);

        DragInwards(stone, share: 0.8f);
        Assert.Same(stone, Puzzle.stoneInRotator);
    }

    [Fact]
    public void AStoneDroppedIntoAGapStaysWhereTheNotchAimedItAndTheNotchStaysOnIt()
    {
        var player = PlayToTheStones();
        session.Wait(2);
        var stone = Puzzle.stones.Single(loose => loose.isEnabled);
        DragInwards(stone, share: 1);
        Assert.Same(stone, Puzzle.stoneInRotator);

        player.TurnTo(Puzzle.stoneRotator, Puzzle.stoneRotator.targetAngle + 2.5f * LettersPuzzleView.SlotAngle);
        session.Wait(3);
        var aimed = Puzzle.stoneRotator.currentAngle;
        var start = stone.Node.ToWorld(stone.Node.Require<BoxCollider>().Center);
        // This drag goes to endPosition, where DragInwards goes to startPosition, so it carries
        // the stone out of the notch and back to the ring.
        var travel = stone.Node.Parent!.ToWorld(stone.endPosition) - stone.Node.Position;
        session.Hand.Press(Aim.OnScreen(start));
        session.Hand.GlideTo(Aim.OnScreen(start + travel));
        session.Wait(0.3f);
        session.Hand.Release();
        session.Wait(3);

        Assert.Null(Puzzle.stoneInRotator);
        Assert.Equal(0, Maths.DeltaAngle(aimed, Puzzle.stoneRotator.currentAngle), 0.5f);
        Assert.Equal(0, Maths.DeltaAngle(aimed, stone.Node.LocalEuler.Z), 0.5f);
    }

    /// <summary>
    /// The notch does not go to the nearest stone: 2.6 slots are nearer to 3 yet must settle on 2,
    /// while 2.85 is far enough for the third. The negative rows ask the same of the other
    /// direction, so plain rounding down would fail: -2.6 must give -2, not -3.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 2)]
    [InlineData(2.85f, 3)]
    [InlineData(-2.6f, -2)]
    [InlineData(-0.85f, -1)]
    public void AnEmptyNotchLetGoAboutHalfwayStaysOnTheStoneItHasReached(float slots, int stopsOn)
    {
        var player = PlayToTheStones();
        session.Wait(2);
        var rotator = Puzzle.stoneRotator;
        var from = rotator.targetAngle;

        player.TurnTo(rotator, from + slots * LettersPuzzleView.SlotAngle);
        session.Wait(3);

        var turned = Maths.DeltaAngle(from, rotator.currentAngle);
        Assert.Equal(stopsOn * LettersPuzzleView.SlotAngle, turned, 0.5f);
    }

    [Fact]
    public void TheRingMarksEachStoneThatStandsWhereTheWordsWantItFromTheGAndEveryStoneOnceSolved()
    {
        var g = Puzzle.stones.Single(stone => stone.id == 0);
        // The ring starts G, blank, O, H, D, S, blank, I, P, L. Against the chart's GOLD PIHS only the G stands right,
        // though S, I and P would be right for GOLD SHIP: no stone is marked that the player has not yet set.
        Assert.Equal([0], Puzzle.Placed.Select(stone => stone.id));

        var most = 1;
        Walkthrough.PlayUntil(
            session,
            _ =>
            {
                // PlayUntil asks this predicate again and again as it plays, which makes it the
                // place to check a rule that must hold throughout.
                Assert.Contains(g, Puzzle.Placed);
                // A solved ring counts as 0, so the peak tells only how many stones were marked
                // before the solution.
                most = Math.Max(most, Puzzle.isComplete ? 0 : Puzzle.Placed.Count);
                return Puzzle.isComplete;
            }
        );

        Assert.InRange(most, 2, 9);
        Assert.Equal(Puzzle.stones.Length, Puzzle.Placed.Count);
        session.Wait(1);
        Assert.True(g.subject!.Find("Halo")!.IsActive);
    }

    [Fact]
    public void AStoneThatTheNotchDoesNotFaceShakesAtAPressAndStaysInTheRing()
    {
        PlayToTheStones();
        session.Wait(2);
        var stone = Puzzle.stones.First(other => !other.isEnabled);
        // The node holds the stone's place in the ring and must not move at all; the subject is
        // what shakes, and it has to return to within 0.0001 of where it was.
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
    public void AHintActsOutTheSlideOfTheStoneThatTheNotchFacesAndThenOfTheCarriedOneOut()
    {
        PlayToTheStones();
        session.Wait(2);
        var faced = Puzzle.stones.Single(loose => loose.isEnabled);
        AssertHintSlides(faced, inwards: true);

        room.DeactivateHint();
        session.Hand.Tap(Aim.OnScreen(faced.Node.ToWorld(faced.Node.Require<BoxCollider>().Center)));
        session.Wait(1.5f);
        Assert.Same(faced, Puzzle.stoneInRotator);
        Hints.UpdateHintsList();
        Hints.ShowHint();
        Assert.Same(Puzzle.stoneRotator, room.hint?.component);

        room.DeactivateHint();
        new Player(session).TurnTo(Puzzle.stoneRotator, Puzzle.stoneRotator.targetAngle + 3 * 36);
        session.Wait(2);
        AssertHintSlides(faced, inwards: false);
    }

    private void AssertHintSlides(LetterStone stone, bool inwards)
    {
        Hints.UpdateHintsList();
        Hints.ShowHint();
        Assert.Same(Puzzle.stoneHandle, room.hint?.component);
        var middle = Aim.OnScreen(stone.Node.ToWorld(StoneHandle.StoneMiddle));
        var at = Aim.OnScreen(Puzzle.stoneHandle.Node.Position);
        Assert.InRange(Vector2.Distance(middle, at), 0, 10);

        var gesture = HintGesture.For(room.hint, at, null);
        Assert.Equal(TutorialArrow.ArrowType.Slide, gesture.Kind);
        var hub = Aim.OnScreen(Puzzle.stoneRotator.Node.Position);
        // The direction is read from the distance to the ring's hub: a slide that ends nearer to
        // it than it began goes inwards.
        var nearer = Vector2.Distance(gesture.End, hub) < Vector2.Distance(gesture.Start, hub);
        Assert.Equal(inwards, nearer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheHookWindsTheBridgeUpWhicheverWayItIsTurned(int sense)
    {
        var slot = SeatTheHook();
        // 480 degrees is more than a full turn and well past the end of the arc, so the surplus
        // must neither lock the way again nor drive the hook down to its lowest position.
        CircleTheHook(slot, sense * 480);
        session.Wait(2);

        Assert.False(slot.usedHook.isEnabled);
        Assert.InRange(slot.usedHook.Node.LocalPosition.Y, HookSlotView.minHookPosition + 0.1f, 0);
        Assert.False(room.exitHider.ActiveSelf);
    }

    /// <summary>
    /// Each quarter turn clicks a notch, and the bridge waits for the painted arc, not half of it; a sweep let go a
    /// little short of the last stud swings on to it.
    /// </summary>
    [Theory]
    [InlineData(100, 1, false)]
    [InlineData(-200, 2, false)]
    [InlineData(-280, 3, true)]
    [InlineData(250, 3, true)]
    public void TheHookClicksEachNotchAndUnlocksOnlyAtTheArcsEnd(float degrees, int notches, bool unlocked)
    {
        // Notches come at 90, 180 and 270 degrees, and the third unlocks. So 100 gives one, -200
        // two and -280 three, while 250, which is 20 short of the last, is carried on to it during
        // the wait.
        var slot = SeatTheHook();
        CircleTheHook(slot, degrees);
        session.Wait(2);

        Assert.Equal(notches, slot.NotchesPassed);
        Assert.Equal(unlocked, !room.exitHider.ActiveSelf);
    }

    private HookSlotView SeatTheHook()
    {
        var slot = room.hookSlotView;
        Walkthrough.PlayUntil(session, _ => slot.hookTarget.isEnabled).Use("hook15", on: slot.hookTarget);
        session.Wait(1);
        return slot;
    }

    /// <summary>Round the hook's face, on the screen, whose y runs down: a positive angle is clockwise.</summary>
    private void CircleTheHook(HookSlotView slot, float degrees)
    {
        var hook = slot.usedHook.Node;
        var hub = Aim.OnScreen(hook.ToWorld(hook.Require<BoxCollider>().Center));
        // Starts 120 units above the hub. A turn of 90 degrees has a sine of 1 and a cosine of 0,
        // which moves this arm to (120, 0), right of the hub and so clockwise.
        var arm = new Vector2(0, -120);
        // Steps of at most 20 degrees let the turn be followed; one long jump would not tell which
        // way round it went. 250 degrees make 13 steps of about 19.2, and the last lands on the
        // full angle.
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 20);
        session.Hand.Press(hub + arm);
        for (var step = 1; step <= steps; step++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees * step / steps));
            session.Hand.GlideTo(hub + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos));
        }
        session.Hand.Release();
    }

    [Fact]
    public void OnceTheStonesAreOrderedNoHintSendsThePlayerToUnrollTheChart()
    {
        Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("hook15"));
        // Shows that the chart could still be unrolled before the stones were ordered, so the
        // hints missing below are not explained by a roll that was never enabled.
        Assert.True(room.mapHintView.mapRollLeft.isEnabled);
        Puzzle.SkipPuzzle();
        session.Wait(1);

        Hints.UpdateHintsList();
        var chart = room.mapHintView;
        Assert.DoesNotContain(
            Hints.availableHints,
            hint => hint.component == chart.mapRollLeft || hint.component == chart.mapRollRight
        );
    }

    [Fact]
    public void AfterEveryMoveTheStonesStandEvenlyInTheirOrder()
    {
        Walkthrough.PlayUntil(
            session,
            _ =>
            {
                // Checked only between moves: while a stone is carried or busy, or the ring has
                // not settled, the spacing may be uneven.
                if (Puzzle is { stoneInRotator: null, RingSettled: true } && !Puzzle.stones.Any(stone => stone.isBusy))
                    Assert.All(Puzzle.orderedStones.Zip(Puzzle.orderedStones.Skip(1)), AreOneSlotApart);
                return Puzzle.isComplete;
            }
        );
        Assert.True(Puzzle.isComplete);

        // Ten places share the circle, 36 degrees each, and DeltaAngle carries the step over the
        // seam: from 350 to 26 is 36. Each stone is paired with the next in order; the last is not
        // paired with the first.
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
        // A ray at the lock's spot meets the opener first, so the key lands on the opener and has
        // to be passed on to the target.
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
        // The checks at 1.8 s and 2.2 s after the tap bracket the moment at which the exit is
        // enabled.
        session.Wait(1.8f);
        Assert.False(room.exitInteractable!.isEnabled);

        session.Wait(0.4f);
        Assert.True(room.exitInteractable!.isEnabled);
    }

    /// <summary>A bare tap on what wants an item is refused by the thing that is seen there, not by an empty spot.</summary>
    [Theory]
    [InlineData("fuse")]
    [InlineData("cup")]
    [InlineData("lock")]
    public void ABareTapOnWhatWantsAnItemShakesAThingInSight(string where)
    {
        var chest = room.views.OfType<ChestView>().Single();
        var (view, target) = where switch
        {
            "fuse" => ((View)room.tntBarrelView, room.tntBarrelView.candleTarget),
            "cup" => (room.treasureView, room.treasureView.candleTarget),
            _ => (chest, chest.keyTarget),
        };
        new Player(session).Open(view);
        session.Wait(3);

        session.Hand.Tap(Aim.OnScreen(target.Node.Position));
        session.Wait(0.1f);
        // The node that shows the refusal can be another than the target; it needs a mesh on
        // itself or below it, or the shake would run with nothing to see.
        var shaken = Refusal.Shown(target.Node)!;
        Assert.True(shaken.Get<Shudder>()?.Running, $"{shaken.Name} does not shake");
        Assert.NotNull(shaken.GetInChildren<MeshRenderer>());
        Assert.True(target.isEnabled);
    }

    [Fact]
    public void GoingBackFromTheParrotLeadsToTheBeach()
    {
        new Player(session).Open(room.parrotView);
        session.Wait(3);
        session.Hand.Type(Key.Escape);
        session.Wait(3);
        Assert.Same(room.treasureView, room.currentView);
    }

    [Fact]
    public void TheBrokenBottleIsLeftLyingOnTheDeck()
    {
        var view = room.brokenBottleView;
        var player = new Player(session);
        player.Open(view);
        var home = view.brokenBottle.Node.LocalPosition;
        player.Tap(view.brokenBottle);
        session.Wait(2);

        var wreck = view.brokenBottle.Node;
        Assert.True(wreck.IsActive);
        // A scale of one rules out that the wreck was shrunk out of sight while still active.
        Assert.Equal(Vector3.One, wreck.LocalScale);
        Assert.Equal(home + BrokenBottleView.SweptAside, wreck.LocalPosition);
        Assert.True(view.bottleTarget.isEnabled);
    }

    /// <summary>
    /// Stops as soon as the rotator is enabled and opens the puzzle. Callers that look for the
    /// loose stone wait first, to let the view and the ring settle.
    /// </summary>
    private Player PlayToTheStones()
    {
        var player = Walkthrough.PlayUntil(session, _ => Puzzle.stoneRotator.isEnabled);
        player.Open(Puzzle);
        return player;
    }

    private void DragInwards(LetterStone stone, float share)
    {
        var from = stone.Node.ToWorld(stone.Node.Require<BoxCollider>().Center);
        // The full way in, in world space, measured from the node. It is added to the collider's
        // middle, where the hand takes hold, so a share of 1 brings the stone to startPosition.
        var travel = stone.Node.Parent!.ToWorld(stone.startPosition) - stone.Node.Position;
        session.Hand.Press(Aim.OnScreen(from));
        session.Hand.GlideTo(Aim.OnScreen(from + share * travel));
        session.Wait(0.3f);
        session.Hand.Release();
        session.Wait(1);
    }
}
