namespace Gloamvault.Engine;

/// <summary>Defines scenes and loads them by name, in the background.</summary>
public static class Scenes
{
    /// <summary>A scene's components have been created and enabled, and will start later in this step.</summary>
    public static event Action<Scene> Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    public static event Action<Scene> Unloaded
    {
        add => Director.Unloaded += value;
        remove => Director.Unloaded -= value;
    }

    /// <summary>The named scene is unknown or could not be built; the scenes that were loaded are untouched.</summary>
    public static event Action<string, Exception> LoadFailed
    {
        add => Director.LoadFailed += value;
        remove => Director.LoadFailed -= value;
    }

    /// <summary>The scene that no load replaces. It is always running.</summary>
    public static Scene Persistent => Director.Persistent;

    /// <summary>Where new nodes go when they are given no parent.</summary>
    public static Scene Active
    {
        get => Director.Active;
        set => Director.Active = value;
    }

    /// <summary>Every running scene, the persistent one first.</summary>
    public static IReadOnlyList<Scene> All => Director.Running;

    public static bool IsLoading => Director.IsLoading;

    /// <summary>
    /// A scene that is to replace all but the persistent one has been built and is being prepared. The screen is
    /// covered meanwhile, and the old scenes are no longer shown, though they run until the new one arrives.
    /// </summary>
    public static bool IsReplacing => Director.IsReplacing;

    private static SceneDirector Director => World.Service<SceneDirector>();

    /// <summary>
    /// Names a scene's builder, replacing any earlier one. It runs on the main loop, under a root that is not yet
    /// live, and should only describe: the assets that it names are made afterwards, on worker threads.
    /// </summary>
    public static void Define(string name, Action<Scene> build) => Director.Builders[name] = build;

    public static bool IsDefined(string name) => Director.Builders.ContainsKey(name);

    /// <summary>Loads a scene in the place of all but the persistent one.</summary>
    public static void Load(string name) => Director.Request(name, additive: false);

    /// <summary>Loads a scene beside those that are running.</summary>
    public static void LoadAdditive(string name) => Director.Request(name, additive: true);

    /// <summary>Unloads a scene at the start of the next step.</summary>
    public static void Unload(string name) => Director.RequestUnload(name);

    public static Scene? Find(string name) => Director.Running.Find(scene => scene.Name == name);

    /// <summary>Every such component in the running scenes. It walks them all, so keep it out of updates.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) =>
        [.. All.SelectMany(scene => scene.Root.GetAllInChildren<T>(includeInactive))];
}
