using NWaves.Audio;
using NWaves.Signals;

namespace Gloamvault.Playtest;

/// <summary>Finds every sound and piece of music of the game and its rooms, and plays them into memory or into files.</summary>
public static class Sounds
{
    private const string Folder = "Sound/";

    /// <summary>What the name of a room's own ambience begins with, as the chapters' layers begin with their folder's.</summary>
    public const string RoomAmbience = "RoomAmbience";

    public static string Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var all = All();
        Parallel.ForEach(all, sound => Write(Render(sound.Clip), Path.Combine(folder, $"{sound.Name}.wav")));
        return $"wrote {all.Count} sounds into {folder}";
    }

    public static List<(string Name, AudioClip Clip, bool Loops)> All() =>
        [.. Room.Built().Prepend(null).SelectMany(ProvidedIn).DistinctBy(sound => sound.Name)];

    /// <summary>A clip from its start until it has died away, left and right samples in turn.</summary>
    public static float[] Render(AudioClip clip)
    {
        clip.Prepare();
        var stream = clip.Open(loop: false, pitch: 1)!;
        var samples = new List<float>();
        var block = new float[Mixer.BlockFrames * Mixer.Channels];
        for (bool goesOn = true; goesOn; samples.AddRange(block))
            goesOn = stream.Read(block);
        clip.Release();
        return [.. samples];
    }

    private static List<(string Name, AudioClip Clip, bool Loops)> ProvidedIn(Room? room)
    {
        using var session = new Session(new() { Room = room });
        if (room is not null)
            session.WaitForRoom();

        var air = Level.instance?.Ambiences ?? [];
        return [.. Resources.PathsIn(Folder).SelectMany(path => ClipsAt(path, air))];
    }

    private static IEnumerable<(string Name, AudioClip Clip, bool Loops)> ClipsAt(
        string path,
        IReadOnlyList<string> air
    ) =>
        Resources.Load<SoundGroup>(path) is { } group
            ? group.Variations.Select(
                (clip, i) =>
                    (
                        (air.Contains(Path.GetFileName(path)) ? $"{RoomAmbience}-" : "")
                            + Path.GetFileName(path)
                            + (i == 0 ? "" : $"-{i + 1}"),
                        clip,
                        group.Loop
                    )
            )
            : [(path[Folder.Length..].Replace('/', '-').Replace(" ", ""), Resources.Load<AudioClip>(path)!, false)];

    private static void Write(float[] stereo, string path)
    {
        var channels = Enumerable
            .Range(0, Mixer.Channels)
            .Select(channel => new DiscreteSignal(
                Mixer.SampleRate,
                stereo.Where((_, i) => i % Mixer.Channels == channel)
            ));
        using var file = File.Create(path);
        new WaveFile([.. channels]).SaveTo(file);
    }
}
