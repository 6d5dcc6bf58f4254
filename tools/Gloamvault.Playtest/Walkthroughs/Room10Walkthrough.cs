/*
 * Plays Level10 from its first lever to its exit. Follow gathers the early pickups, sets the disk
 * and rod that bring on the storm, stops the turbine, opens the gear compartments and then draws
 * the bars of the door. Later steps use items gathered by earlier ones, and the cut scenes between
 * them are waited out, so the helpers must keep their order. They hold no state of their own and
 * pass everything through the player and the room.
 */
using Gloamvault.Room10;

namespace Gloamvault.Playtest;

internal sealed class Room10Walkthrough : Walkthrough<Level10>
{
    /// <summary>The wheel's angle at which every plug agrees with it.</summary>
    private const float Agreement = 20;

    /// <summary>
    /// This same key opens the second compartment in Follow.
    /// </summary>
    public override IEnumerable<string> ItemsFromTheStory => [GearCompartmentView.KEY_ITEM];

    protected override void Follow(Player player, Level10 room)
    {
        OpenTheDrawers(player, room);
        RaiseTheStorm(player, room);
        StopTheTurbine(player, room.turbinePuzzle);
        player.WaitForCutScene();
        // Zip pairs by position: the first compartment gets "key10", the second gets KEY_ITEM. It
        // stops at the shorter list, so a third compartment would be passed over without an error.
        foreach (var (compartment, key) in room.gearCompartmentViews.Zip(["key10", GearCompartmentView.KEY_ITEM]))
            OpenTheCompartment(player, compartment, key);
        DrawTheBars(player, room.gearDoorView);
        player.Tap(room.exitDoor!.openDoor);
        player.Leave();
    }

    private static void OpenTheDrawers(Player player, Level10 room)
    {
        var lever = room.leverView;
        player.Tap(lever.statueTap!);
        player.Take(lever.statueGear!);
        player.TurnTo(lever.lever, lever.lever.maxAngle);
        player.WaitForCutScene();
        player.Take(lever.drawerPickups[0]!);
        player.Take(room.scroll);
        player.Take(room.blueGem);
    }

    private static void RaiseTheStorm(Player player, Level10 room)
    {
        player.Take(room.ViewOf<DiskPickup>().diskPickup);
        player.Use("disk10", on: room.domeMechanismView.pieceTarget);
        player.WaitForCutScene();
        var dome = room.domePickupsView;
        // The end of the cut scene does not prove that the pickups can be reached, so the rod's
        // own enabled flag is awaited before either is taken.
        player.WaitUntil(() => dome.rodPickup.isEnabled, "the dome to open");
        player.Take(dome.gearPickup);
        player.Take(dome.rodPickup);
        player.Use("rod10", on: room.lightningRodView.rodTarget);
        player.WaitForCutScene();
    }

    private static void StopTheTurbine(Player player, TurbinePuzzle turbine) =>
        player.Solve(
            turbine,
            () =>
            {
                // The resting angle of a plug is looked up in its own snap angles by its skipPos,
                // so the plugs may end at different angles. The wheel is turned last, to the one
                // angle that suits them all.
                foreach (var plug in turbine.plugs)
                    player.TurnTo(plug.rot, plug.rot.snapAngles[plug.skipPos]);

                // A plug that is still on its way may pass the wheel's angle as the wheel sets off.
                player.WaitUntil(() => turbine.plugs.All(plug => plug.rot.isTargetReached), "the plugs to settle");
                player.TurnTo(turbine.centerRot, Agreement);
            }
        );

    private static void OpenTheCompartment(Player player, GearCompartmentView compartment, string key)
    {
        // The cover, key and door are enabled one after another, and each wait holds the player
        // back until the next part can be turned.
        player.WaitUntil(() => compartment.coverRot.isEnabled, "the wing to fold");
        player.TurnTo(compartment.coverRot, compartment.coverRot.maxAngle);
        player.Use(key, on: compartment.keyTarget);
        player.WaitUntil(() => compartment.keyTurn.isEnabled, "the key to seat");
        player.TurnTo(compartment.keyTurn, compartment.keyTurn.maxAngle);
        player.WaitUntil(() => compartment.doorRot.isEnabled, "the key to turn");
        player.TurnTo(compartment.doorRot, compartment.doorRot.maxAngle);
        player.Take(compartment.gearPickup);
        // Only some compartments need hold a gem; a null one is simply passed over.
        if (compartment.gem is { } gem)
            player.Take(gem);
    }

    private static void DrawTheBars(Player player, GearDoorView door)
    {
        // A door and its gear target share an index, and one "gear10" is used per door. The cut
        // scene must end before the next door is turned.
        for (var i = 0; i < door.doors.Length; i++)
        {
            player.TurnTo(door.doors[i], door.doors[i].maxAngle);
            player.Use("gear10", on: door.gearTargets[i]);
            player.WaitForCutScene();
        }
    }
}
