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

    private static bool Holds(Bounds box, Vector3 point) =>
        point.X >= box.Min.X
        && point.Y >= box.Min.Y
        && point.Z >= box.Min.Z
        && point.X <= box.Max.X
        && point.Y <= box.Max.Y
        && point.Z <= box.Max.Z;
}
