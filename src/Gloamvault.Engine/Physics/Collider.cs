namespace Gloamvault.Engine;

/// <summary>
/// A shape in its node's frame that rays, and so the pointer, can hit. Rigid bodies pass through it unless it is
/// <see cref="Solid"/>, on the layer that rays ignore, or part of a body, so that tap zones never knock things about.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;
    private (int PoseVersion, Bounds Local, Bounds World)? measured;

    /// <summary>Whether it reports the colliders that overlap it, to the components of both nodes. It stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Whether it stops rigid bodies although it belongs to none: a floor, a wall.</summary>
    public bool Solid { get; set; }

    /// <summary>The rigid body on its node or the nearest above.</summary>
    public RigidBody? Body
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<RigidBody>() is { Enabled: true } body)
                    return body;
            return null;
        }
    }

    /// <summary>The box around it in the world's axes.</summary>
    public Bounds Bounds
    {
        get
        {
            if (measured is not { } last || last.PoseVersion != Node.PoseVersion || last.Local != LocalBounds)
                measured = last = (Node.PoseVersion, LocalBounds, new PlacedShape(this, Node.WorldMatrix).Bounds);
            return last.World;
        }
    }

    /// <summary>The box around it in its node's frame.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>Casts a ray at this collider alone, enabled or not. A ray that starts inside it misses.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return false;

        var heading = Vector3.Normalize(ray.Direction);
        var localHeading = Vector3.TransformNormal(heading, toLocal);
        var stretch = localHeading.Length();
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), localHeading / stretch);
        if (!(Intersect(local) is var (localDistance, localNormal) && localDistance / stretch <= maxDistance))
            return false;

        var distance = localDistance / stretch;
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new(this, ray.Origin + heading * distance, normal, distance);
        return true;
    }

    internal int IgnoredCount => ignored?.Count ?? 0;

    internal bool Ignores(Collider other) => ignored?.Contains(other) == true;

    internal void Ignore(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
    }

    /// <summary>Its furthest point along a unit direction, both in its node's frame.</summary>
    internal abstract Vector3 Furthest(Vector3 direction);

    /// <summary>Where a ray in its node's frame enters it.</summary>
    private protected abstract RayEntry? Intersect(Ray ray);

    protected override void OnEnable() => Running<Collider>.Add(this);

    protected override void OnDisable() => Running<Collider>.Remove(this);
}
