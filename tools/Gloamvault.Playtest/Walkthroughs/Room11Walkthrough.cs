using Gloamvault.Room11;

namespace Gloamvault.Playtest;

internal sealed class Room11Walkthrough : Walkthrough<Level11>
{
    public override IEnumerable<string> ItemsFromTheStory => [HorseHeadView.Wheel];

    protected override void Follow(Player player, Level11 room)
    {
        player.Take(
            room.content.GetAllInChildren<Touchable>(includeInactive: true)
                .First(find =>
                    find.touchableType == Touchable.TouchableType.Pickable && find.itemId.Contains(HorseHeadView.Wheel)
                )
        );
        foreach (var horse in room.horseHeadViews)
        {
            player.WaitUntil(() => HasWheel(), "the wheel to come back");
            player.Use(HorseHeadView.Wheel, on: horse.toolTarget);
            player.TurnTo(horse.usedTool, 360);
            player.Take(horse.item);
        }

        foreach (var drawer in Drawers(room))
        {
            player.Slide(drawer.cap);
            player.Take(drawer.item);
        }

        player.Slide(room.throneStairsView.slider);
        var wings = room.wingsMechanismView;
        player.Solve(
            wings,
            () =>
            {
                player.UseHeld("element11", on: wings.elementTarget);
                player.WaitUntil(() => wings.centerElement.isEnabled, "the element to seat");
                player.Slide(wings.blockerLeft);
                player.Slide(wings.blockerRight);
                player.Slide(wings.centerElement);
                player.Slide(wings.sliders[0]);
                player.Slide(wings.sliders[1]);
            }
        );
        player.WaitForCutScene();

        var throne = room.throneView;
        player.Solve(throne, () => PlayShells(player, throne));
        player.WaitForCutScene();

        player.Use("sphere11", on: room.leftBigGearView.ballTarget);
        player.WaitForCutScene();
        player.Use("sphere11", on: room.rightBigGearView.ballTarget);
        player.WaitForCutScene();

        var claw = room.stonesView;
        player.Solve(claw, () => CatchStones(player, claw));
        // A skip hands the rail over by itself.
        if (player.Skips)
            player.WaitUntil(() => Inventory.instance.HaveItemOfType("rail11"), "the rail to be handed over");
        else
            player.Take(claw.item);

        player.Use("rail11", on: room.railView.railTarget);
        player.TurnTo(room.railView.rail, 135);
        if (!Level.ARActive)
            player.Tap(room.guardiansView.interactable!);
        player.WaitForCutScene();

        var door = room.doorMechanismView;
        player.Use("handle11", on: door.handleTarget);
        player.TurnTo(door.handle, 360);
        DrawPin(player, door, 0, () => door.leftPinRemoved);
        DrawPin(player, door, 1, () => door.rightPinRemoved);
        player.WaitUntil(() => room.isDoorUnlocked, "the right pin to come out");

        // Augmented reality takes the loose slab away from the start.
        if (!Level.ARActive)
            player.Tap(room.floorPart);
        player.Take(room.blueGem);
        player.Take(room.redGem);
        player.Tap(room.content.GetAllInChildren<Touchable>().First(touchable => touchable.Name == "Banner"));
        player.Take(room.scroll);

        // The popped door takes a plain tap from the hall, where nothing in front of it may take that tap.
        player.Back();
        player.Tap(room.exitDoor!.openDoor);
        player.Leave();

        static bool HasWheel() => Inventory.instance.HaveItemOfType(HorseHeadView.Wheel);
    }

    /// <summary>Moves the gear to one end, again if a restless hand let it go short, until that side's pin is out.</summary>
    private static void DrawPin(Player player, DoorMechanismView door, float end, Func<bool> drawn)
    {
        for (var tries = 0; !drawn(); tries++)
        {
            if (tries == 3)
                throw new PlaytestFailure($"the gear would not stay at {end}");
            player.Slide(door.gearController, end);
            player.WaitUntil(() => door.gearController.isEnabled || drawn(), "the gear to stop");
        }
    }

    private static IEnumerable<TopDrawerView> Drawers(Level11 room) => room.views.OfType<TopDrawerView>();

    /// <summary>
    /// Checks once without setting the dials, as a new player does, and sees the miss refused; then reads the numerals
    /// while they show, follows each ball to its new place, and sets the dials.
    /// </summary>
    private static void PlayShells(Player player, ThroneView throne)
    {
        var homes = throne.balls.Select(ball => ball.Node.LocalPosition).ToArray();
        ExpectLamp(throne, ThroneView.ShowLamp);
        player.Tap(throne.startButton);
        player.WaitUntil(() => throne.startButton.isEnabled, "the balls to stop");
        ExpectLamp(throne, ThroneView.CheckLamp);
        player.Tap(throne.startButton);
        if (throne.isComplete || !throne.numbers.Any(dial => dial.Verdict == false))
            throw new PlaytestFailure("a wrong answer was not shown as wrong on the dials");
        player.WaitUntil(() => throne.startButton.isEnabled, "the balls to go home");

        ExpectLamp(throne, ThroneView.ShowLamp);
        player.Tap(throne.startButton);
        var shown = throne.balls.Select(ball => Array.IndexOf(throne.romanNumbers, ball.numberText.Text)).ToArray();
        player.WaitUntil(() => throne.startButton.isEnabled, "the balls to stop");
        for (var place = 0; place < homes.Length; place++)
        {
            var ball = throne.balls.Index().MinBy(b => Vector3.Distance(b.Item.Node.LocalPosition, homes[place])).Index;
            var dial = throne.numbers[place];
            for (var taps = 0; dial.numberIndex != shown[ball]; taps++)
            {
                if (taps == throne.romanNumbers.Length)
                    throw new PlaytestFailure($"dial {place} would not come to {throne.romanNumbers[shown[ball]]}");
                player.Tap(throne.objects[place], throne);
                player.WaitUntil(() => !dial.isAnimating, "the dial to flip");
            }
        }
        ExpectLamp(throne, ThroneView.CheckLamp);
        player.Tap(throne.startButton);
    }

    /// <summary>The lamp lit beside the button must say what the press about to be made does.</summary>
    private static void ExpectLamp(ThroneView throne, int lamp)
    {
        if (throne.LitLamp != lamp)
            throw new PlaytestFailure($"the button's lamp {throne.LitLamp} is lit, not {lamp}, before that press");
    }

    /// <summary>Presses as each stone passes the glowing ticks on its way to the claw.</summary>
    private static void CatchStones(Player player, StonesView claw)
    {
        while (claw.grabbedGems.Contains(false))
        {
            player.TapWhen(claw.grabButton, () => InReach(claw), "a stone reaches the ticks");
            player.WaitUntil(() => claw.grabButton.isEnabled || claw.isComplete, "the claw to return");
        }
    }

    private static bool InReach(StonesView claw)
    {
        var flying = claw.gems.FirstOrDefault(gem => gem.ActiveSelf && gem.Parent == claw.stonesCircle.Parent);
        if (flying is null)
            return false;

        // Measured along the path in the claw's own frame, which augmented reality turns and shrinks with the room.
        var frame = claw.stonesCircle.Parent!;
        var towards = claw.gemDirection;
        var shortBy = (frame.ToLocal(claw.grabbingPoint.Position).X - flying.LocalPosition.X) * -towards;
        return shortBy is > 0.28f and < 0.36f;
    }
}
