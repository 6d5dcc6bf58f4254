namespace Gloamvault.Engine;

/// <summary>Rays and the settings that all rigid bodies share.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => State.Gravity;
        set => State.Gravity = value;
    }

    /// <summary>How many times a shape has been tested exactly against a ray or another shape, for the tests.</summary>
    internal static long NarrowTests
    {
        get => State.NarrowTests;
        set => State.NarrowTests = value;
    }

    private static PhysicsWorld State => World.Service<PhysicsWorld>();

    /// <summary>Finds the nearest enabled collider along a ray, skipping any that the ray starts in.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = Layers.RayMask
    )
    {
        hit = default;
        var (index, heading, end, reach) = Candidates(ray, maxDistance);
        for (var i = 0; i < end; i++)
            if (Crossed(index, i, heading, reach, mask) is { } collider && collider.Raycast(ray, out var nearer, reach))
                (hit, reach) = (nearer, MathF.BitDecrement(nearer.Distance));
        return hit.Collider is not null;
    }

    /// <summary>Every enabled collider along a ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int mask = Layers.RayMask
    )
    {
        List<RaycastHit> hits = [];
        var (index, heading, end, reach) = Candidates(ray, maxDistance);
        for (var i = 0; i < end; i++)
            if (Crossed(index, i, heading, reach, mask) is { } collider && collider.Raycast(ray, out var hit, reach))
                hits.Add(hit);
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>The node that a press on this point of the screen would go to.</summary>
    public static Node? NodeAt(Vector2 screenPoint) =>
        Camera.Main is { } camera
        && Raycast(camera.ScreenToRay(screenPoint), out var hit, camera.Far, camera.LayerMask & Layers.RayMask)
            ? hit.Node
            : null;

    /// <summary>Lets two colliders pass through each other unnoticed, or makes them meet again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        a.Ignore(b, ignore);
        b.Ignore(a, ignore);
    }

    /// <summary>Lets all of these colliders pass through each other.</summary>
    public static void IgnoreCollisions(IReadOnlyList<Collider> colliders)
    {
        foreach (var a in colliders)
        foreach (var b in colliders)
            a.Ignore(b, true);
    }

    private static (ColliderIndex, Ray Heading, int End, float Reach) Candidates(Ray ray, float maxDistance)
    {
        var index = State.Index;
        index.Refresh();
        var heading = new Ray(ray.Origin, Vector3.Normalize(ray.Direction));
        var (end, reach) = index.Along(heading, maxDistance);
        return (index, heading, end, reach);
    }

    /// <summary>The collider of an entry, if it is on the mask's layers and its box lies across the ray.</summary>
    private static Collider? Crossed(ColliderIndex index, int i, Ray heading, float reach, int mask)
    {
        ref readonly var entry = ref index[i];
        if (
            index.Behind(i, heading, reach)
            || !Layers.Contains(mask, entry.Collider.Node.Layer)
            || !entry.Bounds.Crosses(heading, out var enter, out _)
            || enter > reach
        )
            return null;
        NarrowTests++;
        return entry.Collider;
    }
}
