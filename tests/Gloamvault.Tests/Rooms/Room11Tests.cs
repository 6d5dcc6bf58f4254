/*
 * Checks room 11's claw, throne and wings puzzles on small stand-alone boards rather than in the
 * finished hall. An Enter method launches a one-room game, builds the nodes a puzzle's view needs
 * and stores that view in a field; the test then drives the view and reads its state back.
 * Buttons, dials and sliders are worked by direct calls, not by pointer, so what is tested is the
 * puzzles' rules and timing, not where a tap lands. Since the views act over game time, the waits
 * between calls are part of each test. Two theories need no room at all, for they call static
 * functions of StonesView.
 */
using Gloamvault.Room11;

namespace Gloamvault.Tests;

public sealed class Room11Tests : AppTest
{
    /// <summary>The claw's flight path runs along world x, from this far on one side of the claw to as far on the other.</summary>
    private const float PathHalf = 0.8f;

    /// <summary>
    /// Null until the matching Enter method has run its build, so a test must enter its board
    /// before touching the field. xUnit makes a new instance of the class for each test case, so no
    /// board is carried over from one to the next.
    /// </summary>
    private ThroneView throne = null!;
    private StonesView claw = null!;
    private WingsMechanismView wings = null!;

    /// <summary>
    /// The near and far edges are probed from both sides: for direction 1 the window runs from -0.2
    /// up to, but not including, 0.04. For direction -1 it runs from -0.04 up to, but not
    /// including, 0.2, so the lower edge belongs to the window both ways and the mirroring is not
    /// exact at the edges themselves.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 1, true)]
    [InlineData(0.039f, 1, true)]
    [InlineData(0.04f, 1, false)]
    [InlineData(-0.201f, 1, false)]
    [InlineData(-0.04f, -1, true)]
    [InlineData(0.199f, -1, true)]
    [InlineData(0.2f, -1, false)]
    [InlineData(-0.05f, -1, false)]
    public void TheClawCatchesOnlyInsideItsWindowMirroredForTheOtherWay(float x, int direction, bool caught) =>
        Assert.Equal(caught, StonesView.InCatchWindow(x, direction));

    /// <summary>
    /// Expected turns lie above -180 and up to 180, whatever whole turns the inputs carry. From 300
    /// to 0 the plain difference is -300, and adding 360 gives 60; from 720 to 60 it is -660, and
    /// two full turns bring it to 60. An exact half turn, 60 to 240, comes out positive.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 60)]
    [InlineData(0, 300, -60)]
    [InlineData(60, 240, 180)]
    [InlineData(-120, 180, -60)]
    [InlineData(720, 60, 60)]
    public void TheStoneCircleTurnsTheShortWay(float from, float to, float turn) =>
        Assert.Equal(turn, StonesView.ShortestTurn(from, to), 3);

    /// <summary>
    /// The numbers are dial indices from 0 to 9, not the numerals painted on them: index 0 reads I.
    /// Each answer is the home row 2, 4, 9 read in shuffled order, so shuffle 0 takes balls 2, 0, 1
    /// and asks for 9, 2, 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 9, 2, 4 })]
    [InlineData(1, new[] { 4, 9, 2 })]
    [InlineData(2, new[] { 9, 4, 2 })]
    public void TheFirstShuffleIsAnsweredByTheNumeralsInTheirNewPlacesAndAWrongAnswerSendsThemHome(
        int shuffle,
        int[] answer
    )
    {
        // The board must stand before the reveal, since this call is what fills the throne field.
        EnterThrone();
        throne.ThroneRevealed(true);
        // The lamp lit beside the button says what a press does: the eye shows and shuffles, the tick checks.
        Assert.Equal(ThroneView.ShowLamp, throne.LitLamp);
        PressButton();
        // The first round starts from this fixed row, on which the answers in the theory's data
        // rest.
        Assert.Equal([2, 4, 9], throne.balls.Select(ball => ball.currentNumber));
        Assert.Equal(-1, throne.LitLamp);

        // Ends a tenth of a second into the shuffling. The shuffle number is overwritten next,
        // which has to come after the game's own draw, or the draw would replace it, and before
        // the shuffle is over.
        Wait(ThroneView.ShowTime + ThroneView.CloseTime + 0.1f);
        Assert.False(throne.startButton.isEnabled);
        Assert.Equal(-1, throne.LitLamp);

        // The draw is the game's; the test plays the shuffle it asks for.
        throne.currentShuffle = shuffle;
        Wait(ThroneView.ShuffleTime + 0.3f);
        Assert.True(throne.startButton.isEnabled);
        Assert.Equal(ThroneView.CheckLamp, throne.LitLamp);

        // Wrong: one dial short.
        SetDials([answer[0], answer[1], (answer[2] + 1) % 10]);
        PressButton();
        Assert.Equal(ThroneView.CheckLamp, throne.LitLamp);
        // Long enough for the wrong answer to play out and the board to become playable again.
        Wait(3);
        Assert.False(throne.isComplete);
        // The shuffled row has become the new home row, so a second round does not start from 2,
        // 4, 9 again.
        Assert.Equal(answer, throne.balls.Select(ball => ball.currentNumber));
        Assert.True(throne.startButton.isEnabled);
        Assert.True(throne.numbers.All(dial => dial.isEnabled));
        Assert.Equal(ThroneView.ShowLamp, throne.LitLamp);

        // Again from there, and right this time: the same shuffle of the new home numerals.
        PressButton();
        Wait(ThroneView.ShowTime + ThroneView.CloseTime + 0.1f);
        throne.currentShuffle = shuffle;
        Wait(ThroneView.ShuffleTime + 0.3f);
        var ids = throne.shuffles[shuffle];
        // The same shuffle is applied to the new home row. For shuffle 0 the row is now 9, 2, 4,
        // and taking balls 2, 0, 1 of it gives 4, 9, 2.
        SetDials([.. ids.Select(id => answer[id])]);
        PressButton();
        // One step is enough: a right answer counts at the press, before any closing animation has
        // run.
        Step();
        Assert.True(throne.isComplete);
    }

    /// <summary>
    /// Follows one hint through the whole answer. The hint's mark is a child of the button that the
    /// view moves about, so the test compares its position with the dials' and reads the lifted
    /// caps from their rotation.
    /// </summary>
    [Fact]
    public void AHintOnceTheBallsAreShuffledPointsAtEachDialStillWrongAndLiftsTheCapOfItsBall()
    {
        EnterThrone();
        throne.ThroneRevealed(true);
        var spot = throne.startButton.Node.Find(Level.HintLocation)!;
        PressButton();
        Wait(ThroneView.ShowTime + ThroneView.CloseTime + 0.1f);
        throne.currentShuffle = 0;
        Wait(ThroneView.ShuffleTime + 0.3f);

        // As the room does when a hint about the button is shown.
        Level.instance!.ActivateHint(new Hint().SetData(throne.startButton, throne));
        // The view aims its mark only when asked, hence the explicit call after the hint is made
        // active. Later the mark moves on by itself as dials are set.
        throne.AimHint();
        Wait(0.4f);
        var ids = throne.shuffles[0];
        // The dials still stand at 0 while shuffle 0 asks for 9, 2, 4, so all three are wrong and
        // the first of them is named.
        Assert.Equal(0, throne.DialToSet());
        Assert.True(Below(spot, throne.numbers[0].Node));
        Assert.Equal([ids[0]], OpenBalls());

        // The first dial set, the arrow and the lifted cap move on to the next.
        SetDials([throne.balls[ids[0]].currentNumber, 0, 0]);
        // Gives the lifted cap time to close and the next one to open before the rotations are
        // read.
        Wait(0.4f);
        Assert.Equal(1, throne.DialToSet());
        Assert.True(Below(spot, throne.numbers[1].Node));
        Assert.Equal([ids[1]], OpenBalls());

        // All set, the button is what is left; pressed, every cap stands open, the lifted one too.
        SetDials([.. ids.Select(id => throne.balls[id].currentNumber)]);
        Wait(0.4f);
        // -1 stands for no dial left to set, and the mark is then back at the button's own
        // position.
        Assert.Equal(-1, throne.DialToSet());
        Assert.Equal(throne.startButton.Node.Position, spot.Position);
        Assert.Empty(OpenBalls());
        PressButton();
        Wait(0.4f);
        Assert.True(throne.isComplete);
        Assert.Equal([0, 1, 2], OpenBalls());

        static bool Below(Node spot, Node dial) =>
            Math.Abs(spot.Position.X - dial.Position.X) < 0.001f && spot.Position.Y < dial.Position.Y;
    }

    /// <summary>The balls whose caps stand turned half round, showing their numerals.</summary>
    private int[] OpenBalls() =>
        [
            .. throne
                .balls.Index()
                .Where(ball => Vector3.Transform(Vector3.UnitZ, ball.Item.cap.LocalRotation).Z < 0)
                .Select(ball => ball.Index),
        ];

    [Fact]
    public void ADialWrapsFromXToIAndIgnoresATapWhileItFlips()
    {
        EnterThrone();
        throne.ThroneRevealed(true);
        var dial = throne.numbers[0];
        for (var i = 0; i < 10; i++)
            TapDial(dial);
        Assert.Equal(0, dial.numberIndex);
        Assert.Equal("I", dial.numberText.Text);

        // Two presses one step apart: the second falls within the first one's flip, so the index
        // ends at 1 and not at 2.
        dial.Press();
        Step();
        dial.Press();
        Wait(0.4f);
        Assert.Equal(1, dial.numberIndex);
    }

    /// <summary>
    /// The centre's snap index alone cannot tell its end from the stop, for here it reads 1 at
    /// both. The test sets index and progress apart to show that the board goes by how far the
    /// centre has really come.
    /// </summary>
    [Fact]
    public void ACentreSnappedAgainstTheStopDoesNotCountAsAtItsEndOnceTheStopIsLifted()
    {
        EnterWings();
        var (left, right, centre) = (wings.sliders[0], wings.sliders[1], wings.centerElement);
        foreach (var slider in new SliderBase[] { left, right, centre })
            slider.Enable(true, true);

        // A side slider first: the centre can reach only the stop, and snaps there; the hint asks for the side back.
        SnapTo(left, 1);
        Assert.Equal(WingsMechanismView.BlockedEnd, centre.progressLimitMax);
        // Snap index 1, but progress only at the stop: the state that must not pass for the centre
        // being home.
        SnapTo(centre, 1, WingsMechanismView.BlockedEnd);
        Assert.Equal(["Left"], Hinted());

        // The side slider back lifts the stop, though the centre still stands at it, and is hinted on.
        SnapTo(left, 0);
        Assert.Equal(1, centre.progressLimitMax);
        // Were the stop taken for the end, the hint would ask for the two sides here, as it does
        // further down once the centre is truly home.
        Assert.Equal(["Centre"], Hinted());

        SnapTo(left, 1);
        SnapTo(right, 1);
        // Both sides are out and the centre's index is 1, yet the board is unsolved because its
        // progress is still at the stop.
        Assert.False(wings.isComplete);
        Assert.Equal(WingsMechanismView.BlockedEnd, centre.progressLimitMax);

        // Both home again, the centre to its end, then both sides: solved, with the centre held at its end.
        SnapTo(left, 0);
        SnapTo(right, 0);
        Assert.Empty(LitMarks());
        SnapTo(centre, 1, 1);
        Assert.Equal(["Left", "Right"], Hinted());
        // Home, the centre lights its I; the side tracks' chevrons blink for the sides while no II lights, for the
        // marks say only what the board holds; then each II lights with its own slider, and its chevrons stay dark.
        Assert.Equal(["I"], LitMarks());
        // The chevrons show only for a while, so they are looked at half a second in, and again
        // two seconds later when they must be dark.
        Wait(0.5f);
        Assert.Equal(["I"], LitMarks());
        Assert.Equal(["Up left", "Up right"], Beckoning());
        Wait(2);
        Assert.Equal(["I"], LitMarks());
        Assert.Empty(Beckoning());
        SnapTo(left, 1);
        Assert.Equal(["I", "II left"], LitMarks());
        // With its lower limit raised to 1, the centre can no longer be drawn back from its end.
        Assert.Equal(1, centre.progressLimitMin);
        Assert.Equal(["Right"], Hinted());
        SnapTo(right, 1);
        Assert.True(wings.isComplete);
        Assert.Empty(Hinted());
    }

    /// <summary>
    /// The board is first brought to a playable state with something to hint at; otherwise the
    /// empty hint list after the skip would prove nothing.
    /// </summary>
    [Fact]
    public void ASkippedBoardStandsSolvedWithItsBlockersAsideAndNothingLeftToHintOrDrag()
    {
        EnterWings();
        wings.MechanismRevealed(true);
        wings.PlaceElement();
        Assert.NotEmpty(Hinted());

        wings.SkipPuzzle();

        Assert.True(wings.isComplete);
        Assert.Empty(Hinted());
        Assert.All(
            wings.Controls,
            control =>
            {
                Assert.Equal(1, control.progress);
                Assert.False(control.isEnabled);
            }
        );
    }

    /// <summary>The board's order marks that are lit now.</summary>
    private string[] LitMarks() =>
        [.. ((Node[])[wings.centreMark!, .. wings.sideMarks]).Where(mark => mark.ActiveSelf).Select(mark => mark.Name)];

    /// <summary>
    /// Reads each chevron's own switch at this very moment, so the result depends on how long the
    /// test has waited.
    /// </summary>
    private string[] Beckoning() => [.. wings.sideBeckons.Where(up => up.ActiveSelf).Select(up => up.Name)];

    /// <summary>The controls of the wings that a hint would ask the player to move now.</summary>
    private string[] Hinted() =>
        [
            .. Hints
                .GetViewHints(wings, wings)
                .Where(hint => hint.hintType == Hint.HintType.Touch)
                .Select(hint => hint.component!.Node.Name),
        ];

    /// <summary>
    /// The two waits after the early press bracket the moment the button returns: still off after
    /// 0.75 seconds, on again a tenth later.
    /// </summary>
    [Fact]
    public void TheButtonWaitsForBothPortalsThenAPressJustShortOfTheClawCatchesAndAnEarlyOneMisses()
    {
        EnterClaw();
        // Built switched off as in the hall: until both portals stand open there is nothing to catch.
        Assert.False(claw.grabButton.isEnabled);
        claw.OpenLeftPortal();
        claw.OpenRightPortal();
        Assert.False(claw.canSkip);
        Assert.False(claw.grabButton.isEnabled);
        // Opening both portals does not free the button at once; the opening has to play out
        // first.
        Wait(7.7f);
        Assert.True(claw.canSkip);
        Assert.True(claw.grabButton.isEnabled);

        // Too early: the stone is still far off when the claw shuts.
        WaitForStone(0.7f, PathHalf + 0.01f);
        PressClaw();
        Assert.False(claw.grabButton.isEnabled);
        Wait(0.75f);
        Assert.False(claw.grabButton.isEnabled);
        Wait(0.1f);
        Assert.True(claw.grabButton.isEnabled);
        Assert.DoesNotContain(true, claw.grabbedGems);

        // In the marked stretch, by either way it flies.
        for (var caught = 1; caught <= 2; caught++)
        {
            // The press has to lead the stone, which flies on while the claw shuts, so it is made
            // while the stone is still 0.26 to 0.4 short.
            var gem = WaitForStone(0.26f, 0.4f);
            PressClaw();
            Wait(2);
            Assert.Equal(caught, claw.grabbedGems.Count(taken => taken));
            Assert.Equal(claw.gemsParent, claw.gems[gem].Parent);
            AssertNear(claw.gemPlacedPositions[gem], claw.gems[gem].LocalPosition);
        }
    }

    /// <summary>How far the flying stone still has to go to reach the claw.</summary>
    private float Short(int gem) => (claw.grabbingPoint.Position.X - claw.gems[gem].Position.X) * -claw.gemDirection;

    /// <summary>Waits until a stone in flight is between two distances short of the claw, and names it.</summary>
    private int WaitForStone(float from, float to)
    {
        // Short turns the distance by the flight direction: with the claw at x 0 and direction 1,
        // a stone at 0.3 gives 0.3, and at -0.1, already past, it gives -0.1. A negative
        // currentGem means no stone and is ruled out before it can index an array. Both bounds are
        // exclusive.
        WaitUntil(
            () =>
                claw.currentGem is >= 0 and var gem
                && !claw.grabbedGems[gem]
                && claw.gems[gem].ActiveSelf
                && Short(gem) > from
                && Short(gem) < to,
            "a stone to fly into reach"
        );
        return claw.currentGem;
    }

    private void PressClaw()
    {
        claw.grabButton.ActionComplete();
        Step();
    }

    private void SnapTo(SliderBase slider, int snap, float? at = null)
    {
        // Index and progress are set before the event is sent, because the board judges the
        // sliders' state when it receives it. Passing a progress of its own lets a caller place a
        // slider where its snap index does not say it is.
        slider.snapPosition = snap;
        slider.progress = at ?? slider.snapPositions[snap];
        wings.ReceiveComponentEvent(slider, ComponentEventType.Snap, snap);
    }

    private void PressButton()
    {
        // Completes the button's action directly, then runs one step so that the view's answer can
        // be read.
        throne.startButton.ActionComplete();
        Step();
    }

    private void SetDials(int[] values)
    {
        // Dials only go forward, so a lower value is reached by wrapping: from 9 to 2 takes three
        // taps. A value outside 0 to 9 would keep the loop turning for ever.
        foreach (var (i, dial) in throne.numbers.Index())
            while (dial.numberIndex != values[i])
                TapDial(dial);
    }

    private void TapDial(ThroneNumber dial)
    {
        dial.Press();
        // Outlasts the flip, during which a further press is ignored.
        Wait(0.35f);
    }

    private void EnterThrone() =>
        Enter(room =>
        {
            var seat = room.Content.Child("Throne", at: new(0, 1, 0));
            var balls = new ThroneBall[3];
            var dials = new ThroneNumber[3];
            for (var i = 0; i < 3; i++)
            {
                // Ball i hangs straight above dial i, at x -0.2, 0 and 0.2, so an index means the
                // same column in both arrays.
                var ball = seat.Child($"Ball{i}", at: new(i * 0.2f - 0.2f, 0.2f, 0));
                var cap = ball.Child("Cap");
                balls[i] = ball.Add(
                    new ThroneBall { numberText = ball.Child("Numeral").Add(new WorldText()), cap = cap }
                );
                var dial = seat.Child($"Dial{i}", at: new(i * 0.2f - 0.2f, 0, 0));
                dials[i] = dial.Add(new ThroneNumber { numberText = dial.Child("Numeral").Add(new WorldText()) });
            }
            var button = seat.Child("Button", at: new(0, -0.2f, 0))
                .Add(Shapes.Box(0.05f, 0.02f, 0.05f), Surfaces.Glass);
            // The hint test looks this child up and follows it, so the button cannot do without
            // it.
            button.Child(Level.HintLocation);
            throne = room.View(
                seat,
                Framing.Fitting(1, yaw: 0, pitch: 10),
                new ThroneView
                {
                    numbers = dials,
                    balls = balls,
                    ballsAnimator = seat.Add(new Animator()),
                    throne = seat.Child("Body").Add(new Animator()),
                    underThrone = seat.Child("Under"),
                    startButton = button.Tappable(enabled: false),
                    buttonRenderer = button.Require<MeshRenderer>(),
                    modeLamps =
                    [
                        .. ((string[])["Eye", "Tick"]).Select(name =>
                            seat.Child(name)
                                .Add(Shapes.Box(0.02f, 0.02f, 0.01f), Surfaces.Glass)
                                .Require<MeshRenderer>()
                        ),
                    ],
                }
            );
        });

    private void EnterClaw() =>
        Enter(room =>
        {
            var hall = room.Content.Child("Claw", at: new(0, 1, 0));
            var circle = hall.Child("StonesCircle", at: new(0, 0.5f, 0));
            var gems = new Node[6];
            for (var i = 0; i < 6; i++)
            {
                // Six places 60 degrees apart, starting at the bottom: gem 0 is at (0, -0.3), gem
                // 1 at about (-0.26, -0.15), and so on clockwise with x to the right and y up.
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-90 - 60 * i));
                gems[i] = circle.Child($"Gem{i}", at: new(0.3f * cos, 0.3f * sin, 0));
            }
            // Stands at x 0, midway along the flight path, and serves as the grabbing point from
            // which a stone's distance is measured.
            var arm = hall.Child("Arm", at: new(0, 0, 0));
            StonesPortal Portal(string side, float x)
            {
                var portal = hall.Child($"Portal{side}", at: new(x, 0, 0));
                portal.Add(
                    new IdleRotator
                    {
                        rotAxis = Vector3.UnitZ,
                        rotSpeed = 30,
                        maxSpeedMultiplier = 2,
                    }
                );
                return portal.Add(
                    new StonesPortal
                    {
                        outerRim = portal.Child("Rim").Add(Shapes.Torus(0.2f, 0.02f, 12, 5), Surfaces.Glass),
                        portalMask = portal.Child("Mask"),
                        rimParticles = portal.Add(Particles.Sparkle()),
                        side = side,
                    }
                );
            }
            var button = hall.Child("Button", at: new(0.4f, -0.3f, 0))
                .Add(Shapes.Box(0.05f, 0.02f, 0.05f), Surfaces.Glass);
            // The gems, trails, rotators and placing effects are parallel arrays, one entry per
            // gem in the same order. The circle is also the gems' parent, which is where the test
            // expects a caught stone to end up.
            claw = room.View(
                hall,
                Framing.Fitting(2, yaw: 0, pitch: 10),
                new StonesView
                {
                    grabButton = button.Tappable(repeats: false, enabled: false),
                    gems = gems,
                    gemTrails = [.. gems.Select(gem => gem.Add(Particles.Sparkle()))],
                    gemRotators =
                    [
                        .. gems.Select(gem => gem.Add(new IdleRotator { rotAxis = Vector3.UnitY, rotSpeed = 90 })),
                    ],
                    gemsParent = circle,
                    belt = hall.Add(new Belt()),
                    armAnim = ArmClips(arm.Add(new Animator())),
                    grabbingPoint = arm,
                    armGrabPoint = arm.Child("Hold"),
                    placeEffect = [.. gems.Select(gem => gem.Add(Particles.Dust()))],
                    stoneDoors = [.. Enumerable.Range(0, 4).Select(i => circle.Child($"Door{i}"))],
                    item = hall.Child("Rail").Tappable(enabled: false),
                    stonesCircle = circle,
                    portalLeft = Portal("left", -1),
                    portalRight = Portal("right", 1),
                    gemStartPosition = hall.Child("Start", at: new(PathHalf, 0, 0)),
                    gemEndPosition = hall.Child("End", at: new(-PathHalf, 0, 0)),
                }
            );
        });

    private static Animator ArmClips(Animator arm)
    {
        // A change to these lengths can shift when the arm has finished, so check the claw test's
        // waits along with it.
        foreach (var state in (string[])["armGrab", "armDropAndReturn", "armReturn"])
            arm.State(state).Lasts(0.3f);
        return arm;
    }

    private void EnterWings() =>
        Enter(room =>
        {
            var plate = room.Content.Child("Mechanism", at: new(0, 1, 0));
            // The node names given here are what the hint, mark and chevron helpers return, so
            // renaming one breaks the comparisons in the tests.
            Slider Side(string name, float x) =>
                plate.Child(name, at: new(x, 0, 0)).Slider(new(0, 0.1f, 0), snaps: [0, 1], enabled: false);
            Slider Blocker(string name, float x) =>
                plate.Child(name, at: new(x, -0.2f, 0)).Slider(new(0, 0.1f, 0), autoComplete: true, enabled: false);
            // Sliders, marks and chevrons are each listed left first, then right, so that an index
            // picks the same side in all three.
            wings = room.View(
                plate,
                Framing.Fitting(1, yaw: 0, pitch: 10),
                new WingsMechanismView
                {
                    usedElement = plate.Child("Element"),
                    elementTarget = plate.Child("Socket").Tappable(enabled: false),
                    wings = plate.Add(new Animator()),
                    centerElement = plate.Child("Centre").SliderCustom(new(0, 0.2f, 0), [0, 1], enabled: false),
                    blockerLeft = Blocker("BlockerLeft", -0.2f),
                    blockerRight = Blocker("BlockerRight", 0.2f),
                    sliders = [Side("Left", -0.1f), Side("Right", 0.1f)],
                    centreMark = plate.Child("I", active: false),
                    sideMarks = [plate.Child("II left", active: false), plate.Child("II right", active: false)],
                    sideBeckons = [plate.Child("Up left", active: false), plate.Child("Up right", active: false)],
                }
            );
        });

    private void Enter(Action<RoomBuilder> build)
    {
        // Starts the game straight in room 11, with a scene list that holds a plain Level around
        // the board instead of the hall's own. The room's sounds are provided before the board is
        // built, and the room is finished last, once its view exists.
        Launch(
            new Settings { startLevel = 11 },
            () =>
                SceneList.Room(
                    11,
                    scene =>
                    {
                        var room = new RoomBuilder(scene, 11);
                        Sounds11.ProvideIn(scene);
                        build(room);
                        room.Finish(new Level());
                    }
                )
        );
        // Returns only when the opening overlay has been dealt with, so the tests' own waits start
        // from a settled room.
        WaitForOverlay();
    }
}
