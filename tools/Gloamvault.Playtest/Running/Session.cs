namespace Gloamvault.Playtest;

/// <summary>
/// One run of the whole application, stepped as fast as the processor allows and worked through its input alone.
/// Whatever a player would see as broken ends it with a <see cref="PlaytestFailure"/>.
/// </summary>
public sealed class Session : IDisposable
{
    /// <summary>How far the game may run ahead of a loudspeaker: about a frame's worth of sound in the queue.</summary>
    private const double LeadOfTheLoudspeaker = 0.03;

    /// <summary>A stall longer than this is dropped, as the game's own loop drops it, not caught up.</summary>
    private const double LongestStall = 0.1;

    private readonly InputQueue queue = new();
    private readonly string? temporaryFolder;
    private World world = null!;
    private FaultWatch faults = null!;
    private double loudspeakerAtLaunch;

    public Session(SessionOptions options)
    {
        Options = options;
        DataFolder = options.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("gloamvault-").FullName);
        Hand = new Hand(this, queue);
        try
        {
            Studio = options.Draws || options.ShotsFolder is not null ? new Studio(options.WindowSize) : null;
            Album = options.ShotsFolder is { } folder ? new Album(this, folder) : null;
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public event Action? Stepped;

    public SessionOptions Options { get; }
    public string DataFolder { get; }
    public Hand Hand { get; }
    public Studio? Studio { get; }
    public Album? Album { get; }

    /// <summary>The device in the player's hand, in a session in augmented reality.</summary>
    public SimulatedTracker? Tracker { get; private set; }

    /// <summary>What the save file holds at this moment; a fresh record if there is none.</summary>
    public GameData ReadSave()
    {
        string path = DataFolder + SaveLoad.fileName;
        if (!File.Exists(path))
            return new GameData();

        using var file = File.OpenRead(path);
        return GameDataReader.Read(file);
    }

    /// <summary>Ends the application, and starts it again on the same save file.</summary>
    public void Restart()
    {
        world.Dispose();
        Launch();
    }

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step();
            KeepPaceWithTheLoudspeaker();
            Time.DrawnFrames++;
            faults.Check();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Time.StepsPerSecond));

    public void WaitUntil(Func<bool> done, string what, float timeout = 30)
    {
        if (!WaitAtMost(timeout, done))
            throw new PlaytestFailure($"waited {timeout} s for {what}");
    }

    /// <summary>Waits for something that may never happen, and tells whether it did.</summary>
    public bool WaitAtMost(float seconds, Func<bool> done)
    {
        for (float end = Time.Real + seconds; !done(); Step())
        {
            if (Time.Real >= end)
                return false;
        }
        return true;
    }

    /// <summary>Waits until a room has been announced and the overlay has left it.</summary>
    public Level WaitForRoom()
    {
        WaitUntil(() => Level.instance is { complete: false } && !Transition.instance.active, "a room to begin");
        return Level.instance!;
    }

    public void Dispose()
    {
        Album?.Dispose();
        world?.Dispose();
        Studio?.Dispose();
        if (temporaryFolder is not null)
            Directory.Delete(temporaryFolder, recursive: true);
    }

    private void KeepPaceWithTheLoudspeaker()
    {
        if (Options.Mixer is not { } mixer)
            return;
        if (mixer.SecondsMixed - loudspeakerAtLaunch - Time.Real is > LongestStall and var stall)
            loudspeakerAtLaunch += stall;
        while (Time.Real - (mixer.SecondsMixed - loudspeakerAtLaunch) > LeadOfTheLoudspeaker)
            Thread.Sleep(1);
    }

    private static Task MakeMeshes(Scene scene) => Asset.MakeAll(scene.Assets().OfType<Mesh>());

    private void Launch()
    {
        world = new World(
            new WorldOptions
            {
                Seed = Options.Seed,
                Input = queue,
                DataFolder = DataFolder,
                Locale = Options.Locale,
                OpenLink = Options.OpenLink,
                PrepareScene = Studio is null ? MakeMeshes : Studio.Renderer.Prepare,
                Mixer = Options.Mixer,
            }
        );
        loudspeakerAtLaunch = Options.Mixer?.SecondsMixed ?? 0;
        Screen.WindowSize = Options.WindowSize;
        faults = new FaultWatch();

        var settings = new Settings { startLevel = Options.Room?.Number ?? 0 };
        Options.Configure?.Invoke(settings);
        Tracker = Options.InAugmentedReality ? new SimulatedTracker { Permission = Options.CameraPermission } : null;
        Startup.Launch(settings, Tracker);
        if (Options.Room is { StandIn: { } build } standIn)
            Scenes.Define(standIn.SceneName, build);
        if (Options.Room is { IsBuilt: false })
            throw new PlaytestFailure($"{Options.Room} has no scene");

        Step();

        // No menu offers the mode, so this is the one thing that the player cannot do by pointer.
        if (Tracker is not null)
            Game.instance.TryToSetAr();
    }
}
