using Gloamvault.Room12;

namespace Gloamvault.Playtest;

internal sealed class Room12Walkthrough : Walkthrough<Level12>
{
    /// <summary>The aim that puts a ball into a tower's powder store, read off the barrel's sight.</summary>
    private const float TowerYaw = -25;
    private const float TowerPitch = 5.5f;

    /// <summary>Where the carrier hovers, as the gun sees it: 47.8 degrees off the bow on the first tower's side.</summary>
    private const float CarrierBearing = 47.8f;

    private const int MostShots = 4;

    protected override void Follow(Player player, Level12 room)
    {
        OpenTheHatches(player, room);
        ClearTheCage(player, room);
        StopTheEngine(player, room.balloonView);

        // In augmented reality there is no battle: the carrier flies in by itself.
        if (Level.ARActive)
            player.WaitUntil(() => room.carrierView.isEnabled && room.carrierView.canSkip, "the carrier to arrive");
        else
        {
            foreach (var cannon in room.cannonViews)
                FellTheTower(player, cannon);
            CatchTheCarrier(player, room.harpoonGunView);
        }

        OpenTheLid(player, room.carrierView);

        player.Use("grinder12", on: room.balloonDoorView.grinderTarget);
        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }

    private static void OpenTheHatches(Player player, Level12 room)
    {
        foreach (var hatch in room.views.OfType<ShipSideView>())
        {
            player.TurnTo(hatch.cover, hatch.cover.maxAngle);
            player.WaitUntil(() => hatch.cover.currentAngle == hatch.cover.maxAngle, "the cover to fall open");
            player.Take(hatch.item);
        }

        player.Take(room.blueGem);
        player.Take(room.scroll);
    }

    private static void ClearTheCage(Player player, Level12 room)
    {
        var heap = room.cannonBallsView;
        if (!Level.ARActive)
            player.Take(heap.wrenchPickup);
        for (var layer = 0; layer < 3; layer++)
        {
            player.WaitUntil(() => heap.removeBalls.isEnabled, "the heap to settle");
            player.Tap(heap.removeBalls);
        }

        var cage = room.cageDoorView;
        player.Tap(cage.openSmallDoors);
        player.UseHeld("handle12", on: cage.handleTarget);
        player.WaitUntil(() => cage.handleUsed, "the crank to seat");

        // In augmented reality the fitted crank draws the bolt by itself.
        if (Level.ARActive)
            player.WaitUntil(() => cage.isComplete, "the bolt to be drawn");
        else
            player.Solve(
                cage,
                () =>
                {
                    foreach (var groove in (int[])[0, 1, 2, 3, 4, 7, 8])
                        player.Drag(cage.usedHandle, cage.lines[groove].p1.Position);
                }
            );
        if (!Level.ARActive)
            player.WaitForCutScene();

        // In augmented reality the cage holds the wrench, and the harpoon's head is never wanted.
        player.Take(Level.ARActive ? cage.wrenchAR : cage.cageItems[0]);
        player.Take(room.redGem);
    }

    private static void StopTheEngine(Player player, BalloonView engine)
    {
        player.Use("wrench12", on: engine.wrenchTarget);
        player.Use("tool12", on: engine.toolTarget);
        player.WaitUntil(() => engine.toolRot.isEnabled, "the key to seat");
        player.TurnTo(engine.toolRot, engine.toolRot.maxAngle);
        if (!Level.ARActive)
            player.WaitForCutScene();
    }

    private static void FellTheTower(Player player, CannonView cannon)
    {
        var risen = CannonView.TowerRisen * new Vector3(-cannon.capDirection, 1, 1);
        player.WaitUntil(
            () => cannon.tower.Node.IsActive && Vector3.Distance(cannon.tower.Node.LocalPosition, risen) < 0.05f,
            "the tower to rise"
        );
        // A shot that goes astray, as when the player leaves while it flies, is simply fired again.
        for (var shot = 0; !cannon.towerCollapsed; shot++)
        {
            if (shot == MostShots)
                throw new PlaytestFailure($"{MostShots} shots from {cannon.Name} did not bring its tower down");

            player.WaitUntil(() => cannon.cannonDrag.isEnabled, "the cannon to be loaded");
            player.Work("aim the cannon", cannon.cannonDrag, () => new AimGrip(cannon, TowerYaw, TowerPitch));
            player.WaitUntil(
                () => cannon.cannonControllers.All(joint => joint.isTargetReached),
                "the barrel to settle"
            );
            player.Tap(cannon.lever);
            player.WaitUntil(() => cannon.towerCollapsed || cannon.cannonDrag.isEnabled, "the shot to land");
        }
    }

    private static void CatchTheCarrier(Player player, HarpoonGunView harpoon)
    {
        player.Use("arrowhead12", on: harpoon.arrowHeadTarget);
        player.WaitUntil(() => harpoon.shoot.isEnabled, "the head to seat");
        var bearing = harpoon.carrier.Node.Position.X > 0 ? CarrierBearing : -CarrierBearing;
        var paddle = bearing > 0 ? harpoon.rightController : harpoon.leftController;
        player.Work("swing the gun", paddle, () => new HoldGrip(paddle, harpoon.gun, bearing));
        player.Tap(harpoon.shoot);
        player.WaitUntil(() => harpoon.carrierHit, "the carrier to be struck");
    }

    private static void OpenTheLid(Player player, CarrierView lid)
    {
        player.Solve(
            lid,
            () =>
            {
                TryHeldBlock(player, lid);
                foreach (var (isBar, piece) in CarrierView.WayHome)
                {
                    if (isBar)
                        SlideBar(player, lid, piece);
                    else
                        TurnHome(player, lid, lid.rotators[piece]);
                }
            }
        );
        player.WaitUntil(() => lid.grinder.isEnabled, "the cap to open");
        player.Take(lid.grinder);
    }

    /// <summary>
    /// Circles the first block, which both its bars hold at the start, as a new player would: it must stay where it
    /// was, and one of the bars must shake to show what holds it.
    /// </summary>
    private static void TryHeldBlock(Player player, CarrierView lid)
    {
        var block = lid.rotators[0];
        var rest = block.snapPosition;
        player.Circle(block.Node.Require<Collider>(), lid, 90);
        player.WaitUntil(() => block.isTargetReached && block.isEnabled, $"{block.Node.Name} to settle");
        if (block.snapPosition != rest)
            throw new PlaytestFailure($"{block.Node.Name} turned, though its bars hold it");
        if (!Array.Exists(lid.sliders, bar => bar.Node.Get<Shudder>() is not null))
            throw new PlaytestFailure($"{block.Node.Name} was held, but no bar was seen to shake");
    }

    /// <summary>Circles a block a quarter turn clockwise, to its first rest.</summary>
    private static void TurnHome(Player player, CarrierView lid, CarrierRotator block)
    {
        player.Circle(block.Node.Require<Collider>(), lid, 90);
        player.WaitUntil(() => block.snapPosition == 0 && block.isTargetReached, $"{block.Node.Name} to come home");
    }

    /// <summary>Slides a bar to the end of its track that it is not at.</summary>
    private static void SlideBar(Player player, CarrierView lid, int bar)
    {
        var slider = lid.sliders[bar];
        var frame = slider.Node.Parent!;
        var at = slider.Node.LocalPosition;
        var far =
            Vector3.Distance(at, slider.minPosition) > Vector3.Distance(at, slider.maxPosition)
                ? slider.minPosition
                : slider.maxPosition;
        player.Drag(slider.Node.Require<Collider>(), lid, frame.ToWorld(far));
        player.WaitUntil(() => Vector3.Distance(slider.Node.LocalPosition, far) < 0.2f, "the bar to slide home");
    }
}

/// <summary>Swings a cannon's tiller across until the barrel points where the player wants.</summary>
internal sealed class AimGrip(CannonView cannon, float yaw, float pitch) : Grip(cannon.cannonDrag)
{
    private DragRotator Yaw => cannon.cannonControllers[0];
    private DragRotator Pitch => cannon.cannonControllers[1];

    protected override float Left => MathF.Max(MathF.Abs(yaw - Yaw.targetAngle), MathF.Abs(pitch - Pitch.targetAngle));
    protected override float Tolerance => 0.1f;

    protected override Vector2 Stroke(Vector2 pointer)
    {
        var across = (yaw - Yaw.targetAngle) / CannonView.AimGain * (cannon.isReversed ? 1 : -1);
        var up = -(pitch - Pitch.targetAngle) / CannonView.PitchGain;
        return AtMost(Hand.Pace / 2, new Vector2(across, up));
    }
}

/// <summary>Holds one of the harpoon's paddles over until the gun has swung round to a bearing, then lets it go.</summary>
internal sealed class HoldGrip(DragRotator paddle, Rotator gun, float bearing) : Grip(paddle)
{
    private const float DegreesPerStep = 4;

    protected override float Left => bearing - gun.targetAngle;
    protected override float Tolerance => 0.3f;

    protected override Vector2 Stroke(Vector2 pointer)
    {
        float degrees = Math.Clamp(paddle.maxAngle - paddle.targetAngle, 0, DegreesPerStep);
        return AtMost(Hand.Pace, LeverGrip.Towards(paddle, degrees));
    }
}
