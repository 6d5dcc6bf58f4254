using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>What a room does when the player tries what it will not take: a knock, and a shake of the thing.</summary>
public sealed class RefusalTests : FixtureTest
{
    private static readonly Vector2 Sky = new(300, 1100);

    private static bool Knocked => SoundEngine.instance.SoundIsPlaying(Refusal.Sound);

    [Fact]
    public void ALockedDoorATargetWithoutItsItemAndAWrongDropAreRefusedAndNothingElseIs()
    {
        Enter();
        Player.Orbit(12);
        var door = Room.exitDoor!.openDoor;
        ExpectRefusalBy(door.subject!, () => Hand.Tap(Aim.OnScreen(door.collider!.Bounds.Center)));
        Assert.False(door.isEnabled);

        Player.Open(Room.winchView);
        var target = Room.winchView.crankTarget;
        ExpectRefusalBy(target.Node.Parent!, () => Hand.Tap(SpotOn(target.collider)));
        Assert.True(target.isEnabled);

        Player.Take(Room.crankPickup);
        Player.Orbit(12);
        var crank = Inventory.instance.GetItemOfType(FixtureRoom.Crank.Type)!;
        Session.WaitUntil(() => crank.canDrag, "the crank to land in the bar");
        ExpectRefusalBy(
            door.subject!,
            () => Hand.Drag(crank.Node.Position.AsVector2(), Aim.OnScreen(door.collider!.Bounds.Center))
        );
        Session.WaitUntil(() => crank.canDrag, "the crank to fly back");
        Assert.Equal(1, crank.quantity);

        Session.Wait(1);
        Hand.Tap(Sky);
        Hand.Drag(crank.Node.Position.AsVector2(), Sky);
        Session.Wait(Shudder.Duration);
        Assert.False(Knocked);
    }

    /// <summary>A socket that wants an item is refused alike whether the empty hand taps it or drags on it.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(150, 0)]
    [InlineData(0, -220)]
    public void ATargetWithoutItsItemRefusesADragAsItRefusesATap(float x, float y)
    {
        Enter();
        Player.Open(Room.winchView);
        var target = Room.winchView.crankTarget;
        var from = SpotOn(target.collider);
        ExpectRefusalBy(target.Node.Parent!, () => Hand.Drag(from, from + new Vector2(x, y)));
        Assert.True(target.isEnabled);
        Assert.Equal(Room.winchView, Room.currentView);
    }

    [Fact]
    public void ATapThatSomethingAnswersIsNotAlsoRefusedByALockedThingInFrontOfIt()
    {
        Enter();
        var (door, barrel) = (Room.exitDoor!.openDoor, Room.barrelView.interactable!);
        var spot = SpotOn(barrel.collider);
        var ray = Eye.ScreenToRay(spot);
        Assert.True(barrel.collider!.Raycast(ray, out var hit, Eye.Far));
        door.Node.Position = ray.Origin + ray.Direction * (hit.Distance / 2);
        Assert.True(door.collider!.Raycast(ray, out var inFront, hit.Distance) && inFront.Distance < hit.Distance);

        Hand.Tap(spot);
        Session.Step(2);

        Assert.Equal(Room.barrelView, Room.currentView);
        Assert.False(Knocked, "The locked door knocked at a tap that opened the barrel behind it.");
    }

    [Fact]
    public void APressOnTheCloseUpsOwnPartsInFrontOfWhatItsZoneStandsForOpensIt()
    {
        Enter();
        var winch = Room.winchView.interactable!;
        var spot = SpotOn(winch.collider);
        var ray = Eye.ScreenToRay(spot);
        Assert.True(winch.collider!.Raycast(ray, out var hit, Eye.Far));

        // The zone stands for the trestle alone, and the hub that carries the close-up's controls, part of the same
        // winch, stands in front of it, as a panel of tiles stands before the bird it is mounted on.
        winch.subject = winch.subject!.Child("Trestle");
        var hub = Room.winchView.crank.Node.Parent!;
        hub.Position = ray.Origin + ray.Direction * (hit.Distance / 2);
        Session.Step(2);
        Assert.True(Sight.First(ray) is var (seen, _) && seen.IsWithin(hub), "the hub is not in front");

        Hand.Tap(spot);
        Session.Step(2);

        Assert.Equal(Room.winchView, Room.currentView);
        Assert.False(Knocked);
    }

    [Fact]
    public void ALockedThingThatHidesAZoneIsRefusedAndTheZoneStaysShut()
    {
        Enter();
        var (door, barrel) = (Room.exitDoor!.openDoor, Room.barrelView.interactable!);
        var spot = SpotOn(barrel.collider);
        var ray = Eye.ScreenToRay(spot);
        Assert.True(barrel.collider!.Raycast(ray, out var hit, Eye.Far));

        // The shut door, drawn and all, now stands between the eye and the barrel.
        var between = ray.Origin + ray.Direction * (hit.Distance / 2);
        door.subject!.Position += between - door.Node.Position;
        door.Node.Position = between;
        Session.Step(2);
        Assert.True(Level.IsHiddenAt(barrel.collider, spot), "the door does not hide the barrel");

        ExpectRefusalBy(door.subject, () => Hand.Tap(spot));
        Assert.Null(Room.currentView);
    }

    [Fact]
    public void InACloseUpADragThatSetsOutFromALockedControlIsRefusedOnceAsItSetsOut()
    {
        Enter();
        Player.Take(Room.crankPickup);
        Player.Open(Room.winchView);
        var crank = Inventory.instance.GetItemOfType(FixtureRoom.Crank.Type)!;
        Session.WaitUntil(() => crank.canDrag, "the crank to land in the bar");
        Hand.Drag(crank.Node.Position.AsVector2(), Aim.OnScreen(Room.winchView.crankTarget.Node.Position));
        Session.Wait(1);
        var winder = Room.winchView.crank;
        winder.Enable(false, keepUpdating: false);
        Session.Wait(Shudder.Duration);

        var from = Aim.OnScreen(winder.collider!.Bounds.Center);
        Hand.Press(from);
        Hand.GlideTo(from + new Vector2(60, 0));
        Session.Step(2);
        Assert.True(Knocked);
        Assert.True(Refusal.Shown(winder.Node)!.Get<Shudder>() is { Running: true });

        Session.Wait(Shudder.Duration + 0.2f);
        Hand.GlideTo(from + new Vector2(60, 60));
        Hand.Release();
        Session.Step(2);
        Assert.False(Knocked);
        Assert.Equal(Room.winchView, Room.currentView);
    }

    [Fact]
    public void AnItemDroppedOnSceneryIsHeardToBeNoUse()
    {
        Enter();
        Player.Take(Room.crankPickup);
        var crank = Inventory.instance.GetItemOfType(FixtureRoom.Crank.Type)!;
        Session.WaitUntil(() => crank.canDrag, "the crank to land in the bar");
        Session.Wait(Shudder.Duration);

        // Somewhere drawn that no collider covers: plain scenery.
        var scenery = Enumerable
            .Range(0, 40 * 40)
            .Select(i => new Vector2(Screen.Width * (i % 40 + 0.5f) / 40, Screen.Height * (i / 40 + 0.5f) / 40))
            .First(point =>
                CanvasSystem.TopAt(point) is null
                && Sight.First(Eye.ScreenToRay(point)) is not null
                && !Physics.Raycast(Eye.ScreenToRay(point), out _, Level.DropReach)
            );
        Hand.Drag(crank.Node.Position.AsVector2(), scenery);
        Session.Step(2);

        Assert.True(Knocked);
        AssertBalks(crank);
        Session.WaitUntil(() => crank.canDrag, "the crank to fly back");
        Assert.Equal(1, crank.quantity);
    }

    [Fact]
    public void AnItemDroppedWhileTheRoomIsLockedFliesBackWithAClack()
    {
        Enter();
        Player.Take(Room.crankPickup);
        var crank = Inventory.instance.GetItemOfType(FixtureRoom.Crank.Type)!;
        Session.WaitUntil(() => crank.canDrag, "the crank to land in the bar");
        Session.Wait(Shudder.Duration);

        var from = crank.Node.Position.AsVector2();
        Hand.Press(from);
        Hand.GlideTo(from + new Vector2(0, -300));
        Room.Lock(true, 5);
        Hand.GlideTo(Sky);
        Hand.Release();
        Session.Step(2);

        Assert.True(Knocked);
        AssertBalks(crank);
        Session.WaitUntil(() => crank.canDrag, "the crank to fly back");
        Assert.Equal(1, crank.quantity);
    }

    /// <summary>With nothing there to shake, the dropped item's copy is seen to balk on its way home.</summary>
    private void AssertBalks(InventoryItem item)
    {
        var copy = item.dragImage.Node;
        var widest = 0f;
        while (copy.Get<Jolt>() is { Running: true })
        {
            var tilt = 2 * MathF.Acos(Math.Clamp(MathF.Abs(copy.LocalRotation.W), 0, 1));
            widest = MathF.Max(widest, float.RadiansToDegrees(tilt));
            Session.Step(1);
        }

        Assert.InRange(widest, Jolt.RockDegrees * 0.5f, Jolt.RockDegrees * 1.01f);
    }

    /// <summary>The thing must be seen to recoil, by more than a jiggle, and come to rest where it was.</summary>
    private void ExpectRefusalBy(Node thing, Action attempt)
    {
        var (rest, upright) = (thing.Position, thing.Rotation);
        var seen = Aim.OnScreen(rest);
        attempt();
        Session.Step(2);
        Assert.True(Knocked);
        Assert.True(thing.Get<Shudder>() is { Running: true });

        var widest = 0f;
        while (thing.Get<Shudder>()!.Running)
        {
            widest = MathF.Max(widest, Vector2.Distance(seen, Aim.OnScreen(thing.Position)));
            Session.Step(1);
        }

        Assert.InRange(widest, Shudder.LeastPoints * 0.7f, Screen.Height / 10);
        Assert.True(Vector3.Distance(rest, thing.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(upright, thing.Rotation) > 1 - 1e-5f);
    }
}
