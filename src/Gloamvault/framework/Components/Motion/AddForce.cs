/*
 * Apply hands the node over from its animator to physics and pushes it once; with no rigid body it
 * still stops the animator, then logs and returns.
 */
namespace Gloamvault;

/// <summary>Throws its node's rigid body with one push, given in the body's own axes.</summary>
public sealed class AddForce : Component
{
    public Vector3 force;
    public Vector3 torque;
    public float maxAngularVelocity = 7;
    public bool destroyAfterTime;
    public float destroyTime = 10;

    public void Apply()
    {
        Node.Get<Animator>()?.Enabled = false;
        if (Node.Get<RigidBody>() is not { } rigidbody)
        {
            Log.Info($"Missing Rigidbody{Node.Name}");
            return;
        }

        if (Level.instance is { gameMode: GameMode.AR })
            force *= Settings.instance.arContentScale.X;

        rigidbody.MaxAngularVelocity = maxAngularVelocity;
        // A kinematic body does not answer to forces, so this is cleared before the push is added.
        rigidbody.IsKinematic = false;
        rigidbody.AddRelativeForce(force);
        rigidbody.AddRelativeTorque(torque);
        if (destroyAfterTime)
            Node.Destroy(destroyTime);
    }
}
