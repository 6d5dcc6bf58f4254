namespace Gloamvault.Room04;

/// <summary>Puts the library's set pieces together, and hands them to its story.</summary>
public static class Scene04
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 4);
        room.Orbit(height: 1.6f, scale: 1.1f, yaw: -20, elevation: 0.25f);
        Sounds04.Table().ProvideIn(scene);
        room.Background.Add(BottleGreenNight());
        room.Items(Items04.PincersWithKey, Items04.Arrow);
        Tower.Island(room);

        var telephone = Library.Telephone(room);
        var (books, booksCut, lockers) = Library.Shelf(room);
        var (fire, ice) = Library.Hearth(room);
        var bust = Library.Bust(room);
        var (slot, wings, openDoor, paper, paperHint) = Hall.Door(room);
        var (floor, keyTarget) = Mechanisms.Keyhole(room);
        var (number13, disks, plankCut) = Mechanisms.Cabinet(room, keyTarget);
        var (bow, unfolding, spiderFall) = Mechanisms.Crossbow(room);
        var skeleton = Hall.Skeleton(room);
        // The boards seen sliding off the keyhole leave the player at it, with the way back shown, not in the overview.
        plankCut.targetView = floor;
        // Likewise the shelf's cut scene ends before the drawers that it bared.
        booksCut.targetView = lockers;

        room.HintOrder(telephone, books, lockers, fire, ice, number13, disks, floor, skeleton, bow, bust, slot);
        room.Finish(
            new Level04
            {
                telephoneView = telephone,
                booksView = books,
                booksCutScene = booksCut,
                lockersView = lockers,
                floorMechanismView = floor,
                crossBowView = bow,
                doorSlotView = slot,
                number13View = number13,
                rotatingDiskPuzzle = disks,
                fireplaceView = fire,
                plankCutScene = plankCut,
                crossbowCutScene = unfolding,
                spiderCutScene = spiderFall,
                openDoor = openDoor,
                doors = wings,
                paper = paper,
                paperHint = paperHint,
            }
        );
    }

    /// <summary>A bottle-green dark with a thin blue moon, against which the amber of the fire is the key.</summary>
    private static Atmosphere BottleGreenNight()
    {
        var air = Skies.Moonlit();
        air.Sky = air.Sky with
        {
            Zenith = 0x030e0a,
            Middle = 0x0a2218,
            Glow = 0x2a5a68,
            Afterglow = 0x143428,
            FarClouds = 0x0c2018,
            NearClouds = 0x06140e,
            CloudLight = 0x24484c,
            Disc = air.Sky.Disc! with { Shadow = 0.72f, Color = 0xb8d8f8 },
        };
        air.KeyColor = 0xffa850;
        air.KeyIntensity = 1.5f;
        air.FillColor = 0x2c5c6c;
        air.RimColor = 0x3c6c9c;
        air.AmbientAbove = 0x24443a;
        air.AmbientBelow = 0x1c2420;
        air.HazeColor = 0x0c2018;
        air.FogColor = 0x0c2018;
        return air;
    }
}
