using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Gloamvault.Engine;

/// <summary>Mirrors the scene's bodies and solid colliders in Jitter, steps that, and brings the poses back.</summary>
internal sealed class BodySolver : IBroadPhaseFilter, IDisposable
{
    /// <summary>Jitter's tolerances suit things a unit across, and ours are keys and bolts, so it sees them enlarged.</summary>
    public const float Magnification = 10;

    private const float LongestSubstep = 1 / 119f;

    private readonly Jitter2.World world = new() { SolveMode = SolveMode.Deterministic, SolverIterations = (8, 3) };
    private readonly OrderedDictionary<Component, BodyProxy> proxies = [];
    private readonly ContactWatch contacts = new();

    public BodySolver() => world.BroadPhaseFilter = this;

    public void Step(Vector3 gravity, float seconds)
    {
        var substeps = (int)MathF.Ceiling(seconds / LongestSubstep);
        var disturbed = Mirror() | (Vector3)world.Gravity != gravity * Magnification;
        world.Gravity = gravity * Magnification;
        Push(seconds, seconds / substeps, disturbed);

        for (var i = 0; i < substeps; i++)
        {
            world.Step(seconds / substeps, multiThread: false);
            Hold();
        }
        Pull();
        contacts.Step(proxies);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is SolverShape a
        && proxyB is SolverShape b
        && (a.RigidBody.Tag is LooseProxy || b.RigidBody.Tag is LooseProxy)
        && !a.Collider.Ignores(b.Collider);

    /// <summary>Ends every contact, as the last loose body goes.</summary>
    public void EndContacts() => contacts.EndAll();

    public void Dispose() => world.Dispose();

    /// <summary>Brings the stand-ins in line with the scene, and tells whether any came, went or changed shape.</summary>
    private bool Mirror()
    {
        var bodies = Running<RigidBody>.All;
        for (var i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic)
                ProxyOf(bodies[i]);

        var colliders = Running<Collider>.All;
        for (var i = 0; i < colliders.Count; i++)
            if (MoverOf(colliders[i]) is { } mover)
                ProxyOf(mover).Include(colliders[i]);

        var changed = false;
        for (var i = proxies.Count - 1; i >= 0; i--)
        {
            var proxy = proxies.GetAt(i).Value;
            if (proxy.LastNeeded == Time.Steps)
            {
                changed |= proxy.RefreshShapes();
                continue;
            }
            world.Remove(proxy.Body);
            proxies.RemoveAt(i);
            changed = true;
        }
        return changed;
    }

    /// <summary>The loose body that a collider is part of, itself if it is an obstacle, or none if it stops nothing.</summary>
    private static Component? MoverOf(Collider collider) =>
        collider.IsTrigger
            ? null
            : collider.Body switch
            {
                { IsKinematic: false } loose => loose,
                null when collider.Role != ColliderRole.Solid => null,
                _ => collider,
            };

    private BodyProxy ProxyOf(Component mover)
    {
        if (!proxies.TryGetValue(mover, out var proxy))
            proxies.Add(mover, proxy = NewProxy(mover));
        proxy.LastNeeded = Time.Steps;
        return proxy;
    }

    private BodyProxy NewProxy(Component mover)
    {
        var body = world.CreateRigidBody();
        if (mover is not RigidBody loose)
            return new ObstacleProxy(mover.Node, body);

        return new LooseProxy(loose, body);
    }

    private void Push(float seconds, float substep, bool wakeAll)
    {
        // A loose body that a moving parent has carried is already at its new place, and the walls around it must be too.
        var carried = false;
        foreach (var (_, proxy) in proxies)
        {
            if (proxy is not LooseProxy loose)
                continue;
            carried |= loose.NodeHasMoved;
            loose.Push(substep);
            loose.NoteSweepStart();
            if (wakeAll)
                loose.Body.SetActivationState(true);
        }

        foreach (var (_, proxy) in proxies)
            (proxy as ObstacleProxy)?.Follow(seconds, jump: carried);
    }

    private void Pull()
    {
        // A body under another is displaced when that one is placed, and has to be placed again.
        for (var (first, again) = (true, true); again; first = false)
        {
            again = false;
            foreach (var (_, proxy) in proxies)
            {
                if (proxy is not LooseProxy loose || !(first || loose.NodeHasMoved))
                    continue;
                loose.Pull();
                again = true;
            }
        }
    }

    private void Hold()
    {
        foreach (var (_, proxy) in proxies)
            (proxy as LooseProxy)?.Hold();
    }
}
