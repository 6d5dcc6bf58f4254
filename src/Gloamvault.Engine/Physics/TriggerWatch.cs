using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloamvault.Engine;

/// <summary>Reports when colliders enter and leave triggers, whatever it is that moves them.</summary>
internal sealed class TriggerWatch
{
    private List<Overlap> overlaps = [];
    private List<Overlap> earlier = [];

    public void Step()
    {
        (earlier, overlaps) = (overlaps, earlier);
        overlaps.Clear();
        FindOverlaps(Running<Collider>.All);

        foreach (var overlap in earlier)
            if (!overlaps.Contains(overlap))
                TellBoth(overlap, static (component, other) => component.TriggerExit(other));
        foreach (var overlap in overlaps)
            if (!earlier.Contains(overlap))
                TellBoth(overlap, static (component, other) => component.TriggerEnter(other));
    }

    private void FindOverlaps(IReadOnlyList<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].IsTrigger)
                continue;

            // Two triggers make one pair, which the earlier of them finds.
            for (var j = 0; j < colliders.Count; j++)
                if ((j > i || !colliders[j].IsTrigger) && Touch(colliders[i], colliders[j]))
                    overlaps.Add(new(colliders[i], colliders[j]));
        }
    }

    private static bool Touch(Collider a, Collider b) =>
        a.Bounds.Overlaps(b.Bounds)
        && a.Node != b.Node
        && !a.Ignores(b)
        && (a.Body is not { } body || body != b.Body)
        && NarrowPhase.Overlap(Magnified(a, a), Magnified(b, a), JQuaternion.Identity, JVector.Zero);

    // Near the origin and enlarged, since the test's tolerance is coarse beside a small part of a small room.
    private static PlacedShape Magnified(Collider collider, Collider around) =>
        new(
            collider,
            collider.Node.WorldMatrix
                * Matrix4x4.CreateTranslation(-around.Bounds.Center)
                * Matrix4x4.CreateScale(BodySolver.Magnification)
        );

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
}
