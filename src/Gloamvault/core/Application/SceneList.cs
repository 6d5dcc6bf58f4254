namespace Gloamvault;

/// <summary>Every scene that the game can load. A room is one line here.</summary>
public static class SceneList
{
    /// <summary>The name of the scene of the room with this number.</summary>
    public static string RoomScene(int number) => $"Level{number}";

    /// <summary>Names the builder of a room's scene.</summary>
    public static void Room(int number, Action<Scene> build) => Scenes.Define(RoomScene(number), build);

    internal static void Define()
    {
        Scenes.Define("Intro", IntroScene.Build);
        Scenes.Define("MainBackground", MainBackgroundScene.Build);
        Room(1, Room01.Scene01.Build);
        Room(2, Room02.Scene02.Build);
        Room(3, Room03.Scene03.Build);
        Room(4, Room04.Scene04.Build);
        Room(9, Room09.Scene09.Build);
        Room(10, Room10.Scene10.Build);
        Room(11, Room11.Scene11.Build);
        Room(12, Room12.Scene12.Build);
        Room(13, Room13.Scene13.Build);
        Room(14, Room14.Scene14.Build);
        Room(15, Room15.Scene15.Build);
        Room(16, Room16.Scene16.Build);
    }
}
