namespace Gloamvault.Playtest;

/// <summary>Looks a room's scene over for faults that its walkthrough might not meet.</summary>
public static class Check
{
    public static string Run(SessionOptions options)
    {
        using var session = new Session(options);
        var faults = FaultsOf(session.WaitForRoom());
        return faults is []
            ? $"{options.Room} keeps all {SceneRule.All.Count} rules"
            : throw new PlaytestFailure($"{options.Room} has {faults.Count} faults: {string.Join("; ", faults)}");
    }

    public static List<string> FaultsOf(Level room) => [.. SceneRule.All.SelectMany(rule => rule.FaultsOf(room))];
}
