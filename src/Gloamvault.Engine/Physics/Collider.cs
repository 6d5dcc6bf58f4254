namespace Gloamvault.Engine;

/// <summary>
/// A shape in its node's frame that rays, and so the pointer, can hit. Under a rigid body it is part of that body's
/// shape, unless it is a trigger; elsewhere its <see cref="Role"/> says what it is to bodies.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;
    private (int PoseVersion, Bounds Local, Bounds World)? measured;
    private (long Step, Matrix4x4 Pose) sweep = (-1, default);

    /// <summary>Whether it is a tap zone, a wall or a trigger to rigid bodies. A tap zone by default.</summary>
    public ColliderRole Role { get; set; }

    /// <summary>Whether its <see cref="Role"/> is <see cref="ColliderRole.Trigger"/>; it then stops nothing, even on a body.</summary>
    public bool IsTrigger
    {
        get => Role == ColliderRole.Trigger;
        set => Role = value ? ColliderRole.Trigger : ColliderRole.TapZone;
    }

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

    /// <summary>Where a rigid body carried it from in this step, if one did.</summary>
    internal Matrix4x4? SweptFrom => sweep.Step == Time.Steps ? sweep.Pose : null;

    /// <summary>Its box, or the box around the whole of its path if a body carried it in this step.</summary>
    internal Bounds SweptBounds =>
        SweptFrom is { } from ? Bounds.Including(new PlacedShape(this, from).Bounds) : Bounds;

    internal void NoteSweepStart() => sweep = (Time.Steps, Node.WorldMatrix);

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

    protected override void OnEnable()
    {
        Running<Collider>.Add(this);
        World.Service<PhysicsWorld>().Index.MembersChanged();
    }

    protected override void OnDisable()
    {
        Running<Collider>.Remove(this);
        World.Service<PhysicsWorld>().Index.MembersChanged();
    }
}
