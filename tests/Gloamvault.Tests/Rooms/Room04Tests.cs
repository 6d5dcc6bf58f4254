using Gloamvault.Playtest;
using Gloamvault.Room04;

namespace Gloamvault.Tests;

/// <summary>The library's rules that its walkthrough passes by: which disks foul, which books solve, when bones sit.</summary>
public sealed class Room04Tests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(4, Scene04.Build) });
    private readonly Level04 room;

    public Room04Tests() => room = (Level04)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void AtTheStartOnlyTheEvenDisksCanTurn(int disk, bool blocked)
    {
        var puzzle = room.rotatingDiskPuzzle;
        puzzle.currentActive = disk;

        Assert.Equal(blocked, puzzle.IsCurrentDiskBlocked());
    }

    /// <summary>Every notch facing the pins with the selector off the middle, the middle stop sparkles until it comes home.</summary>
    [Fact]
    public void WithEveryNotchHomeTheMiddleStopCallsTheSelector()
    {
        var puzzle = room.rotatingDiskPuzzle;
        foreach (var disk in puzzle.disks)
            disk.isOnCorrectPosition = true;
        puzzle.mainSlider.snapPosition = 1;

        puzzle.CheckIfPuzzleIsComplete();
        Assert.True(puzzle.middleShine!.IsPlaying, "the middle stop sparkles");
        Assert.False(puzzle.isComplete);

        puzzle.mainSlider.snapPosition = puzzle.correctSliderPosition;
        puzzle.CheckIfPuzzleIsComplete();
        Assert.True(puzzle.isComplete);
        Assert.False(puzzle.middleShine.IsPlaying, "the sparkle stops once the selector is home");
    }

    /// <summary>Pressing only what the hint names, one press at a time, brings the stack home by the shortest way.</summary>
    [Fact]
    public void TheHintedPressesBringTheDisksHome()
    {
        var puzzle = room.rotatingDiskPuzzle;
        puzzle.EnableControls();
        RotateDiskButton[] buttons = [puzzle.upButton, puzzle.downButton, puzzle.rotateButton];
        var presses = 0;
        for (; !puzzle.isComplete && presses < 40; presses++)
        {
            puzzle.OnButtonDown(Assert.Single(buttons, button => button.hasHint));
            session.Wait(0.5f);
        }

        Assert.True(puzzle.isComplete);
        // Down twice, three turns, up four, one turn between, three turns and down twice: fifteen presses.
        Assert.Equal(15, presses);
        Assert.DoesNotContain(buttons, button => button.hasHint);
    }

    /// <summary>
    /// A tap on a disk chooses it, and one on the chosen disk turns it; a disk turned half round holds the choice, and
    /// a tap on another disk then leaves the choice where it is.
    /// </summary>
    [Fact]
    public void ADiskIsChosenAndTurnedByATapOnIt()
    {
        var (player, puzzle) = (new Player(session), room.rotatingDiskPuzzle);
        room.EnableView(puzzle.id, true, true);
        puzzle.EnableControls();
        player.Open(puzzle);
        session.Wait(1);
        void TapDisk(int i)
        {
            // On the disk's rim, before the pins, where a finger meets it.
            var grip = puzzle.grips[i].Node;
            var at = Aim.OnScreen(grip.Parent!.ToWorld(grip.LocalPosition + new Vector3(0, 0, -0.19f)));
            session.Hand.Press(at);
            session.Hand.Release();
            session.Wait(0.6f);
        }

        TapDisk(0);
        Assert.Equal(0, puzzle.currentActive);
        TapDisk(0);
        Assert.Equal(2, puzzle.disks[0].currentState);
        TapDisk(4);
        Assert.Equal(0, puzzle.currentActive);
        TapDisk(0);
        TapDisk(4);
        Assert.Equal(4, puzzle.currentActive);
    }

    [Theory]
    [InlineData(new[] { 0, 2, 6, 9 }, true)]
    // A book too many, pulled first, keeps the pattern from ever matching.
    [InlineData(new[] { 4, 0, 2, 6, 9 }, false)]
    [InlineData(new[] { 0, 2, 6 }, false)]
    public void OnlyTheDrawnBooksOpenTheShelf(int[] pulled, bool opens)
    {
        var books = room.booksView;
        foreach (var i in pulled)
            books.books[i].Pull(true);

        Assert.Equal(opens, books.isComplete);
    }

    [Theory]
    [InlineData(189, true)]
    [InlineData(171, true)]
    [InlineData(191, false)]
    [InlineData(-180, true)]
    [InlineData(540, true)]
    public void AJointSitsWithinTenDegreesOfTheChart(float angle, bool sits)
    {
        var skeleton = room.ViewOf<SkeletonView>();
        foreach (var joint in skeleton.rotators)
            joint.currentAngle = joint.targetAngle = 180;
        skeleton.rotators[2].currentAngle = angle;

        skeleton.CheckComplete();

        Assert.Equal(sits, skeleton.isComplete);
    }

    /// <summary>
    /// In the skeleton's close-up a hint strokes one joint, the next that can be seated, the way that seats it: the way
    /// that grows its angle from the start, the other way for a skull turned past the pose. Which of right and left
    /// that is depends on how the camera sees the joint.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1)]
    [InlineData(0, 270, 0, -1)]
    [InlineData(1, 180, 1, 1)]
    [InlineData(3, 180, 4, 1)]
    [InlineData(4, 180, 3, 1)]
    public void AHintStrokesTheNextJointToSeat(int seated, float skull, int joint, float stroke)
    {
        var skeleton = room.ViewOf<SkeletonView>();
        foreach (var i in SkeletonView.SeatingOrder.Take(seated))
            skeleton.rotators[i].currentAngle = SkeletonView.Seated;
        skeleton.rotators[0].currentAngle = seated > 0 ? SkeletonView.Seated : skull;

        skeleton.PointHint();

        var hint = Assert.Single(Hints.GetViewHints(skeleton, skeleton), hint => hint.component is DragArea);
        Assert.Same(skeleton.grips[joint], hint.component);
        Assert.Equal(
            new Vector2(stroke * skeleton.rotators[joint].SidewaysToGrow(), 0),
            skeleton.grips[joint].hintStroke
        );
    }

    /// <summary>
    /// A drag begun on the joint that the hint strokes, and taken the way it strokes, turns that bone towards its seat;
    /// one taken round the joint turns the bone about as far as the finger went round.
    /// </summary>
    [Fact]
    public void ABoneFollowsTheFingerTheWayItsHintStrokes()
    {
        var (player, skeleton) = (new Player(session), room.ViewOf<SkeletonView>());
        player.Open(skeleton);
        session.Wait(1);
        var skull = skeleton.rotators[0];
        skeleton.PointHint();
        var before = MathF.Abs(SkeletonView.ToSeated(skull.currentAngle));

        var middle = Aim.OnScreen(skull.Node.Position);
        session.Hand.Press(middle);
        session.Hand.GlideTo(middle + 60 * skeleton.grips[0].hintStroke);
        session.Hand.Release();
        session.Wait(1);
        var after = MathF.Abs(SkeletonView.ToSeated(skull.currentAngle));
        Assert.True(after < before - 30, $"the skull went from {before:0} to {after:0} degrees off its seat");

        var turned = skull.currentAngle;
        player.Circle(skull.Node.Require<Collider>(), skeleton, 40);
        session.Wait(1);
        Assert.InRange(MathF.Abs(skull.currentAngle - turned), 30, 50);
    }

    /// <summary>
    /// A press lands on the book drawn under the finger: no book's box reaches over its neighbour's middle, where the
    /// nearer box would take it.
    /// </summary>
    [Fact]
    public void EachBookIsPressedWhereItIsDrawn()
    {
        var books = room.booksView.books;
        for (var i = 0; i + 1 < books.Length; i++)
        {
            var (near, next) = (books[i].Node, books[i + 1].Node);
            Assert.False(Covers(near.Require<Collider>(), next.Position), $"book {i} covers book {i + 1}");
            Assert.False(Covers(next.Require<Collider>(), near.Position), $"book {i + 1} covers book {i}");
        }
    }

    /// <summary>
    /// A restless player who comes back from the drawers with the pincers held finds the hearth's mouth awake behind the
    /// desk: a wrong drop tried there must be one that the room refuses aloud, not one that it takes.
    /// </summary>
    [Fact]
    public void ARestlessPlayerBackFromTheDrawersStillFinishes() =>
        Solve.Play(session, new PlayStyle { JostleSeed = 36 });

    /// <summary>The pincers are taken where the key glows in the fire, and the hot key where the water lies.</summary>
    [Fact]
    public void TheItemsAreTakenOverWhatTheyAreUsedOn()
    {
        var fire = room.fireplaceView;
        // It stands in front of the key, across the fire's mouth: it covers the key as the hearth faces the player.
        Assert.True(
            Covers(fire.pinchTarget!.collider!, fire.key.Position, inDepth: false),
            "the pincers' target covers the key"
        );

        var ice = room.ViewOf<IceView>();
        Assert.True(Covers(ice.pinchTarget.collider!, ice.water.Position), "the hot key's target covers the water");
    }

    private static bool Covers(Collider box, Vector3 point, bool inDepth = true)
    {
        var (min, max) = box.LocalBounds;
        var local = box.Node.ToLocal(point);
        if (!inDepth)
            local.Z = (min.Z + max.Z) / 2;
        return Vector3.Clamp(local, min, max) == local;
    }

    /// <summary>The two items spelt with capitals are still hinted at the targets that take them.</summary>
    [Theory]
    [InlineData(ItemIds.PincersWithKey)]
    [InlineData(ItemIds.Arrow)]
    public void AnItemSpeltWithCapitalsIsHintedAtItsTarget(string item)
    {
        var (target, view) =
            item == ItemIds.Arrow
                ? (room.crossBowView.arrowTarget!, (View)room.crossBowView)
                : (room.ViewOf<IceView>().pinchTarget, room.ViewOf<IceView>());
        Assert.Empty(Hints.GetUseTargetHints(target, view));

        Inventory.instance.CollectItem(item, Vector2.Zero, instant: true);

        var hint = Assert.Single(Hints.GetUseTargetHints(target, view));
        Inventory.instance.ActivateItem(hint.item, true);
        Assert.True(Inventory.instance.items[0]!.active, "The hinted item pulses in the bar.");
    }

    /// <summary>
    /// The arrow drawn by pointer from the seated skeleton's hands, its bones come down on the parquet by the chair,
    /// inside the island's rim, and are still lying there once the room is back in the orbit.
    /// </summary>
    [Fact]
    public void TheBonesOfTheBrokenSkeletonStayOnTheFloor()
    {
        var (player, skeleton) = (new Player(session), room.ViewOf<SkeletonView>());
        player.Open(skeleton);
        foreach (var joint in skeleton.rotators)
            joint.currentAngle = joint.targetAngle = SkeletonView.Seated;
        skeleton.CheckComplete();
        player.WaitUntil(() => skeleton.pullArrow.isEnabled, "the skeleton to lean forward");
        player.Tap(skeleton.pullArrow);
        player.WaitUntil(() => room.currentView is null, "the orbit");
        session.Wait(2);

        Assert.Equal(7, skeleton.skeletonParts.Length);
        foreach (var bone in skeleton.skeletonParts)
        {
            Assert.True(bone.IsActive && !bone.IsDestroyed, $"{bone.Name} is still in the room");
            var resting = bone.Position;
            session.Wait(0.5f);
            Assert.Equal(resting, bone.Position);
            var onFloor = room.content.ToLocal(resting);
            Assert.InRange(onFloor.Y, 0, 0.15f);
            var fromMiddle = new Vector2(onFloor.X, onFloor.Z).Length();
            Assert.True(fromMiddle < Rim, $"{bone.Name} lies {fromMiddle:0.00} from the middle, past the rim");
        }
    }

    /// <summary>The island's floor reaches this far from its middle, less a margin for a bone's own size.</summary>
    private const float Rim = 3.05f;

    /// <summary>
    /// The pincers tapped by pointer while the upper drawer is still out over them are refused by that drawer, with a
    /// knock and a shake of it alone; with the upper drawer pushed back, they are taken.
    /// </summary>
    [Fact]
    public void TheUpperDrawerRefusesThePincersWhileItCoversThem()
    {
        var (player, lockers) = (new Player(session), room.lockersView);
        room.EnableView(lockers.id, true, true);
        room.EnableLockers();
        player.Open(lockers);
        player.Drag(lockers.topLocker, to: DrawerAt(lockers.topLocker, 0.6f));
        player.Drag(lockers.bottomLocker, to: DrawerAt(lockers.bottomLocker, 0.9f));
        session.Wait(0.5f);
        Assert.True(lockers.PincersFouled());
        var (pincers, lower) = (lockers.pinch!.Node, lockers.bottomLocker.Node.LocalPosition);

        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        session.Hand.Tap(Aim.OnScreen(pincers.Position));
        session.Wait(0.1f);
        var shaken = room.content.GetAllInChildren<Shudder>().Where(shudder => shudder.Running);
        Assert.Equal([lockers.topLocker.subject!], shaken.Select(shudder => shudder.Node));
        session.Wait(0.5f);
        Assert.True(refused, "the refusal's knock is heard");
        Assert.True(pincers.IsActive && !pincers.IsDestroyed, "the pincers still lie in the drawer");
        Assert.Equal(lower.X, lockers.bottomLocker.Node.LocalPosition.X, 4);

        player.Drag(lockers.topLocker, to: DrawerAt(lockers.topLocker, 0.1f));
        player.Take(lockers.pinch!);
        Assert.True(Inventory.instance.HaveItemOfType(ItemIds.Pincers.ToLowerInvariant()));
    }

    /// <summary>The world point of a drawer pulled the given share of its way out.</summary>
    private static Vector3 DrawerAt(Draggable drawer, float share) =>
        drawer.Node.Parent!.ToWorld(Vector3.Lerp(drawer.restrictionsMin, drawer.restrictionsMax, share));

    /// <summary>
    /// The cooled key carried by pointer onto the pinned lock of the 13 cabinet is refused by a shake of the whole lock,
    /// body and pin, not of the pin's thin shank alone.
    /// </summary>
    [Fact]
    public void ThePinnedLockRefusesTheKey()
    {
        var (player, lockView) = (new Player(session), room.number13View);
        player.Open(lockView);
        Inventory.instance.CollectItem(ItemIds.Key, Vector2.Zero, instant: true);
        var key = Inventory.instance.items[0]!;
        session.WaitUntil(() => key.canDrag, "the key to settle in the bar");

        session.Hand.Press(key.Node.Position.AsVector2());
        session.Hand.GlideTo(Aim.OnScreen(lockView.rotateLock.ToWorld(new(0, -0.05f, -0.03f))));
        session.Hand.Release();
        session.Wait(0.1f);

        var shaken = room.content.GetAllInChildren<Shudder>().Where(shudder => shudder.Running);
        Assert.Equal([lockView.rotateLock.Parent!], shaken.Select(shudder => shudder.Node));
    }

    /// <summary>The unloaded crossbow, its trigger tapped or its stock dragged by pointer, answers with a knock and a shake.</summary>
    [Theory]
    [InlineData("trigger")]
    [InlineData("stock")]
    public void TheUnloadedCrossbowRefusesInSight(string part)
    {
        var (player, bow) = (new Player(session), room.crossBowView);
        room.EnableView(bow.id, true, true);
        bow.ShowCrossbow();
        session.WaitUntil(() => bow.crossbowOut, "the crossbow to unfold");
        player.Open(bow);
        session.Wait(1);

        var refused = false;
        session.Stepped += () => refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
        var shaken = new HashSet<string>();
        session.Stepped += () =>
            shaken.UnionWith(
                room.content.GetAllInChildren<Shudder>().Where(shudder => shudder.Running).Select(s => s.Node.Name)
            );
        var at = Aim.OnScreen(part == "trigger" ? bow.lever.Position : bow.crossBowPart3.Position);
        if (part == "trigger")
            session.Hand.Tap(at);
        else
            session.Hand.Drag(at, at + new Vector2(0, 40), at + new Vector2(0, 120));
        session.Wait(0.6f);

        Assert.True(refused, "the refusal's knock is heard");
        Assert.NotEmpty(shaken);
    }
}
