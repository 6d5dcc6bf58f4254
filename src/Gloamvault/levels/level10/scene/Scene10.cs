/*
 * Assembles level 10's room: Build wraps the scene in a RoomBuilder, lets each set-piece builder
 * add its nodes, links the returned views to one another and passes them to Level10 through
 * Finish. The order of the builder calls follows their data: the storm machine needs the dome's
 * seat and the observatory's air, and the mast needs both the turbine's back and the storm.
 */
namespace Gloamvault.Room10;

/// <summary>Puts the storm observatory's set pieces together, and hands them to its story.</summary>
public static class Scene10
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 10);
        room.Orbit(height: 2.2f, scale: 0.9f, yaw: -30, elevation: 0.2f);
        Sounds10.ProvideIn(scene);
        room.Items(Items10.ReturnedKey);
        var air = Observatory.Build(room);

        var pedestals = Pedestals.Build(room);
        var disk = DiskNiche.Build(room);
        var (mechanism, pickups, opening, seat) = Dome.Build(room);
        var storm = StormMachine.Build(room, seat, air);
        var back = Turbine.Build(room);
        var (rod, strike) = Mast.Build(room, back, storm);
        var wings = Wings.Build(room);
        var (door, lockBars) = VaultDoor.Build(room);

        // The door and the pedestals are built without knowing each other, so their link is made
        // here, once both exist.
        door.statueTap = pedestals.StatueTap;
        door.openStatueViewTarget = pedestals.OpenStatue;
        RoomBuilder.Listen(door, pedestals.StatueTap);

        // One opener goes both to Assign and to the disk's own field, so the two must keep naming
        // the same object; the rod and the mechanism are paired likewise below.
        var openLever = room.Opener(pedestals.Lever);
        room.Assign(disk, openLever);
        disk.openLeverView = openLever;
        var openRod = room.Opener(rod);
        room.Assign(mechanism, openRod);
        mechanism.openLightningRodView = openRod;

        room.HintOrder(
            pedestals.StatueTap,
            pedestals.StatueGear,
            pedestals.Lever,
            pedestals.LeftDrawer,
            disk,
            mechanism,
            pickups,
            rod,
            back.Puzzle,
            wings.Left,
            wings.Right,
            door
        );

        room.Finish(
            new Level10
            {
                leverView = pedestals.Lever,
                gearDoorView = door,
                domeMechanismView = mechanism,
                turbinePuzzle = back.Puzzle,
                lightningRodView = rod,
                domePickupsView = pickups,
                gearCompartmentViews = [wings.Left, wings.Right],
                leftDrawerView = pedestals.LeftDrawer,
                rightDraweView = pedestals.RightDrawer,
                domeOpenCutScene = opening,
                openLockBarsCutScene = lockBars,
                drawersCutScene = pedestals.DrawersCutScene,
                rotorWingCutScene1 = wings.First,
                rotorWingCutScene2 = wings.Second,
                backDoorCutScene = strike,
                stormMachineController = storm,
                elementsToHide = [back.Glow],
                elementsToHide2 = [wings.Steam],
            }
        );
    }
}
