/*
 * Runs room 2 in a Session and checks its puzzles away from the usual route: the book of dots, the
 * crow's wheel and tiles, the ritual table, and the toys behind the chair. xUnit gives each test a
 * new session and room, so state set by hand in one cannot reach another. Many tests put a puzzle
 * into a given stage by setting its fields and calling its methods directly, then let time run
 * with Step or Wait before looking. Others work through the pointer, where the gesture itself is
 * the subject. The small helpers Light, Spot, OpenTheBookByPointer and Look do the repeated
 * set-up.
 */
using Gloamvault.Playtest;
using Gloamvault.Room02;

namespace Gloamvault.Tests;

/// <summary>
/// What the toy room's walkthrough passes by: the book's every kind of path, the wheel's catch, a skip in mid-spin, a
/// tile seated while a swap is on its way, and the toys' trade behind the chair.
/// </summary>
public sealed class Room02Tests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(2, Scene02.Build) });
    private readonly Level02 room;

    public Room02Tests() => room = (Level02)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The solution runs 0, 3, 6, 2, 5, 1, 4. Each place is judged by itself: the third row has 1
    /// and 3 where the reversed order has them and the forward order's dots elsewhere. The last row
    /// is right as far as it goes but one dot short.
    /// </summary>
    public static TheoryData<int[], bool> Paths =>
        new()
        {
            { [0, 3, 6, 2, 5, 1, 4], true },
            { [4, 1, 5, 2, 6, 3, 0], true },
            // Forward at some places and reversed at the others also counts.
            { [0, 1, 6, 2, 5, 3, 4], true },
            { [0, 1, 2, 3, 4, 5, 6], false },
            { [0, 3, 6, 2, 5, 1], false },
        };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheDotsSolveInTheirOrderEitherWayAndNoOtherWay(int[] order, bool solves)
    {
        var book = room.bookDrawPuzzle;
        foreach (var id in order)
            Light(book.points[id]);

        Assert.Equal(solves, book.isComplete);
        // The path keeps each dot lit, in a wrong order too, so a failed try is not cleared by
        // itself.
        Assert.Equal(order.Length, book.path.Count);
    }

    [Fact]
    public void PuttingOutTheSecondOfFourDotsPutsOutTheRestAndTheirBolts()
    {
        var book = room.bookDrawPuzzle;
        BookDrawPoint[] lit = [.. new[] { 0, 3, 6, 2 }.Select(id => book.points[id])];
        foreach (var dot in lit)
            Light(dot);
        // A bolt belongs to the dot it starts from, so four lit dots have three bolts and the last
        // dot has none.
        Assert.True(lit[..3].All(dot => dot.lineDrawer.isActive));

        // Pressing a lit dot cuts the path from that dot on. Dot 0 stays lit but loses its bolt,
        // whose far end has gone out.
        Light(lit[1]);

        Assert.Equal([lit[0]], book.path);
        Assert.True(lit[0].isActive);
        Assert.True(lit[1..].All(dot => !dot.isActive));
        Assert.True(lit.All(dot => !dot.lineDrawer.isActive));
    }

    [Fact]
    public void ADragThroughTheDotsDrawsItsStrokeToThePointerAndLeavesALineOfFireBehindEachDot()
    {
        var book = room.bookDrawPuzzle;
        var player = OpenTheBookByPointer();
        var (first, second) = (book.points[book.correctCombo[0]], book.points[book.correctCombo[1]]);
        var (from, to) = (Spot(first), Spot(second));

        // The press alone has to light the first dot, since the stroke checked below starts from
        // it.
        session.Hand.Press(from);
        session.Hand.GlideTo(Vector2.Lerp(from, to, 0.5f));
        session.Step(2);
        // Halfway to the next dot, the stroke runs from the lit dot to under the pointer, and nothing else is joined.
        var stroke = book.stroke!;
        Assert.True(stroke.IsPlaying);
        Assert.True(Vector3.Distance(first.Node.Position, stroke.From.Position) < 0.01f);
        var middle = Vector3.Lerp(first.Node.Position, second.Node.Position, 0.5f);
        Assert.True(Vector3.Distance(middle, stroke.To.Position) < 0.01f, $"stroke ends at {stroke.To.Position}");
        Assert.All(book.points, dot => Assert.False(dot.lineDrawer.isActive));

        session.Hand.GlideTo(to);
        session.Step(2);
        Assert.Equal([first, second], book.path);
        Assert.True(first.lineDrawer.isActive);
        // Once the second dot is joined, the stroke starts from there, and the finished stretch is
        // left to the first dot's own bolt.
        Assert.True(Vector3.Distance(second.Node.Position, stroke.From.Position) < 0.01f);

        session.Hand.Release();
        session.Step(2);
        Assert.False(stroke.IsPlaying);
        // Letting go removes only the loose stroke; a joined bolt stays, and two dots do not
        // complete the book.
        Assert.True(first.lineDrawer.isActive);
        Assert.False(book.isComplete);
        GC.KeepAlive(player);
    }

    /// <summary>
    /// Finds a point on the screen where the dot's collider can be hit. A covered dot throws with
    /// its path, so the failure names the dot instead of showing up later as a missed press.
    /// </summary>
    private static Vector2 Spot(BookDrawPoint dot) =>
        Aim.At(dot.Node.Require<Collider>()).Point ?? throw new InvalidOperationException($"{dot.Node.Path} is hidden");

    /// <summary>
    /// Calls the table up as a skip of the crow's puzzle does, lays the book on it unstrapped, and lifts its cover by
    /// pointer, which opens the book.
    /// </summary>
    private Player OpenTheBookByPointer()
    {
        var puzzle = room.birdPuzzle;
        puzzle.puzzleContainer.SetActive(true);
        // Nobody has played the crow's puzzle here, so the right to skip is granted by hand before
        // the skip is called.
        puzzle.canSkip = true;
        puzzle.SkipPuzzle();
        var player = new Player(session);
        player.WaitForCutScene();
        var table = room.ritualTableView;
        player.Open(table);
        // The book is placed and unlocked by direct calls, in that order and with time for each to
        // play out, because only the cover has to be worked by pointer.
        table.PlaceBook();
        session.Wait(1);
        table.UnlockBook();
        session.Wait(2);
        player.TurnTo(table.bookCoverRot, table.bookCoverRot.maxAngle);
        player.WaitUntil(() => room.currentView == room.bookDrawPuzzle, "the book's dots to show");
        session.Wait(3);
        return player;
    }

    /// <summary>
    /// The notches lie at 45, 135, 225 and 315. Stopping at 64.9 is 19.9 away and catches, while 65
    /// is exactly 20 away and does not, so the limit itself is outside. 359 is 44 past the notch at
    /// 315. The notch value is not read in rows that miss.
    /// </summary>
    [Theory]
    [InlineData(64.9f, 45, true)]
    [InlineData(65, 0, false)]
    [InlineData(359, 0, false)]
    [InlineData(300, 315, true)]
    [InlineData(226, 225, true)]
    [InlineData(150, 135, true)]
    public void TheWheelCatchesWithinTwentyDegreesOfANotchWithNoWrapping(float stoppedAt, int notch, bool catches)
    {
        var puzzle = room.birdPuzzle;
        puzzle.entireRotator.LocalEuler = new(0, stoppedAt, 0);
        puzzle.SnapWheel();
        session.Wait(0.3f);

        Assert.Equal(catches, puzzle.rotatorCaptured);
        Assert.Equal(catches, puzzle.pin1.isEnabled && puzzle.pin2.isEnabled);
        if (!catches)
        {
            // A miss must leave the wheel where it stopped and chooses no tracks, so the checks
            // below apply only to a catch.
            Assert.Equal(stoppedAt, puzzle.WheelAngle, 2);
            return;
        }

        Assert.Equal(notch, puzzle.WheelAngle, 1);
        // Notches half a turn apart share their tracks: 45 and 225 use lines1 and lines2, 135 and
        // 315 use lines3 and lines4.
        var straight = notch is 45 or 225;
        Assert.Same(straight ? puzzle.lines1 : puzzle.lines3, puzzle.linesToUse1);
        Assert.Same(straight ? puzzle.lines2 : puzzle.lines4, puzzle.linesToUse2);
        // Only the two goals that the catch opened are lit.
        foreach (var track in (Line[][])[puzzle.lines1, puzzle.lines2, puzzle.lines3, puzzle.lines4])
        {
            // The goal hangs on the end point of a track's last line. Single also fails the test
            // if that point has no lit goal, or more than one.
            var inUse = track == puzzle.linesToUse1 || track == puzzle.linesToUse2;
            Assert.Equal(inUse, track[^1].p1.Children.Single(c => c.Name == PuzzleWoodenBird.GoalLit).ActiveSelf);
        }
    }

    [Fact]
    public void TheSpinningWheelsArrowsLightOnlyWhileANotchCanBeCaughtAndAMissSpringsThemBack()
    {
        var puzzle = room.birdPuzzle;
        puzzle.puzzleContainer.SetActive(true);
        puzzle.StartTimingPuzzle();
        // Set by hand so that the wheel counts as spinning at once, without waiting for its start
        // to play.
        puzzle.rotatorIdling = true;
        // Held still, so that each angle is looked at as it stands.
        puzzle.idleRot!.StopIdle();
        // 50 and 300 lie 5 and 15 degrees from a notch, within reach of a catch; 90 and 0 lie
        // midway between two notches, 45 from either.
        foreach (var (angle, lit) in new[] { (50f, true), (90f, false), (300f, true), (0f, false) })
        {
            puzzle.entireRotator.LocalEuler = new(0, angle, 0);
            session.Step(2);
            Assert.All(puzzle.arrowGlows, glow => Assert.Equal(lit, glow.ActiveSelf));
        }

        // Put back midway between notches, so that the stop below is sure to miss.
        puzzle.entireRotator.LocalEuler = new(0, 90, 0);
        puzzle.StopTimingPuzzle();
        // The sound is looked for before any time passes; the arrows are given a second to spring
        // back before their places are compared.
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        session.Wait(1);

        Assert.False(puzzle.rotatorCaptured);
        Assert.All(puzzle.arrowGlows, glow => Assert.False(glow.ActiveSelf));
        for (var i = 0; i < puzzle.blockerArrows.Length; i++)
            Assert.Equal(puzzle.arrowsUnlockedPositions[i].LocalPosition, puzzle.blockerArrows[i].LocalPosition);
    }

    [Fact]
    public void ASkipInMidSpinLeavesTheWheelStillAndSilent()
    {
        var puzzle = room.birdPuzzle;
        // As the crow's opening shows it.
        puzzle.puzzleContainer.SetActive(true);
        puzzle.canSkip = true;
        puzzle.StartTimingPuzzle();
        puzzle.rotatorIdling = true;
        session.Wait(0.5f);
        // Shows that the wheel really was turning; without it, a wheel that never started would
        // pass the checks for stillness.
        Assert.NotEqual(0, puzzle.WheelAngle);

        puzzle.SkipPuzzle();
        session.Wait(1.5f);
        // The angle is taken once the skip has settled and compared a second later, so any
        // remaining drift would show.
        var angle = puzzle.WheelAngle;
        session.Wait(1);

        Assert.Equal(angle, puzzle.WheelAngle);
        Assert.False(SoundEngine.instance.SoundIsPlaying("lvl2CircleTurnLoop"));
    }

    [Fact]
    public void ATapOnAnArrowWhileTheTilesAreSortedShakesItAndClacksAndMovesNothing()
    {
        var puzzle = room.birdPuzzle;
        // As the crow's opening leaves it.
        puzzle.puzzleContainer.SetActive(true);
        puzzle.BirdOpened();
        room.EnableView(puzzle.id, true, true);
        new Player(session).Open(puzzle);
        session.Wait(2);
        // Copied into an array now, because an unevaluated query would read the pieces only at the
        // comparison and so compare them with themselves.
        var places = puzzle.pieces.Select(piece => piece.currentPos).ToArray();

        foreach (var arrow in puzzle.blockerArrows)
        {
            var rest = arrow.LocalPosition;
            session.Hand.Tap(
                Aim.At(arrow.Require<Collider>()).Point ?? throw new InvalidOperationException(arrow.Path)
            );
            session.Step(2);
            Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound), arrow.Path);
            Assert.True(arrow.Get<Shudder>() is { Running: true }, arrow.Path);
            // The shake has to run out before the arrow can be compared with its resting place.
            session.Wait(Shudder.Duration + 0.3f);
            Assert.True(Vector3.Distance(rest, arrow.LocalPosition) < 1e-3f, arrow.Path);
        }

        Assert.Equal(places, puzzle.pieces.Select(piece => piece.currentPos));
        // No tile may have been picked up either, which would leave the places unchanged but the
        // puzzle half way through a swap.
        Assert.Null(puzzle.currentPiece1);
    }

    [Fact]
    public void ATileSeatedWhileASwapIsOnItsWayLeavesTheSwapToFinish()
    {
        var puzzle = room.birdPuzzle;
        puzzle.BirdOpened();
        var (first, second) = (puzzle.pieces[0], puzzle.pieces[5]);
        var (from, to) = (first.currentPos, second.currentPos);
        puzzle.OnPuzzlePiecePress(first);
        // The first tile has to finish rising before the second is pressed, so that the second
        // press starts a swap.
        session.Wait(first.liftDuration + 0.05f);
        puzzle.OnPuzzlePiecePress(second);

        // Called with no time in between, so the swap has begun but neither tile has arrived.
        puzzle.OnPiecePlaced();
        session.Wait(2);

        // The tiles have traded places in full, and both are back at their own resting heights, so
        // the call neither cancelled the swap nor left a tile in the air.
        Assert.Equal((to, from), (first.currentPos, second.currentPos));
        Assert.Equal(first.startY, first.Node.LocalPosition.Y, 3);
        Assert.Equal(second.startY, second.Node.LocalPosition.Y, 3);
        Assert.False(puzzle.busy);
    }

    [Fact]
    public void ATileSeatedWhileOneTileIsLiftedLowersIt()
    {
        var puzzle = room.birdPuzzle;
        puzzle.BirdOpened();
        var lifted = puzzle.pieces[2];
        puzzle.OnPuzzlePiecePress(lifted);
        session.Wait(lifted.liftDuration + 0.05f);

        // Unlike in the test above, no second tile has been chosen, so there is no swap to finish
        // and the lifted tile has to come down.
        puzzle.OnPiecePlaced();
        session.Wait(1);

        Assert.Equal(lifted.startY, lifted.Node.LocalPosition.Y, 3);
        Assert.False(puzzle.busy);
    }

    [Fact]
    public void APickedTileSwellsAndShrinksBackWhenPickedAgain()
    {
        var puzzle = room.birdPuzzle;
        puzzle.BirdOpened();
        var tile = puzzle.pieces[3];

        puzzle.OnPuzzlePiecePress(tile);
        session.Wait(tile.liftDuration + 0.2f);
        Assert.Equal(BirdPuzzlePiece.LiftedScale, tile.Node.LocalScale.X, 2);

        // Pressing the tile already picked cancels the pick instead of swapping it with itself, so
        // it shrinks and currentPiece1 is cleared.
        puzzle.OnPuzzlePiecePress(tile);
        session.Wait(tile.liftDuration + 0.2f);
        Assert.Equal(1, tile.Node.LocalScale.X, 2);
        Assert.Null(puzzle.currentPiece1);
    }

    [Fact]
    public void TheBareCircleStandsForTheTableUntilTheCrowsPuzzleCallsItUp()
    {
        var table = room.ritualTableView.interactable!.Node;
        var dots = room.bookDrawPuzzle.interactable!.Node;
        var circle = room.circleLock!.Node;
        // The three flags are compared as one tuple: table and dots hidden, bare circle shown.
        // After the skip each of them has to be reversed.
        Assert.Equal((false, false, true), (table.IsActive, dots.IsActive, circle.IsActive));

        var puzzle = room.birdPuzzle;
        puzzle.puzzleContainer.SetActive(true);
        puzzle.canSkip = true;
        puzzle.SkipPuzzle();
        session.Wait(1);

        Assert.Equal((true, true, false), (table.IsActive, dots.IsActive, circle.IsActive));
    }

    [Fact]
    public void TheToysTradeOnceEachTimeTheViewSwingsIntoTheZoneBehindTheChair()
    {
        var toys = room.toysController;
        var eye = TestEye();

        // Starts outside the zone, so that the next look is an entry into it.
        Look(eye, 0);
        var before = toys.currentToy;
        Look(eye, Middle);
        Assert.NotSame(before, toys.currentToy);

        // Five degrees further on is still meant to be inside the zone. A controller that traded
        // at each step there, and not only on entering, would be caught here.
        Look(eye, Middle + 5);
        Assert.NotSame(before, toys.currentToy);

        // Leaving and coming back makes a second trade, and as there are two toys, that returns
        // the first one.
        Look(eye, 90);
        Look(eye, Middle);
        Assert.Same(before, toys.currentToy);
    }

    [Fact]
    public void ATradeBehindTheWallsIsShownOnlyOnceTheChairIsInSightAndOnlyIfItStands()
    {
        var toys = room.toysController;
        var eye = TestEye();
        var shown = 0;
        // The earlier callback is kept and called from the wrapper, so that counting does not
        // replace what the room does to show a trade.
        var show = toys.swapped;
        toys.swapped = () =>
        {
            shown++;
            show?.Invoke();
        };

        // The view enters the zone, where the toys trade, and passes on to 180 with the chair
        // still out of sight. The trade is shown only on the return to 0, which makes the count 1.
        Look(eye, 0);
        Look(eye, Middle);
        Look(eye, 180);
        Assert.Equal(0, shown);

        Look(eye, 0);
        Assert.Equal(1, shown);
        // The toys fly to their new places, so these are compared only after the flight: the baby
        // now has the chair and the rabbit the cage.
        session.Wait(StuffedToysView.FlightTime + 0.2f);
        Assert.True(Vector3.Distance(toys.babyChairPos.LocalPosition, toys.baby.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(toys.rabbitCagePos.LocalPosition, toys.rabbit.LocalPosition) < 1e-4f);

        // Traded there and back out of sight: nothing has changed to be shown.
        Look(eye, Middle);
        // Each look at the middle is a new entry, so the toys trade twice and stand as they were
        // last shown. The count therefore stays at 1.
        Look(eye, 180);
        Look(eye, Middle);
        Look(eye, 180);
        Look(eye, 0);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void AHintAtTheChairBringsTheToyWhoseTurnItIs()
    {
        var toys = room.toysController;
        var entrance = room.stuffedToysView.Node;
        Assert.Same(toys.rabbit, toys.currentToy);

        // Destroying the pickup stands for the player having taken it; the step lets that take
        // effect before the hint asks which toy is due.
        toys.windingKeyPickup.Destroy();
        session.Step(1);
        toys.OnHintActivated(entrance, intoToys: true);
        Assert.Same(toys.baby, toys.currentToy);
        // The first hint is ended before the next begins, so the second choice is made afresh.
        toys.OnHintDeactivated();

        toys.medallionPickup.Destroy();
        session.Step(1);
        toys.OnHintActivated(entrance, intoToys: true);
        // With both pickups gone no toy is due, and the hint leaves the present one where it is.
        Assert.Same(toys.baby, toys.currentToy);
    }

    /// <summary>The middle of the window behind the chair where the toys trade.</summary>
    private const float Middle = (StuffedToysController.ZoneFrom + StuffedToysController.ZoneTo) / 2;

    /// <summary>An eye of the test's own that the toys' controller watches in place of the camera.</summary>
    private Node TestEye()
    {
        var eye = room.content.Child("TestEye");
        room.toysController.cameraTransform = eye;
        return eye;
    }

    /// <summary>Turns the eye so that the view's angle about the chair is this, and lets the controller see it.</summary>
    private void Look(Node eye, float angle)
    {
        var toys = room.toysController;
        var frame = toys.babyChairPos.Parent!;
        // The chair's up direction, flattened into the frame's level plane, is the zero of the
        // angle. Turned by the wanted angle it points back from the view, so the eye looks along
        // its opposite. Only the eye's rotation changes, not its position.
        var up = frame.ToLocalDirection(toys.babyChairPos.Up) with { Y = 0 };
        var backward = Vector3.Transform(Vector3.Normalize(up), Rotations.About(Vector3.UnitY, angle));
        eye.Rotation = Rotations.Looking(-frame.ToWorldDirection(backward));
        // Checks the geometry above against the controller's own reading, so that a disagreement
        // fails here and not as a puzzling result in a toy test.
        Assert.Equal(angle, toys.ViewAngle(), 1);
        session.Step(2);
    }

    /// <summary>What a press on a dot does.</summary>
    private static void Light(BookDrawPoint dot)
    {
        // The dot toggles before the book is told of the tap. Because it toggles, calling this on
        // a lit dot puts it out, which the test of the four dots relies on.
        dot.ToggleActive(false);
        dot.main.OnPointTap(dot);
    }
}
