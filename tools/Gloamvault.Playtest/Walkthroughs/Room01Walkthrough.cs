using Gloamvault.Room01;

namespace Gloamvault.Playtest;

internal sealed class Room01Walkthrough : Walkthrough<Level01>
{
    /// <summary>The position of both rings at which the maze's grooves join from the start track to the end.</summary>
    private const float OpenRingAngle = -180;

    public override IEnumerable<string> ItemsFromTheStory => [Items01.LitTorchId];

    protected override void Follow(Player player, Level01 room)
    {
        OpenTheCompartment(player, room.ViewOf<SideCompartmentView>());
        if (!Level.ARActive)
            OpenTheWindow(player, room);
        player.Take(room.spikesView1.ringPickup);
        player.Take(room.spikesView2.ringPickup);
        SolveTheMaze(player, room.gargoylePuzzle1, room.gargoyleStatue1View);
        SolveTheMaze(player, room.gargoylePuzzle2, room.gargoyleStatue2View);
        OpenTheCase(player, room.ViewOf<BackWindowView>());
        TurnTheGraves(player, room);
        if (!Level.ARActive)
            BurnTheVampire(player, room);
        else
            player.Take(room.tombStoneView2.key);
        OpenTheDoor(player, room.mainDoorView);
        player.Leave();
    }

    private static void OpenTheCompartment(Player player, SideCompartmentView box)
    {
        player.Slide(box.sliderLock);
        player.WaitUntil(() => box.door1.isEnabled, "the doors to come free");
        player.TurnTo(box.door1, box.door1.minAngle);
        player.TurnTo(box.door2, box.door2.minAngle);
        player.Take(box.scroll!);
        player.Take(box.gemPickup!);
        if (!Level.ARActive)
            player.Take(box.torchPickup);
    }

    private static void OpenTheWindow(Player player, Level01 room)
    {
        var window = room.roundWindowPuzzle;
        player.Slide(window.lockSlider);
        player.WaitUntil(() => window.doorRot.isEnabled, "the flap to pop");
        player.TurnTo(window.doorRot, window.doorRot.minAngle);
        player.WaitUntil(() => window.puzzleRot.isEnabled, "the board to come down");
        player.Solve(window, () => TipTheBlocks(player, window));

        // The blocks are judged as they come to rest, so the roof may be lifting, or up, by the time the board is still.
        player.WaitUntil(
            () =>
                !room.isInCutScene
                && room.currentView is not { isCutScene: true }
                && room.roofCutScene.entireRoof.LocalPosition.Y >= RoofCutScene.RoofOpenY - RoofSettled,
            "the roof to lift off"
        );
    }

    /// <summary>
    /// Turns the board clockwise a quarter at a time, letting the blocks slide to the end of each run of their channels
    /// before the next; after the third they come to lie in their slots, which the board judges as they come to rest.
    /// </summary>
    private static void TipTheBlocks(Player player, RoundWindowPuzzle window)
    {
        var board = window.puzzleRot.Node.Require<Collider>();
        for (var turn = 0; turn < QuarterTurns && !window.isComplete; turn++)
        {
            player.Circle(board, window, -90);
            player.WaitUntil(
                () =>
                    window.blocks.All(block =>
                        block.Get<RigidBody>() is not { } body || body.Velocity.Length() < 0.01f
                    ),
                "the blocks to settle"
            );
        }
        player.WaitUntil(() => window.isComplete, "the blocks to be judged seated");
    }

    /// <summary>Each channel runs right, up and left, so the blocks arrive after this many quarter turns clockwise.</summary>
    private const int QuarterTurns = 3;

    private const float RoofSettled = 0.01f;

    private static void SolveTheMaze(Player player, GargoylePuzzle maze, GargoyleStatue statue)
    {
        player.Use("ring01", on: maze.pinTarget);
        if (!Level.ARActive)
            player.WaitUntil(() => maze.ringIsPlaced && maze.dragObject.isEnabled, "the ring to seat");
        player.Solve(
            maze,
            () =>
            {
                foreach (var ring in maze.rotators)
                {
                    // A ring still settling from an earlier turn would pull against the pointer.
                    player.WaitUntil(() => ring.isTargetReached && !ring.isBusy, "the ring to rest");
                    player.TurnTo(ring, OpenRingAngle);
                    player.WaitUntil(() => ring.isTargetReached, "the ring to settle");
                }

                if (Level.ARActive)
                    return;
                player.WaitUntil(() => maze.dragObject.isEnabled, "the key to be free");
                foreach (var line in maze.dragObject.lines)
                    player.Drag(maze.dragObject, line.p1.Position);
            }
        );
        player.WaitUntil(() => statue.handlePickup.isEnabled, "the gargoyle to burst");
        player.Take(statue.handlePickup);
    }

    private static void OpenTheCase(Player player, BackWindowView case_)
    {
        player.Use("handle01", on: case_.handle1Target);
        player.WaitUntil(() => case_.windowRot1.isEnabled, "the handle to seat");
        player.TurnTo(case_.windowRot1, case_.windowRot1.maxAngle);
        player.Take(case_.picturePickup);
        player.Take(case_.gemPickup!);
        player.TurnTo(case_.baseRot, 180);
        player.WaitUntil(() => case_.handle2Target.isEnabled, "the case to come round");
        player.Use("handle01", on: case_.handle2Target);
        player.WaitUntil(() => case_.windowRot2.isEnabled, "the handle to seat");
        player.TurnTo(case_.windowRot2, case_.windowRot2.maxAngle);
        foreach (var group in case_.booksToThrow)
            player.Tap(group);
    }

    private static void TurnTheGraves(Player player, Level01 room)
    {
        player.Use("picture01", on: room.tombStoneView1.pictureTarget);
        player.WaitUntil(() => room.tombStoneView2.handleRot.isEnabled, "the second grave to show its handle");
        player.TurnTo(room.tombStoneView2.handleRot, room.tombStoneView2.handleRot.minAngle);
        player.WaitUntil(() => room.tombStoneView2.coversOpen, "the covers to open");
    }

    private static void BurnTheVampire(Player player, Level01 room)
    {
        var coffin = room.vampView;
        GoDown(player, room);
        player.Tap(coffin.coffinTap);
        player.WaitUntil(() => coffin.OpenVampireInnerTap.isEnabled, "the lid to fall");
        GoDown(player, room);
        player.Use("torch01", on: room.wallTorch1View.torchTarget);
        player.WaitUntil(() => !room.locked, "the torch to catch");
        GoDown(player, room);
        player.Use(Items01.LitTorchId, on: room.vampInnerView.litTorchTarget);
        player.WaitUntil(() => coffin.keyPickup.isEnabled, "the key to land");
        GoDown(player, room);
        player.Take(coffin.keyPickup);
    }

    /// <summary>The cellar's close-ups open only once the player has gone down through the grave, as a person would.</summary>
    private static void GoDown(Player player, Level01 room)
    {
        if (room.undergroundViews.Contains(room.currentView) && room.vampView.isEnabled)
            return;

        // A restless player may climb straight out again, and then goes down once more.
        var grave = room.interactables.First(zone => zone.reactionId == $"{room.vampireTransitionView1.id}");
        while (room.currentView != room.vampView)
        {
            player.WaitUntil(() => room.isGoingUnder && !room.isInCutScene, "the way down to be ready");
            player.Tap(grave);
            float tapped = Time.Now;
            player.WaitUntil(
                () =>
                    room.currentView == room.vampView
                    || (room.currentView is null && !room.isInCutScene && Time.Now - tapped > ClimbOutTime),
                "the way down"
            );
        }
    }

    /// <summary>Longer than the way down takes, so that a player back in the orbit after it has climbed out again.</summary>
    private const float ClimbOutTime = 4;

    private static void OpenTheDoor(Player player, MainDoor01View door)
    {
        player.Solve(
            door,
            () =>
            {
                foreach (var wheel in door.rotators)
                {
                    var collider = wheel.Node.Require<Collider>();
                    while (!wheel.IsRight)
                    {
                        player.Tap(collider, door);
                        player.WaitUntil(() => !wheel.busy, "the wheel to turn");
                    }
                }
            }
        );
        player.WaitUntil(() => door.keyTarget.isEnabled, "the lock to open");
        player.Use("key01", on: door.keyTarget);
        player.WaitUntil(() => door.keyTap.isEnabled, "the key to go in");
        player.Tap(door.keyTap);
        player.WaitUntil(() => door.doorTap.isEnabled, "the door to spring ajar");
        player.Tap(door.doorTap);
    }
}
