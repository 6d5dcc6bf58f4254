namespace Gloamvault.Tests;

/// <summary>A room with nothing to see, for tests of what goes on around rooms.</summary>
internal static class BareRoom
{
    public static void Define(int number, params Item[] items) =>
        SceneList.Room(
            number,
            scene =>
            {
                var room = new RoomBuilder(scene, number);
                room.Items(items);
                room.Finish(new Level());
            }
        );
}
