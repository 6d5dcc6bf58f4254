namespace Gloamvault.Playtest;

/// <summary>
/// Plays a room's walkthrough aloud through SDL's loudspeaker, keeping pace with it. With SDL_AUDIO_DRIVER=disk the
/// loudspeaker is a file, which is then read back, measured and drawn.
/// </summary>
public static class Listen
{
    private const string OutputFileVariable = "SDL_AUDIO_DISK_OUTPUT_FILE";

    /// <summary>The player looks about before touching anything, so that the background is heard alone.</summary>
    private const float LookingAbout = 24;

    /// <summary>How long the loudspeaker is heard after the room's scene has gone.</summary>
    private const float Afterwards = 5;

    public static string Run(SessionOptions options, string folder)
    {
        Directory.CreateDirectory(folder);
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") != "disk")
            throw new PlaytestFailure("only SDL's disk driver can be listened to: set SDL_AUDIO_DRIVER=disk");

        string file = Environment.GetEnvironmentVariable(OutputFileVariable) ?? Path.Combine(folder, "loudspeaker.raw");
        Environment.SetEnvironmentVariable(OutputFileVariable, Path.GetFullPath(file));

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
        File.WriteAllText(Path.Combine(folder, "figures.txt"), figures.Report());
        Spectrogram.Write(recording, figures, Path.Combine(folder, "spectrogram.png"));
        return $"{recording.Seconds:0} s heard; {figures.Summary()}; pictures and figures in {folder}";
    }

    private static void Play(SessionOptions options, Mixer mixer, Recording recording)
    {
        using var session = new Session(options);
        var audio = AudioManager.Current;
        audio.Began += (id, volume) => recording.Cues.Add(new(id, volume, mixer.SecondsMixed, IsLoop(id)));
        session.Stepped += () =>
        {
            foreach (var cue in recording.Cues)
                if (double.IsInfinity(cue.End) && !audio.IsPlaying(cue.Id))
                    cue.End = mixer.SecondsMixed;
        };
        EventManager.OnSystemEvent += (type, _) =>
        {
            if (type == EventManager.SystemEventType.LevelCompleted)
                recording.Room = recording.Room with { End = mixer.SecondsMixed };
            else if (
                type == EventManager.SystemEventType.SceneUnloaded
                && recording.Room.End > 0
                && recording.Unloaded == 0
            )
                recording.Unloaded = mixer.SecondsMixed;
        };

        session.WaitForRoom();
        recording.Room = (mixer.SecondsMixed, 0);
        session.Wait(LookingAbout);
        Solve.Play(session);
        session.WaitUntil(() => recording.Unloaded > 0, "the room's scene to be unloaded", timeout: 60);
        session.Wait(Afterwards);
    }

    private static bool IsLoop(string id) => Resources.Load<SoundGroup>(SoundGroup.Folder + id) is { Loop: true };
}
