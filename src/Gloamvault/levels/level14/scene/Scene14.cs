/*
 * Assembles the room: it builds each set piece, passes the results to the pieces and tutorials
 * that depend on them, and ends by giving them to Level14. Most builders need only the room, but
 * SignalLine needs the ball's clip and the reel's hook, so it comes after Slipway and Quay. The
 * usual tutorial is made from the finished views, and the AR one then copies its controls from the
 * usual one. Finish comes last, once the objects it receives exist.
 */
namespace Gloamvault.Room14;

/// <summary>Puts the lighthouse's set pieces together, and hands them to its story and its tutorials.</summary>
public static class Scene14
{
    /// <summary>The tutorial's swipe, from left to right as the camera stands when it leaves the knife.</summary>
    private static readonly Vector3 SwipeStart = new(0.8f, 2.4f, -2.2f);
    private static readonly Vector3 SwipeEnd = new(-0.8f, 2.4f, 2.2f);

    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 14);
        room.Orbit(height: 2.15f, scale: 1.12f, yaw: -26, elevation: 0.16f);
        // The sound table is provided before the first set piece is built, so it is already there
        // for the builders that follow.
        Sounds14.Table().ProvideIn(scene);
        Skerry.Build(room);

        var knife = Jetty.Build(room);
        var (ball, crash) = Slipway.Build(room);
        var box = SmallBox.Build(room);
        var (reel, breach, turret) = Quay.Build(room);
        var nest = Nest.Build(room);
        var (disk, lowering) = Lighthouse.Build(room);
        var wheel = Wreck.Build(room);
        // The exit is dropped here, as nothing further down uses it.
        var (door, opening, _) = OctopusDoor.Build(room);
        LobsterPot.Build(room);
        Flotsam.Build(room);
        // The string of lights is timed on the ball's own roll clip, so it needs no entry in
        // Level14.
        SignalLine.Build(room, crash.ballAnimator.State("ballRoll"), reel.hook.Node);
        // The order of the arguments matters and differs from the order of building: the wheel
        // comes before the door, and the box is last.
        room.HintOrder(knife, ball, reel, nest, turret, disk, wheel, door, box);

        // Made disabled, then both assigned to the ball's view and given to the tutorial, so the
        // two share one opener.
        var openBox = room.Opener(box, enabled: false);
        room.Assign(ball, openBox);
        var tutorial = AddTutorial(scene, knife, ball, reel, door, openBox);

        room.Finish(
            new Level14
            {
                giantBallView = ball,
                ballCutScene = crash,
                reelMechanismView = reel,
                reelCutScene = breach,
                towerMechanismView = turret,
                lightHouseCutScene = lowering,
                diskPickupView = disk,
                ostopusPuzzle = door,
                doorOpenCutScene = opening,
                tutorial = tutorial,
                tutorialAr = AddTutorialAR(scene, tutorial),
            }
        );
    }

    private static Tutorial AddTutorial(
        Scene scene,
        KnifePickupView knife,
        GiantBallView ball,
        ReelMechanismView reel,
        OctopusPuzzle door,
        Touchable openBox
    )
    {
        var tutorial = new Tutorial
        {
            knifeView = knife,
            knifeInteractable = knife.interactable!,
            knife = knife.knifePickup,
            ballTarpView = ball,
            ballTarpInteractable = ball.interactable!,
            knifeTarget = ball.knifeTarget,
            ball = ball.ballDrag,
            openBoxView = openBox,
            reelMechanismView = reel,
            hook = reel.hook,
            hookTargetPos = reel.hookedPos,
            lever = reel.releaseLever,
            diskTarget = door.diskTarget,
            disk = door.diskRot,
            startPositions = [default, default, default, SwipeStart],
            endPositions = [default, default, default, SwipeEnd],
        };
        scene.Root.Child("Tutorial").Add(tutorial);
        // The ball and the hook are fields of the tutorial but are not among the controls it
        // listens to here.
        RoomBuilder.Listen(
            tutorial,
            tutorial.knife,
            ball.knifeTarget,
            reel.releaseLever,
            door.diskTarget,
            door.diskRot
        );
        return tutorial;
    }

    /// <summary>It teaches the same things as the usual tutorial.</summary>
    private static TutorialAR AddTutorialAR(Scene scene, Tutorial usual)
    {
        var reel = usual.reelMechanismView;
        var tutorial = new TutorialAR
        {
            knife = usual.knife,
            knifeTarget = usual.knifeTarget,
            ball = usual.ball,
            hook = usual.hook,
            lever = usual.lever,
            diskTarget = usual.diskTarget,
            disk = usual.disk,
            focusViews = [usual.knifeView, usual.ballTarpView, null, reel, reel, null],
            highlightedObjects =
            [
                usual.knife.Node,
                usual.knifeTarget.Node.Parent,
                null,
                usual.hook.Node,
                usual.lever.Node,
                usual.disk.Node,
            ],
            highlightStrength = [2, 1.5f, 1, 2, 2, 1.5f],
        };
        scene.Root.Child("TutorialAR").Add(tutorial);
        // Unlike the usual tutorial, this one listens to the ball as well.
        RoomBuilder.Listen(
            tutorial,
            usual.knife,
            usual.knifeTarget,
            usual.ball,
            usual.lever,
            usual.diskTarget,
            usual.disk
        );
        return tutorial;
    }
}
