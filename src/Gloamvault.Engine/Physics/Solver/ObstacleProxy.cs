using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gloamvault.Engine;

/// <summary>A collider that only the code moves. It stops loose bodies, and shoves them when it moves.</summary>
internal sealed class ObstacleProxy : BodyProxy
{
    /// <summary>A move longer than this in one step is a jump, and sweeps nothing along.</summary>
    private const float LongestShove = 1 * BodySolver.Magnification;

    private bool isMoving;

    public ObstacleProxy(Node node, SolverBody body)
        : base(node, body)
    {
        body.MotionType = MotionType.Kinematic;

        // The solver takes the greater friction of a pair, and that is the loose body's to say.
        body.Friction = 0;
    }

    /// <summary>Sets it off towards its node, or puts it there at once.</summary>
    public void Follow(float seconds, bool jump)
    {
        StepVelocity = Vector3.Zero;
        if (!NodeHasMoved && !isMoving)
            return;

        var travel = NodeCentre - (Vector3)Body.Position;
        isMoving = NodeHasMoved && !jump && travel.Length() < LongestShove;
        if (!isMoving)
        {
            Body.Velocity = Body.AngularVelocity = Vector3.Zero;
            Teleport();
            return;
        }

        var turn = Node.Rotation * Quaternion.Inverse(Body.Orientation);
        Body.Velocity = travel / seconds;
        StepVelocity = travel / seconds / BodySolver.Magnification;
        Body.AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2, turn.W) / seconds);
        MarkInStep();
    }
}
