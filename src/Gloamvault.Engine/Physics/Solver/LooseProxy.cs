using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gloamvault.Engine;

/// <summary>A rigid body that the solver moves.</summary>
internal sealed class LooseProxy : BodyProxy
{
    private const float SleepingSpin = 0.15f;
    private const float AlignedWithin = 1e-4f;

    /// <summary>The speed below which a body may sleep, in its own lengths a second.</summary>
    private const float SleepingPace = 0.05f;

    private static readonly TimeSpan SleepAfter = TimeSpan.FromSeconds(0.5);

    private readonly RigidBody owner;
    private (Vector3 Linear, Vector3 Angular) reported;
    private (Bounds Box, float Mass, bool Gravity, bool CanSleep) configured;
    private Vector3 inertia;
    private MotionAxes allowed = MotionAxes.All;
    private (Freeze Freeze, Quaternion Frame, Vector3 Position, Quaternion Orientation) held;

    public LooseProxy(RigidBody owner, SolverBody body)
        : base(owner.Node, body)
    {
        this.owner = owner;
        body.EnableCcd = true;
        body.DeactivationTime = SleepAfter;
    }

    /// <summary>Hands the solver what the code has done to the body since the last step.</summary>
    public void Push(float substep)
    {
        if (NodeHasMoved)
            Teleport();
        if (configured != (Box, owner.Mass, owner.UseGravity, owner.CanSleep))
            Configure();
        Restrain();
        Body.Friction = owner.Friction;
        Body.Restitution = owner.Bounce;
        Body.Damping = (1 - MathF.Exp(-owner.Damping * substep), 1 - MathF.Exp(-owner.AngularDamping * substep));

        // Even a zero vector comes out of a rotation a hair off zero, which would keep the body awake for ever.
        if (owner.PendingTwist != Vector3.Zero)
            owner.AngularVelocity += Node.ToWorldDirection(Node.ToLocalDirection(owner.PendingTwist) / inertia);
        owner.PendingTwist = Vector3.Zero;
        if (owner.AngularVelocity.Length() > owner.MaxAngularVelocity)
            owner.AngularVelocity = Vector3.Normalize(owner.AngularVelocity) * owner.MaxAngularVelocity;
        StepVelocity = owner.Velocity;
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
        configured = (Box, owner.Mass, owner.UseGravity, owner.CanSleep);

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
        Body.DeactivationTime = owner.CanSleep ? SleepAfter : TimeSpan.FromDays(3650);
        Body.DeactivationThreshold = (SleepingSpin, SleepingPace * size.Length() * BodySolver.Magnification);
        Body.SetActivationState(true);
    }

    /// <summary>Takes back what the solver did against a freeze that it could not be told of.</summary>
    public void Hold()
    {
        var freeze = held.Freeze;
        if (freeze == Freeze.None)
            return;

        var (velocity, position, spin) = (
            (Vector3)Body.Velocity,
            (Vector3)Body.Position,
            (Vector3)Body.AngularVelocity
        );
        for (var i = 0; i < 3; i++)
        {
            var axis = Vector3.Transform(Vector3.Zero.WithElement(i, 1), held.Frame);
            if (freeze.HasFlag((Freeze)(1 << i)))
                (velocity, position) = (
                    Flatten(velocity, axis),
                    position - axis * Vector3.Dot(position - held.Position, axis)
                );
            if (freeze.HasFlag((Freeze)(8 << i)))
                spin = Flatten(spin, axis);
        }
        (Body.Velocity, Body.Position, Body.AngularVelocity) = (velocity, position, spin);

        if ((freeze & Freeze.Turning) == Freeze.None)
            return;
        var turn = (Quaternion)Body.Orientation * Quaternion.Conjugate(held.Orientation);
        var free = Vector3.Zero;
        for (var i = 0; i < 3; i++)
            if (!freeze.HasFlag((Freeze)(8 << i)))
                free += Vector3.Transform(Vector3.Zero.WithElement(i, 1), held.Frame);
        if (free.LengthSquared() > 1.5f)
            return;

        // No turn is allowed, or one about a single axis: keep only the twist about that.
        var twist = free * Vector3.Dot(new(turn.X, turn.Y, turn.Z), free);
        turn = free == Vector3.Zero ? Quaternion.Identity : Quaternion.Normalize(new(twist, turn.W));
        Body.Orientation = turn * held.Orientation;
    }

    private static Vector3 Flatten(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    /// <summary>
    /// Holds it to the motions that its freeze allows, in its parent's axes: by the solver where those are the world's,
    /// as for a board that faces a world axis and turns about it, and otherwise after each substep.
    /// </summary>
    private void Restrain()
    {
        var frame = Node.Parent?.Rotation ?? Quaternion.Identity;
        var inWorld = InWorld(owner.Freeze, frame);
        if ((inWorld ?? MotionAxes.All) != allowed)
            Body.AllowedMotion = allowed = inWorld ?? MotionAxes.All;
        held = (inWorld is null ? owner.Freeze : Freeze.None, frame, Body.Position, Body.Orientation);
    }

    /// <summary>The world axes that a freeze in a frame's axes comes to, if it comes to whole world axes.</summary>
    private static MotionAxes? InWorld(Freeze freeze, Quaternion frame)
    {
        var frozen = 0;
        for (var shift = 0; shift <= 3; shift += 3)
        {
            // The sum of the outer products of the frozen axes is diagonal only if they span world axes.
            var span = new Matrix4x4();
            for (var i = 0; i < 3; i++)
            {
                if (((int)freeze & (1 << (i + shift))) == 0)
                    continue;
                var axis = Vector3.Transform(Vector3.Zero.WithElement(i, 1), frame);
                for (var row = 0; row < 3; row++)
                for (var column = 0; column < 3; column++)
                    span[row, column] += axis[row] * axis[column];
            }
            for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var value = span[row, column];
                if (row == column && MathF.Abs(value - 1) < AlignedWithin)
                    frozen |= 1 << (row + shift);
                else if (MathF.Abs(value) >= AlignedWithin)
                    return null;
            }
        }
        return MotionAxes.All & ~(MotionAxes)frozen;
    }
}
