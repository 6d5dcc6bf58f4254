using Gloamvault.Playtest;
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>The airship's hatches and its heap of shot, played by pointer in the built room.</summary>
public sealed class AirshipDeckTests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(12) });
    private readonly Level12 room;

    public AirshipDeckTests() => room = (Level12)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    /// <summary>A hatch cover pushed up into its frame shakes and clacks and stays shut; pulled down, it falls open.</summary>
    [Fact]
    public void AHatchCoverPushedUpIsRefusedAndPulledDownFallsOpen()
    {
        var hatch = room.views.OfType<ShipSideView>().First();
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(hatch);
        session.Wait(3);

        var cover = hatch.cover;
        var top = Aim.OnScreen(cover.Node.ToWorld(new(0, 0.4f, -0.03f)));
        var foot = Aim.OnScreen(cover.Node.ToWorld(new(0, 0.05f, -0.03f)));
        var down = foot - top;
        // Pressed on its middle and pushed up the screen, towards the top edge and past it.
        var middle = (top + foot) / 2;
        session.Hand.Drag(middle, middle - down * 0.25f, middle - down * 0.5f);
        session.Step(2);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound), "The push should be refused.");
        session.Wait(1);
        Assert.False(hatch.doorOpen);

        session.Hand.Drag(top, middle, foot);
        session.Wait(2);
        Assert.True(hatch.doorOpen);
    }

    /// <summary>
    /// A cover caught springing back from its twitch stops under the finger that presses it, and the first pixels of a
    /// pull down take it further open, not back towards shut.
    /// </summary>
    [Fact]
    public void AHatchCoverPressedMidTwitchIsTakenFromWhereItStands()
    {
        var hatch = room.views.OfType<ShipSideView>().First();
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(hatch);
        session.Wait(3);

        var cover = hatch.cover;
        session.WaitUntil(() => cover.currentAngle - cover.targetAngle > 3, "the cover to spring back from a twitch");
        var pressedAt = cover.currentAngle;
        var ring = Aim.OnScreen(cover.Node.ToWorld(new(0, 0.44f, -0.03f)));
        var down = Vector2.Normalize(Aim.OnScreen(cover.Node.ToWorld(new(0, 0.05f, -0.03f))) - ring);

        session.Hand.Press(ring);
        session.Step(15);
        Assert.InRange(cover.currentAngle, pressedAt - 0.5f, pressedAt + 0.5f);

        var held = cover.currentAngle;
        for (var pixel = 1; pixel <= 20; pixel++)
        {
            session.Hand.MoveTo(ring + down * pixel);
            Assert.True(cover.currentAngle >= held - 0.1f, $"{cover.currentAngle} fell back from {held}");
            held = Math.Max(held, cover.currentAngle);
        }
        session.Step(5);
        Assert.True(cover.currentAngle > pressedAt + 1, $"{cover.currentAngle} should be past {pressedAt}");
        session.Hand.Release();
    }

    /// <summary>
    /// Seen past the heap, the cage's socket turns away a tap and a dropped crank, and it is the whole cage, where the
    /// player is looking, that rattles with the heap in front of it.
    /// </summary>
    [Fact]
    public void TheSocketBehindTheHeapRattlesTheWholeCage()
    {
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(room.cannonBallsView);
        session.Wait(2);
        var cage = room.content.Children.Single(piece => piece.Name == "Cage");
        var socket = Aim.OnScreen(room.cageDoorView.handleTarget.Node.Position);

        session.Hand.Tap(socket);
        session.Step(2);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound), "The tap should be refused.");
        Assert.True(cage.Get<Shudder>() is { Running: true }, "The cage should rattle.");
    }

    /// <summary>
    /// Each paddle, tapped until the gun will swing no further its way, brings the pointer under the breech up against
    /// the red stop at that end of the traverse scale, touching it and not past it, and the last tap is refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheHarpoonsPointerMeetsTheStopAtTheEndOfItsSwing(int side)
    {
        var harpoon = room.harpoonGunView;
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(harpoon);
        session.Wait(2);

        var paddle = side < 0 ? harpoon.leftController : harpoon.rightController;
        for (var tap = 0; !SoundEngine.instance.SoundIsPlaying(Refusal.Sound); tap++)
        {
            Assert.True(tap < 12, "The gun should come to its stop.");
            player.Tap(paddle);
            session.Step(3);
        }
        session.Wait(2);
        Assert.Equal(side * Layout12.HarpoonSwing, harpoon.gun.currentAngle, 0.5f);

        var pointer = harpoon.gun.Node.Find("TraversePointer")!.Position;
        var stop = harpoon.Node.Root.Find(side < 0 ? "TraverseStopLeft" : "TraverseStopRight")!.Position;
        var apart = Vector2.Distance(new(pointer.X, pointer.Z), new(stop.X, stop.Z));
        Assert.InRange(apart, Harpoon.StopRadius + Harpoon.PointerRadius - 0.005f, Harpoon.StopRadius + 0.04f);
        // Beyond the pointer, the way it swung: one within the swing would be run through.
        float Bearing(Vector3 at) =>
            float.RadiansToDegrees(MathF.Atan2(Layout12.HarpoonPivot.X - at.X, Layout12.HarpoonPivot.Z - at.Z));
        Assert.True(side * (Bearing(stop) - Bearing(pointer)) > 0, "The stop should stand past the pointer's end.");
    }

    /// <summary>
    /// Once the heap is cleared its zone is gone: a tap on the cage's flank from the room opens the cage's own door,
    /// and the shot scattered over the deck does not shake.
    /// </summary>
    [Fact]
    public void AClearedHeapNoLongerAnswersForTheCage()
    {
        var player = Walkthrough.PlayUntil(session, _ => room.cannonBallsView.removed >= 3);
        session.Wait(6);
        player.Back();
        session.Wait(3);
        var cage = room.content.Children.Single(piece => piece.Name == "Cage");
        var shot = cage.Children.Single(piece => piece.Name == "Heap");
        var flank = Aim.OnScreen(cage.Position + new Vector3(0, 0.65f, 0)) + new Vector2(-40, 0);

        session.Hand.Tap(flank);
        session.Step(2);
        Assert.False(shot.Get<Shudder>() is { Running: true }, "The cleared heap should not shake.");
        session.WaitUntil(() => room.currentView is not null, "the tap to open a close-up");
        Assert.Equal<View>(room.cageDoorView, room.currentView);
    }

    /// <summary>
    /// From every side of the ship, before the heap is cleared and after, a tap low on the cage's bars or on its floor
    /// opens a close-up: the cage's own, or that of whatever stands in front of it. Sized on the door alone, the cage's
    /// zone let such taps fall through to the hull, which answers nothing.
    /// </summary>
    [Fact]
    public void NoTapOnTheCageFallsThroughFromTheRoom()
    {
        var player = Walkthrough.PlayUntil(session, _ => true);
        var cage = room.content.Children.Single(piece => piece.Name == "Cage");
        var answered = new HashSet<View>();
        foreach (var cleared in (bool[])[false, true])
        {
            if (cleared)
            {
                player = Walkthrough.PlayUntil(session, _ => room.cannonBallsView.removed >= 3);
                session.Wait(6);
            }
            foreach (var yaw in (float[])[0, 90, 180, 270])
            {
                player.Orbit(yaw);
                session.Wait(1);
                var eye = Camera.Main!.Node.Position;
                // Low on each face turned to the camera, and the floor just inside it.
                Vector3[] faces = [new(0.55f, 0, 0), new(-0.55f, 0, 0), new(0, 0, 0.4f), new(0, 0, -0.4f)];
                foreach (
                    var face in faces.Where(face =>
                        Vector3.Distance(cage.ToWorld(face), eye) < Vector3.Distance(cage.ToWorld(-face), eye)
                    )
                )
                foreach (
                    var spot in (Vector3[])[face + new Vector3(0, 0.12f, 0), face * 0.6f + new Vector3(0, 0.07f, 0)]
                )
                {
                    var point = Aim.OnScreen(cage.ToWorld(spot));
                    // Only where the cage itself is what the eye meets: the cabin's lantern stands before it from port.
                    if (Sight.First(Camera.Main!.ScreenToRay(point)) is not { } seen || !seen.Node.IsWithin(cage))
                        continue;
                    session.Hand.Tap(point);
                    Assert.True(
                        session.WaitAtMost(3, () => room.currentView is not null),
                        $"A tap at {spot} from {yaw} was taken by nothing"
                    );
                    answered.Add(room.currentView!);
                    player.Orbit(yaw);
                    session.Wait(1);
                }
            }
        }
        Assert.Contains(room.cannonBallsView, answered);
        Assert.Contains(room.cageDoorView, answered);
    }

    /// <summary>
    /// The brass arrows either side of a cannon's tiller grip look like its handles, so a drag that sets out from the
    /// head of either one swings the gun, as one from the grip does.
    /// </summary>
    [Fact]
    public void ADragFromEitherArrowOnTheTillerSwingsTheCannon()
    {
        var cannon = room.views.OfType<CannonView>().First();
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(cannon);
        session.Wait(3);

        var grip = cannon.cannonDrag.Node.Parent!;
        var yaw = cannon.cannonControllers[0];
        var across = 90 * Vector2.Normalize(cannon.cannonDrag.hintStroke);
        foreach (var side in (float[])[-1, 1])
        {
            var head = Aim.OnScreen(grip.ToWorld(new(0, 0.2f, 0.178f * side)));
            var before = yaw.targetAngle;
            session.Hand.Drag(head, head + across / 2, head + across);
            session.Wait(1);
            Assert.True(
                MathF.Abs(yaw.targetAngle - before) > 2,
                $"A drag from the arrow at {side} left the gun at {before}"
            );
            // Back where it started, so that the other arrow's drag also swings it off the stop.
            var back = Aim.OnScreen(grip.ToWorld(new(0, 0.2f, 0.178f * side)));
            session.Hand.Drag(back, back - across / 2, back - across);
            session.Wait(1);
        }
    }

    /// <summary>
    /// The carrier rises beyond the tower that fell first, across the ship from the cannon that fells the second, so
    /// the camera that goes there from that cannon must not sweep through the ship's own balloon on its way.
    /// </summary>
    [Fact]
    public void TheCameraToTheRisingCarrierKeepsOutOfTheBalloon()
    {
        var cannons = room.views.OfType<CannonView>().ToArray();
        var envelope = room.content.Find("Balloon")!;
        var nearest = float.PositiveInfinity;
        var rose = false;
        var at = Vector3.Zero;
        void Watch()
        {
            // From the scene's start, which is the flight to its camera, to its end.
            var rising = room.currentView == room.carrierShowCutScene;
            rose |= rising;
            if (
                rising
                && cannons.All(cannon => cannon.towerCollapsed)
                && Camera.Main is { } eye
                && Vector3.Distance(eye.Node.Position, envelope.Position) < nearest
            )
            {
                nearest = Vector3.Distance(eye.Node.Position, envelope.Position);
                at = eye.Node.Position;
            }
        }
        session.Stepped += Watch;
        Walkthrough.PlayUntil(session, _ => cannons.All(cannon => cannon.towerCollapsed));
        session.WaitUntil(() => rose && room.currentView != room.carrierShowCutScene, "the carrier's rising to end");
        session.Stepped -= Watch;
        // The envelope is 2.7 in radius, and its stays hang below it: flown across the ship under it, 1.8 from its skin,
        // the camera had it fill a third of a landscape picture.
        Assert.True(nearest > 5, $"The camera came within {nearest} of the balloon's middle, at {at}");
    }

    /// <summary>
    /// Every ball thrown off the heap, and the old cannon, stays on the planking inside the rail, at rest; each ball lies
    /// on the planking itself, not perched on another, and clear of the band in front of the cage that its door swings
    /// through; and no ball lies in the rail's rods, cap or foot board as they are drawn, measured against points across
    /// each of their faces.
    /// </summary>
    [Fact]
    public void TheShotThrownOffTheHeapComesToRestOnTheDeck()
    {
        var heap = room.cannonBallsView;
        Walkthrough.PlayUntil(session, _ => heap.removed >= 3);
        session.Wait(8);

        foreach (var thrown in heap.balls1.Concat(heap.balls2).Append(heap.cannon))
        {
            var ball = thrown.Node;
            Assert.False(ball.IsDestroyed, $"{ball.Name} vanished");
            Assert.InRange(ball.Position.Y, Layout12.DeckY, Layout12.DeckY + 0.4f);
            Assert.InRange(MathF.Abs(ball.Position.X), 0, 2);
            Assert.True(ball.Get<RigidBody>()!.Velocity.Length() < 0.05f, $"{ball.Name} still rolls");
        }

        var door = heap.Node.Root.Find("Cage")!.Position.Z;
        foreach (var thrown in heap.balls1.Concat(heap.balls2))
        {
            var ball = thrown.Node;
            var radius = ball.Get<SphereCollider>()!.Radius * ball.WorldScale.X;
            Assert.InRange(ball.Position.Y - (Layout12.DeckY + Ship.DeckTop), radius - 0.02f, radius + 0.02f);
            // The door is 0.9 wide, centred on the cage.
            Assert.True(MathF.Abs(ball.Position.Z - door) > 0.45f + radius, $"{ball.Name} lies in the door's way");
        }

        var deck = heap.Node.Root.Find("Deck")!;
        var rail = deck.Get<MeshRenderer>()!
            .Parts.Select(part => part.Mesh.Data)
            .SelectMany(data =>
                data.Indices.Chunk(3).Select(face => face.Select(i => data.Vertices[i].Position).ToArray())
            )
            .SelectMany(face =>
                Enumerable
                    .Range(0, 7)
                    .SelectMany(u => Enumerable.Range(0, 7 - u).Select(v => (u / 6f, v / 6f)))
                    .Select(w => deck.ToWorld(face[0] + (face[1] - face[0]) * w.Item1 + (face[2] - face[0]) * w.Item2))
            )
            .ToArray();
        foreach (var thrown in heap.balls1.Concat(heap.balls2))
        {
            var ball = thrown.Node;
            var radius = ball.Get<SphereCollider>()!.Radius * ball.WorldScale.X;
            var nearest = rail.Min(point => Vector3.Distance(point, ball.Position));
            // The planking it rolls on is within this of its centre; anything nearer lies inside it.
            Assert.True(nearest > radius - 0.002f, $"{ball.Name} lies {radius - nearest:F3} into the rail");
        }
    }
}
