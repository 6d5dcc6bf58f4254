namespace Gloamvault.Engine;

public sealed partial class AudioManager
{
    /// <summary>More of one sound at once only grows louder, so the oldest gives way.</summary>
    private const int MostVoicesOfAGroup = 5;

    /// <summary>Enough ended sounds kept for all that a room plays at once; more are left to the collector.</summary>
    private const int MostKept = 64;

    private readonly List<Playing> sounds = [];

    /// <summary>Sounds that have ended, kept to be played again, so that a room that rings now and then makes nothing new.</summary>
    private readonly List<Playing> spent = [];
    private readonly Dictionary<string, int> turns = [];

    /// <summary>Where each group is found, made once rather than at every playing.</summary>
    private readonly Dictionary<string, string> paths = [];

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
        if (!paths.TryGetValue(id, out var path))
            paths[id] = path = SoundGroup.Folder + id;
        if (Resources.Load<SoundGroup>(path) is not { } group)
        {
            Log.Error($"No sound is named \"{id}\".");
            return;
        }

        if (group.Loop && IsLooping(id))
            return;

        int turn = variation ?? (turns[id] = turns.GetValueOrDefault(id, -1) + 1);
        var (clip, bus) = (group.Variations[turn % group.Variations.Count], Bus(group.Bus));
        var (start, pitch) = (fadeIn > 0 ? 0 : volume, 1 + group.PitchSpread * (2 * chance.NextSingle() - 1));
        Voice voice;
        var kept = TakeSpent();
        if (kept is not null)
        {
            voice = kept.Voice;
            voice.Renew(clip, bus, start, group.Loop, keepsTime: true, pitch, group.Echo);
        }
        else
            voice = new Voice(clip, bus, start)
            {
                Loop = group.Loop,
                KeepsTime = true,
                Echo = group.Echo,
                Pitch = pitch,
            };
        if (fadeIn > 0)
            voice.FadeTo(volume, fadeIn);
        var sound = kept ?? new Playing(voice);
        sound.Renew(id, group.Bus, volume);
        (sound.Wait, sound.Left) = (delay, group.Loop ? float.PositiveInfinity : group.Seconds);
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
            Stop(sound, seconds);
    }

    private void Stop(Playing sound, float seconds)
    {
        if (seconds < sound.Left)
        {
            sound.Voice.Stop(seconds);
            sound.Left = seconds;
        }

        if ((seconds <= 0 || sound.Wait > 0) && sounds.Remove(sound))
            Keep(sound);
    }

    private bool IsLooping(string id)
    {
        foreach (var sound in sounds)
            if (sound.Id == id && float.IsInfinity(sound.Left))
                return true;
        return false;
    }

    private void Begin(Playing sound)
    {
        sound.IsHeld = isHeard;
        Sound(sound.Voice);
        Began?.Invoke(sound.Id, sound.Volume);

        Playing? oldest = null;
        int sounding = 0;
        foreach (var other in sounds)
            if (other.Id == sound.Id && other.Wait <= 0 && sounding++ == 0)
                oldest = other;
        if (sounding > MostVoicesOfAGroup)
            Stop(oldest!, seconds: Time.StepSeconds);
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

        for (int i = sounds.Count - 1; i >= 0; i--)
            if (sounds[i].Left <= Clock.Slack)
            {
                Keep(sounds[i]);
                sounds.RemoveAt(i);
            }
    }

    private void Keep(Playing sound)
    {
        if (spent.Count < MostKept)
            spent.Add(sound);
    }

    /// <summary>An ended sound whose voice no mixer holds any more.</summary>
    private Playing? TakeSpent()
    {
        for (int i = 0; i < spent.Count; i++)
            if (!spent[i].IsHeld || spent[i].Voice.IsOver)
            {
                var free = spent[i];
                (spent[i], spent[^1]) = (spent[^1], spent[i]);
                spent.RemoveAt(spent.Count - 1);
                return free;
            }
        return null;
    }

    /// <summary>The game's own account of a voice: the seconds until it begins, and from then until it ends.</summary>
    private sealed class Playing(Voice voice)
    {
        public float Volume { get; private set; }

        public string Id { get; private set; } = "";

        public string Bus { get; private set; } = "";

        public Voice Voice => voice;

        public float Wait { get; set; }

        public float Left { get; set; }

        /// <summary>Whether its voice went to a mixer, which holds it until it has played out.</summary>
        public bool IsHeld { get; set; }

        public void Renew(string id, string bus, float volume) => (Id, Bus, Volume, IsHeld) = (id, bus, volume, false);
    }
}
