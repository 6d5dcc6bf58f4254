/*
 * Plays the fixture room in simulated augmented reality through a headless session, and checks how
 * the room is placed, raised, turned, reset and left. A test builds a Session from options, waits
 * for the room, then acts on two inputs: the tracker's CameraPose stands for the moving device and
 * the Hand for the finger. The room goes from DetectGround through AdjustHeight to Play, and
 * Placing.Place or the buttons carry it along that path. Poses and clicks take effect only as the
 * session steps, so waits stand between an action and the assertions on it. Level, AR, Windows and
 * Inventory are reached through static instances, which belong to the session now running.
 */
using Gloamvault.Playtest;
using static Gloamvault.Level;

namespace Gloamvault.Tests;

/// <summary>The fixture room on a simulated floor, worked by pointer and by moving the device.</summary>
public sealed class AugmentedRealityTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The shared starting point. One test varies it using a with expression, which copies it, so
    /// the other tests keep these values.
    /// </summary>
    private static readonly SessionOptions OnTheFloor = new() { Room = Room.Fixture, InAugmentedReality = true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkthroughPlaysByWalkingTheDevice(bool skips)
    {
        using var session = new Session(OnTheFloor);
        List<View> opened = [];
        // The handler reads currentView during the event, so the view must already be set when
        // OpenView is raised. Other event types add an empty list.
        EventManager.OnLevelEvent += (type, room, _) =>
            opened.AddRange(type == EventManager.LevelEventType.OpenView ? [room.currentView!] : []);

        Solve.Play(session, new PlayStyle { Skips = skips });
        session.Wait(1);

        Assert.Contains(opened, view => view.isCutScene);
        // The cut scene still opens as a view, but the bench and the winch must not: here the
        // device is walked up to them instead of the camera flying in.
        Assert.DoesNotContain(opened, view => view is FixtureBenchView or FixtureWinchView);
        Assert.False(AR.instance.cameraObject.IsActive);
    }

    [Fact]
    public void TheSpotFollowsTheDeviceUntilItIsConfirmedAndTheHeightKeepsToItsRange()
    {
        using var session = new Session(OnTheFloor);
        var (device, hand) = (session.Tracker!, session.Hand);
        // From this pose no ground is found, so three seconds later the state is still
        // DetectGround, with both stand and room hidden.
        device.CameraPose = Placing.Standing with { Rotation = Rotations.FromEuler(-30, 0, 0) };
        var room = session.WaitForRoom();
        var stand = room.stand!;
        session.Wait(3);
        Assert.Equal((LevelState.DetectGround, false, false), (room.state, stand.Node.IsActive, room.content.IsActive));

        device.CameraPose = Placing.Standing;
        session.Step(2);
        var spot = stand.Node.Position;
        // The spot on the floor must project to the middle of the screen's width and 0.4 of its
        // height, within one pixel.
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0.4f) * Screen.Size, Aim.OnScreen(spot)) < 1);
        Assert.Equal(0, spot.Y, Tolerance);
        Assert.Equal(90, room.content.Euler.Y, Tolerance);

        // The spot was read before this step, so the room should end 0.5 to the side of it. The
        // step back after the click must not count, which shows that the click fixed the spot.
        StepAside(session, 0.5f);
        hand.Click(LevelUI.PLACE_BUTTON);
        StepAside(session, -0.5f);
        // The confirmed room starts more than one unit below the floor and rises from there. Its
        // final position can only be compared once AdjustHeight is reached.
        Assert.True(room.content.Position.Y < -1);
        session.WaitUntil(() => room.state == LevelState.AdjustHeight, "the room to rise");
        Assert.True(Vector3.Distance(spot + new Vector3(0.5f, 0.1f, 0), room.content.Position) < Tolerance);
        Assert.False(stand.ghostDoor.IsActive);

        // A swipe of 600 pixels is worth one unit of height. From 0.1, 300 pixels give 0.6; 450
        // more would give 1.35 but stop at 1.1; 450 down give 0.35; another 450 down would give
        // -0.4 but stop at 0.1. The third figure also shows that the excess beyond the upper limit
        // is not stored.
        foreach (var (swipe, height) in new[] { (300, 0.6f), (450, 1.1f), (-450, 0.35f), (-450, 0.1f) })
        {
            hand.Drag(Screen.Center, Screen.Center + swipe * Vector2.UnitY);
            Assert.Equal(height, room.content.Position.Y, Tolerance);
            Assert.Equal(height - 0.045f, stand.platform.Position.Y, Tolerance);
        }

        hand.Click(LevelUI.PLAY_BUTTON);
        // The same swipe that raised the room before must do nothing once play has begun, so the
        // height stays at 0.1.
        hand.Drag(Screen.Center, Screen.Center + 300 * Vector2.UnitY);
        session.Wait(1);
        Assert.Equal(0.1f, room.content.Position.Y, Tolerance);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1), stand.tunnel.LocalScale);
        Assert.Equal(-0.981f, Physics.Gravity.Y, Tolerance);
    }

    [Fact]
    public void DraggingTheBaseTurnsTheRoomAndItsPlatformTogether()
    {
        using var session = new Session(OnTheFloor);
        new Player(session).Orbit(0);
        var room = Level.instance!;
        var platform = room.stand!.platform;
        // This is a point of the room expressed in the platform's own space. It keeps its
        // coordinates only if both turn by the same angle about the same axis, so comparing it
        // before and after catches either one turning alone.
        var onPlatform = platform.ToLocal(room.content.ToWorld(Vector3.UnitX));

        var grip = Aim.At(room.stand.dragBase.collider, spot => spot.Y).Point!.Value;
        session.Hand.Drag(grip, grip + 180 * Vector2.UnitX);
        session.Wait(1);

        // Six pixels turn the room by one degree: 180 pixels take 30 off the starting yaw of 90,
        // leaving 60.
        Assert.Equal(90 - 180 / 6, room.content.Euler.Y, 0.01f);
        Assert.True(Vector3.Distance(onPlatform, platform.ToLocal(room.content.ToWorld(Vector3.UnitX))) < Tolerance);
    }

    [Fact]
    public void AResetBeforeEveryMoveLosesNothing()
    {
        using var session = new Session(OnTheFloor);
        int resets = 0;

        // Reset runs ahead of each move of the walkthrough, so progress has to survive being
        // hidden and placed again at many different stages of the story.
        Solve.Play(session, new PlayStyle { BeforeMove = _ => Reset() });

        // Guards against a walkthrough that hardly calls the hook, in which case the test would
        // prove little.
        Assert.True(resets > 8);

        void Reset()
        {
            var room = Level.instance!;
            new Patience(session, room).Settle();
            session.Hand.Click(LevelUI.RESET_BUTTON);
            Assert.False(room.content.IsActive || room.stand!.platform.IsActive);
            Assert.True(room.stand!.ghostDoor.ActiveSelf);
            Assert.DoesNotContain(room.views.SelectMany(view => view.components), part => part.isActivated);

            // The reset has hidden the room and put it back before placement. It must be placed
            // again here, or the solver's next move would have nothing to act on.
            Placing.Place(session, room);
            resets++;
        }
    }

    [Fact]
    public void AResetDoesNotWindAnimatorsBack()
    {
        using var session = new Session(OnTheFloor);
        var room = session.WaitForRoom();
        Placing.Place(session, room);
        var animator = room.content.Child("Gate").Add(new Animator());
        animator.State("shut");
        animator.State("open").StartsOn("open").Lasts(1);
        animator.SetTrigger("open");
        // The open state lasts one second, so after two the animator has finished it and rests
        // there before the reset.
        session.Wait(2);

        session.Hand.Click(LevelUI.RESET_BUTTON);
        Placing.Place(session, room);

        // Resetting and placing switch the content off and on again. The animator must still be in
        // its open state afterwards, although KeepState is false.
        Assert.Equal(("open", false), (animator.CurrentState, animator.KeepState));
    }

    [Theory]
    [InlineData("false")]
    [InlineData("True")]
    public void ARefusedCameraIsExplainedAndTheRoomPlaysAsUsual(string answer)
    {
        using var session = new Session(OnTheFloor with { CameraPermission = answer });
        var room = session.WaitForRoom();

        Assert.IsType<CameraAccess>(Windows.instance.currentWindow);
        // After a refusal the room goes straight to Play in normal mode and has no stand, so code
        // that runs in this case must allow for a null stand.
        Assert.Equal((Game.GameMode.Normal, LevelState.Play, null), (room.gameMode, room.state, room.stand));
        Assert.False(session.Tracker!.IsRunning);
    }

    [Fact]
    public void ADesktopNeverAnswersAndOffersNothing()
    {
        using var session = new Session(new() { Room = Room.Fixture });
        Game.instance.ToggleGameMode();

        Assert.Equal(Game.GameMode.Normal, session.WaitForRoom().gameMode);
        Assert.Null(Windows.instance.currentWindow);
        Assert.False(AR.isSupported);
    }

    [Fact]
    public void TheMainMenuEndsTheTracking()
    {
        using var session = new Session(OnTheFloor);
        session.WaitForRoom();
        // Makes sure that tracking had started, as otherwise the check after leaving for the menu
        // would pass for nothing.
        Assert.True(session.Tracker!.IsRunning);

        Main.instance.GotoMenu(MenuId.Main);
        session.Wait(1);

        Assert.False(session.Tracker.IsRunning || AR.instance.m_camera.IsRunning);
    }

    [Fact]
    public void TheTestModePlacesTheRoomAtOnceBeforeTheGamesOwnCamera()
    {
        using var session = new Session(
            new() { Room = Room.Fixture, Configure = settings => settings.ARTestMode = true }
        );
        var room = (FixtureLevel)session.WaitForRoom();
        session.Wait(8);

        Assert.Equal((LevelState.Play, Game.GameMode.Normal), (room.state, room.gameMode));
        Assert.True(Vector3.Distance(new(0, 2.4f, 0), room.content.Position) < Tolerance);
        Assert.Equal(new Vector3(0.1f), room.content.LocalScale);
        Assert.False(room.stand!.tunnel.IsActive);
        Assert.Same(room.gameCamera!.camera, Camera.Main);
        Assert.InRange(Vector3.Distance(Camera.Main!.Node.Position, room.content.Position), 1, 4);

        // The crank is taken straight from the whole room with one tap. No view may open on the
        // way, hence the null currentView below.
        session.Hand.Tap(Aim.OnScreen(room.crankPickup.collider!.Bounds.Center));
        session.Wait(1);
        Assert.True(Inventory.instance.HaveItemOfType("crank"));
        Assert.Null(room.currentView);
    }

    /// <summary>
    /// Moves the device along the world's X axis and keeps its rotation. The two steps give the
    /// game time to respond to the new pose.
    /// </summary>
    private static void StepAside(Session session, float metres)
    {
        var pose = session.Tracker!.CameraPose;
        session.Tracker.CameraPose = pose with { Position = pose.Position + metres * Vector3.UnitX };
        session.Step(2);
    }
}
