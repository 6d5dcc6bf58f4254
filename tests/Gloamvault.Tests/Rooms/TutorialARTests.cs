/*
 * Runs the augmented-reality tutorial in a made-up room 14, whose blocks take the place of the
 * real props. Build wires those blocks to a TutorialAR, and Classroom starts it, or continues it,
 * when play begins. The tests move the tracked camera, work the blocks or call the tutorial's own
 * methods, and read the info box to learn which step is being told. Resetting and placing the room
 * again must leave the tutorial where it was.
 */
using Gloamvault.Playtest;
using Gloamvault.Room14;

namespace Gloamvault.Tests;

/// <summary>The tutorial in augmented reality, on a row of blocks that stand for the things it teaches.</summary>
public sealed class TutorialARTests : IDisposable
{
    private static readonly Shape Block = Shapes.Box(0.5f, 0.5f, 0.2f).In(Surfaces.Brass);

    /// <summary>
    /// Build is static because a field initialiser cannot use the instance. The session must come
    /// first: the constructor reads the level it has set up.
    /// </summary>
    private readonly Session session = new(new() { Room = new Room(14, Build), InAugmentedReality = true });
    private readonly Player player;
    private readonly TutorialAR tutorial;

    public TutorialARTests()
    {
        player = new Player(session);
        tutorial = ((Classroom)Level.instance!).tutorial;
    }

    private static InfoBox Box => LevelUI.instance.infoBox;

    public void Dispose() => session.Dispose();

    [Fact]
    public void AStepIsToldOnlyFromNearByAndOnlyItsThingWorks()
    {
        AssertSays("tutorialTextArMove0");
        Assert.True(LevelUI.instance.hintArrow.Node.IsActive);
        // Of the parts in the room's views, the knife alone may be activated during the first
        // step.
        Assert.Equal(
            [tutorial.knife],
            Level.instance!.views.SelectMany(view => view.components).Where(part => part.isActivated)
        );

        // The two distances straddle 0.8 metres: inside it the step's own text shows, outside it
        // the request to come closer.
        StandAt(tutorial.knife, 0.79f);
        AssertSays("tutorialTextAr0");
        StandAt(tutorial.knife, 0.81f);
        AssertSays("tutorialTextArMove0");

        PlaceAnew();
        AssertSays("tutorialTextArMove0");
    }

    [Fact]
    public void TheStepsFollowThePlayerAndAResetInAPauseLocksNothing()
    {
        var glow = tutorial.ball.Node.Require<MeshRenderer>();
        player.Take(tutorial.knife);
        StandAt(tutorial.knifeTarget, 0.5f);
        AssertSays("tutorialTextAr1");

        player.Use("blade", on: tutorial.knifeTarget);
        // This step is told without a new StandAt; its entry in focusViews is null.
        AssertSays("tutorialTextAr2");
        Assert.NotEqual(Color.White, glow.Color);

        // Called directly instead of rolling the ball. The highlight must go as soon as the step
        // is done.
        tutorial.BallRolled();
        Assert.Equal(Color.White, glow.Color);
        StandAt(tutorial.hook, 0.5f);
        session.Wait(3);
        AssertSays("tutorialTextAr3");

        tutorial.HookAttached();
        player.Slide(tutorial.lever);
        session.Wait(1);
        Assert.False(Box.shown);

        // The reset falls between two steps, while no text shows, and the next step must still
        // arrive afterwards.
        PlaceAnew();
        player.Tap(tutorial.diskTarget);
        player.TurnTo(tutorial.disk, 90);
        // At 90 degrees the step is still being told; only 180 finishes it.
        AssertSays("tutorialTextAr5");
        player.TurnTo(tutorial.disk, 180);
        session.Wait(1);
        Assert.False(Box.shown || tutorial.stepInProgress);
        Assert.True(tutorial.ball.IsTouchable);
    }

    private static void Build(Scene scene)
    {
        var blade = new Item("blade", Block);
        Language.textItems![blade.Type] = "Blade";

        var room = new RoomBuilder(scene, 14);
        var row = room.Content.Child("Row", at: new(0, 2, 0));
        var view = room.View(row, Framing.Fitting(4, yaw: 0, pitch: 10));
        Node Thing(string name, float x, float y) => row.Child(name, at: new(x, y, 0)).Add(Block);

        // The last three arrays run in parallel, one entry for each of the six steps. Initialisers
        // run from top to bottom, so the ball exists by the time row.Find looks for it.
        var tutorial = new TutorialAR
        {
            knife = room.Pickup(row, blade, at: new(-1.5f, 0.7f, 0)),
            knifeTarget = Thing("Tarp", -0.5f, 0.7f).UseTarget(blade),
            ball = Thing("Ball", 0.5f, 0.7f).Slider(Vector3.UnitX, autoComplete: true),
            hook = Thing("Hook", -1.5f, 0).RopeHandle(row, Vector3.UnitZ),
            lever = Thing("Lever", -0.5f, 0).Slider(Vector3.UnitX, autoComplete: true),
            diskTarget = Thing("Socket", -1, -0.8f).Tappable(),
            disk = Thing("Disk", 1, -0.8f).Rotator(-Vector3.UnitZ).SnappingEvery(90),
            focusViews = [view, view, null, view, view, null],
            highlightedObjects = [null, null, row.Find("Ball"), null, null, null],
            highlightStrength = [2, 2, 2, 2, 2, 2],
        };
        scene.Root.Child("Tutorial").Add(tutorial);
        // The hook is not among these parts, and the test reports it through HookAttached itself.
        RoomBuilder.Listen(
            tutorial,
            tutorial.knife,
            tutorial.knifeTarget,
            tutorial.ball,
            tutorial.lever,
            tutorial.diskTarget,
            tutorial.disk
        );
        room.Finish(new Classroom { tutorial = tutorial });
    }

    private void AssertSays(string textId)
    {
        session.Wait(1);
        // Comparing pairs makes a failure show both whether the box was visible and what it said.
        Assert.Equal((true, Language.GetText(textId)), (Box.shown, Box.info.Text));
    }

    private void StandAt(BaseComponent thing, float metres)
    {
        var ahead = thing.Node.Forward;
        // Backs away from the thing against its forward direction and looks along it, so the thing
        // lies straight ahead at exactly that distance.
        session.Tracker!.CameraPose = new(thing.Node.Position - ahead * metres, Rotations.Looking(ahead));
    }

    private void PlaceAnew()
    {
        // The reset must hide the box by the next step, before the room is placed again.
        session.Hand.Click(LevelUI.RESET_BUTTON);
        session.Step();
        Assert.False(Box.shown);
        Placing.Place(session, Level.instance!);
    }

    private sealed class Classroom : Level
    {
        public required TutorialAR tutorial;

        public override void StartToPlay()
        {
            base.StartToPlay();
            // Play starts again after each new placing, and starting the tutorial afresh then
            // would lose the player's progress.
            if (tutorial.active)
                tutorial.ContinueTutorial();
            else
                tutorial.StartTutorial(this, Box);
        }
    }
}
