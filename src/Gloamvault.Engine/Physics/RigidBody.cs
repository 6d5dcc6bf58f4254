namespace Gloamvault.Engine;

/// <summary>
/// Hands its node to gravity and collisions. Its shape is that of the enabled colliders on and under the node; with none
/// it falls through everything. Vectors are in world space unless a name says otherwise.
/// </summary>
public sealed class RigidBody : Component
{
    private const float ForceDuration = 0.02f;

    public float Mass { get; set; } = 1;

    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the code moves it instead. It then stands still, ignores pushes and shoves other bodies aside.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = AngularVelocity = PendingTwist = Vector3.Zero;
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 7;

    /// <summary>How quickly the air slows it, per second.</summary>
    public float Damping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that it keeps when it bounces.</summary>
    public float Bounce { get; set; }

    public Freeze Freeze { get; set; }

    /// <summary>Whether it may stop being simulated while it lies still, until something disturbs it.</summary>
    public bool CanSleep { get; set; } = true;

    /// <summary>Turning impulses that wait for the next step, when the body's shape is known.</summary>
    internal Vector3 PendingTwist { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
            Velocity += force * Duration(mode) / (DependsOnMass(mode) ? Mass : 1);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;

        if (DependsOnMass(mode))
            PendingTwist += torque * Duration(mode);
        else
            AngularVelocity += torque * Duration(mode);
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Node.ToWorldDirection(force), mode);

    /// <summary>Adds a torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Node.ToWorldDirection(torque), mode);

    /// <summary>Blows it away from a centre and sets it tumbling.</summary>
    /// <param name="force">The strength at the centre, which falls to nothing at the radius.</param>
    /// <param name="centre">Where the blast is.</param>
    /// <param name="radius">How far it reaches; zero is without limit or loss.</param>
    /// <param name="upwardsModifier">Aims the push as if the blast were this much lower.</param>
    /// <param name="mode">How the strength is measured.</param>
    public void AddExplosionForce(
        float force,
        Vector3 centre,
        float radius,
        float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force
    )
    {
        var box = Node.GetInChildren<Collider>()?.Bounds ?? new(Node.Position, Node.Position);
        var nearest = Vector3.Clamp(centre, box.Min, box.Max);
        var strength = radius > 0 ? force * Math.Max(0, 1 - Vector3.Distance(nearest, centre) / radius) : force;
        var away = box.Center - centre + Vector3.UnitY * upwardsModifier;
        var push = (away == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(away)) * strength;
        AddForce(push, mode);
        AddTorque(Vector3.Cross(nearest - box.Center, push), mode);
    }

    protected override void OnEnable() => Running<RigidBody>.Add(this);

    protected override void OnDisable() => Running<RigidBody>.Remove(this);

    private static float Duration(ForceMode mode) =>
        mode is ForceMode.Force or ForceMode.Acceleration ? ForceDuration : 1;

    private static bool DependsOnMass(ForceMode mode) => mode is ForceMode.Force or ForceMode.Impulse;
}
