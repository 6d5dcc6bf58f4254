namespace Gloamvault.Engine;

/// <summary>Finds by path the texts, sprites and sounds that the running scenes provide; the newest scene wins.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class
    {
        for (int i = Scenes.All.Count - 1; i >= 0; i--)
            if (Scenes.All[i].Resources.GetValueOrDefault(path) is T resource)
                return resource;
        return null;
    }

    /// <summary>Everything of one type in a folder, in the order of the paths.</summary>
    public static List<T> LoadAll<T>(string folder) => [.. EntriesIn(folder).Select(entry => entry.Value).OfType<T>()];

    /// <summary>The paths of everything in a folder, in order.</summary>
    public static List<string> PathsIn(string folder) => [.. EntriesIn(folder).Select(entry => entry.Key)];

    private static IEnumerable<KeyValuePair<string, object>> EntriesIn(string folder) =>
        Scenes
            .All.SelectMany(scene => scene.Resources)
            .Where(entry => entry.Key.StartsWith(folder.TrimEnd('/') + '/', StringComparison.Ordinal))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal);
}
