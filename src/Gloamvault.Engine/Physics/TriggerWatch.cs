using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloamvault.Engine;

/// <summary>Reports when colliders enter and leave triggers, whatever it is that moves them.</summary>
internal sealed class TriggerWatch(ColliderIndex index)
{
    private List<Overlap> overlaps = [];
    private List<Overlap> earlier = [];

    public void Step()
    {
        (earlier, overlaps) = (overlaps, earlier);
        overlaps.Clear();
        if (AnyTrigger())
        {
            index.Refresh();
            index.ForEachTriggerPair(new Finder(this));
        }

        foreach (var overlap in earlier)
            if (!Holds(overlaps, overlap))
                TellBoth(overlap, static (component, other) => component.TriggerExit(other));
        foreach (var overlap in overlaps)
            if (!Holds(earlier, overlap))
                TellBoth(overlap, static (component, other) => component.TriggerEnter(other));
    }

    private static bool AnyTrigger()
    {
        var colliders = Running<Collider>.All;
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i].IsTrigger)
                return true;
        return false;
    }

    // Two triggers may be met in either order, as the index sorts them anew.
    private static bool Holds(List<Overlap> list, Overlap overlap) =>
        list.Contains(overlap) || (overlap.Other.IsTrigger && list.Contains(new(overlap.Other, overlap.Trigger)));

    private static bool Touch(Collider a, Collider b) =>
        a.Node != b.Node
        && !a.Ignores(b)
        && (a.Body is not { } body || body != b.Body)
        && ++Physics.NarrowTests > 0
        && NarrowPhase.Overlap(Magnified(a, a), Magnified(b, a), JQuaternion.Identity, JVector.Zero);

    // Near the origin and enlarged, since the test's tolerance is coarse beside a small part of a small room. A body's
    // collider is taken along the whole of this step's path, so that a fast one cannot pass a thin trigger unseen.
    private static SweptShape Magnified(Collider collider, Collider around)
    {
        var toTest =
            Matrix4x4.CreateTranslation(-around.Bounds.Center) * Matrix4x4.CreateScale(BodySolver.Magnification);
        var now = collider.Node.WorldMatrix * toTest;
        return new(collider, collider.SweptFrom is { } from ? from * toTest : now, now);
    }

    private static void TellBoth(Overlap overlap, Action<Component, Collider> hook)
    {
        Tell(overlap.Trigger, overlap.Other, hook);
        Tell(overlap.Other, overlap.Trigger, hook);
    }

    private static void Tell(Collider collider, Collider other, Action<Component, Collider> hook)
    {
        collider.Node.Tell(other, hook);
        if (collider.Body is { } body && body.Node != collider.Node)
            body.Node.Tell(other, hook);
    }

    private readonly record struct Overlap(Collider Trigger, Collider Other);

    private readonly struct Finder(TriggerWatch watch) : ColliderIndex.IPairVisitor
    {
        public void Visit(Collider a, Collider b)
        {
            if (Touch(a, b))
                watch.overlaps.Add(a.IsTrigger ? new(a, b) : new(b, a));
        }
    }
}
