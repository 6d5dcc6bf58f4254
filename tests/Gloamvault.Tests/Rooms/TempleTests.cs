/*
 * Plays room 16 in a real session and checks details that a plain walkthrough would not notice. A
 * typical test lets Walkthrough.PlayUntil bring the room to a certain state, then acts through the
 * player or the session's hand, waits, and inspects the room's objects. Screen positions are
 * worked out from world positions at the moment of use, so the camera has to be at rest before a
 * test aims. xUnit builds the class anew for each case, so each starts with its own session and
 * disposes of it at the end.
 */
using Gloamvault.Playtest;
using Gloamvault.Room16;

namespace Gloamvault.Tests;

/// <summary>What the temple's walkthrough passes by.</summary>
public sealed class TempleTests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(16) });
    private readonly Level16 room;

    /// <summary>
    /// The session exists by now, since field initialisers run before the constructor's body.
    /// </summary>
    public TempleTests() => room = (Level16)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Two drags of a quarter circle each must leave the sun at 90 and then 180 degrees, so the
    /// turn adds up from one grip to the next.
    /// </summary>
    [Fact]
    public void TheSunTurnsForAHandThatCirclesTheRimOfItsMedallion()
    {
        // Distance from the sun's centre in its own units; it is projected below, so the drag
        // follows the rim at whatever size it appears on screen.
        const float Rim = 0.36f;
        var frieze = room.ViewOf<SunPuzzle>();
        var sun = frieze.sunRotator;
        var player = Walkthrough.PlayUntil(session, _ => sun.isEnabled && frieze.entireSun.IsActive);
        player.Open(frieze);
        session.Wait(3);

        var centre = Aim.OnScreen(sun.Node.Position);
        var radius = Vector2.Distance(centre, Aim.OnScreen(sun.Node.ToWorld(new(Rim, 0, 0))));
        for (int quarter = 0; quarter < 2; quarter++)
        {
            // Seven points 15 degrees apart span 90 degrees. The second drag begins at step 6,
            // where the first one ended.
            session.Hand.Drag([
                .. Enumerable.Range(0, 7).Select(step => centre + radius * Clockwise(quarter * 6 + step)),
            ]);
            session.Wait(1);
            Assert.Equal(90 * (quarter + 1), sun.currentAngle, 1f);
        }

        // Full scale means the arrows are still shown; the empty medallion has them at zero.
        Assert.Equal(Vector3.One, frieze.arrows.LocalScale);

        static Vector2 Clockwise(int twelfth)
        {
            // Step 0 is straight up, (0, 1), and step 6 is 90 - 6 * 15 = 0 degrees, (1, 0), to the
            // right.
            var angle = MathF.PI / 2 - twelfth * MathF.PI / 12;
            return new(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    [Fact]
    public void AShrineDoorPulledAQuarterOfItsWaySwingsWideAndSpringsTheOtherAjar()
    {
        var shrine = room.hiddenStatueView;
        var (first, second) = (shrine.doorRot1, shrine.doorRot2);
        var player = Walkthrough.PlayUntil(session, _ => shrine.dagger.IsActive);
        session.WaitUntil(() => first.isEnabled && second.isEnabled && !room.locked, "the ropes to be cut");

        // Only 0.3 of the range is pulled by hand, so reaching the full angle below shows that the
        // door finishes the swing by itself.
        player.TurnTo(first, 0.3f * first.maxAngle);
        session.Wait(2);

        Assert.Equal(first.maxAngle, first.currentAngle, 0.5f);
        // The absolute value lets the other door turn in either direction.
        Assert.True(Math.Abs(second.currentAngle) > 20, $"The other door stands at {second.currentAngle}.");
        Assert.False(shrine.sunPickup.isEnabled);
    }

    /// <summary>Also between the teeth, beside a pin, seen from where the room begins.</summary>
    [Fact]
    public void ATapOnTheShutLionOrItsDoorShakesWhatBarsTheWay()
    {
        // The condition holds from the start, so the room stays in its opening state.
        var player = Walkthrough.PlayUntil(session, _ => true);
        var lion = room.shapesPuzzle.interactable!;
        var cage = lion.subject!;
        // Half a unit above the collider's centre, in the lion's own space, before it is turned
        // into a world position.
        var brow = lion.Node.ToWorld(lion.collider!.LocalBounds.Center + 0.5f * Vector3.UnitY);
        var door = room.exitInteractable!;
        foreach (
            var (yaw, spot, shaken) in new[]
            {
                (0f, brow, cage),
                (-28f, cage.ToWorld(new(0.35f, 0, 0)), cage),
                (0f, door.collider!.Bounds.Center, door.subject!),
            }
        )
        {
            // The camera moves first, because the spot is projected with the view as it then
            // stands.
            player.Orbit(yaw);
            session.Hand.Tap(Aim.OnScreen(spot));
            session.Step(2);
            Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
            // The pattern also fails if no Shudder was ever added.
            Assert.True(shaken.Get<Shudder>() is { Running: true }, $"{shaken.Path} should shake.");
            // A shudder on a hidden object would go unseen, so the shaken part must have an active
            // renderer.
            Assert.True(shaken.GetInChildren<MeshRenderer>() is { Node.IsActive: true });
            // Outlasts the shudder, so the next pass cannot mistake this one's for its own.
            session.Wait(Shudder.Duration + 0.5f);
        }
    }

    /// <summary>Once its handle points at the mark, a pin is drawn on out, never pushed back, and a hint shows the pull.</summary>
    [Fact]
    public void ATurnedJawPinIsOnlyDrawnOutAndItsHintShowsThePull()
    {
        var view = room.mouthPinView1;
        var pin = view.pinSlider;
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("cast16"));
        player.Open(view);
        player.TurnTo(view.pinRot, 90);
        session.WaitUntil(() => pin.isEnabled, "the pin to pop out");
        // The pin's place just after it pops out is the inner limit that the rest of the test
        // measures against.
        var popped = pin.Node.LocalPosition;
        var track = pin.Node.Parent!;
        // How 0.2 units along the track's x axis look on screen; subtracting this from the pin's
        // position gives a drag that pushes inwards.
        var outward = Aim.OnScreen(track.ToWorld(popped + 0.2f * Vector3.UnitX)) - Aim.OnScreen(pin.Node.Position);

        session.Hand.Drag(Aim.OnScreen(pin.Node.Position), Aim.OnScreen(pin.Node.Position) - outward);
        session.Wait(1);
        Assert.True(
            pin.Node.LocalPosition.X > popped.X - 0.005f,
            $"The pin went back in to {pin.Node.LocalPosition.X}."
        );

        // The gesture is in canvas coordinates, so the outward pull is worked out again in those
        // rather than on the screen.
        var at = Utils.WorldToCanvasPosition(pin.Node.Position);
        var gesture = HintGesture.For(new Hint().SetData(pin, view), at, null);
        var pull = Utils.WorldToCanvasPosition(track.ToWorld(popped + 0.2f * Vector3.UnitX)) - at;
        Assert.Equal(TutorialArrow.ArrowType.Slide, gesture.Kind);
        // Both vectors have length 1, so a dot product above 0.9 means the two directions differ
        // by less than about 26 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(gesture.End - gesture.Start), Vector2.Normalize(pull)) > 0.9f);

        player.Slide(pin);
        session.Wait(1);
        Assert.True(room.pin1Out);

        // Drawn, it falls clear of the cheek and lies on the ground, where it stays.
        session.Wait(5);
        Assert.True(pin.Node.IsActive);
        Assert.InRange(pin.Node.Position.Y, 0, 0.3f);
    }

    /// <summary>With the cast in hand, the hint marks a pin, and a tap on the very spot it marks opens that pin.</summary>
    [Fact]
    public void TheHintForTheShutJawMarksAPinThatATapThereOpens()
    {
        Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("cast16"));
        session.Wait(3);
        session.Hand.Click(LevelUI.HELP_BUTTON);
        session.Hand.Click(Help.SHOW_HINT_BUTTON);
        session.Wait(3);
        // The hint itself has opened no view, so the view found at the end is the work of the tap.
        Assert.Null(room.currentView);
        var arrow = LevelUI.instance.hintArrow;
        Assert.True(arrow is { active: true, target: not null });

        // The arrow's spot is in its target's own space, so it is converted to the world before it
        // is projected.
        session.Hand.Tap(Aim.OnScreen(arrow.target!.ToWorld(arrow.spot)));
        session.Wait(2);
        Assert.Same(room.mouthPinView1, room.currentView);
    }

    /// <summary>
    /// A player who breaks the wall before finding the crank finds the dial jammed: a tap or a drag on it is refused, and
    /// the crank's ghost rises in its bed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandOnTheDialWithoutTheCrankIsRefusedAndRaisesTheCranksGhost(bool drags)
    {
        var wall = room.stoneWallView;
        var dial = wall.jammedDial;
        Walkthrough.PlayUntil(session, _ => wall.pickAxe.IsActive);
        // Takes the crank from the player's hands, which leaves the wall broken and nothing to
        // turn the dial with.
        Inventory.instance.RemoveItemOfType("handle16");
        session.WaitUntil(() => wall.handleTarget.isEnabled && !room.locked, "the wall to fall");

        var centre = Aim.OnScreen(dial.Node.Position);
        var across = Aim.OnScreen(dial.Node.ToWorld(new(0.3f, 0, 0))) - centre;
        // The drag runs straight through the dial's centre from one side to the other; the tap
        // lands on the centre.
        if (drags)
            session.Hand.Drag(centre - across, centre, centre + across);
        else
            session.Hand.Tap(centre);
        session.Step(2);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        // The refusal sounds within two steps, but the ghost is given time to rise. It must also
        // fade again, and the real handle must stay hidden throughout.
        session.Wait(0.6f);
        Assert.True(wall.wantedCrank.IsActive, "The crank's ghost should show.");
        Assert.False(wall.handle.IsActive);
        session.Wait(3);
        Assert.False(wall.wantedCrank.IsActive);
        Assert.Equal(0, dial.currentAngle, 0.5f);
    }

    /// <summary>Once the second blow has thrown its stones the wall is open, and the way back is free at once.</summary>
    [Fact]
    public void TheBrokenWallLetsThePlayerGoBackWhileThePickaxeStillSwingsAway()
    {
        var wall = room.stoneWallView;
        Walkthrough.PlayUntil(session, _ => wall.pickAxe.IsActive);
        // The walkthrough stops as the pickaxe appears, so the wait is counted from there to half
        // a second past the second blow.
        session.Wait(StoneWallView.SecondBlow + 0.5f);
        // Guards the timing: with the pickaxe already gone, the key press would prove nothing
        // about leaving early.
        Assert.False(wall.pickAxe.IsDestroyed, "The pickaxe should still be on its way out.");

        session.Hand.Type(Key.Escape);
        session.Step(2);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Refusal.Sound), "The way back was refused.");
        session.WaitUntil(() => room.currentView != wall, "the way back from the wall");
    }

    /// <summary>Until the sun is seated, the medallion shows no way to turn, and a drag on it is refused.</summary>
    [Fact]
    public void TheEmptyMedallionShowsNoArrowsAndRefusesADrag()
    {
        var frieze = room.ViewOf<SunPuzzle>();
        var player = Walkthrough.PlayUntil(session, _ => true);
        player.Open(frieze);
        session.Wait(3);
        Assert.Equal(Vector3.Zero, frieze.arrows.LocalScale);

        var centre = Aim.OnScreen(frieze.jammedMedallion.Node.Position);
        var across = Aim.OnScreen(frieze.jammedMedallion.Node.ToWorld(new(0.3f, 0, 0))) - centre;
        // The middle point is the half-width turned by a right angle and shortened to 0.6, so the
        // hand arcs round the centre: with across = (10, 0) it goes (-10, 0), (0, 6), (10, 0).
        session.Hand.Drag(centre - across, centre + 0.6f * new Vector2(-across.Y, across.X), centre + across);
        session.Step(2);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        session.Wait(2);
        Assert.Equal(0, frieze.jammedMedallion.currentAngle, 0.5f);
    }

    /// <summary>
    /// Winding goes towards negative angles, so half a turn is -180 and the crank's end is its
    /// minAngle.
    /// </summary>
    [Fact]
    public void EachTurnOfTheCrankHoistsTheDaggersCoverUntilItIsThrownClear()
    {
        var wall = room.stoneWallView;
        var crank = wall.handleRot;
        var player = Walkthrough.PlayUntil(session, _ => wall.handle.IsActive);
        session.WaitUntil(() => crank.isEnabled, "the crank to be seated");
        var home = wall.cover.Position;

        float previous = 0;
        foreach (var turns in new[] { 0.5f, 1, 1.5f })
        {
            player.TurnTo(crank, -360 * turns);
            session.Wait(1);
            // Only movement along the wall's own upward direction counts, measured from where the
            // cover hung before the first turn.
            var risen = Vector3.Dot(wall.cover.Position - home, wall.Node.ToWorldDirection(Vector3.UnitY));
            // Each further half turn must add more than 0.02, so a cover that jumps once and then
            // hangs still fails.
            Assert.True(risen > previous + 0.02f, $"After {turns} turns the cover has risen {risen:0.000}.");
            previous = risen;
        }

        player.TurnTo(crank, crank.minAngle);
        session.Wait(1);
        // Thrown clear, the cover may already have been destroyed, so either outcome passes.
        Assert.True(wall.cover.IsDestroyed || Vector3.Distance(wall.cover.Position, home) > 1, "The cover stays put.");
    }

    [Fact]
    public void TheWayOutOpensThreeSecondsAfterTheLockWhileTheDoorStillComesApart()
    {
        var fangs = room.shapesPuzzle;
        PressFangs([0, 0, 2, 2, 2, 3]);
        session.WaitUntil(() => fangs.isComplete, "the lock to open");
        // The two checks, at 2.8 and 3.2 seconds, close in on the three-second mark from both
        // sides.
        session.Wait(2.8f);
        Assert.False(room.exitInteractable!.isEnabled);

        session.Wait(0.4f);
        Assert.True(room.exitInteractable!.isEnabled);
        // The door's cut scene is still the current view, so the exit works before that scene has
        // ended.
        Assert.Same(room.mainDoorCutScene, room.currentView);
    }

    /// <summary>Presses that turn the fangs from 1, 3, 0, 2 to all 3, all 0, all 1 and all 2, passing no win.</summary>
    [Theory]
    [InlineData(new[] { 0, 0, 2, 2, 2, 3 })]
    [InlineData(new[] { 0, 0, 0, 1, 3, 3 })]
    [InlineData(new[] { 1, 1, 2, 3, 3, 3 })]
    [InlineData(new[] { 0, 1, 1, 1, 2, 2 })]
    public void TheFangsOpenTheLockWhicheverWayTheyAllPoint(int[] presses)
    {
        // A press moves a fang on by one of four positions, wrapping from 3 to 0. In the first row
        // fang 0 goes 1 to 3, fang 2 goes 0 to 3 and fang 3 goes 2 to 3, while fang 1 is at 3
        // already.
        var fangs = room.shapesPuzzle;
        PressFangs(presses);
        session.WaitUntil(() => fangs.isComplete, "the lock to open");
        var pointing = fangs.elements[0].LocalRotation;
        Assert.All(fangs.elements, PointsLikeTheFirst);

        // A quaternion and its negative describe the same rotation, so the size of the dot product
        // is compared, not its sign.
        void PointsLikeTheFirst(Node fang) =>
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(pointing, fang.LocalRotation)), tolerance: 0.001f);
    }

    /// <summary>
    /// Plays on until the lock can be worked, opens it and presses the buttons in the order given.
    /// The order matters, since lining the fangs up too early would open the lock before the last
    /// press.
    /// </summary>
    private void PressFangs(int[] presses)
    {
        var fangs = room.shapesPuzzle;
        var player = Walkthrough.PlayUntil(session, _ => fangs.canSkip);
        player.Open(fangs);
        foreach (var button in presses)
        {
            // The sums work out only if each tap counts, so a press waits until its button is
            // enabled again.
            player.WaitUntil(() => fangs.buttons[button].isEnabled, "the last fang to come to rest");
            player.Tap(fangs.objects[button], fangs);
        }
    }
}
