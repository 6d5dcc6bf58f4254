namespace Gloamvault.Room04;

/// <summary>Puts the library's set pieces together, and hands them to its story.</summary>
public static class Scene04
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 4);
        room.Orbit(height: 1.6f, scale: 1.1f, yaw: -20, elevation: 0.25f);
        Sounds04.Table().ProvideIn(scene);
        room.Background.Add(Skies.Moonlit());
        room.Items(Items04.PincersWithKey, Items04.Arrow);
        Library.Island(room);

        var telephone = Library.Telephone(room);
        var (books, booksCut, lockers) = Library.Shelf(room);
        var (fire, ice) = Library.Hearth(room);
        var bust = Library.Bust(room);
        var (slot, wings, openDoor, paper, paperHint) = Hall.Door(room);
        var (floor, keyTarget) = Mechanisms.Keyhole(room, wings[0]);
        var (number13, disks, plankCut) = Mechanisms.Cabinet(room, keyTarget);
        var (bow, unfolding, spiderFall) = Mechanisms.Crossbow(room, wings[0]);
        var skeleton = Hall.Skeleton(room);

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
}
