/*
 * Plays room 14 in a live session and makes moves that a scripted run would not. A test opens a
 * Session, usually lets Walkthrough.PlayUntil bring the story to the state it needs, and then acts
 * through the Player or the session's Hand. The waits between a move and its check let animations
 * and cut scenes run. Lighthouse reads the global current level, so it is of use only while a
 * session has the room loaded. Tests that want no lessons build the room through BuildUntaught.
 */
using Gloamvault.Playtest;
using Gloamvault.Room14;

namespace Gloamvault.Tests;

/// <summary>What the lighthouse's walkthrough does not reach: wrong moves, and play without the tutorial.</summary>
public sealed class Room14Tests
{
    private static Level14 Lighthouse => (Level14)Level.instance!;

    [Fact]
    public void WithoutItsTutorialTheRoomPlaysThroughUntaught()
    {
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        // Play stops at whichever comes first, the skippable puzzle or a lesson's message, so a
        // message ends the run early and fails the next check instead of being passed by.
        Walkthrough.PlayUntil(session, _ => Lighthouse.ostopusPuzzle.canSkip || LevelUI.instance.infoBox.shown);

        Assert.False(LevelUI.instance.infoBox.shown);
        Assert.Equal(Tutorial.ZOOM_ON_KNIFE, Lighthouse.tutorial.currentStep);
    }

    [Fact]
    public void TheTutorialRefusesWhatItDoesNotTeachWithASignAndTakesWhatItTeachesAtOnce()
    {
        using var session = new Session(new() { Room = new Room(14) });
        var player = Walkthrough.PlayUntil(session, _ => Lighthouse.tutorial.currentStep == Tutorial.BACK_BUTTON);
        var tutorial = Lighthouse.tutorial;
        player.Back();
        session.WaitUntil(() => tutorial.currentStep == Tutorial.SWIPE_TO_LOOK, "the lesson of looking round");
        // The spots below are projected through the camera, so the zoom back to the orbit has to
        // be over before they are worked out.
        session.Wait(Settings.instance.viewZoomOutTime);
        // Back in the orbit, only a swipe is taught: a tap on a place that the story has opened, but the lesson holds
        // back, is turned away, seen and heard.
        var (zone, spot) = Lighthouse
            .interactables.Where(zone => zone is { isEnabled: true, isActivated: false })
            .Select(zone => (zone, spot: Aim.OnScreen(zone.collider!.Bounds.Center)))
            .First(found =>
                Screen.Contains(found.spot)
                && CanvasSystem.TopAt(found.spot) is null
                && Physics.NodeAt(found.spot)?.Get<Collider>() is null or { Enabled: false }
            );
        // Nothing on the canvas and no enabled collider lies at this spot, so a refusal here comes
        // from the lesson and not from something in front of the zone.
        session.Hand.Tap(spot);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound), $"A tap on {zone.Node.Path} was not heard.");
        Assert.Contains(
            Lighthouse.interactables,
            held => Refusal.Shown(held.Node)?.Get<Shudder>() is { Running: true }
        );
        Assert.Null(Lighthouse.currentView);

        // A swipe round to the tarp, which is then tapped as soon as the camera comes to rest.
        var rig = Lighthouse.gameCamera!;
        var (yaw, turn) = (float.RadiansToDegrees(rig.rigAnimation.final.lookOffset.yaw_rad), -55f);
        // IEEERemainder picks the shorter way round: from a yaw of 290 the difference of -345
        // becomes 15, so the yaw has to grow. Dividing by the sensitivity turns that into the
        // hand's direction, even when the sensitivity is negative.
        var stroke = MathF.Sign(MathF.IEEERemainder(turn - yaw, 360) / rig.orbitSettings.SensitivityYaw) * Hand.Pace;
        session.Hand.Press(Screen.Center);
        // The cap of 100 nudges ends the loop if the step never changes; a later wait or check
        // then fails instead of the test hanging.
        for (var i = 0; i < 100 && tutorial.currentStep == Tutorial.SWIPE_TO_LOOK; i++)
            session.Hand.Nudge(new(stroke, 0));
        var taught = Time.Now;
        session.Hand.Release();
        session.WaitUntil(() => Aim.At(tutorial.ballTarpInteractable.collider).Point is not null, "the tarp in reach");
        session.Wait(0.2f);
        session.Hand.Tap(Aim.At(tutorial.ballTarpInteractable.collider).Point!.Value);
        Assert.True(Time.Now - taught < 0.7f, $"The tarp was tapped {Time.Now - taught} s into its step.");
        Assert.Equal(Lighthouse.giantBallView, Lighthouse.currentView);
    }

    [Fact]
    public void ADroppedHookFallsOntoTheQuayAndCanBePickedUpAgain()
    {
        using var session = new Session(new() { Room = new Room(14) });
        var player = Walkthrough.PlayUntil(session, _ => Lighthouse.reelMechanismView.isEnabled);
        var reel = Lighthouse.reelMechanismView;
        var rest = reel.hook.Node.Position;

        player.Drag(reel.hook, to: rest + Vector3.UnitY);
        session.Wait(3);
        // Only the height is compared, so the hook may land to one side, but it must not hang
        // where it was let go, one unit up.
        Assert.InRange(reel.hook.Node.Position.Y - rest.Y, -0.15f, 0.15f);
        Assert.Equal(Tutorial.DRAG_HOOK, Lighthouse.tutorial.currentStep);

        player.Drag(reel.hook, to: reel.hookedPos.Position);
        session.Wait(2);
        Assert.True(reel.releaseLever.IsTouchable);
    }

    [Fact]
    public void LeavingTheReelWhileTheHookSettlesLocksNothing()
    {
        using var session = new Session(new() { Room = new Room(14) });
        var player = Walkthrough.PlayUntil(session, _ => Lighthouse.reelMechanismView.isEnabled);
        var reel = Lighthouse.reelMechanismView;

        player.Drag(reel.hook, to: reel.hookedPos.Position);
        // Escape follows the drag without a wait, so the view closes while the hook is still
        // settling.
        session.Hand.Type(Key.Escape);
        session.Step();
        // Both halves matter: the view is gone and the lesson has not yet advanced, which proves
        // that the test has caught the moment it is about.
        Assert.Equal((null, Tutorial.DRAG_HOOK), (Lighthouse.currentView, Lighthouse.tutorial.currentStep));

        player.Slide(reel.releaseLever);
        player.WaitForCutScene();
    }

    /// <summary>
    /// The disk's angle decides which piece fits. At 0 the first goes in and the second does not;
    /// 360 faces the same way, so the second must still stick there although the number differs; at
    /// 180 it goes in and completes the puzzle.
    /// </summary>
    [Fact]
    public void APieceGoesInOnlyAtANotchThatIsFree()
    {
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        var player = Walkthrough.PlayUntil(session, _ => Lighthouse.ostopusPuzzle.diskTarget.itemUsed != "");
        var door = Lighthouse.ostopusPuzzle;
        var (first, second) = (door.puzzlePieces[0], door.puzzlePieces[1]);

        AssertSticks(first);
        player.TurnTo(door.diskRot, 0);
        AssertSticks(second);
        player.Slide(first);
        AssertSticks(second);
        player.TurnTo(door.diskRot, 360);
        AssertSticks(second);
        player.TurnTo(door.diskRot, 180);
        player.Slide(second);
        Assert.True(door.isComplete);

        // Expects the slide to fail partway: the lower bound shows that the piece did move, the
        // upper that it was stopped. The failed slide throws, so the hand is released here lest it
        // still hold the piece at the next move.
        void AssertSticks(SliderCustom piece)
        {
            Assert.Throws<PlaytestFailure>(() => player.Slide(piece));
            Assert.InRange(piece.progress, 0.1f, 0.7f);
            session.Hand.Release();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGullsFallSilentOnceThePlayerLeavesTheirCloseUp(bool inAugmentedReality)
    {
        const string Gulls = "lvl14BirdsLoop";
        using var session = new Session(new() { Room = new Room(14), InAugmentedReality = inAugmentedReality });
        session.WaitForRoom();

        Lighthouse.OpenView(Lighthouse.ViewOf<LeverPickupView>().id);
        session.Wait(1);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Gulls));

        // Without a back button, a player in augmented reality leaves one close-up by tapping the next.
        Lighthouse.OpenView(Lighthouse.ViewOf<WheelPickupView>().id);
        session.Wait(1);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Gulls));
    }

    [Fact]
    public void TheTarpCanBeTappedFromEveryPoseThatEndsTheLookingRound()
    {
        // The tutorial locks the camera wherever its look-round step ends, which is anywhere in this span of yaw.
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        var (player, rig) = (new Player(session), Lighthouse.gameCamera!);
        var zone = Lighthouse.giantBallView.interactable!;
        var blind = new List<string>();
        // Eighteen poses, three heights by six yaws. The outer yaws lie 1.5 degrees inside the
        // limits checked below, which leaves room for the camera to stop slightly off.
        foreach (float height in (float[])[0, 0.5f, 1])
        foreach (float yaw in (float[])[-78.5f, -70, -60, -50, -40, -31.5f])
        {
            player.Orbit(yaw, height);
            float reached = float.RadiansToDegrees(rig.rigAnimation.final.lookOffset.yaw_rad);
            Assert.InRange(MathF.IEEERemainder(reached, 360), -80, -30);
            // Collected rather than asserted at once, so that a failure names each blocked pose
            // and what stands in the way.
            if (Aim.At(zone.collider).Point is null)
                blind.Add($"yaw {yaw}, height {height}: {Aim.At(zone.collider).Obstacle}");
        }
        Assert.Empty(blind);
    }

    [Fact]
    public void TheNestStaysOpenUntilBothOfItsThingsAreTakenInEitherOrder()
    {
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        session.WaitForRoom();
        var (player, nest) = (new Player(session), Lighthouse.ViewOf<LeverPickupView>());

        player.Take(nest.scrollPickup);
        Assert.True(nest.isEnabled && nest.interactable!.isEnabled);
        player.Take(nest.leverPickup);
        Assert.False(nest.isEnabled || nest.interactable!.isEnabled);
    }

    [Fact]
    public void TheBallRollsOnByItselfOnlyOncePushedPastTheBrink()
    {
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        session.WaitForRoom();
        var slipway = Lighthouse.giantBallView;
        var player = Walkthrough.PlayUntil(session, _ => slipway.knifeTarget.itemUsed != "");
        var ball = slipway.ballDrag;
        player.WaitUntil(() => ball.IsTouchable, "the ball to be pushed");

        // Short of the brink the ball must roll neither on nor back: two seconds later it is still
        // near 0.6 and can be pushed.
        player.Slide(ball, to: 0.6f);
        session.Wait(2);
        Assert.InRange(ball.currentProgress, 0.5f, 0.7f);
        Assert.True(ball.IsTouchable && !Lighthouse.reelMechanismView.isEnabled);

        player.Slide(ball, to: 0.85f);
        session.Wait(0.5f);
        Assert.False(ball.IsTouchable, $"at {ball.currentProgress}");
        player.WaitForCutScene();
        Assert.True(ball.currentProgress > 0.999f && Lighthouse.reelMechanismView.isEnabled);
    }

    [Fact]
    public void TheWheelsHandlesSpringOutOnceItIsFitted()
    {
        using var session = new Session(new() { Room = new Room(14, BuildUntaught) });
        session.WaitForRoom();
        var door = Lighthouse.ostopusPuzzle;
        Assert.All(door.wheelSpokes, spoke => Assert.Equal(spoke.foldedPos.LocalPosition, spoke.Node.LocalPosition));

        Walkthrough.PlayUntil(session, _ => door.wheelTarget.itemUsed != "");
        session.Wait(1.5f);
        // Length is the distance from the parent's origin, so each spoke must stand over 0.05
        // further out than when folded: one folded at 0.2 must pass 0.25.
        Assert.All(
            door.wheelSpokes,
            spoke => Assert.True(spoke.Node.LocalPosition.Length() > spoke.foldedPos.LocalPosition.Length() + 0.05f)
        );
    }

    /// <summary>
    /// Sets the flag as part of building the scene, so it is already in place when the session
    /// starts to play the level.
    /// </summary>
    private static void BuildUntaught(Scene scene)
    {
        Scene14.Build(scene);
        scene.Root.GetInChildren<Level14>()!.skipTutorial = true;
    }
}
