namespace Gloamvault.Engine;

/// <summary>The running components of one kind, for a subsystem to go through. They sign in and out themselves.</summary>
public static class Running<T>
    where T : Component
{
    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<T> All => World.Service<Roster>();

    public static void Add(T component) => World.Service<Roster>().Add(component);

    public static void Remove(T component) => World.Service<Roster>().Remove(component);

    private sealed class Roster : List<T>;
}
