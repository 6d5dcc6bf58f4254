using Gloamvault.Playtest;
using static Gloamvault.EventManager.LevelEventType;

namespace Gloamvault.Tests;

/// <summary>Into close-ups and out again, and through cut scenes.</summary>
public sealed class NavigationTests : FixtureTest
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(40, false)]
    public void OnlyAPressThatStaysPutOpensAView(float drift, bool opens)
    {
        Enter();
        var spot = SpotOn(Room.barrelView.interactable!.collider);

        Hand.Drag(spot, spot + drift * Vector2.UnitX, spot);

        Assert.Equal(opens ? Room.barrelView : null, Room.currentView);
    }

    /// <summary>
    /// A rope hung in front of a zone leaves the zone in sight on both sides of it, and a tap on it is a tap on what the
    /// player sees; a post as broad as a finger hides the zone, and a tap on it opens nothing behind it.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(40, false)]
    public void ATapOnAThinThingInFrontOfAZoneReachesItAndOneOnABroadThingDoesNot(float width, bool opens)
    {
        Enter();
        var box = Room.barrelView.interactable!.collider!;
        var spot = SpotOn(box);
        var ray = Eye.ScreenToRay(spot);
        Assert.True(box.Raycast(ray, out var hit, Eye.Far));

        var post = Room.content.Child("Post");
        post.Position = ray.Origin + ray.Direction * (hit.Distance / 2);
        var pointsPerUnit = Vector2.Distance(Aim.OnScreen(post.Position), Aim.OnScreen(post.Position + Eye.Node.Right));
        var scale = post.WorldScale.X;
        post.Add(
            Shapes.Rod(-0.5f * Vector3.UnitY, 0.5f * Vector3.UnitY, width / 2 / pointsPerUnit / scale, sides: 12),
            Surfaces.Iron
        );
        Session.Step(1);
        Assert.True(Sight.First(ray) is var (seen, _) && seen.IsWithin(post));

        Hand.Tap(spot);
        Session.Step(2);

        Assert.Equal(opens ? Room.barrelView : null, Room.currentView);
    }

    [Fact]
    public void AThingToBeTakenGlintsOnlyWhereATapTakesItOrLeadsToIt()
    {
        Enter();
        var crank = Room.crankPickup;
        var glints = crank.Node.Children.Single(child => child.Get<ParticleSystem>() is not null);
        bool Glints()
        {
            Session.Step(2);
            return glints.IsActive;
        }

        Assert.True(Glints(), "From the orbit a tap on the barrel leads to it.");
        Player.Open(Room.winchView);
        Assert.False(Glints(), "From the winch it can be seen, but not taken.");
        Player.Open(Room.barrelView);
        Assert.True(Glints());

        // Shared into the winch's close-up, it is taken there too, and glints there.
        RoomBuilder.Share(Room.winchView, crank);
        Player.Open(Room.winchView);
        Assert.True(Glints());
        Assert.True(crank.collider is { IsRunning: true });
    }

    [Fact]
    public void AThingToBeTakenHopsOnceItsCloseUpHasArrivedAndTheNextTapTakesIt()
    {
        Enter();
        var crank = Room.crankPickup;
        var (rest, hop) = (crank.Node.Position, crank.Node.Require<Presenting>());
        Hand.Tap(SpotOn(Room.barrelView.interactable!.collider));
        Session.Step(2);
        Assert.False(hop.Running);

        Session.WaitUntil(() => hop.Running, "the crank to hop");
        Assert.True(Room.gameCamera!.Arrived, "It hops only once the camera has arrived.");
        var highest = 0f;
        while (hop.Running)
        {
            highest = MathF.Max(highest, crank.Node.Position.Y - rest.Y);
            Session.Step(1);
        }
        Assert.InRange(highest, 0.03f, 0.3f);
        Assert.True(Vector3.Distance(rest, crank.Node.Position) < 1e-4f);

        Hand.Tap(SpotOn(crank.collider));
        Session.Wait(2);
        Assert.True(Inventory.instance.HaveItemOfType(FixtureRoom.Crank));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("wheel")]
    public void BackClimbsOneViewAtATime(string means)
    {
        Enter();
        var (bench, casket) = (Room.benchView, Room.casketView);
        Player.Open(casket);
        Assert.False(bench.cover.collider!.Enabled);

        GoBack(means);
        Assert.Equal(bench, Room.currentView);
        Assert.False(casket.lid.collider!.Enabled);
        Assert.DoesNotContain(Room.interactables, zone => zone.collider!.Enabled);

        GoBack(means);
        Assert.Equal(
            [
                (OpenView, bench),
                (CloseView, bench),
                (OpenView, casket),
                (CloseView, casket),
                (OpenView, bench),
                (CloseView, bench),
            ],
            Navigation
        );
        Assert.Null(Aim.AtButton(LevelUI.BACK_BUTTON));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackPassesOverAParentThatTheStoryHasClosed(bool hasGrandparent)
    {
        Enter((room, _) => room.benchView.parent = hasGrandparent ? room.barrelView : null);
        Player.Open(Room.casketView);
        Room.EnableView(Room.benchView.id, false, true);

        GoBack("button");

        Assert.Equal(hasGrandparent ? Room.barrelView : null, Room.currentView);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ACutSceneRunsItsCourseAndEndsAtItsTargetItsParentOrTheOrbit(bool hasParent, bool hasTarget)
    {
        Enter(
            (room, _) =>
            {
                room.grilleCutScene.parent = hasParent ? room.barrelView : null;
                room.grilleCutScene.targetView = hasTarget ? room.dialPuzzle : null;
            }
        );
        WindTheWinch();
        Session.WaitUntil(() => Room.currentView == Room.grilleCutScene, "the cut scene");
        var start = Time.Now;
        Session.Wait(Settings.instance.viewZoomTime + 0.1f);
        Room.ShowBackButton(); // as the tutorial does when its step ends
        Assert.False(LevelUI.instance.backBtn.IsActive, "The back button shows while the cut scene refuses it.");

        Hand.Type(Key.Escape);
        Hand.Wheel();
        Hand.TryClick(LevelUI.BACK_BUTTON);
        Session.WaitUntil(() => Room.currentView != Room.grilleCutScene, "its end");

        Assert.Equal(FixtureGrilleCutScene.Seconds, Time.Now - start, 0.05f);
        Assert.Equal(
            hasTarget ? Room.dialPuzzle
                : hasParent ? Room.barrelView
                : null,
            Room.currentView
        );
        if (Room.currentView is not null)
            Session.WaitUntil(() => LevelUI.instance.backBtn.IsActive, "the back button in the view after it");
        Player.Open(Room.benchView);
    }

    /// <summary>
    /// Once the story has held the room a moment, to the end of its cut scene, the screen is framed, and a press
    /// meanwhile is answered where it landed; the frame goes as soon as the hand is free again.
    /// </summary>
    [Fact]
    public void TheScreenIsFramedWhileTheStoryHoldsTheRoomAndAPressIsAnswered()
    {
        Enter();
        var hold = LevelUI.instance.Node.Get<StoryHold>()!;
        var ring = hold.ring.Node;
        Assert.False(hold.shown);
        WindTheWinch();
        Session.Step(2);
        Assert.True(Room.isInCutScene && !hold.shown, "The frame flashes up at once, before the hold has lasted.");
        Session.Wait(StoryHold.Grace + 0.05f);
        Assert.True(Room.isInCutScene && hold.shown, "The delay before the cut scene is not framed.");

        Session.WaitUntil(() => Room.currentView == Room.grilleCutScene, "the cut scene");
        Session.Wait(0.5f);
        Assert.True(hold.bars.All(bar => bar.Node.IsActive && bar.Alpha == 1));
        var middle = Screen.Size / 2;
        Hand.Tap(middle);
        Session.Step(2);
        Assert.True(ring.IsActive && Vector2.Distance(ring.Position.AsVector2(), middle) < 1);

        Session.WaitUntil(() => !Room.HoldsForStory, "its end");
        Assert.True(hold.shown || !ring.IsActive);
        Session.Wait(0.2f);
        Assert.True(hold.bars.All(bar => !bar.Node.IsActive) && !ring.IsActive);
        Hand.Tap(middle);
        Session.Step(2);
        Assert.False(ring.IsActive, "A press with the hand free is answered as if it waited.");
    }

    /// <summary>The band over a cut scene stops short of the corner buttons, in a tall window and in a wide one.</summary>
    [Theory]
    [InlineData(750)]
    [InlineData(1800)]
    public void TheStoryBandLeavesTheCornerButtonsClear(int windowWidth)
    {
        Enter(windowWidth: windowWidth);
        WindTheWinch();
        Session.WaitUntil(() => Room.currentView == Room.grilleCutScene, "the cut scene");
        var band = LevelUI.instance.Node.Get<StoryHold>()!.bars[0].Node.Get<Rect>()!.OnScreen;

        Assert.True(band.Size.X > Screen.Width / 2, $"The band is {band.Size.X} wide on a screen {Screen.Width} wide.");
        foreach (var name in (string[])[LevelUI.BACK_BUTTON, LevelUI.OPTIONS_BUTTON, LevelUI.HELP_BUTTON])
        {
            var button = LevelUI.instance.Node.Find(name)!.Get<Rect>()!.OnScreen;
            Assert.True(band.Overlap(button).IsEmpty, $"The band {band} runs under the {name} button at {button}.");
        }
    }

    [Fact]
    public void ADragDuringACutSceneIsAnsweredAsTheWayBackIs()
    {
        Enter();
        WindTheWinch();
        Session.WaitUntil(() => Room.currentView == Room.grilleCutScene, "the cut scene");
        Session.Wait(Settings.instance.viewZoomTime + 0.1f);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));

        var middle = Screen.Size / 2;
        Hand.Drag(middle + new Vector2(100, 0), middle - new Vector2(100, 0));
        Session.Step(2);

        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        Assert.True(LevelUI.instance.backBtn.Get<Jolt>() is { Running: true });
    }

    /// <summary>
    /// A crank wound to its end may start a cut scene under a hand that is still circling. The rest of that drag is
    /// the winding's, not a try to turn the room, and nothing refuses it.
    /// </summary>
    [Fact]
    public void TheRestOfADragThatWoundAControlIntoACutSceneIsNotRefused()
    {
        Enter();
        Player.Take(Room.crankPickup);
        Player.Use(FixtureRoom.Crank, on: Room.winchView.crankTarget);
        Session.Wait(1);
        var crank = Room.winchView.crank;
        var centre = Aim.OnScreen(crank.Node.Position);
        var grip = SpotOn(crank.collider);
        var (arm, start) = (Vector2.Distance(grip, centre), MathF.Atan2(grip.Y - centre.Y, grip.X - centre.X));
        Vector2 At(float degrees) => centre + arm * new Vector2(MathF.Cos(start + degrees), MathF.Sin(start + degrees));

        // The way that winds it, found by a first small turn.
        Hand.Press(grip);
        var sense = 1f;
        for (var at = 0f; at < 0.5f; at += 0.08f)
            Hand.MoveTo(At(at));
        if (crank.targetAngle <= 0)
            sense = -1;

        var (refused, heldIntoIt, afterward) = (false, false, 0);
        for (var at = 0.5f * sense; afterward < 30 && MathF.Abs(at) < 5 * MathF.Tau; at += 0.08f * sense)
        {
            Hand.MoveTo(At(at));
            refused |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
            if (Room.currentView == Room.grilleCutScene)
                (heldIntoIt, afterward) = (true, afterward + 1);
        }
        Hand.Release();
        Session.Step(2);

        Assert.True(heldIntoIt, "The cut scene did not begin while the crank was held.");
        Assert.False(refused || SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("wheel")]
    public void ThePressAfterGoingBackIsTakenAsSoonAsTheCameraHasArrived(string means)
    {
        Enter();
        var zone = Room.barrelView.interactable!;
        Player.Open(Room.barrelView);

        GoBack(means);
        Session.WaitUntil(() => Room.gameCamera!.Arrived, "the camera to arrive in the orbit");
        Hand.Tap(SpotOn(zone.collider));
        Session.Step(2);

        Assert.Equal(Room.barrelView, Room.currentView);
    }

    [Fact]
    public void ATapOnALockedZoneAndAWayBackThatALockBarsAreRefusedInSight()
    {
        Enter();
        Player.Open(Room.benchView);
        Room.Lock(true, 3);

        Hand.Type(Key.Escape);
        Session.Step(2);
        Assert.Equal(Room.benchView, Room.currentView);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        Assert.True(LevelUI.instance.backBtn.Get<Jolt>() is { Running: true });

        Session.Wait(3);
        Hand.Type(Key.Escape);
        Settle();
        Assert.Null(Room.currentView);

        Room.Lock(true, 3);
        var zone = Room.barrelView.interactable!;
        Hand.Tap(SpotOn(zone.collider));
        Session.Step(2);
        Assert.Null(Room.currentView);
        Assert.True(Refusal.Shown(zone.Node)?.Get<Shudder>() is { Running: true });
    }

    [Fact]
    public void TheLatestLockKeepsTapsOutUntilItTimesOut()
    {
        Enter();
        var spot = SpotOn(Room.barrelView.interactable!.collider);
        Room.Lock(true, 3);
        Room.Lock(true, 1);

        Hand.Tap(spot);
        Assert.Null(Room.currentView);

        Session.Wait(1);
        Hand.Tap(spot);
        Assert.Equal(Room.barrelView, Room.currentView);
    }

    private void GoBack(string means)
    {
        Settle();
        if (means == "button")
            Hand.Click(LevelUI.BACK_BUTTON);
        else if (means == "key")
            Hand.Type(Key.Escape);
        else
        {
            // One flick of a wheel is several notches.
            for (var notch = 0; notch < 3; notch++)
                Hand.Wheel();
        }

        Settle();
    }
}
