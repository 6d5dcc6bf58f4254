/*
 * Queues components to be started, calls the per-step hooks that their types override, and buries
 * doomed objects. Enlist puts a component in the start queue and in one call list per overridden
 * hook. Run passes over those not yet started, so a newcomer gets its hooks in a step only if
 * StartNewcomers came before.
 */
using System.Reflection;

namespace Gloamvault.Engine;

/// <summary>Starts, updates and buries components, in the order in which they began to run.</summary>
internal sealed class Lifecycle
{
    private static readonly Phase[] Phases = [Phase.Update, Phase.Animate, Phase.LateUpdate];
    private static readonly Dictionary<Type, Phase> PhasesByType = [];

    private readonly Dictionary<Phase, List<Component>> callLists = Phases.ToDictionary(
        phase => phase,
        _ => new List<Component>()
    );
    private readonly Queue<Component> newcomers = [];
    private readonly Queue<SceneObject> doomed = [];

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            newcomers.Enqueue(component);

        // ListedIn records which lists still hold the component, so switching it off and on
        // between passes lists it once. With hooks 1 and 4 (5) and ListedIn at 1, only 4 is
        // missing.
        var missing = PhasesOf(component.GetType()) & ~component.ListedIn;
        component.ListedIn |= missing;
        foreach (var phase in Phases)
            if ((missing & phase) != 0)
                callLists[phase].Add(component);
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
            component.Start();
    }

    public void Run(Phase phase)
    {
        var list = callLists[phase];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsRunning && component.IsStarted)
                component.Run(phase);

            // Read again because the hook may have stopped the component. Kept entries slide down
            // over dropped ones, in order.
            if (component.IsRunning)
                list[kept++] = component;
            else
                component.ListedIn &= ~phase;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public void Doom(SceneObject thing) => doomed.Enqueue(thing);

    public void BuryDoomed()
    {
        while (doomed.TryDequeue(out var thing))
            thing.Bury();
    }

    /// <summary>Most components override no per-step hook, and so cost a step nothing.</summary>
    private static Phase PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out var phases))
            return phases;

        foreach (var phase in Phases)
        {
            // Finds the hook by the enum member's name, so the two must match.
            var hook = type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (hook?.DeclaringType != typeof(Component))
                phases |= phase;
        }
        return PhasesByType[type] = phases;
    }
}
