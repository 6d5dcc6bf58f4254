namespace Gloamvault.Engine;

/// <summary>
/// Plays sound groups by id and playlists by name. What it reports follows the game's clock, never the loudspeaker,
/// so the game runs the same with or without one.
/// </summary>
public sealed partial class AudioManager
{
    private readonly Mixer mixer = World.Current.Options.Mixer ?? new Mixer();
    private readonly bool isHeard = World.Current.Options.Mixer is not null;
    private readonly Dictionary<string, AudioBus> buses = [];
    private readonly Dictionary<string, Playlist> playlists = new() { [Playlist.None] = new(Playlist.None) };
    private readonly List<PlaylistController> controllers = [];
    private readonly List<Task> preparations = [];

    public AudioManager()
    {
        Effects = mixer.AddBus(Master);
        Playlists = mixer.AddBus(Master);
    }

    public static AudioManager Current => World.Service<AudioManager>();

    public AudioBus Master => mixer.Master;

    /// <summary>Every sound group plays through this, whatever its own bus.</summary>
    public AudioBus Effects { get; }

    /// <summary>Every playlist controller plays through this.</summary>
    public AudioBus Playlists { get; }

    /// <summary>The bus that sound groups name, made on first use.</summary>
    public AudioBus Bus(string name) => buses.GetValueOrDefault(name) ?? (buses[name] = mixer.AddBus(Effects));

    /// <summary>The controller of that name, made on first use.</summary>
    public PlaylistController Controller(string name)
    {
        if (controllers.Find(controller => controller.Name == name) is { } known)
            return known;

        controllers.Add(new PlaylistController(name, this, mixer.AddBus(Playlists, volume: 0)));
        return controllers[^1];
    }

    public void Register(Playlist playlist)
    {
        if (!playlists.TryAdd(playlist.Name, playlist))
            Log.Error($"There is a playlist named {playlist.Name} already.");
    }

    public void StopPlaylists() => controllers.ForEach(controller => controller.Stop());

    /// <summary>Has clips made ahead of need, one after another on a worker thread, if anybody can hear them.</summary>
    public void Prepare(params IEnumerable<AudioClip> clips)
    {
        if (isHeard && clips.Where(clip => !clip.IsReady).ToList() is [_, ..] unmade)
            preparations.Add(Task.Run(() => unmade.ForEach(clip => clip.Prepare())));
    }

    internal Playlist? FindPlaylist(string name)
    {
        if (!playlists.TryGetValue(name, out var playlist))
            Log.Error($"No playlist is named {name}.");
        return playlist;
    }

    internal void Sound(Voice voice)
    {
        if (!isHeard)
            return;

        if (!voice.Clip.IsReady)
            Prepare(voice.Clip);
        mixer.Play(voice);
    }

    internal void Step()
    {
        StepSounds();
        foreach (var controller in controllers)
            controller.Step();

        for (int i = preparations.Count - 1; i >= 0; i--)
        {
            if (!preparations[i].IsCompleted)
                continue;
            if (preparations[i].Exception is { } failure)
                Log.Exception(failure);
            preparations.RemoveAt(i);
        }
    }
}
