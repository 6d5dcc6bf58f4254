namespace Gloamvault.Engine;

public sealed partial class AudioManager
{
    /// <summary>More of one sound at once only grows louder, so the oldest gives way.</summary>
    private const int MostVoicesOfAGroup = 5;

    private readonly List<Playing> sounds = [];
    private readonly Dictionary<string, int> turns = [];

    /// <summary>Apart from <see cref="Rng"/>, so that adding a sound never changes a game.</summary>
    private readonly Random chance = new(0);

    /// <summary>Each sound as it begins, after its delay, with its id and volume: for tools that listen to a run.</summary>
    public event Action<string, float>? Began;

    /// <summary>Plays a group that a running scene provides. A loop that is running is not started again.</summary>
    /// <param name="delay">In game seconds.</param>
    /// <param name="variation">By default the next in turn.</param>
    /// <param name="fadeIn">Seconds in which it swells from silence once it begins.</param>
    public void Play(string id, float volume = 1, float delay = 0, int? variation = null, float fadeIn = 0)
    {
        if (Resources.Load<SoundGroup>(SoundGroup.Folder + id) is not { } group)
        {
            Log.Error($"No sound is named \"{id}\".");
            return;
        }

        if (group.Loop && sounds.Exists(other => other.Id == id && float.IsInfinity(other.Left)))
            return;

        int turn = variation ?? (turns[id] = turns.GetValueOrDefault(id, -1) + 1);
        var voice = new Voice(group.Variations[turn % group.Variations.Count], Bus(group.Bus), fadeIn > 0 ? 0 : volume)
        {
            Loop = group.Loop,
            KeepsTime = true,
            Echo = group.Echo,
            Pitch = 1 + group.PitchSpread * (2 * chance.NextSingle() - 1),
        };
        if (fadeIn > 0)
            voice.FadeTo(volume, fadeIn);
        var sound = new Playing(id, group.Bus, voice, volume)
        {
            Wait = delay,
            Left = group.Loop ? float.PositiveInfinity : group.Seconds,
        };
        sounds.Add(sound);
        if (delay <= 0)
            Begin(sound);
    }

    /// <summary>Whether the group is sounding, fading out or waiting for its delay to pass.</summary>
    public bool IsPlaying(string id)
    {
        foreach (var sound in sounds)
            if (sound.Id == id)
                return true;
        return false;
    }

    /// <summary>Fades out every voice of a group, and calls off those that have not begun.</summary>
    public void Stop(string id, float seconds = 0) => Stop(sound => sound.Id == id, seconds);

    public void StopBus(string bus) => Stop(sound => sound.Bus == bus, seconds: 0);

    private void Stop(Predicate<Playing> which, float seconds)
    {
        foreach (var sound in sounds.FindAll(which))
        {
            if (seconds < sound.Left)
            {
                sound.Voice.Stop(seconds);
                sound.Left = seconds;
            }

            if (seconds <= 0 || sound.Wait > 0)
                sounds.Remove(sound);
        }
    }

    private void Begin(Playing sound)
    {
        Sound(sound.Voice);
        Began?.Invoke(sound.Id, sound.Volume);
        if (sounds.FindAll(other => other.Id == sound.Id && other.Wait <= 0) is { Count: > MostVoicesOfAGroup } crowd)
            Stop(other => other == crowd[0], seconds: Time.StepSeconds);
    }

    private void StepSounds()
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            var sound = sounds[i];
            if (sound.Wait <= 0)
                sound.Left -= Time.StepSeconds;
            else if ((sound.Wait -= Time.Delta) <= 0)
                Begin(sound);
        }

        sounds.RemoveAll(static sound => sound.Left <= Clock.Slack);
    }

    /// <summary>The game's own account of a voice: the seconds until it begins, and from then until it ends.</summary>
    private sealed class Playing(string id, string bus, Voice voice, float volume)
    {
        public float Volume => volume;

        public string Id => id;

        public string Bus => bus;

        public Voice Voice => voice;

        public float Wait { get; set; }

        public float Left { get; set; }
    }
}
