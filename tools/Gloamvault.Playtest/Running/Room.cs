using System.Globalization;

namespace Gloamvault.Playtest;

/// <summary>A room to play: one of the game's, or a scene of our own that stands in for one.</summary>
public sealed record Room(int Number, Action<Scene>? StandIn = null, string? Name = null)
{
    private const string FixtureName = "fixture";
    private const string YardName = "yard";
    private const string MoversName = "movers";

    public static Room Fixture { get; } = new(FixtureRoom.Number, FixtureRoom.Build, "the fixture room");

    /// <summary>The fixture with sixty parts in motion, for the benchmark.</summary>
    public static Room Movers { get; } = new(FixtureRoom.Number, MoversRoom.Build, "the movers' room");

    /// <summary>The fixture with its yard of physics, played by the physics tests.</summary>
    public static Room FixtureWithYard { get; } =
        new(FixtureRoom.Number, FixtureRoom.BuildWithYard, "the fixture room with its yard");

    public string SceneName => SceneList.RoomScene(Number);

    /// <summary>The game's rooms that have a scene, in play order.</summary>
    public static List<Room> Built()
    {
        using var session = new Session(new());
        return [.. Settings.instance.orderedLevels.Select(number => new Room(number)).Where(room => room.IsBuilt)];
    }

    /// <summary>The names of the rooms that the tests play in every way: the fixture, then the game's built rooms.</summary>
    public static List<string> Tested() => [FixtureName, .. Built().Select(room => $"{room.Number}")];

    /// <summary>Whether the running game has a scene for it.</summary>
    public bool IsBuilt => Scenes.IsDefined(SceneName);

    public static Room Parse(string name) =>
        name == FixtureName ? Fixture
        : name == YardName ? FixtureWithYard
        : name == MoversName ? Movers
        : int.TryParse(name, CultureInfo.InvariantCulture, out int number) ? new Room(number)
        : throw new PlaytestFailure(
            $"A room is a number, \"{FixtureName}\", \"{YardName}\" or \"{MoversName}\", not \"{name}\"."
        );

    public override string ToString() => Name ?? $"room {Number}";
}
