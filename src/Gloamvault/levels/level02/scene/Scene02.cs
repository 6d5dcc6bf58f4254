namespace Gloamvault.Room02;

/// <summary>Puts the toy room's set pieces together, and hands them to its story.</summary>
public static class Scene02
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 2);
        room.Orbit(height: 1.4f, scale: 1.0f, yaw: -30, elevation: 0.3f);
        Sounds02.Table().ProvideIn(scene);
        room.Background.Add(TealNight());
        var circle = Nursery.Build(room);

        var skull = new Skull(room);
        var chair = new Armchair(room);
        var crow = new Crow(room);
        var ritual = new Ritual(room, skull);
        var (leaf, burning, doorLock) = Door.Build(room);
        var finds = Nursery.Toys(room);

        // Until their turn these zones refuse a tap with a shake of what the player sees there. The table's zones
        // stand empty in the air until it appears, so the bare circle has a flat zone of its own, which leaves the
        // door behind it to refuse its own taps.
        ritual.Table.interactable!.subject = circle;
        ritual.Dots.interactable!.subject = circle;
        var circleLock = room.TapZone(circle, new(1.45f, 0.06f, 1.45f), enabled: false);
        crow.Puzzle.interactable!.subject = crow.Body;

        room.HintOrder(
            skull.View,
            chair.Chair,
            chair.Toys,
            crow.Bird,
            crow.Puzzle,
            ritual.Table,
            ritual.Dots,
            finds[0],
            finds[1]
        );
        room.Finish(
            new Level02
            {
                armChariView = chair.Chair,
                stuffedToysView = chair.Toys,
                birdView = crow.Bird,
                birdPuzzle = crow.Puzzle,
                ritualTableView = ritual.Table,
                birdTransformCutScene = crow.Opening,
                skullActivationCutScene = ritual.Waking,
                bookDrawPuzzle = ritual.Dots,
                mainDoorCutScene = burning,
                mainDoor = leaf,
                doorLock = doorLock,
                circleLock = circleLock,
                toysController = chair.Controller,
            }
        );
    }

    /// <summary>A teal darkness, against which the night-light and later the fire stand out.</summary>
    private static Atmosphere TealNight()
    {
        var air = Skies.Moonlit();
        air.Sky = air.Sky with
        {
            Zenith = 0x04141a,
            Middle = 0x0a2a30,
            Glow = 0x2a6460,
            Afterglow = 0x183c40,
            FarClouds = 0x10282c,
            NearClouds = 0x08181c,
            CloudLight = 0x1a3838,
        };
        air.KeyColor = 0x98c4bc;
        air.AmbientAbove = 0x2c5458;
        return air;
    }
}
