using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class HintTests : InRoomTest
{
    public HintTests() => Enter();

    [Fact]
    public void FollowingTheArrowTakesTheItemAndUsesIt()
    {
        AskForHint();
        Assert.True(UI.helpBtn.CanClick, "A player who cannot follow the hint may ask again, or skip.");
        var ghost = UI.hintArrow.carried!;
        Assert.False(ghost.Node.IsActive);
        TapArrow();
        Assert.Same(Room.barrelView, Room.currentView);
        TapArrow();
        var crank = Bar.items[0]!;
        Assert.Null(Room.hint);

        AskForHint();
        Assert.True(crank.active);
        TapArrow();
        Assert.Equal(TutorialArrow.ArrowType.Use, UI.hintArrow.gesture.Kind);
        Assert.True(Vector2.Distance(PointOf(crank), UI.hintArrow.gesture.Start) < 1);
        Assert.True(ghost.Node.IsActive);
        Assert.Same(crank.dragImage.Sprite, ghost.Sprite);
        Hand.Drag(PointOf(crank), Screen.Center + new Vector2(400));
        Wait(1.5f);
        Assert.True(crank.active, "A miss starts the pulse again.");

        Hand.Drag(PointOf(crank), ArrowTip);
        Wait(1);
        Assert.True(Room.winchView.crank.isEnabled);
        Assert.False(UI.hintArrow.Node.IsActive);
        Assert.True(UI.helpBtn.CanClick);
    }

    [Fact]
    public void FromACloseUpThatLeadsNowhereNearTheHintedThingTheArrowShowsTheWayBackFirst()
    {
        TakeCrank();
        Room.EnableView(Room.dialPuzzle.id, true, true);
        AskForHint();
        var entrance = Room.winchView.interactable!.Node;
        Assert.Same(entrance, Room.targetObject);

        // With the hint still shown the player goes into the dials, from where the winch cannot be reached.
        Player.Open(Room.dialPuzzle);
        Wait(1);
        Assert.NotNull(Room.hint);
        Assert.Same(UI.backBtn, UI.hintArrow.target);
        Assert.Equal(TutorialArrow.ArrowType.Tap, UI.hintArrow.gesture.Kind);
        Assert.False(UI.hintArrow.carried!.Node.IsActive, "No crank is carried through the dials' scenery.");

        Hand.Tap(UI.backBtn.Position.AsVector2());
        Wait(2.5f);
        Assert.Null(Room.currentView);
        Assert.Same(entrance, Room.targetObject);
        Assert.Equal(TutorialArrow.ArrowType.Use, UI.hintArrow.gesture.Kind);
    }

    [Fact]
    public void OnlyTheOpenPuzzleCanBeSkippedAndSkippingIsFree()
    {
        Room.EnableView(Room.dialPuzzle.id, true, true);
        var help = OpenWindow<Help>(LevelUI.HELP_BUTTON);
        Hand.Tap(PointOf(help.skipButton));
        Assert.False(Room.dialPuzzle.isComplete);
        Assert.Equal(("Show a hint -1", "Skip the puzzle -3"), (help.showHintText.Text, help.skipPuzzleText.Text));
        Hand.Tap(PointOf(help.backButton!));
        Wait(0.5f);

        Player.Open(Room.dialPuzzle);
        OpenWindow<Help>(LevelUI.HELP_BUTTON);
        Hand.Click(Help.SKIP_PUZZLE_BUTTON);
        Wait(0.5f);

        Assert.True(Room.dialPuzzle.isComplete);
        Assert.Null(Windows.instance.currentWindow);
        Assert.Equal(Settings.instance.startHintPoints, Hints.hintsPoints);
    }

    /// <summary>A hint that acts out a motion stays in sight between its strokes, for a player who looks a moment late.</summary>
    [Fact]
    public void AMovingHintStaysInSightBetweenItsStrokes()
    {
        TakeCrank();
        Player.Use(FixtureRoom.Crank, on: Room.winchView.crankTarget);
        Wait(1);
        AskForHint();
        Assert.Equal(TutorialArrow.ArrowType.Rotate, UI.hintArrow.gesture.Kind);

        var faintest = 1f;
        for (var step = 0; step < 5 * 60; step++)
        {
            Session.Step(1);
            faintest = MathF.Min(faintest, UI.hintArrow.group!.Alpha);
            Assert.True(UI.hintArrow.Node.IsActive && Screen.Contains(UI.hintArrow.Node.Position.AsVector2()));
        }
        Assert.NotNull(Room.hint);
        Assert.True(faintest >= 0.5f, $"The marker faded to {faintest:0.00} between its strokes.");
    }

    /// <summary>
    /// An item is shown dropped on the way in to a close-up only where a drop there goes through to its target. Where
    /// the target lies deeper, the arrow taps the way in, and once inside shows the drop on the target itself; a drop
    /// where it pointed still leads in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemIsShownDroppedOnTheWayInOnlyWhereTheDropThereReachesItsTarget(bool deep)
    {
        var crank = TakeCrank();
        var (zone, socket) = (Room.winchView.interactable!.Node, Room.winchView.crankTarget);
        if (deep)
            zone.Child(Level.HintLocation, at: new(0.45f, -0.3f, 0));
        AskForHint();
        Assert.Same(zone, Room.targetObject);

        var arrow = UI.hintArrow;
        var pointed = Camera.Main!.WorldToScreen(arrow.target!.ToWorld(arrow.spot)).AsVector2();
        Assert.Equal(!deep, Room.DropTargetAt(pointed, FixtureRoom.Crank) is var (taker, _) && taker == socket);
        Assert.Equal(deep ? TutorialArrow.ArrowType.Tap : TutorialArrow.ArrowType.Use, arrow.gesture.Kind);

        Hand.Drag(PointOf(crank), pointed);
        Wait(1.5f);
        Assert.Equal(Room.winchView, Room.currentView);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        Assert.Equal(!deep, Room.winchView.crank.isEnabled);
        if (deep)
        {
            Assert.Same(socket.Node, Room.targetObject);
            Assert.Equal(TutorialArrow.ArrowType.Use, arrow.gesture.Kind);
        }
    }

    [Fact]
    public void ADialThatTurnsWithoutEndIsShownTurningBothWays()
    {
        Room.EnableView(Room.dialPuzzle.id, true, true);
        Player.Open(Room.dialPuzzle);
        var dial = Room.dialPuzzle.dials[0];
        var centre = Utils.WorldToCanvasPosition(dial.Node.Position);

        // Neither way is the wrong one for such a dial, so the arc swings out one way and then the other.
        var gesture = HintGesture.For(new Hint().SetData(dial, Room.dialPuzzle), centre, null);
        Assert.Equal((TutorialArrow.ArrowType.Rotate, true), (gesture.Kind, gesture.EitherWay));
        Assert.True(Vector2.Distance(centre, gesture.Centre) < 1);
        var (there, back) = (gesture.PointAt(0.25f) - centre, gesture.PointAt(0.75f) - centre);
        Assert.Equal(-MathF.Sign(gesture.Sweep), MathF.Sign(there.X * back.Y - there.Y * back.X));
        Assert.True(Vector2.Distance(gesture.Start, gesture.PointAt(1)) < 0.5f, "It ends where it began.");
    }

    [Fact]
    public void ADrumThatTurnsWithoutEndSeenEdgeOnIsShownDraggedAcross()
    {
        // An upright drum in front of the orbit's eye, as a ring on a pillar stands.
        var eye = Camera.Main!.Node;
        var drum = Node.Create("Drum");
        drum.Position = eye.Position + eye.Forward * 4;
        drum.Add(new BoxCollider { Size = new(1, 0.3f, 1) });
        var ring = drum.Add(new DragRotator { axis = Vector3.UnitY, clamp = false });
        ring.Init();
        var at = Utils.WorldToCanvasPosition(drum.Position);

        var gesture = HintGesture.For(new Hint().SetData(ring, Room.dialPuzzle), at, null);

        Assert.Equal((TutorialArrow.ArrowType.Slide, true), (gesture.Kind, gesture.EitherWay));
        var (there, back) = (gesture.PointAt(0.25f) - at, gesture.PointAt(0.75f) - at);
        Assert.True(Vector2.Dot(there, back) < 0, "It rocks out one way and then the other.");
        var stroke = gesture.End - gesture.Start;
        Assert.True(
            MathF.Abs(stroke.X) > 3 * MathF.Abs(stroke.Y),
            $"A drum on an upright axis is dragged sideways: {stroke}"
        );
    }

    [Fact]
    public void APieceInGroovesIsShownDraggedTowardsItsNextTurnOnTheWayToItsGoal()
    {
        // Down, then right, then down again through a slot that the story opens last, as the cage's crank goes.
        var eye = Camera.Main!.Node;
        Vector3 At(float right, float up) => eye.Position + eye.Forward * 6 + eye.Right * right + eye.Up * up;
        var (start, turn, end, goal) = (At(-1, 1), At(-1, 0), At(1, 0), At(1, -1));
        var network = Node.Create("Maze");
        Line Groove(Vector3 from, Vector3 to) =>
            new() { p0 = network.Child("From", at: from), p1 = network.Child("To", at: to) };
        Line[] grooves = [Groove(start, turn), Groove(turn, end), Groove(end, goal)];
        var piece = network
            .Child("Piece")
            .Add(new DragObject { lines = grooves, goal = 2 * DragObject.PointsPerLine + 1 });
        var hint = new Hint().SetData(piece, Room.dialPuzzle);

        HintGesture Shown(Vector3 from)
        {
            piece.Node.Position = from;
            return HintGesture.For(hint, Utils.WorldToCanvasPosition(from), null);
        }

        foreach (var (from, next) in new[] { (start, turn), (turn, end), (end, goal) })
        {
            var gesture = Shown(from);
            var way = Vector2.Normalize(Utils.WorldToCanvasPosition(next) - Utils.WorldToCanvasPosition(from));
            Assert.Equal((TutorialArrow.ArrowType.Swipe, false), (gesture.Kind, gesture.EitherWay));
            Assert.True(
                Vector2.Dot(Vector2.Normalize(gesture.End - gesture.Start), way) > 0.95f,
                $"From {from} the stroke {gesture.End - gesture.Start} should head for {next}."
            );
        }

        // With the slot still shut no way leads there, and nothing is pointed along a groove that goes nowhere.
        grooves[2].isBlocked = true;
        Assert.Equal(TutorialArrow.ArrowType.Tap, Shown(end).Kind);

        // A piece that has no goal is shown to and fro along the groove it lies in.
        piece.goal = null;
        var either = Shown(Vector3.Lerp(start, turn, 0.5f));
        Assert.Equal((TutorialArrow.ArrowType.Swipe, true), (either.Kind, either.EitherWay));
        var along = Vector2.Normalize(Utils.WorldToCanvasPosition(turn) - Utils.WorldToCanvasPosition(start));
        Assert.True(MathF.Abs(Vector2.Dot(Vector2.Normalize(either.End - either.Start), along)) > 0.95f);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1f, 1f)]
    public void AHintOnADragAreaShowsADragTheWayItsRoomTells(float? told, float expected)
    {
        var at = new Vector2(400, 500);
        var area = Room.dialPuzzle.Node.Child("Area").Add(new DragArea());
        if (told is { } across)
            area.hintStroke = new(across, 0);
        var gesture = HintGesture.For(new Hint().SetData(area, Room.dialPuzzle), at, null);

        Assert.Equal(TutorialArrow.ArrowType.Swipe, gesture.Kind);
        var stroke = gesture.End - gesture.Start;
        Assert.True(stroke.Length() > 50, $"A drag, not a tap: {stroke}");
        Assert.Equal(expected, MathF.Sign(stroke.X));
    }

    [Fact]
    public void TheArrowWaitsForTheOrbitToTurnAndMarksTheWayInWithATap()
    {
        Room.EnableView(Room.dialPuzzle.id, true, true);
        var entrance = Room.dialPuzzle.interactable!.Node;
        var facing = Utils.WorldToCanvasPosition(Room.dialPuzzle.camera.Node.Position);
        Player.Orbit(Screen.Contains(facing) ? 180 : 0);
        Room.ActivateHint(new Hint().SetData(Room.dialPuzzle.dials[0], Room.dialPuzzle));

        Wait(0.1f);
        Assert.False(Room.gameCamera!.Arrived);
        Assert.False(Screen.Contains(PointOf(UI.hintArrow)), "the arrow marks what swings past under it");

        Wait(2);
        Assert.Same(entrance, Room.targetObject);
        Assert.True(Vector2.Distance(UI.hintArrow.Anchor, PointOf(UI.hintArrow)) < 1);
        Assert.Equal(TutorialArrow.ArrowType.Tap, UI.hintArrow.gesture.Kind);
    }

    [Fact]
    public void TheHelpButtonPulsesForAStuckPlayerUntilItIsPressed()
    {
        var pulse = UI.helpBtn.Node.Require<AttractAttention>();
        Assert.False(pulse.active);
        Wait(Settings.instance.helpButtonWaitTime);
        Assert.True(pulse.active);

        // It beats on for as long as the player sits idle, so a beat allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(Vector3.One, UI.helpBtn.Node.LocalScale);

        OpenWindow<Help>(LevelUI.HELP_BUTTON);
        Wait(1);

        Assert.Equal(Vector3.One, UI.helpBtn.Node.LocalScale);
    }

    /// <summary>
    /// The window lit its button for the candidates that it found on opening; the room's story takes the room while it
    /// is open, as an animation set off just before does. The press still shows the hint, once the room lets go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHintAskedForWhileTheStoryHoldsTheRoomShowsWhenItLetsGo(bool held)
    {
        var help = OpenWindow<Help>(LevelUI.HELP_BUTTON);
        Assert.True(help.hintButton.Interactable);
        if (held)
            Room.Lock(true, 1.5f);

        Hand.Click(Help.SHOW_HINT_BUTTON);
        Wait(0.5f);
        Assert.Null(Windows.instance.currentWindow);
        Assert.Equal(held, Room.hint is null);

        Wait(1.5f);
        Assert.NotNull(Room.hint);
        Assert.True(UI.hintArrow.Node.IsActive);
    }

    /// <summary>Where the arrow leads: its spot, or the end of the stroke that it acts out.</summary>
    private static Vector2 ArrowTip => UI.hintArrow.gesture.Moves ? UI.hintArrow.gesture.End : PointOf(UI.hintArrow);

    private void TapArrow()
    {
        Hand.Tap(ArrowTip);
        Wait(2);
    }

    private void AskForHint()
    {
        Hand.Click(LevelUI.HELP_BUTTON);
        Hand.Click(Help.SHOW_HINT_BUTTON);
        Wait(2.5f);
    }
}
