namespace Gloamvault.Room09;

/// <summary>Puts the train station's set pieces together, and hands them to its story.</summary>
public static class Scene09
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 9);
        room.Orbit(height: 1.3f, scale: 0.82f, yaw: -35, elevation: 0.2f);
        Sounds09.Table().ProvideIn(scene);
        Viaduct.Build(room);

        var loco = Locomotive.Build(room);
        var roof = CabRoof.Build(room, loco);
        var (crane, craneCutScene, landing) = Crane.Build(room, loco);
        var floor = Footplate.Build(room, loco);
        var chimney = Chimney.Build(room, loco);
        var turbo = Turbo.Build(room, loco);
        var (front, hatch) = NitroHatch.Build(room, loco);
        var (controls, lamps, lampsCutScene, platesCutScene, lever) = ControlPanel.Build(room, loco);
        var mailbox = Mailbox.Build(room, loco);
        var letters = Pigeon.Build(room, loco);
        var door = CabDoor.Build(room, loco);
        var (run, station) = Station.Build(room, loco);
        // The run ends by looking at the platform clock, whose key is the way on: from wherever the player last stood,
        // the orbit could leave the clock outside the picture.
        run.targetView = station;
        // The hatch straight after the crane's parcel, so that a player holding the trident is shown where it goes,
        // not sent to another crate.
        room.HintOrder(
            roof,
            crane,
            landing,
            hatch,
            floor,
            chimney,
            turbo,
            lever.target,
            lamps,
            lever,
            station,
            door,
            mailbox,
            letters,
            front
        );

        room.Finish(
            new Level09
            {
                controlsView = controls,
                craneView = crane,
                craneCutScene = craneCutScene,
                leftBoxView = landing,
                chimneyView = chimney,
                turboView = turbo,
                circleView = hatch,
                lampsView = lamps,
                lampsCutScene = lampsCutScene,
                platesCutScene = platesCutScene,
                leverView = lever,
                doorView = door,
                stationView = station,
                trainCutScene = run,
            }
        );
    }
}
