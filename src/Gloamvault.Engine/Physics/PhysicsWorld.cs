/*
 * Steps the loose bodies, those enabled and not kinematic, and then the triggers, which share one
 * collider index with rays.
 */
namespace Gloamvault.Engine;

/// <summary>The physics of one world. The solver lives only while some body is loose.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly TriggerWatch triggers;
    private BodySolver? solver;

    public PhysicsWorld() => triggers = new(Index);

    public ColliderIndex Index { get; } = new();

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public long NarrowTests { get; set; }

    public void Step()
    {
        if (!AnyBodyIsLoose())
        {
            // The solver holds the contacts, so they must end before it is dropped; a later loose
            // body gets a new solver.
            solver?.EndContacts();
            Dispose();
        }
        else if (Time.Delta > 0)
            (solver ??= new()).Step(Gravity, Time.Delta);
        // Comes after the solver has placed the bodies, and runs even with none loose or no time
        // passed.
        triggers.Step();
    }

    public void Dispose()
    {
        solver?.Dispose();
        solver = null;
    }

    private static bool AnyBodyIsLoose()
    {
        var bodies = Running<RigidBody>.All;
        for (var i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic)
                return true;
        return false;
    }
}
