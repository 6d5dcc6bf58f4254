using Gloamvault.Room11;

namespace Gloamvault.Tests;

public sealed class Room11Tests : AppTest
{
    private ThroneView throne = null!;
    private WingsMechanismView wings = null!;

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

    [Theory]
    [InlineData(300, 0, 60)]
    [InlineData(0, 300, -60)]
    [InlineData(60, 240, 180)]
    [InlineData(-120, 180, -60)]
    [InlineData(720, 60, 60)]
    public void TheStoneCircleTurnsTheShortWay(float from, float to, float turn) =>
        Assert.Equal(turn, StonesView.ShortestTurn(from, to), 3);

    [Theory]
    [InlineData(0, new[] { 9, 2, 4 })]
    [InlineData(1, new[] { 4, 9, 2 })]
    [InlineData(2, new[] { 9, 4, 2 })]
    public void TheFirstShuffleIsAnsweredByTheNumeralsInTheirNewPlacesAndAWrongAnswerSendsThemHome(
        int shuffle,
        int[] answer
    )
    {
        EnterThrone();
        throne.ThroneRevealed(true);
        PressButton();
        Assert.Equal([2, 4, 9], throne.balls.Select(ball => ball.currentNumber));

        Wait(ThroneView.ShowTime + ThroneView.CloseTime + 0.1f);
        Assert.False(throne.startButton.isEnabled);

        // The draw is the game's; the test plays the shuffle it asks for.
        throne.currentShuffle = shuffle;
        Wait(ThroneView.ShuffleTime + 0.3f);
        Assert.True(throne.startButton.isEnabled);

        // Wrong: one dial short.
        SetDials([answer[0], answer[1], (answer[2] + 1) % 10]);
        PressButton();
        Wait(3);
        Assert.False(throne.isComplete);
        Assert.Equal(answer, throne.balls.Select(ball => ball.currentNumber));
        Assert.True(throne.startButton.isEnabled);
        Assert.True(throne.numbers.All(dial => dial.isEnabled));

        // Again from there, and right this time: the same shuffle of the new home numerals.
        PressButton();
        Wait(ThroneView.ShowTime + ThroneView.CloseTime + 0.1f);
        throne.currentShuffle = shuffle;
        Wait(ThroneView.ShuffleTime + 0.3f);
        var ids = throne.shuffles[shuffle];
        SetDials([.. ids.Select(id => answer[id])]);
        PressButton();
        Step();
        Assert.True(throne.isComplete);
    }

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

        dial.Press();
        Step();
        dial.Press();
        Wait(0.4f);
        Assert.Equal(1, dial.numberIndex);
    }

    [Fact]
    public void ACentreSnappedAgainstTheStopDoesNotCountAsAtItsEndOnceTheStopIsLifted()
    {
        EnterWings();
        var (left, right, centre) = (wings.sliders[0], wings.sliders[1], wings.centerElement);

        // A side slider first: the centre can reach only the stop, and snaps there.
        SnapTo(left, 1);
        Assert.Equal(WingsMechanismView.BlockedEnd, centre.progressLimitMax);
        SnapTo(centre, 1, WingsMechanismView.BlockedEnd);

        // The side slider back lifts the stop, though the centre still stands at it.
        SnapTo(left, 0);
        Assert.Equal(1, centre.progressLimitMax);

        SnapTo(left, 1);
        SnapTo(right, 1);
        Assert.False(wings.isComplete);
        Assert.Equal(WingsMechanismView.BlockedEnd, centre.progressLimitMax);

        // Both home again, the centre to its end, then both sides: solved, with the centre held at its end.
        SnapTo(left, 0);
        SnapTo(right, 0);
        SnapTo(centre, 1, 1);
        SnapTo(left, 1);
        Assert.Equal(1, centre.progressLimitMin);
        SnapTo(right, 1);
        Assert.True(wings.isComplete);
    }

    private void SnapTo(SliderBase slider, int snap, float? at = null)
    {
        slider.snapPosition = snap;
        slider.progress = at ?? slider.snapPositions[snap];
        wings.ReceiveComponentEvent(slider, ComponentEventType.Snap, snap);
    }

    private void PressButton()
    {
        throne.startButton.ActionComplete();
        Step();
    }

    private void SetDials(int[] values)
    {
        foreach (var (i, dial) in throne.numbers.Index())
            while (dial.numberIndex != values[i])
                TapDial(dial);
    }

    private void TapDial(ThroneNumber dial)
    {
        dial.Press();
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
                }
            );
        });

    private void EnterWings() =>
        Enter(room =>
        {
            var plate = room.Content.Child("Mechanism", at: new(0, 1, 0));
            Slider Side(string name, float x) =>
                plate.Child(name, at: new(x, 0, 0)).Slider(new(0, 0.1f, 0), snaps: [0, 1], enabled: false);
            Slider Blocker(string name, float x) =>
                plate.Child(name, at: new(x, -0.2f, 0)).Slider(new(0, 0.1f, 0), autoComplete: true, enabled: false);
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
                }
            );
        });

    private void Enter(Action<RoomBuilder> build)
    {
        Launch(
            new Settings { startLevel = 11 },
            () =>
                SceneList.Room(
                    11,
                    scene =>
                    {
                        var room = new RoomBuilder(scene, 11);
                        Sounds11.Table().ProvideIn(scene);
                        build(room);
                        room.Finish(new Level());
                    }
                )
        );
        WaitForOverlay();
    }
}
