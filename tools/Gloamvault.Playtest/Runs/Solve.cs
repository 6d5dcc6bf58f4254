/*
 * Plays a room's walkthrough to its end, then reads the save file back and fails unless the room's
 * progress is in it. Run opens a session for a single room, while Play also serves a caller that
 * keeps one session going through many rooms.
 */
using System.Diagnostics;

namespace Gloamvault.Playtest;

/// <summary>Plays a room's walkthrough, and checks what it left in the save file.</summary>
public static class Solve
{
    public static string Run(SessionOptions options, PlayStyle? style = null)
    {
        using var session = new Session(options);
        return Play(session, style);
    }

    /// <summary>Plays the room that the session is in, or on its way to.</summary>
    public static string Play(Session session, PlayStyle? style = null)
    {
        var player = new Player(session, style);
        var room = Level.instance!;
        // Two clocks, as game time and real time can differ: the report gives both.
        var (clock, start) = (Stopwatch.StartNew(), Time.Real);

        session.Album?.ShootSides(room, $"room {room.id}");
        Walkthrough.Of(room).Play(player, room);
        if (MissingFrom(session.ReadSave(), room).ToList() is [_, ..] missing)
            throw new PlaytestFailure($"room {room.id}: the save file lacks {string.Join(", ", missing)}");

        var (name, puzzles) = (
            session.Options.Room?.ToString() ?? $"room {room.id}",
            player.PuzzlesSkipped == 1 ? "puzzle" : "puzzles"
        );
        return $"{name} solved in {player.MovesMade} moves, {player.PuzzlesSkipped} {puzzles} skipped: "
            + $"{Time.Real - start:0} s of play in {clock.Elapsed.TotalSeconds:0.0} s";
    }

    private static IEnumerable<string> MissingFrom(GameData save, Level room)
    {
        // Room ids begin at 1 and the save's lists at 0. Rooms past the number of gems are asked
        // only for completion and scroll.
        int index = room.id - 1;
        bool hidesGems = index < Model.NUMBER_OF_GEMS;
        if (!save.completedLevels[index])
            yield return "the room's completion";
        if (hidesGems && !save.blueGems[index])
            yield return "the blue gem";
        if (hidesGems && !save.redGems[index])
            yield return "the red gem";
        if (!save.scrolls[index])
            yield return "the scroll";
    }
}
