using Gloamvault.Playtest;
using Gloamvault.Room01;

namespace Gloamvault.Tests;

/// <summary>
/// What the crypt's walkthrough passes by: every setting of a gargoyle's rings, a ring caught turning, and the round
/// window's board turned the wrong way or not far enough.
/// </summary>
public sealed class Room01Tests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(1, Scene01.Build) });
    private readonly Level01 room;

    public Room01Tests() => room = (Level01)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    public static TheoryData<int> Gargoyles => [1, 2];

    [Theory]
    [MemberData(nameof(Gargoyles))]
    public void OnlyBothRingsAtTheirThirdPositionJoinTheStartToTheEnd(int gargoyle)
    {
        var maze = gargoyle == 1 ? room.gargoylePuzzle1 : room.gargoylePuzzle2;
        maze.ringIsPlaced = true;
        for (var lower = 0; lower <= GargoylePuzzle.Positions; lower++)
        {
            for (var upper = 0; upper <= GargoylePuzzle.Positions; upper++)
            {
                SetRing(maze, 0, lower);
                SetRing(maze, 1, upper);
                var through = maze.lines.Contains(maze.linesEnd[0]);
                Assert.True(
                    through == (lower % 4 == 2 && upper % 4 == 2),
                    $"rings at {lower} and {upper} {(through ? "join" : "do not join")} the end track"
                );
            }
        }
    }

    [Fact]
    public void ARingStillTurningLaysNoTrackAndKeepsTheKeyStill()
    {
        var maze = room.gargoylePuzzle1;
        maze.ringIsPlaced = true;
        SetRing(maze, 0, 2);
        SetRing(maze, 1, 2);
        var laid = maze.lines;

        var upper = maze.rotators[1];
        (upper.snapPosition, upper.isTargetReached) = (3, false);
        maze.dragObject.Enable(false, true);
        maze.UpdateDragPath(maze.rotators[0]);

        Assert.Same(laid, maze.lines);
        Assert.False(maze.dragObject.isEnabled);
    }

    /// <summary>
    /// A player taps the lower ring while the key sits on it, and takes hold of the key while the refused ring still
    /// shakes: the key must still run along the groove where the ring rests, to its very end.
    /// </summary>
    [Fact]
    public void AKeyTakenHoldOfWhileItsRingShakesKeepsToTheGrooveAtRest()
    {
        var player = new Player(session);
        var maze = room.gargoylePuzzle1;
        maze.PlaceRing();
        session.WaitUntil(() => maze.ringIsPlaced, "the ring to seat");
        player.Open(maze);
        foreach (var ring in maze.rotators)
            player.TurnTo(ring, 180);
        player.Drag(maze.dragObject, maze.linesRot1[0].p1.Position);
        var key = maze.dragObject;
        session.WaitUntil(() => !key.moving && maze.currentSection == 1, "the key to rest on the lower ring");

        var end = maze.linesRot1[^1].p1.Position;

        // Pressed near the shake's widest swing.
        Refusal.Refuse(maze.rotators[0].Node);
        session.Wait(Shudder.Duration / 10);
        session.Hand.Press(Aim.OnScreen(key.Node.Position));
        for (var step = 0; step < 2 * Time.StepsPerSecond; step++)
            session.Hand.Nudge((Aim.OnScreen(end) - Aim.OnScreen(key.Node.Position)) * 0.2f);

        Assert.True(
            Vector3.Distance(end, key.Node.Position) < 0.001f,
            $"the key stopped {key.Node.Position} short of {end}"
        );
        session.Hand.Release();
    }

    /// <summary>
    /// Quarter turns of the round window's board, clockwise on the screen where positive (it turns about the axis that
    /// points at the player), and whether they seat the blocks.
    /// </summary>
    public static TheoryData<int, bool> BoardTurns =>
        new()
        {
            { 1, false },
            { 2, false },
            { 3, true },
            { -3, false },
            { 4, true },
        };

    [Theory]
    [MemberData(nameof(BoardTurns))]
    public void TheBoardSeatsEveryBlockOnceTurnedThreeQuartersClockwise(int quarters, bool seated)
    {
        var window = room.roundWindowPuzzle;
        window.ActivatePuzzle();
        session.Wait(1.5f);
        for (var turn = 1; turn <= Math.Abs(quarters); turn++)
        {
            window.puzzleRot.targetAngle = Math.Sign(quarters) * 90 * turn;
            session.Wait(2);
        }

        var inSlots = window
            .blocks.Zip(window.correctPositions)
            .Count(pair =>
                Vector3.Distance(pair.First.LocalPosition, pair.Second.LocalPosition) < RoundWindowPuzzle.SlotTolerance
            );
        Assert.Equal(seated ? window.blocks.Length : 0, inSlots);
        window.CheckComplete();
        Assert.Equal(seated, window.isComplete);
    }

    /// <summary>
    /// Where a new player drops the unlit torch at the open coffin: on the tip of either wall torch's flame, or on its
    /// bracket, seen from the coffin and not from the torch's close-up.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.4f)]
    [InlineData(1, -0.05f)]
    public void TheUnlitTorchCatchesWhenDroppedOnAWallTorchSeenFromTheCoffin(int id, float height)
    {
        Walkthrough.PlayUntil(session, _ => room.vampView.OpenVampireInnerTap.isEnabled);
        session.WaitUntil(() => room.currentView == room.vampView && !room.locked, "the coffin to stand open");
        session.Wait(1);
        var torch = id == 1 ? room.wallTorch1View : room.wallTorch2View;
        var spot = Aim.OnScreen(torch.torch.Parent!.ToWorld(new(0, height, -0.15f)));
        var held = Array.Find(Inventory.instance.items, item => item?.type == "torch01")!;

        session.Hand.Drag(held.Node.Position.AsVector2(), spot);
        session.WaitUntil(() => torch.torchTarget.itemUsed == "torch01", "the wall torch to take the torch");
        Assert.Equal(torch, room.currentView);
    }

    /// <summary>The lit torch, dropped from the coffin on the vampire's chest, where a player aims at him.</summary>
    [Fact]
    public void TheLitTorchBurnsTheVampireWhenDroppedOnHisChest()
    {
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType(Items01.LitTorchId));
        player.Open(room.vampView);
        session.WaitUntil(() => room.currentView == room.vampView && !room.locked, "the coffin to stand open");
        session.Wait(1);
        var target = room.vampInnerView.litTorchTarget;
        var chest = Aim.OnScreen(room.vampInnerView.vampire.ToWorld(new(0, 0.8f, -0.1f)));
        var held = Array.Find(Inventory.instance.items, item => item?.type == Items01.LitTorchId)!;

        session.Hand.Drag(held.Node.Position.AsVector2(), chest);
        session.WaitUntil(() => target.itemUsed == Items01.LitTorchId, "the vampire to take the torch");
    }

    /// <summary>A door wheel goes on by one at a tap, and by one either way as a drag across its top goes.</summary>
    [Fact]
    public void ADoorWheelTurnsTheWayADragAcrossItGoes()
    {
        var player = new Player(session);
        player.Open(room.mainDoorView);
        session.Wait(1);
        var wheel = room.mainDoorView.rotators[1];
        var middle = Aim.OnScreen(wheel.Node.Position);
        var rim = Aim.OnScreen(wheel.Node.ToWorld(new(0, 0, 0.05f)));
        var across = Vector2.Normalize(new Vector2(rim.Y - middle.Y, middle.X - rim.X)) * Vector2.Distance(middle, rim);

        int After(Action gesture)
        {
            gesture();
            session.WaitUntil(() => !wheel.busy, "the wheel to turn");
            session.Wait(0.3f);
            return wheel.currentPos;
        }

        Assert.Equal(1, After(() => session.Hand.Tap(middle)));
        var step = After(() => session.Hand.Drag(rim - across, rim, rim + across)) - 1;
        Assert.Equal(1, Math.Abs(step));
        Assert.Equal(1, After(() => session.Hand.Drag(rim + across, rim, rim - across)));
        Assert.Equal(1 - step, After(() => session.Hand.Drag(rim + across, rim, rim - across)));
    }

    /// <summary>
    /// The glass case's base, dragged across its front as a new player tries it first: a short drag and a long one
    /// both turn it to its other face, neither too little nor right round.
    /// </summary>
    [Theory]
    [InlineData(125)]
    [InlineData(250)]
    public void ADragAcrossTheCaseBaseTurnsItHalfRound(int pixels)
    {
        var player = new Player(session);
        var window = room.ViewOf<BackWindowView>();
        player.Open(window);
        session.Wait(1);
        var front = Aim.OnScreen(window.baseRot.Node.ToWorld(new(0, 0.03f, -0.3f)));
        var reach = new Vector2(pixels * Screen.ResolutionScale, 0);

        session.Hand.Drag(front + reach / 2, front, front - reach / 2);
        session.WaitUntil(() => window.baseRot.isTargetReached && !window.baseRot.dragging, "the base to settle");
        Assert.Equal(1, window.baseRot.snapPosition % 2);
    }

    /// <summary>
    /// The first case door, its handle fitted, taken by the handle as the hint shows it: a short pull the way it swings
    /// opens it all the way, while a drag the other way leaves it shut, shaking with a refusal and no sound of closing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACaseDoorPulledShortOpensAndOneDraggedTheOtherWayRefuses(bool opens)
    {
        var player = new Player(session);
        var window = room.ViewOf<BackWindowView>();
        player.Open(window);
        Inventory.instance.CollectItem(Items01.Handle.Type, Vector2.Zero, instant: true);
        player.Use(Items01.Handle.Type, on: window.handle1Target);
        var door = window.windowRot1;
        session.WaitUntil(() => door.isEnabled, "the handle to seat");

        var handle = Aim.OnScreen(window.handle1.Position);
        var swing = door.RisingTravel(Camera.Main!)!.Value;
        var pull = Vector2.Normalize(swing) * 90 * Screen.ResolutionScale * (opens ? 1 : -1);
        session.Hand.Drag(handle, handle + pull / 2, handle + pull);
        session.Step(2);
        if (!opens)
        {
            Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
            Assert.False(SoundEngine.instance.SoundIsPlaying("lvl1CloseGlassDoor"));
            Assert.True(Refusal.Shown(door.Node)!.Get<Shudder>() is { Running: true }, "The door should shake.");
        }

        session.WaitUntil(() => door.isTargetReached && !door.dragging, "the door to settle");
        Assert.Equal(opens ? BackWindowView.DoorOpened : BackWindowView.DoorShut, door.snapPosition);
        Assert.Equal(opens, window.picturePickup.isEnabled);
    }

    /// <summary>A ring come to rest at a snap position, as its Finish reports it.</summary>
    private static void SetRing(GargoylePuzzle maze, int ring, int position)
    {
        var rotator = maze.rotators[ring];
        (rotator.snapPosition, rotator.isTargetReached, rotator.dragging) = (position, true, false);
        maze.UpdateDragPath(rotator);
    }

    /// <summary>
    /// The clod's earth is bent round the cellar: no triangle of it, rock or soil, may cross the room inside the bricks,
    /// where the close-ups would see it as a dark sheet. Each triangle is sampled across its face, since a wide one can
    /// pass through with every corner outside.
    /// </summary>
    [Fact]
    public void NoEarthCrossesTheCellar()
    {
        var inside = Cellar.Inside;
        var crossing = 0;
        foreach (var renderer in Scenes.Active.Root.Find("Clod")!.GetAllInChildren<MeshRenderer>())
        foreach (var part in renderer.Parts)
        {
            var (vertices, indices) = (part.Mesh.Data.Vertices, part.Mesh.Data.Indices);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (
                    renderer.Node.ToWorld(vertices[indices[i]].Position),
                    renderer.Node.ToWorld(vertices[indices[i + 1]].Position),
                    renderer.Node.ToWorld(vertices[indices[i + 2]].Position)
                );
                if (Samples(a, b, c).Any(point => Vector3.Clamp(point, inside.Min, inside.Max) == point))
                    crossing++;
            }
        }
        Assert.True(crossing == 0, $"{crossing} triangles of the clod cross the cellar.");
    }

    private static IEnumerable<Vector3> Samples(Vector3 a, Vector3 b, Vector3 c)
    {
        const int Steps = 24;
        for (var u = 0; u <= Steps; u++)
        for (var v = 0; u + v <= Steps; v++)
            yield return a + (b - a) * u / Steps + (c - a) * v / Steps;
    }
}
