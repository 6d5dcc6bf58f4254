using Gloamvault.Playtest;
using Gloamvault.Room11;

namespace Gloamvault.Tests;

/// <summary>The throne hall as built: where its tap zones and use targets reach.</summary>
public sealed class Room11SceneTests
{
    /// <summary>
    /// A drawer's zone that reached past its coffer took taps meant for the lever, the wings mechanism and the right
    /// horse's sphere, also from inside their close-ups; and a sphere dropped on a big gear, rather than on its small
    /// ring, went nowhere.
    /// </summary>
    [Fact]
    public void DrawerZonesCoverTheirCoffersAloneAndAGearsWholeStandTakesItsSphere()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        var hall = (Level11)Level.instance!;

        Vector3[] besides =
        [
            hall.throneStairsView.slider.Node.Position,
            hall.wingsMechanismView.centerElement.Node.Position,
            hall.wingsMechanismView.usedElement.Position,
            .. hall.horseHeadViews.Select(horse => horse.item.Node.Position),
        ];
        foreach (var drawer in hall.views.OfType<TopDrawerView>())
        {
            var zone = drawer.interactable!.collider!.Bounds;
            Assert.True(Holds(zone, drawer.cap.Node.Position), $"drawer {drawer.drawerId} misses its own cap");
            foreach (var point in besides)
                Assert.False(Holds(zone, point), $"drawer {drawer.drawerId}'s zone reaches {point}");
        }

        foreach (var gear in (BigGearView[])[hall.leftBigGearView, hall.rightBigGearView])
        {
            var target = gear.ballTarget.Node.Get<BoxCollider>()!.Bounds;
            Assert.True(Holds(target, gear.ball.Position) || Holds(target, gear.ballTarget.Node.Position));
            foreach (var turning in gear.gears)
                Assert.True(Holds(target, turning.Node.Position), $"a sphere dropped on {turning.Node.Path} is lost");
        }
    }

    /// <summary>
    /// The door's gear once slid the opposite way to the controller's knob, away from the pin it drew, and its crank
    /// was refused anywhere on the plate but its small socket.
    /// </summary>
    [Fact]
    public void TheDoorGearFollowsItsKnobTowardsThePinItDrawsAndTheWholePlateTakesTheCrank()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        var door = ((Level11)Level.instance!).doorMechanismView;

        var track = door.gear.Node.Parent!;
        var gearLeft = track.ToWorld(new(door.gearPositions[0], 0, 0)).X;
        var gearRight = track.ToWorld(new(door.gearPositions[2], 0, 0)).X;
        var slot = door.gearController.Node.Parent!;
        var knobLeft = slot.ToWorld(door.gearController.startPosition).X;
        var knobRight = slot.ToWorld(door.gearController.endPosition).X;
        var pins = door.rightPin.Position.X - door.leftPin.Position.X;
        Assert.Equal(MathF.Sign(pins), MathF.Sign(knobRight - knobLeft));
        Assert.Equal(MathF.Sign(pins), MathF.Sign(gearRight - gearLeft));

        var target = door.handleTarget.Node.Get<BoxCollider>()!.Bounds;
        foreach (var piece in (Node[])[door.gear.Node, door.handleTarget.Node.Parent!, .. door.panelParts])
            Assert.True(Holds(target, piece.Position), $"a crank dropped on {piece.Path} is refused");
    }

    /// <summary>
    /// The balls' and the check button's boxes once reached over the dials, so that a tap on the top half of a dial was
    /// refused as a tap on its ball, and one on the bottom of the middle dial checked the answer and reshuffled.
    /// </summary>
    [Fact]
    public void ADialTakesATapAnywhereOnItsFaceAndNeitherABallNorTheButtonReachesIt()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        Walkthrough.PlayUntil(session, _ => true);
        var throne = ((Level11)Level.instance!).throneView;

        Bounds[] others =
        [
            .. throne.balls.Select(ball => ball.Node.Get<BoxCollider>()!.Bounds),
            throne.startButton.Node.Get<BoxCollider>()!.Bounds,
        ];
        foreach (var dial in throne.numbers)
        {
            var box = dial.Node.Get<BoxCollider>()!.Bounds;
            foreach (var spot in (Vector3[])[new(0, 0.045f, 0), default, new(0, -0.045f, 0), new(0.045f, 0, 0)])
            {
                var point = dial.Node.ToWorld(spot);
                Assert.True(Holds(box, point), $"{dial.Node.Name} misses a tap at {spot}");
                Assert.DoesNotContain(others, other => Holds(other, point));
            }
        }
    }

    /// <summary>
    /// A hint for the wheel acted its drag out in the orbit, on to the far-off horse head, and a drop a little beside
    /// where it ended went nowhere. From afar the head is tapped into first; there the drop shown is taken, and so is
    /// one beside it.
    /// </summary>
    [Fact]
    public void TheWheelsHintLeadsIntoTheHorseHeadAndShowsADropThatIsTakenBesideWhereItEnds()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build), WindowSize = new(1200, 800) });
        Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType(HorseHeadView.Wheel));
        var hall = (Level11)Level.instance!;
        var wheel = Inventory.instance.GetItemOfType(HorseHeadView.Wheel)!;
        session.WaitUntil(() => wheel.canDrag && !hall.locked, "the wheel in the bar");
        session.Hand.Click(LevelUI.HELP_BUTTON);
        session.Hand.Click(Help.SHOW_HINT_BUTTON);
        session.Wait(2.5f);
        var arrow = LevelUI.instance.hintArrow;
        Assert.Null(hall.currentView);
        Assert.Equal(TutorialArrow.ArrowType.Tap, arrow.gesture.Kind);

        session.Hand.Tap(arrow.gesture.End);
        session.Wait(2.5f);
        var horse = Assert.IsType<HorseHeadView>(hall.currentView);
        Assert.Equal(TutorialArrow.ArrowType.Use, arrow.gesture.Kind);
        session.Hand.Drag(wheel.Node.Position.AsVector2(), arrow.gesture.End + new Vector2(30, -30));
        session.Wait(1.5f);
        Assert.True(horse.toolTarget.HasBeenWorked && horse.item.Node.IsActive, "The wheel did not go in.");
    }

    /// <summary>
    /// The drawers' lids dropped off their slides once sank into the flagstones and the coffers' feet, and the slab set
    /// aside rode into the uneven stone beside the pit. Each must lie on what it meets, measured against the stones'
    /// own corners where the walkthrough left it: no higher than a hair above them, and nowhere below.
    /// </summary>
    [Fact]
    public void TheDroppedLidsAndTheSlabSetAsideRestOnTheStonesAndNotInThem()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        var hall = (Level11)session.WaitForRoom();
        var drawers = hall.views.OfType<TopDrawerView>().ToArray();
        var slab = hall.views.OfType<LooseCoverView>().Single(view => view.cover.Name == "Slab");
        var laid = slab.cover.LocalPosition;
        Walkthrough.PlayUntil(session, _ => slab.cover.LocalPosition != laid);
        session.Wait(2);
        var spot = slab.cover.Parent!;
        // Measured in the hall's own frame, whose floor is at nought.
        var frame = spot.Parent!;
        Vector3 InHall(Node node, Vector3 point) => frame.ToLocal(node.ToWorld(point));
        var parts = spot.Get<MeshRenderer>()!.Parts.Select(part => part.Mesh.Data).ToArray();
        var stones = parts.SelectMany(data => data.Vertices).Select(vertex => InHall(spot, vertex.Position)).ToArray();
        var faces = parts
            .SelectMany(data =>
                data.Indices.Chunk(3)
                    .Select(face => face.Select(i => InHall(spot, data.Vertices[i].Position)).ToArray())
            )
            .ToArray();
        // The stones' highest point within a footprint, or the floor's where none lies under it: their corners inside
        // it, and their faces over a grid of points across it.
        float Under(Vector2[] footprint)
        {
            var top = stones
                .Where(point => Within(footprint, new(point.X, point.Z)))
                .Select(p => p.Y)
                .DefaultIfEmpty(0)
                .Max();
            for (var u = 0; u <= 8; u++)
            for (var v = 0; v <= 8; v++)
            {
                var near = Vector2.Lerp(footprint[0], footprint[1], u / 8f);
                var far = Vector2.Lerp(footprint[3], footprint[2], u / 8f);
                top = Math.Max(top, Surface(Vector2.Lerp(near, far, v / 8f)));
            }
            return top;
        }
        float Surface(Vector2 at)
        {
            var top = 0f;
            foreach (var face in faces)
            {
                Vector2 a = new(face[0].X, face[0].Z),
                    b = new(face[1].X, face[1].Z),
                    c = new(face[2].X, face[2].Z);
                var area = Cross(b - a, c - a);
                if (MathF.Abs(area) < 1e-9f)
                    continue;
                var (wb, wc) = (Cross(at - a, c - a) / area, Cross(b - a, at - a) / area);
                if (wb < 0 || wc < 0 || wb + wc > 1)
                    continue;
                top = Math.Max(top, face[0].Y * (1 - wb - wc) + face[1].Y * wb + face[2].Y * wc);
            }
            return top;
        }

        foreach (var drawer in drawers)
        {
            var lid = drawer.lid!;
            Assert.NotEqual(Vector3.Zero, lid.LocalPosition);
            var half = Drawers.LidSize / 2;
            var footprint = Plan(InHall, lid, half);
            var coffer = drawer.cap.Node.Parent!;
            var foot = Plan(InHall, coffer, Drawers.FootSize / 2);
            Assert.True(
                Footprints.Gap(footprint, foot) >= Drawers.LidClearance * 0.9f,
                $"lid {drawer.drawerId} reaches its coffer's foot"
            );
            var bottom = InHall(lid, Vector3.Zero).Y;
            var floor = Under(footprint);
            Assert.InRange(bottom, floor - 0.0005f, floor + 0.008f);
            // Laid on a stone, it lies wholly on it, not over the floor at its edge as well.
            if (floor > 0)
                Assert.All(
                    footprint,
                    corner => Assert.True(Under(Footprints.Rectangle(corner, new(0.02f, 0.02f), 0)) > 0.03f)
                );
        }

        var stone = slab.cover.Get<MeshRenderer>()!.Parts[0].Mesh.Data;
        var slabBottom = stone.Vertices.Min(vertex => InHall(slab.cover, vertex.Position).Y);
        var slabPlan = Plan(InHall, slab.cover, new(stone.Bounds.Size.X / 2, stone.Bounds.Size.Z / 2));
        var beneath = Under(slabPlan);
        Assert.InRange(slabBottom, beneath - 0.0005f, beneath + 0.008f);
    }

    /// <summary>
    /// Each drawer's lid, slid off its rails by the walkthrough, comes to rest where its own close-up shows it whole,
    /// clear of the picture's sides and of the item bar: the left one once landed all but out of the frame.
    /// </summary>
    [Fact]
    public void EachDroppedLidRestsWithinItsCloseUp()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        var hall = (Level11)session.WaitForRoom();
        var drawers = hall.views.OfType<TopDrawerView>().ToArray();
        var player = Walkthrough.PlayUntil(
            session,
            _ => drawers.All(drawer => drawer.lid!.LocalPosition != Vector3.Zero)
        );
        session.Wait(1);
        foreach (var drawer in drawers)
        {
            player.Open(drawer);
            session.Wait(2);
            var lid = drawer.lid!;
            var half = Drawers.LidSize / 2;
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                var corner = Aim.OnScreen(lid.ToWorld(new(x * half.X, 0, z * half.Y)));
                Assert.True(
                    corner.X > 0 && corner.X < Screen.Width && corner.Y > 0 && corner.Y < Screen.Height * 0.88f,
                    $"lid {drawer.drawerId}'s corner is seen at {corner} in a picture {Screen.Width} by {Screen.Height}"
                );
            }
        }
    }

    /// <summary>
    /// The socket's turn arrows stayed lit round an empty socket once the wheel had gone back, and a slid-off lid kept
    /// its arrow lying on the floor: once a thing has moved as its arrow says, the arrow goes.
    /// </summary>
    [Fact]
    public void ArrowsGoOnceTheirMoveIsMade()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        var hall = (Level11)session.WaitForRoom();
        var drawers = hall.views.OfType<TopDrawerView>().ToArray();
        Assert.All(hall.horseHeadViews, horse => Assert.True(horse.turnArrows!.IsActive));
        Assert.All(drawers, drawer => Assert.True(drawer.arrow!.IsActive));

        Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("handle11"));
        session.Wait(1);
        Assert.All(hall.horseHeadViews, horse => Assert.False(horse.turnArrows!.IsActive));
        Assert.All(drawers, drawer => Assert.False(drawer.arrow!.IsActive));
    }

    /// <summary>
    /// A new player read the crank dropped on the claw's six-hole wheel as refused by sound alone. From the orbit, in the
    /// close-up, and on each of its holes, something must be seen to answer: a thing shakes or the item rocks.
    /// </summary>
    [Fact]
    public void TheCrankDroppedOnTheClawsWheelIsRefusedInSight()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build), WindowSize = new(720, 960) });
        var player = Walkthrough.PlayUntil(session, _ => ((Level11)Level.instance!).stonesView.isEnabled);
        var hall = (Level11)Level.instance!;
        var crank = Inventory.instance.GetItemOfType("handle11")!;
        session.WaitUntil(() => crank.canDrag && !hall.locked && !hall.isInCutScene, "the room to let go");
        Assert.True(
            RefusedInSight(session, crank, hall.stonesView.stonesCircle.Position),
            "refused unseen in the orbit"
        );

        player.Open(hall.stonesView);
        session.WaitUntil(() => crank.canDrag && !hall.locked, "the close-up to settle");
        Assert.True(RefusedInSight(session, crank, hall.stonesView.stonesCircle.Position), "refused unseen up close");
        foreach (var gem in hall.stonesView.gems)
            Assert.True(RefusedInSight(session, crank, gem.Position), "refused unseen on a hole");
    }

    /// <summary>
    /// A new player followed the turntable's hint round its rim and saw nothing turn: with the rail a stop round, the
    /// hint rocked both ways. It must show the one way on to the track, and a hand that follows it turns the rail on.
    /// </summary>
    [Fact]
    public void TheTurntableTurnsTheWayItsHintTraces()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build), WindowSize = new(720, 960) });
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("rail11"));
        var hall = (Level11)Level.instance!;
        var rail = hall.railView.rail;
        player.Use("rail11", on: hall.railView.railTarget);
        session.WaitUntil(() => rail.isEnabled && !hall.locked && !hall.isInCutScene, "the rail to be laid");
        // The player had turned it a stop already, where the hint rocked both ways and its first swing turned it back.
        player.TurnTo(rail, 45);
        session.Wait(1);
        var arrow = LevelUI.instance.hintArrow;
        for (var tries = 0; tries < 3 && (hall.hint?.component != rail || !arrow.active); tries++)
        {
            if (arrow.active && arrow.gesture.Kind == TutorialArrow.ArrowType.Tap)
                session.Hand.Tap(arrow.gesture.End);
            else
            {
                session.Hand.Click(LevelUI.HELP_BUTTON);
                session.Hand.Click(Help.SHOW_HINT_BUTTON);
            }
            session.Wait(2.5f);
        }
        Assert.Equal(TutorialArrow.ArrowType.Rotate, arrow.gesture.Kind);
        Assert.Same(rail, hall.hint?.component);
        Assert.False(arrow.gesture.EitherWay, "the hint rocks both ways");

        var gesture = arrow.gesture;
        session.Hand.Drag([.. Enumerable.Range(0, 13).Select(i => gesture.PointAt(i / 12f))]);
        session.Wait(1);
        Assert.True(rail.snapPosition >= 2, $"the rail stands at stop {rail.snapPosition} after the hint's way round");
    }

    /// <summary>
    /// A new player dragged the step board's blocks before the key piece was in and saw nothing answer: a drag on each
    /// block that cannot move yet must be seen refused.
    /// </summary>
    [Fact]
    public void TheStepBoardRefusesInSightADragOnABlockBeforeTheKeyPieceIsIn()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build), WindowSize = new(720, 960) });
        Walkthrough.PlayUntil(session, _ => ((Level11)Level.instance!).wingsMechanismView.mechanismRevelead);
        var hall = (Level11)Level.instance!;
        var wings = hall.wingsMechanismView;
        session.WaitUntil(
            () => hall.currentView == wings && !hall.locked && !hall.isInCutScene,
            "the board's close-up"
        );
        foreach (var block in (SliderBase[])[wings.centerElement, .. wings.sliders])
        {
            session.Wait(Shudder.Duration);
            var from = Aim.OnScreen(block.Node.Position);
            var to = Aim.OnScreen(block.Node.Parent!.ToWorld(block.endPosition));
            session.Hand.Drag(from, from + Vector2.Normalize(to - from) * 120);
            var shook = session.WaitAtMost(
                0.5f,
                () => hall.content.GetAllInChildren<Shudder>().Any(shudder => shudder.Running)
            );
            Assert.True(shook, $"{block.Node.Name} took a drag with no answer");
        }
    }

    /// <summary>Drops an item by pointer on a point of the room and says whether anything was seen to answer.</summary>
    private static bool RefusedInSight(Session session, InventoryItem item, Vector3 on)
    {
        session.WaitUntil(() => item.canDrag, "the item back in the bar");
        session.Wait(Shudder.Duration);
        session.Hand.Drag(item.Node.Position.AsVector2(), Aim.OnScreen(on));
        for (var step = 0; step < 10; step++)
        {
            session.Step();
            if (
                Level.instance!.content.GetAllInChildren<Shudder>().Any(shudder => shudder.Running)
                || item.Node.Root.GetAllInChildren<Jolt>(true).Any(jolt => jolt.Running)
            )
                return true;
        }
        return false;
    }

    /// <summary>A node's flat rectangle of this half size, on the hall's plan.</summary>
    private static Vector2[] Plan(Func<Node, Vector3, Vector3> inHall, Node node, Vector2 half) =>
        [
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(c =>
            {
                var corner = inHall(node, new(c.Item1 * half.X, 0, c.Item2 * half.Y));
                return new Vector2(corner.X, corner.Z);
            }),
        ];

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Within(Vector2[] outline, Vector2 point) =>
        Footprints.Overlap(outline, Footprints.Rectangle(point, new(0.0001f, 0.0001f), 0));

    private static bool Holds(Bounds box, Vector3 point) =>
        point.X >= box.Min.X
        && point.Y >= box.Min.Y
        && point.Z >= box.Min.Z
        && point.X <= box.Max.X
        && point.Y <= box.Max.Y
        && point.Z <= box.Max.Z;

    /// <summary>
    /// The hint for the rail turns the orbit to where the whole turntable is in sight, from wherever the player stands:
    /// it once stopped where the shield pillar's banner and the left brazier hid a third of it.
    /// </summary>
    [Fact]
    public void TheRailsHintShowsTheWholeTurntable()
    {
        using var session = new Session(new() { Room = new Room(11, Scene11.Build) });
        var hall = (Level11)session.WaitForRoom();
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("rail11"));
        var table = hall.railView.railTarget.Node;
        var track = table.Parent!.Parent!;
        foreach (var yaw in new[] { -135f, -45, 45, 135 })
        {
            player.Orbit(yaw);
            session.Hand.Click(LevelUI.HELP_BUTTON);
            session.Wait(0.5f);
            session.Hand.Click(Help.SHOW_HINT_BUTTON);
            session.Wait(4);
            Assert.Same(hall.railView, hall.hint?.view);

            // The middle of the table's top and eight points round its rim.
            var eye = Camera.Main!.Node.Position;
            List<string> hidden = [];
            for (var i = 0; i <= 8; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 8);
                var point = table.ToWorld(i == 8 ? new(0, 0.03f, 0) : new(0.3f * cos, 0.03f, 0.3f * sin));
                var ray = new Ray(eye, Vector3.Normalize(point - eye));
                if (Sight.First(ray, Vector3.Distance(point, eye) - 0.05f) is var (thing, _) && !thing.IsWithin(track))
                    hidden.Add(thing.Path);
            }
            Assert.True(
                hidden.Count == 0,
                $"from yaw {yaw} the hint shows the turntable behind {string.Join(", ", hidden)}"
            );
            hall.DeactivateHint();
        }
    }
}
