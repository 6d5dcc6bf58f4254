namespace Gloamvault.Engine;

/// <summary>
/// One run of the engine: the scenes, the clock and every subsystem's state. The static faces (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="Scenes"/> and the others) speak for the one world that is alive.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;
    private readonly Dictionary<Type, object> services = [];

    public World(WorldOptions? options = null)
    {
        if (current is not null)
            throw new InvalidOperationException("Dispose of the running world before making another.");

        current = this;
        Options = options ?? new WorldOptions();
        Random = new Random(Options.Seed);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public WorldOptions Options { get; }

    internal Random Random { get; }

    /// <summary>A subsystem's state in the running world, made on first use and disposed of with the world.</summary>
    public static T Service<T>()
        where T : class, new()
    {
        var services = Current.services;
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>Advances the game by <see cref="Time.StepSeconds"/>. The game's logic leans on this order.</summary>
    public void Step()
    {
        var life = Service<Lifecycle>();

        Service<Clock>().Advance();
        Service<SceneDirector>().Step();
        Service<InputState>().Read(Options.Input);
        Service<CanvasSystem>().RoutePointer();
        Service<PointerRouter>().Step();
        life.StartNewcomers();
        Service<PhysicsWorld>().Step();
        life.Run(Phase.Update);
        Service<Scheduler>().RunDueCalls();
        Service<TweenRunner>().Step();
        life.Run(Phase.Animate);
        life.Run(Phase.LateUpdate);
        life.BuryDoomed();
        Service<AudioManager>().Step();
    }

    public void Dispose()
    {
        if (current != this)
            return;

        Service<SceneDirector>().UnloadEverything();
        foreach (var service in services.Values.OfType<IDisposable>().ToList())
            service.Dispose();
        current = null;
    }
}
