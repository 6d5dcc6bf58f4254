/*
 * Loads and unloads scenes, one queued load at a time, as Step is called. One Step builds the
 * scene at the head of the queue and starts its preparation; a later one wakes it, after unloading
 * the others if it replaces them. The request stays queued until its scene arrives or fails,
 * because IsLoading, IsReplacing and the later Step read it there. Running holds the persistent
 * scene at index 0.
 */
namespace Gloamvault.Engine;

/// <summary>Takes requested scenes one at a time through being described, prepared and woken.</summary>
internal sealed class SceneDirector
{
    private readonly Queue<(string Name, bool Additive)> requests = [];
    private readonly Queue<string> unloads = [];
    private (Scene Scene, Task Preparation)? coming;

    public SceneDirector()
    {
        Active = Persistent;
        Running = [Persistent];
        Persistent.Root.Wake();
    }

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;
    public event Action<string, Exception>? LoadFailed;

    public Dictionary<string, Action<Scene>> Builders { get; } = [];

    public Scene Persistent { get; } = new("Persistent");

    public Scene Active { get; set; }

    public List<Scene> Running { get; }

    public bool IsLoading => requests.Count > 0;

    /// <summary>A scene that is to take the place of those running has been built, and its assets are being made.</summary>
    public bool IsReplacing => coming is not null && requests.TryPeek(out var request) && !request.Additive;

    public void Request(string name, bool additive) => requests.Enqueue((name, additive));

    public void RequestUnload(string name) => unloads.Enqueue(name);

    public void Step()
    {
        while (unloads.TryDequeue(out var name))
            if (Scenes.Find(name) is { } scene && scene != Persistent)
                Unload(scene);

        if (!requests.TryPeek(out var request))
            return;

        // Null means that the head request has not been built yet. Without steps while loading,
        // Arrive is called at once and blocks until the preparation ends.
        if (coming is not var (described, preparation))
            Describe(request.Name);
        else if (preparation.IsCompleted || !World.Current.Options.StepsWhileLoading)
            Arrive(described, preparation, request.Additive);
    }

    /// <summary>
    /// The empty continuation completes even when the preparation failed, so the wait does not
    /// throw. Listeners are dropped before the unloading, so none hears of it, and the persistent
    /// scene goes last.
    /// </summary>
    public void UnloadEverything()
    {
        // Workers must be done with a scene before the renderer that they work for goes away.
        coming?.Preparation.ContinueWith(_ => { }).Wait();
        (Loaded, Unloaded, LoadFailed) = (null, null, null);
        while (Running.Count > 0)
            Unload(Running[^1]);
    }

    private void Describe(string name)
    {
        var scene = new Scene(name);
        try
        {
            var build =
                Builders.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No scene is named {name}.");
            build(scene);
            // Known before its preparation starts, which may then free what only the scenes that it replaces use.
            coming = (scene, Task.CompletedTask);
            coming = (scene, World.Current.Options.PrepareScene(scene));
        }
        catch (Exception exception)
        {
            Fail(scene, exception);
        }
    }

    private void Arrive(Scene scene, Task preparation, bool additive)
    {
        coming = null;
        try
        {
            // Rethrows a failed preparation's own exception, before any running scene has been
            // touched.
            preparation.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            Fail(scene, exception);
            return;
        }

        requests.Dequeue();
        if (!additive)
        {
            // Stops at the persistent scene: from [Persistent, A, B], B goes first, then A.
            while (Running.Count > 1)
                Unload(Running[^1]);
            // Set before the scene wakes, so that nodes its components create without a parent
            // land in it.
            Active = scene;
        }

        Running.Add(scene);
        scene.Root.Wake();
        Announce(Loaded, scene);
    }

    private void Fail(Scene scene, Exception exception)
    {
        coming = null;
        // Left at the head, the failed request would be built again in the next step.
        requests.Dequeue();
        scene.Root.Bury();
        if (LoadFailed is null)
            Log.Exception(exception);
        else
            Log.Guard(() => LoadFailed(scene.Name, exception));
    }

    private void Unload(Scene scene)
    {
        scene.Root.Bury();
        scene.Resources.Clear();
        Running.Remove(scene);
        // Falls back to the scene added last; the list is empty only once the persistent scene
        // itself has gone.
        if (Active == scene)
            Active = Running.LastOrDefault(Persistent);
        Announce(Unloaded, scene);
    }

    private static void Announce(Action<Scene>? listeners, Scene scene) => Log.Guard(() => listeners?.Invoke(scene));
}
