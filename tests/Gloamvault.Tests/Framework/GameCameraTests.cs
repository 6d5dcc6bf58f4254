/*
 * Drives the real camera in the fixture room by drags, views and hints, and checks where it comes
 * to rest and how it gets there. A test calls Enter, acts through Player, Hand or Room, then lets
 * the camera settle before reading the pose from Eye. Swipes turn the orbit, opening a view flies
 * to a close-up, going back returns to an orbit, and a hint swings the orbit to where its subject
 * can be seen. Tests that need to see the motion itself step the session by hand instead of
 * settling.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The camera as the player works it.</summary>
public sealed class GameCameraTests : FixtureTest
{
    private static readonly Vector2 Sky = new(300, 1100);

    /// <summary>
    /// Measured from 0 as a signed difference, so a camera at 315 degrees reads as -45.
    /// </summary>
    private static float Yaw => Maths.DeltaAngle(0, Eye.Node.Euler.Y);

    [Fact]
    public void SwipesOrbitTheRoomWithinItsPitchLimits()
    {
        Enter();
        Assert.Equal(-45, Yaw, 0.2f);

        (Vector2 Swipe, float Yaw, float Pitch)[] moves =
        [
            (new(200, 0), 35, 10),
            (new(0, -400), 35, 55),
            (new(0, 200), 35, 10),
        ];
        foreach (var (swipe, yaw, pitch) in moves)
        {
            Hand.Drag(Sky, Sky + swipe);
            Settle();
            Assert.Equal(yaw, Yaw, 0.2f);
            Assert.Equal(pitch, Eye.Node.Euler.X, 0.2f);
        }
    }

    [Fact]
    public void ARoomThatShowsThingsFarOffKeepsItsFarPlaneInEveryMode()
    {
        // The change is made while the scene is being built, before the camera first runs in the
        // room.
        Enter((_, scene) => scene.Root.GetInChildren<GameCamera>()!.farClipPlane = 400);
        Assert.Equal(400, Eye.Far);

        Player.Open(Room.winchView);
        Assert.Equal(400, Eye.Far);
    }

    [Fact]
    public void ADragThatOutlastsItsCloseUpDoesNotOrbitButTheNextOneDoes()
    {
        Enter();
        var swipe = new Vector2(200, 0);
        Player.Open(Room.winchView);
        Hand.Press(Sky);
        // The hand is still pressed, so the view is left by a direct call. The finger's hold began
        // in the close-up and lasts into the orbit.
        Room.GoBack();
        Session.Wait(4);
        var resumed = Yaw;

        Hand.GlideTo(Sky + swipe);
        Hand.Release();
        Settle();
        Assert.Equal(resumed, Yaw, 0.2f);

        Hand.Drag(Sky, Sky + swipe);
        Settle();
        // A fresh press turns the orbit by the usual 80 degrees for 200 pixels, so the ignored
        // drag leaves nothing behind.
        Assert.Equal(80, Maths.DeltaAngle(resumed, Yaw), 0.5f);
    }

    [Fact]
    public void ACloseUpHoldsStillAndTakesTheRenderersFocusUntilItIsLeft()
    {
        Enter();
        var wholeRoom = Eye.Focus;
        var view = Room.winchView;
        var before = Yaw;

        Player.Open(view);
        Hand.Drag(Sky, Sky + new Vector2(300, 0));
        Settle();
        Assert.True(Vector3.Distance(view.camera.Node.Position, Eye.Node.Position) < 0.05f);
        // The focus moves to the view's own position with less than half the room's radius, and
        // must be equal to the first value again once the view is left.
        Assert.Equal(view.Node.Position, Eye.Focus.Point);
        Assert.True(Eye.Focus.Radius < wholeRoom.Radius / 2);

        Player.Back();
        Settle();
        Assert.Equal(before, Yaw, 0.5f);
        Assert.Equal(wholeRoom, Eye.Focus);
    }

    [Fact]
    public void AKidnappedCameraRidesAlongAndIsTakenBackWithoutAJump()
    {
        Enter();
        var (rig, cart, ride) = (Room.gameCamera!, Room.content.Child("Cart"), new Vector3(3, 1, 0));
        var start = Eye.Node.Position;

        // While kidnapped the camera keeps its place relative to the cart: it moves by the full
        // ride, and the swipe made meanwhile has no effect.
        rig.Kidnap(cart);
        cart.Position += ride;
        Hand.Drag(Sky, Sky + new Vector2(200, 0));
        Assert.True(Vector3.Distance(start + ride, Eye.Node.Position) < 0.01f);

        rig.Release(Room.winchView);
        // The cart goes as soon as the camera is released, so the flight to the winch must not
        // depend on it.
        cart.Destroy();
        Session.Wait(Time.StepSeconds);
        // A cut would cover the whole way at once; the flight sets off from rest.
        var way = Vector3.Distance(start + ride, Room.winchView.camera.Node.Position);
        Assert.True(Vector3.Distance(start + ride, Eye.Node.Position) < way / 30);
        Session.Wait(4);
        Assert.True(Vector3.Distance(Room.winchView.camera.Node.Position, Eye.Node.Position) < 0.05f);
    }

    [Fact]
    public void AHintTurnsTheOrbitOnUntilItsThingIsNotHiddenBehindAnother()
    {
        Enter();
        var zone = Room.winchView.interactable!;
        // This first hint, with nothing in the way, finds where the orbit would stop. The wall is
        // then built across that very line of sight.
        Room.ActivateHint(new Hint().SetData(Room.winchView, 0));
        Settle();
        var (eye, place) = (Eye.Node.Position, zone.collider!.Bounds.Center);
        Room.DeactivateHint();
        Player.Orbit(Yaw + 120);

        // A wall stands where the orbit would first look from, square across the line of sight.
        var across = Vector3.Normalize(place - eye);
        var wall = Room.content.Child("Wall", Vector3.Lerp(eye, place, 0.6f));
        // The box is thin along its Z axis, and this yaw turns that axis onto the line of sight,
        // so its broad side faces the eye.
        wall.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(across.X, across.Z), 0, 0);
        wall.Add(Shapes.Box(4, 6, 0.3f), Surfaces.Pine);
        Session.Wait(Time.StepSeconds);

        Room.ActivateHint(new Hint().SetData(Room.winchView, 0));
        Settle();
        Assert.True(Vector3.Distance(eye, Eye.Node.Position) > 1, "the orbit stopped behind the wall");
        Assert.False(
            Level.IsHiddenAt(zone.collider, LevelUI.instance.hintArrow.Anchor),
            "the arrow points at the wall"
        );
    }

    /// <summary>
    /// A hint on the far side of the room, asked for in the orbit or in a close-up, swings the orbit round no faster
    /// than the eye can follow, and once it arrives the arrow stands on the thing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHintRoundTheRoomTurnsThereAtAPaceThatCanBeFollowed(bool fromACloseUp)
    {
        Enter();
        var zone = Room.winchView.interactable!;
        // The first hint only measures the yaw from which the winch is shown. Turning 170 degrees
        // away from it then gives nearly the longest swing possible.
        Room.ActivateHint(new Hint().SetData(Room.winchView, 0));
        Settle();
        var facing = Yaw;
        Room.DeactivateHint();
        Player.Orbit(facing + 170);
        if (fromACloseUp)
            Room.OpenView(Room.benchView.id);
        Settle();

        Room.ActivateHint(new Hint().SetData(Room.winchView, 0));
        var (turned, eyes, last, seconds) = (new List<float>(), new List<Vector3>(), Yaw, 0f);
        // Stops once the eye is exactly where it was nine samples earlier, or after five seconds.
        // Requiring more than ten samples keeps the index valid and gives the camera time to set
        // off.
        while (seconds < 5 && !(turned.Count > 10 && eyes[^1] == eyes[^10]))
        {
            Session.Wait(Time.StepSeconds);
            seconds += Time.StepSeconds;
            // Adds up the size of each step's turn, so crossing 180 degrees counts as a small step
            // and not as a full turn back.
            turned.Add((turned.Count == 0 ? 0 : turned[^1]) + MathF.Abs(Maths.DeltaAngle(last, Yaw)));
            eyes.Add(Eye.Node.Position);
            last = Yaw;
        }
        var whole = turned[^1];
        // The index of the first sample to reach nine tenths of the turn, times the step, gives
        // the seconds taken.
        var mostOfIt = turned.FindIndex(angle => angle >= 0.9f * whole) * Time.StepSeconds;
        var way = Vector3.Distance(eyes[0], eyes[^1]);
        var mostOfTheWay = eyes.FindIndex(eye => Vector3.Distance(eye, eyes[^1]) < 0.1f * way) * Time.StepSeconds;

        Assert.True(whole > 90, $"turned only {whole:0} degrees");
        // Nine tenths of the turn must take at least 0.6 of the time that the whole would need at
        // HintTurnRate, which rules out a quick jump followed by a slow finish.
        Assert.True(
            mostOfIt >= 0.6f * whole / Level.HintTurnRate,
            $"{whole:0} degrees turned, nine tenths of them in {mostOfIt:0.00} s"
        );
        Assert.True(
            !fromACloseUp || mostOfTheWay >= 0.6f * Level.HintExitTime,
            $"out of the close-up in {mostOfTheWay:0.00} s"
        );
        Settle();
        Assert.Null(Room.currentView);
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
        Assert.False(Level.IsHiddenAt(zone.collider!, LevelUI.instance.hintArrow.Anchor), "the arrow points past it");
        Assert.True(
            Vector2.Distance(LevelUI.instance.hintArrow.Anchor, Aim.OnScreen(zone.collider!.Bounds.Center)) < 120,
            "the arrow stands off the thing"
        );
    }

    [Fact]
    public void AHintSeenFromNoSideAtThisHeightRaisesTheOrbitUntilItsThingIsSeen()
    {
        Enter();
        // An upward swipe lowers the orbit, so the hint starts from low down.
        Hand.Drag(Sky, Sky + new Vector2(0, 200));
        Settle();
        var low = Eye.Node.Euler.X;

        // A pen walls the winch in on every side, too high to see over from low down.
        var zone = Room.winchView.interactable!;
        var bounds = zone.collider!.Bounds;
        // The walls stand 0.3 clear of the winch's larger horizontal half-size.
        var half = MathF.Max(bounds.Size.X, bounds.Size.Z) / 2 + 0.3f;
        const float Height = 1.4f;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * MathF.PI / 2;
            var outward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
            var wall = Room.content.Child($"Pen{side}", bounds.Center with { Y = Height / 2 } + half * outward);
            wall.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
            // The extra 0.3 of width makes neighbouring walls overlap at the corners, leaving no
            // gap to see through.
            wall.Add(Shapes.Box(2 * half + 0.3f, Height, 0.2f), Surfaces.Pine);
        }
        Session.Wait(Time.StepSeconds);
        // The winch's centre must lie under half the wall's height, or the low orbit might see
        // over the pen and the test would prove nothing.
        Assert.True(bounds.Center.Y < Height / 2, "the pen is too low to hide the winch");

        Room.ActivateHint(new Hint().SetData(Room.winchView, 0));
        Settle();
        Assert.True(Eye.Node.Euler.X > low + 5, "the orbit stayed low, behind the pen");
        Assert.False(Level.IsHiddenAt(zone.collider, LevelUI.instance.hintArrow.Anchor), "the arrow points at the pen");
    }

    [Fact]
    public void GoingBackReturnsToWhereThePlayerStoodUnlessTheStoryLedRoundTheRoom()
    {
        const float WinchYaw = 25;
        Enter();
        Player.Orbit(0, height: 0.5f);
        var (yaw, pitch) = (Yaw, Eye.Node.Euler.X);
        Player.Open(Room.winchView);
        Player.Back();
        Settle();
        Assert.Equal(yaw, Yaw, 0.2f);
        Assert.Equal(pitch, Eye.Node.Euler.X, 0.2f);

        // From the far side the winch cannot be seen, so the way back turns no further than brings it into sight.
        Player.Orbit(-150);
        Room.OpenView(Room.winchView.id);
        Settle();
        Player.Back();
        Settle();
        // The orbit at -150 is 175 degrees from the winch's 25, the short way being on the lower
        // side. The return therefore stops at 25 minus the limit, not plus.
        Assert.Equal(WinchYaw - Settings.instance.cameraOrbitSettings.ExitViewSightLimit, Yaw, 0.2f);

        // Gone in by hand on the far side, and then led by the story to the winch: going back keeps the winch in sight.
        Player.Orbit(-150);
        Player.Open(Room.barrelView);
        // The story opens the winch over the barrel's view. The expected yaw is measured from the
        // winch, the view being left, and not from the barrel or the orbit before it.
        Room.OpenView(Room.winchView.id);
        Settle();
        Player.Back();
        Settle();
        Assert.Equal(WinchYaw - Settings.instance.cameraOrbitSettings.ExitViewSightLimit, Yaw, 0.2f);
    }

    [Theory]
    [InlineData(750)]
    [InlineData(1778)]
    public void AFittedSubjectIsSeenWholeAndClearOfTheInterface(int windowWidth)
    {
        const float LockSize = 1;
        Enter(windowWidth: windowWidth);
        WindTheWinch();
        Player.Open(Room.dialPuzzle);
        Settle();

        // The corners lie half a unit from the centre along the world's X and Y axes, which takes
        // the lock to stand square to Z.
        foreach (var corner in new Vector3[] { new(-1, -1, 0), new(-1, 1, 0), new(1, -1, 0), new(1, 1, 0) })
        {
            var point = Playtest.Aim.OnScreen(Room.dialPuzzle.Node.Position + corner * LockSize / 2);
            Assert.True(Screen.Contains(point), $"{point} is off the screen.");
            // Each corner is 0.3 to 0.38 of the screen's height from the middle, leaving at least
            // 0.12 free above and below. The same range must hold for the narrow and the wide
            // window.
            Assert.InRange(MathF.Abs(point.Y / Screen.Height - 0.5f), 0.3f, 0.38f);
        }
    }
}
