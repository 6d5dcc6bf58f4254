namespace Gloamvault.Engine;

/// <summary>Clips that are played one after another, and from the first again after the last.</summary>
public sealed class Playlist(string name)
{
    /// <summary>The name of the playlist that is always there and always empty.</summary>
    public const string None = "[None]";

    public string Name => name;

    public IReadOnlyList<Entry> Entries { get; set; } = [];

    /// <param name="Loop">The clip repeats without a gap, and the playlist never moves past it.</param>
    public readonly record struct Entry(AudioClip Clip, bool Loop = false);
}
