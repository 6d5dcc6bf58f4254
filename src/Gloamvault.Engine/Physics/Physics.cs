namespace Gloamvault.Engine;

/// <summary>Rays and the settings that all rigid bodies share.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => State.Gravity;
        set => State.Gravity = value;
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
        var colliders = Running<Collider>.All;
        for (var i = 0; i < colliders.Count; i++)
            if (IsIn(mask, colliders[i]) && colliders[i].Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, MathF.BitDecrement(nearer.Distance));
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
        foreach (var collider in Running<Collider>.All)
            if (IsIn(mask, collider) && collider.Raycast(ray, out var hit, maxDistance))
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

    private static bool IsIn(int mask, Collider collider) => Layers.Contains(mask, collider.Node.Layer);
}
