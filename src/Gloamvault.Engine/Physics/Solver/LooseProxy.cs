using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gloamvault.Engine;

/// <summary>A rigid body that the solver moves.</summary>
internal sealed class LooseProxy : BodyProxy
{
    private const float SleepingSpin = 0.15f;

    /// <summary>The speed below which a body may sleep, in its own lengths a second.</summary>
    private const float SleepingPace = 0.05f;

    private readonly RigidBody owner;
    private (Vector3 Linear, Vector3 Angular) reported;
    private (Bounds Box, float Mass, bool Gravity, Freeze Freeze) configured;
    private Vector3 inertia;

    public LooseProxy(RigidBody owner, SolverBody body)
        : base(owner.Node, body)
    {
        this.owner = owner;
        body.EnableCcd = true;
        body.DeactivationTime = TimeSpan.FromSeconds(0.5);
    }

    /// <summary>Hands the solver what the code has done to the body since the last step.</summary>
    public void Push(float substep)
    {
        if (NodeHasMoved)
            Teleport();
        if (configured != (Box, owner.Mass, owner.UseGravity, owner.Freeze))
            Configure();
        Body.Friction = owner.Friction;
        Body.Restitution = owner.Bounce;
        Body.Damping = (1 - MathF.Exp(-owner.Damping * substep), 1 - MathF.Exp(-owner.AngularDamping * substep));

        // Even a zero vector comes out of a rotation a hair off zero, which would keep the body awake for ever.
        if (owner.PendingTwist != Vector3.Zero)
            owner.AngularVelocity += Node.ToWorldDirection(Node.ToLocalDirection(owner.PendingTwist) / inertia);
        owner.PendingTwist = Vector3.Zero;
        if (owner.AngularVelocity.Length() > owner.MaxAngularVelocity)
            owner.AngularVelocity = Vector3.Normalize(owner.AngularVelocity) * owner.MaxAngularVelocity;
        if (reported == (owner.Velocity, owner.AngularVelocity))
            return;

        Body.Velocity = owner.Velocity * BodySolver.Magnification;
        Body.AngularVelocity = owner.AngularVelocity;
        Body.SetActivationState(true);
    }

    /// <summary>Gives the node the pose that the solver found.</summary>
    public void Pull()
    {
        Node.Rotation = Body.Orientation;
        Node.Position = (Vector3)Body.Position / BodySolver.Magnification - Node.ToWorldDirection(Box.Center);
        MarkInStep();
        reported = ((Vector3)Body.Velocity / BodySolver.Magnification, Body.AngularVelocity);
        (owner.Velocity, owner.AngularVelocity) = reported;
    }

    private void Configure()
    {
        configured = (Box, owner.Mass, owner.UseGravity, owner.Freeze);

        // It turns as the box around it would; a flat or thin one is thickened, as the solver is unsteady with those.
        var size = Vector3.Max(Box.Size, new(Box.Size.Length() / 5 + 0.001f));
        inertia = (new Vector3(size.LengthSquared()) - size * size) * (owner.Mass / 12);
        var magnified = inertia * BodySolver.Magnification * BodySolver.Magnification;
        var tensor = new JSymmetricMatrix
        {
            M11 = magnified.X,
            M22 = magnified.Y,
            M33 = magnified.Z,
        };
        Body.SetMassInertia(tensor, owner.Mass);

        Body.AffectedByGravity = owner.UseGravity;
        Body.AllowedMotion = MotionAxes.All & ~(MotionAxes)owner.Freeze;
        Body.DeactivationThreshold = (SleepingSpin, SleepingPace * size.Length() * BodySolver.Magnification);
        Body.SetActivationState(true);
    }
}
