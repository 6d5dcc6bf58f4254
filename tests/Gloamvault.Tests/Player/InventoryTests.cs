using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class InventoryTests : InRoomTest
{
    public InventoryTests() => Enter();

    private static Vector2 Socket => Aim.OnScreen(Room.winchView.crankTarget.Node.Position);

    [Fact]
    public void AnItemIsPickedUpAndUsed()
    {
        var crank = TakeCrank();
        Assert.Equal(Slot.SlotState.Open, crank.slot.state);
        Player.Open(Room.winchView);
        var events = Listen();

        Hand.Drag(PointOf(crank), Socket);
        Wait(1);

        Assert.True(Room.winchView.crank.isEnabled);
        Assert.False(Bar.HaveItemOfType(FixtureRoom.Crank));
        Assert.Equal([EventManager.InventoryEventType.Select, EventManager.InventoryEventType.Drop], events);
    }

    /// <summary>As a script's drag line plays it: a press on the bar, a glide and a release, some way off the box.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(12, true)]
    [InlineData(80, false)]
    public void AnItemDroppedJustBesideItsTargetIsUsedAndOneDroppedFarOffIsNot(float beyondTheBox, bool used)
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        var target = Room.winchView.crankTarget;
        var rim = Socket;
        while (Physics.NodeAt(rim) == target.Node)
            rim.X += 1;

        Hand.Drag(PointOf(crank), PointOf(crank) + new Vector2(0, -200), rim + new Vector2(beyondTheBox, 0));
        Wait(1);

        Assert.Equal(used, Room.winchView.crank.isEnabled);
        Assert.Equal(!used, Bar.HaveItemOfType(FixtureRoom.Crank));
    }

    [Fact]
    public void AnItemDraggedRightAfterATapIsUsed()
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        Hand.Tap(PointOf(crank));
        Wait(0.2f);
        Assert.False(crank.canDrag);

        Hand.Drag(PointOf(crank), Socket);
        Wait(1);

        Assert.True(Room.winchView.crank.isEnabled);
        Assert.False(Bar.HaveItemOfType(FixtureRoom.Crank));
    }

    [Fact]
    public void AnItemDroppedOnNothingFliesBackAndATapNamesIt()
    {
        var crank = TakeCrank();
        Hand.Drag(PointOf(crank), PointOf(crank) + new Vector2(300, 400));
        Assert.Equal("none", Bar.GetSelectedItemType());

        Wait(0.3f);
        Assert.False(crank.canDrag);
        Wait(0.15f);
        Assert.True(crank.canDrag);
        Assert.Equal((1, Slot.SlotState.Full), (crank.quantity, crank.slot.state));

        // A tap lifts the item's copy out of the bar and lets it sink back, to show that it is to be dragged.
        Hand.Tap(PointOf(crank));
        var highest = 0f;
        Session.WaitUntil(
            () =>
            {
                if (crank.dragImage.Node.IsActive)
                    highest = MathF.Max(highest, crank.dragImage.Node.LocalPosition.Y);
                return crank.canDrag;
            },
            "the copy to sink back",
            timeout: 1
        );
        Assert.InRange(highest, InventoryItem.TapLift.Y * 0.9f, InventoryItem.TapLift.Y * 1.01f);
        Assert.False(crank.dragImage.Node.IsActive);
        Assert.Equal(1, crank.quantity);
        Wait(Settings.instance.TOOLTIP_STAY - 0.1f);
        Assert.Equal(1, crank.slot.description.Alpha);
        Assert.True(crank.slot.descriptionBackground.OnScreen.Min.X >= 0);
        Wait(1);
        Assert.Equal(0, crank.slot.description.Alpha);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void ATapOnTheSocketSoonAfterATapOnTheItemShowsTheDragButUsesNothing(float pause, bool shows)
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        Wait(1);
        Hand.Tap(PointOf(crank));
        Wait(pause);
        Assert.True(crank.canDrag);

        Hand.Tap(Socket);
        var (nearest, stay, trail) = (float.MaxValue, 0f, false);
        Session.WaitUntil(
            () =>
            {
                if (crank.dragImage.Node.IsActive)
                {
                    var off = Vector2.Distance(crank.dragImage.Node.Position.AsVector2(), Socket);
                    nearest = MathF.Min(nearest, off);
                    stay += off < 20 ? Time.Delta : 0;
                }
                trail |= crank.ShowsTheWay;
                return crank.canDrag && !crank.dragImage.Node.IsActive;
            },
            "the copy to come home",
            timeout: InventoryItem.ShowTime + 1
        );
        Assert.Equal(shows, nearest < 5);
        Assert.Equal(shows, trail);
        // It stays over the place long enough to be seen by a player who looks up a moment late.
        Assert.True(!shows || stay >= InventoryItem.ShowStayTime * 0.9f, $"stayed {stay:0.00} s");
        Assert.False(crank.ShowsTheWay);
        Assert.False(Room.winchView.crank.isEnabled);
        Assert.Equal(1, crank.quantity);
    }

    /// <summary>
    /// A place that would refuse the item now, as a socket still asleep does, is not shown as its place: it shakes and
    /// clacks as it would at the drop, and the hand wags over it and goes home without staying to invite the drag.
    /// The show is the tap's only answer: the socket's own refusal of a tap from an empty hand is not heard first, to
    /// say no where the show says yes, or to say no twice. Long after the tap on the item, the hand is empty again.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 7, 1)]
    [InlineData(false, 7, 1)]
    public void TheShownDragSaysNotYetWhereTheDropWouldBeRefusedAndTheTapIsAnsweredOnce(
        bool asleep,
        float pause,
        int refusals
    )
    {
        var shows = pause < 6;
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        var target = Room.winchView.crankTarget;
        target.Enable(!asleep, false);
        Wait(1);
        Hand.Tap(PointOf(crank));
        Wait(pause);

        Hand.Tap(Socket);
        var (stay, shakes, knocks, wagged, took) = (0f, 0, 0, 0f, 0f);
        var (shaking, knocking) = (false, false);
        Session.WaitUntil(
            () =>
            {
                var copy = crank.dragImage.Node;
                if (copy.IsActive && Vector2.Distance(copy.Position.AsVector2(), Socket) < 20)
                    stay += Time.Delta;
                var (shakes1, knocks1) = (
                    target.Node.Parent!.Get<Shudder>() is { Running: true },
                    SoundEngine.instance.SoundIsPlaying(Refusal.Sound)
                );
                (shakes, knocks) = (shakes + (shakes1 && !shaking ? 1 : 0), knocks + (knocks1 && !knocking ? 1 : 0));
                (shaking, knocking) = (shakes1, knocks1);
                if (crank.ShowsTheWay && copy.Parent!.Find("Hand") is { } hand)
                    wagged = MathF.Max(wagged, MathF.Abs(hand.LocalRotation.Z));
                took += Time.Delta;
                return took >= 1 && crank.canDrag && !copy.IsActive;
            },
            "the copy to come home",
            timeout: InventoryItem.ShowTime + 1
        );

        Assert.Equal((refusals, refusals), (shakes, knocks));
        Assert.Equal(shows && asleep, wagged > 0.05f);
        Assert.True(
            !shows ? stay == 0
                : asleep ? stay < InventoryItem.RefusedStayTime + 0.3f && took < InventoryItem.ShowTime - 0.5f
                : stay >= InventoryItem.ShowStayTime * 0.9f,
            $"stayed {stay:0.00} s of {took:0.00} s"
        );
        Assert.False(Room.winchView.crank.isEnabled);
        Assert.Equal(1, crank.quantity);
    }

    /// <summary>The show of the drag gives way at once to play: a drag of the item itself, or one in the room.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragBegunWhileTheDragIsShownEndsTheShowAtOnce(bool ofTheItem)
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        Wait(1);
        Hand.Tap(PointOf(crank));
        Wait(0.5f);
        Hand.Tap(Socket);
        Wait(InventoryItem.ShowOutTime + 0.2f);
        Assert.True(crank.ShowsTheWay);

        if (ofTheItem)
        {
            Hand.Drag(PointOf(crank), Socket);
            Wait(1);
            Assert.True(Room.winchView.crank.isEnabled);
            Assert.False(Bar.HaveItemOfType(FixtureRoom.Crank));
        }
        else
        {
            Hand.Press(Socket + new Vector2(0, -200));
            Hand.GlideTo(Socket + new Vector2(-150, -200));
            Wait(0.1f);
            Assert.False(crank.ShowsTheWay);
            Assert.False(crank.dragImage.Node.IsActive);
            Assert.True(crank.canDrag);
            Hand.Release();
            Assert.False(Room.winchView.crank.isEnabled);
        }
        Assert.False(crank.ShowsTheWay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOrAFailedDropFromTheBarKeepsTheCloseUpOpen(bool drags)
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        Wait(1);

        if (drags)
            Hand.Drag(PointOf(crank), PointOf(crank) + new Vector2(-150, -300));
        else
            Hand.Tap(PointOf(crank));
        Wait(1.5f);

        Assert.Equal(Room.winchView, Room.currentView);
        Assert.Equal(1, crank.quantity);
    }

    [Fact]
    public void ADropOnACloseUpsTapZoneGoesThroughToTheTargetBehindItOrOpensTheCloseUpToShowIt()
    {
        var crank = TakeCrank();
        Player.Orbit(30);
        var zone = Room.winchView.interactable!;
        var beside = Aim.OnScreen(zone.Node.ToWorld(new(0.45f, -0.3f, 0)));
        Assert.Equal([zone.Node, zone.Node], new[] { Physics.NodeAt(Socket), Physics.NodeAt(beside) });

        // Through the zone, but past the socket: the close-up opens, to show where the crank goes, and keeps it.
        Hand.Drag(PointOf(crank), beside);
        Session.Step(2);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Refusal.Sound));
        Wait(1);
        Assert.Equal(Room.winchView, Room.currentView);
        Assert.Equal(1, crank.quantity);
        Assert.False(Room.winchView.crank.isEnabled);

        Hand.Type(Key.Escape);
        Session.WaitUntil(() => Room.currentView is null && Room.gameCamera!.Arrived, "the orbit");
        Hand.Drag(PointOf(crank), Socket);
        Wait(1);
        Assert.Equal(Room.winchView, Room.currentView);
        Assert.True(Room.winchView.crank.isEnabled);
        Assert.False(Bar.HaveItemOfType(FixtureRoom.Crank));
    }

    /// <summary>
    /// The first item, dropped on nothing, is still flying home when the crank is lifted: its late drop must not reach
    /// the rooms, which put the crank's socket to sleep on any drop.
    /// </summary>
    [Fact]
    public void TheLateDropOfOneItemIsNotHeardWhileTheNextIsHeld()
    {
        var first = Give("first");
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        Wait(1);
        var events = new List<(EventManager.InventoryEventType, string)>();
        EventManager.OnInventoryEvent += (type, item) => events.Add((type, item.type));

        Hand.Drag(PointOf(first), PointOf(first) + new Vector2(250, -350));
        Session.Step(2);
        Assert.False(first.canDrag);
        Hand.Press(PointOf(crank));
        Hand.GlideTo(PointOf(crank) + new Vector2(0, -60));
        Wait(1);
        Assert.True(first.canDrag);
        Hand.GlideTo(Socket);
        Hand.Release();
        Wait(1);

        Assert.Equal(
            [
                (EventManager.InventoryEventType.Select, "first"),
                (EventManager.InventoryEventType.Select, FixtureRoom.Crank),
                (EventManager.InventoryEventType.Drop, FixtureRoom.Crank),
            ],
            events
        );
        Assert.True(Room.winchView.crank.isEnabled);
    }

    [Fact]
    public void TheReleaseOfARefusedPressUsesNothing()
    {
        var crank = TakeCrank();
        Player.Open(Room.winchView);
        UI.LockUI(true);
        var events = Listen();

        Hand.Drag(PointOf(crank), Socket);
        Wait(1);

        Assert.Empty(events);
        Assert.False(Room.winchView.crank.isEnabled);
    }

    [Fact]
    public void TheBarCountsTwinsAndClosesTheGapOfAUsedItem()
    {
        var first = Give("first");
        var crank = TakeCrank();
        var twins = Give("twin");
        Give("twin");
        Assert.Equal("2x", twins.slot.quantity.Text);
        AssertTheCountIsClearOfItsIcon(twins);
        var (second, third) = (PointOf(crank), PointOf(twins));

        Player.Open(Room.winchView);
        Hand.Drag(PointOf(crank), Socket);
        Wait(0.5f);

        Assert.Equal((0, second), (first.slot.position, PointOf(twins)));
        AssertTheCountIsClearOfItsIcon(twins);
        Assert.Equal(third, PointOf(Give("last")));
    }

    /// <summary>
    /// A second item taken while the first's name still shows, or while it fades, puts its own name up in place of the
    /// first: the two plates lie over one another, and two names at once read as one garbled word.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2.9f)]
    [InlineData(3.1f)]
    public void OnlyTheNewestItemsNameShows(float secondAfter)
    {
        var first = Give("first", settle: 0);
        Wait(secondAfter);
        AssertOnlyItsNameComesUp(Give("second", settle: 0), first);
    }

    /// <summary>
    /// A tap on an item in the bar names it, and takes down the name of the item taken before it, even in the moment
    /// that name was due to fade out by itself.
    /// </summary>
    [Fact]
    public void ATapOnAnItemPutsItsNameInPlaceOfTheLastTaken()
    {
        var first = Give("first");
        var crank = TakeCrank();
        Wait(Settings.instance.TOOLTIP_STAY - 0.1f);
        Assert.Equal(1, crank.slot.description.Alpha);

        Hand.Tap(PointOf(first));
        AssertOnlyItsNameComesUp(first, crank);
    }

    /// <summary>Watches every frame until the name is whole: no other may show beside it, even faintly.</summary>
    private void AssertOnlyItsNameComesUp(InventoryItem item, InventoryItem other)
    {
        var worst = 0f;
        Session.WaitUntil(
            () =>
            {
                var shown = Bar.slots.Select(slot => slot.description.Alpha).Where(alpha => alpha > 0.02f).ToList();
                if (shown.Count > 1)
                    worst = MathF.Max(worst, shown.Min());
                return item.slot.description.Alpha == 1;
            },
            $"the name of the {item.type}",
            timeout: 3
        );

        Assert.Equal(0, worst);
        Assert.Equal(0, other.slot.description.Alpha);
    }

    [Fact]
    public void AFullBarFitsTheScreenAndIsEmptyInTheNextRoom()
    {
        foreach (var slot in Bar.slots)
            Assert.True(Screen.Contains(Give($"item{slot.id}").slot.descriptionBackground.OnScreen.Max));

        Reenter();

        Assert.All(Bar.items, Assert.Null);
    }

    /// <summary>An icon sits in the middle of its slot, clear of the thin marks between the slots on either side.</summary>
    [Fact]
    public void EachIconLiesBetweenTheMarksEitherSideOfItsSlot()
    {
        InventoryItem[] items = [Give("first"), TakeCrank(), Give("third")];
        var marks = Bar
            .Node.Children.Where(child => child.Name == "Divider")
            .Select(mark => mark.Get<Rect>()!.OnScreen)
            .ToList();
        Assert.Equal(Bar.slots.Length - 1, marks.Count);

        foreach (var item in items)
        {
            var icon = item.image.Picture.Area.Transformed(item.image.Node.ToScreen());
            var slot = item.slot.Node.Get<Rect>()!.OnScreen;
            var left = marks.Where(mark => mark.Middle.X < slot.Middle.X).Select(mark => mark.Max.X).Append(slot.Min.X);
            var right = marks
                .Where(mark => mark.Middle.X > slot.Middle.X)
                .Select(mark => mark.Min.X)
                .Append(slot.Max.X);
            var (from, to) = (left.Max() + 4, right.Min() - 4);
            Assert.True(
                icon.Min.X >= from && icon.Max.X <= to,
                $"{item.type}'s icon spans {icon.Min.X:0} to {icon.Max.X:0}, and must keep within {from:0} to {to:0}"
            );
            Assert.Equal(slot.Middle.X, icon.Middle.X, 1f);
        }
    }

    /// <summary>The count is drawn over the items, at its slot's corner, and not over the middle of the icon.</summary>
    private static void AssertTheCountIsClearOfItsIcon(InventoryItem item)
    {
        var badge = item.slot.quantity.Node.Parent!;
        Assert.True(badge.IsActive);
        var layers = item.Node.Parent!.Children.ToList();
        Assert.True(layers.IndexOf(badge.Parent!) > layers.IndexOf(item.Node), "the icon covers its count");
        var offset = PointOf(item.slot.quantity) - PointOf(item);
        Assert.True(offset.X > 20 && offset.Y > 20, $"the count sits {offset} from the middle of its icon");
    }

    /// <summary>Hands over an item as a room's script would.</summary>
    private InventoryItem Give(string type, float settle = 2)
    {
        Scenes.Active.Provide($"Level{FixtureRoom.Number:00}/{type}", Icons.Key);
        Language.textItems![type] = $"The {type} thing";
        var item = Bar.CollectItem(type, Screen.Center);
        Wait(settle);
        return item;
    }

    private static List<EventManager.InventoryEventType> Listen()
    {
        var events = new List<EventManager.InventoryEventType>();
        EventManager.OnInventoryEvent += (type, _) => events.Add(type);
        return events;
    }
}
