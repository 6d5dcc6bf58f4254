namespace Gloamvault.Playtest;

/// <summary>
/// Looks a room's scene over for faults that its walkthrough might not meet: as it begins, and then as its story
/// unfolds while the walkthrough plays it.
/// </summary>
public static class Check
{
    public static string Run(SessionOptions options)
    {
        var faults = FaultsOf(options);
        return faults is []
            ? $"{options.Room} keeps all {SceneRule.All.Count} rules"
            : throw new PlaytestFailure($"{options.Room} has {faults.Count} faults: {string.Join("; ", faults)}");
    }

    /// <param name="play">Also plays the walkthrough, for the rules that watch the story.</param>
    public static List<string> FaultsOf(SessionOptions options, bool play = true)
    {
        using var session = new Session(options);
        var faults = FaultsOf(session.WaitForRoom());
        if (!play)
            return faults;

        // The rules that poke the room have changed it.
        session.Restart();
        var room = session.WaitForRoom();
        var story = Story.Follow(session, room);
        try
        {
            Walkthrough.Of(room).Play(new Player(session), room);
        }
        catch (PlaytestFailure failure)
        {
            faults.Add($"the walkthrough failed, at which the story's record ends: {failure.Message}");
        }

        faults.AddRange(SceneRule.All.SelectMany(rule => rule.FaultsIn(story)));
        return faults;
    }

    /// <summary>The faults of a room that has just begun. Afterwards it may not be as it began.</summary>
    public static List<string> FaultsOf(Level room) => [.. SceneRule.All.SelectMany(rule => rule.FaultsOf(room))];
}
