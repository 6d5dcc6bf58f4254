using SDL;

namespace Gloamvault.Playtest;

/// <summary>
/// Plays a room's walkthrough aloud through SDL's loudspeaker, keeping pace with it. With SDL_AUDIO_DRIVER=disk the
/// loudspeaker is a file, which is then read back, measured and drawn.
/// </summary>
public static class Listen
{
    /// <summary>The player looks about before touching anything, so that the background is heard alone.</summary>
    private const float LookingAbout = 24;

    /// <summary>How long the loudspeaker is heard after the next scene can be: a room's layers have begun by then.</summary>
    private const float Afterwards = 4;

    public static string Run(SessionOptions options, string folder)
    {
        Directory.CreateDirectory(folder);
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") != "disk")
            throw new PlaytestFailure("only SDL's disk driver can be listened to: set SDL_AUDIO_DRIVER=disk");

        // The driver reads where to write from a hint, which the process's own environment may not reach.
        string file = Path.GetFullPath(Path.Combine(folder, "loudspeaker.raw"));
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);

        var recording = new Recording();
        double mixed;
        var speaker = new Desktop.Speaker();
        try
        {
            var mixer = speaker.Mixer ?? throw new PlaytestFailure("SDL opened no loudspeaker");
            Play(options with { Mixer = mixer }, mixer, recording);
            mixed = mixer.SecondsMixed;
        }
        finally
        {
            // Closing the device is what writes the last of the file.
            speaker.Dispose();
        }

        recording.Stereo = Recording.ReadRaw(file);
        // The driver asks for sound a little ahead, so the file may hold a buffer more than was counted.
        if (Math.Abs(recording.Seconds - mixed) > 0.5)
            throw new PlaytestFailure(
                $"the loudspeaker's file holds {recording.Seconds:0.0} s, but {mixed:0.0} s were played into it: "
                    + "its format is not the mixer's"
            );

        var figures = Measures.Of(recording);
        File.WriteAllText(Path.Combine(folder, "figures.txt"), figures.Report(recording));
        Spectrogram.Write(recording, figures, Path.Combine(folder, "spectrogram.png"));
        // Without it every rise is unknown, and a summary of unknowns would read as a pass.
        if (double.IsNaN(figures.Background))
            throw new PlaytestFailure(
                "the room's background was never heard alone, so no action could be measured against it; "
                    + $"playing throughout: {string.Join(", ", figures.Masking.Select(cue => cue.Id).Distinct())}; "
                    + $"pictures and figures in {folder}"
            );
        return $"{recording.Seconds:0} s heard; {figures.Summary()}; pictures and figures in {folder}";
    }

    /// <summary>In seconds, how long a clip is silent before its first sound: under a thousandth of full scale.</summary>
    public static double LeadIn(AudioClip clip)
    {
        const float Silent = 0.001f;
        var stream = clip.Open(loop: false, pitch: 1);
        if (stream is null)
            return 0;
        var block = new float[1024 * Mixer.Channels];
        for (int read = 0; stream.Read(block); read += block.Length)
        {
            int first = Array.FindIndex(block, sample => Math.Abs(sample) > Silent);
            if (first >= 0)
                return (double)(read + first) / Mixer.Channels / Mixer.SampleRate;
        }

        return 0;
    }

    private static void Play(SessionOptions options, Mixer mixer, Recording recording)
    {
        using var session = new Session(options);
        var audio = AudioManager.Current;
        var leadIns = new Dictionary<string, double>();
        audio.Began += (id, volume) =>
        {
            var group = Resources.Load<SoundGroup>(SoundGroup.Folder + id)!;
            // A recipe timed to the story may begin with silence; it is judged from where it is first heard.
            if (!leadIns.TryGetValue(id, out double leadIn))
                leadIns[id] = leadIn = group.Loop ? 0 : LeadIn(group.Variations[0]);
            recording.Cues.Add(
                new(id, volume, mixer.SecondsMixed, group.Loop, group.Bus == SoundGroup.InterfaceBus)
                {
                    LeadIn = leadIn,
                }
            );
        };
        session.Stepped += () =>
        {
            foreach (var cue in recording.Cues)
                if (double.IsInfinity(cue.End) && !audio.IsPlaying(cue.Id))
                    cue.End = mixer.SecondsMixed;
        };
        EventManager.OnSystemEvent += (type, _) =>
        {
            double now = mixer.SecondsMixed;
            switch (type)
            {
                case EventManager.SystemEventType.LevelCompleted:
                    recording.Room = recording.Room with { End = now };
                    break;
                case EventManager.SystemEventType.SceneUnloaded when recording.Room.End > 0 && recording.Unloaded == 0:
                    recording.Unloaded = now;
                    break;
                case EventManager.SystemEventType.LevelInited when recording.Unloaded > 0:
                    recording.NextScene = Math.Min(
                        recording.NextScene,
                        now + SoundEngine.instance.startLevelSoundsDelay
                    );
                    break;
                case EventManager.SystemEventType.MainSceneOpened when recording.Unloaded > 0:
                    recording.NextScene = Math.Min(recording.NextScene, now);
                    break;
            }
        };

        session.WaitForRoom();
        recording.Room = (mixer.SecondsMixed, 0);
        session.Wait(LookingAbout);
        Solve.Play(session);
        session.WaitUntil(() => recording.Unloaded > 0, "the room's scene to be unloaded", timeout: 60);
        session.WaitAtMost(30, () => double.IsFinite(recording.NextScene));
        session.Wait(Afterwards);
    }
}
