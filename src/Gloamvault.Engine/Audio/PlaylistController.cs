namespace Gloamvault.Engine;

/// <summary>One layer of background sound, which plays one playlist at a time and starts out silent.</summary>
public sealed class PlaylistController
{
    /// <summary>Long enough to hide the cut in a sustained note.</summary>
    private const float StopSeconds = 0.1f;

    private readonly AudioManager audio;
    private readonly AudioBus bus;
    private IReadOnlyList<Playlist.Entry> entries = [];
    private Voice? voice;
    private Voice? ringingOut;
    private int nextEntry;
    private float nextStart;

    internal PlaylistController(string name, AudioManager audio, AudioBus bus) =>
        (Name, this.audio, this.bus) = (name, audio, bus);

    public string Name { get; }

    public string PlaylistName { get; private set; } = Playlist.None;

    /// <summary>The clip that is playing, or that played last before the present pause.</summary>
    public AudioClip? Clip => voice?.Clip;

    public Fader Volume => bus.Volume;

    /// <summary>The seconds of silence between one clip and the next.</summary>
    public float Pause { get; set; }

    public void Start(string playlist)
    {
        Stop();
        if (audio.FindPlaylist(playlist) is not { } found)
            return;

        (PlaylistName, entries) = (playlist, found.Entries);
        Step();
    }

    /// <summary>Switches to the empty playlist, which also calls off the clip that a pause was leading to.</summary>
    public void Stop()
    {
        voice?.Stop(StopSeconds);
        ringingOut?.Stop(StopSeconds);
        (voice, ringingOut) = (null, null);
        (PlaylistName, entries, nextEntry, nextStart) = (Playlist.None, [], 0, 0);
    }

    internal void Step()
    {
        if (entries.Count == 0 || Time.Real < nextStart)
            return;

        var (clip, loop) = entries[nextEntry];
        nextEntry = (nextEntry + 1) % entries.Count;
        nextStart = loop ? float.PositiveInfinity : Time.Real + clip.Seconds + Pause;
        ringingOut?.Stop(StopSeconds);
        (ringingOut, voice) = (voice, new Voice(clip, bus) { Loop = loop });
        audio.Sound(voice);
        audio.Prepare(entries[nextEntry].Clip);
    }
}
